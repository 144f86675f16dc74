namespace Gorrak.Content;

/// <summary>The things along the streets that can be knocked over. Each one's name is its tag.</summary>
public enum PropKind
{
    Tree,
    StreetLight,
    DustBin,
    PostBox,
    FireHydrant,
}

/// <summary>Builds standing props, and the one copy of each kind that flies in place of a struck one.</summary>
public static class Props
{
    private sealed record Look(Mesh Mesh, float Width, float Height, float Mass, float DrawDistance);

    private static readonly Dictionary<PropKind, Look> Looks = new()
    {
        [PropKind.Tree] = new(PropMeshes.Tree(), 0.6f, 5.5f, 250, 145),
        [PropKind.StreetLight] = new(PropMeshes.StreetLight(), 0.3f, 6, 90, 95),
        [PropKind.DustBin] = new(PropMeshes.DustBin(), 0.8f, 1.2f, 20, 65),
        [PropKind.PostBox] = new(PropMeshes.PostBox(), 0.8f, 1.6f, 50, 65),
        [PropKind.FireHydrant] = new(PropMeshes.FireHydrant(), 0.55f, 1.1f, 40, 65),
    };

    public static SceneObject Stand(PropKind kind, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var prop = Build(kind, $"{kind}", parent);
        prop.Tag = $"{kind}";
        prop.Layer = Layers.Prop;
        prop.Transform.SetPose(position, rotation);
        return prop;
    }

    /// <summary>An inactive copy with a body, waiting for a prop of its kind to be struck; it outlives its scene.</summary>
    public static SceneObject FlyingCopy(PropKind kind)
    {
        var copy = Build(kind, $"Flying {kind}", null);
        copy.Layer = Layers.Debris;
        copy.Add(
            new Body
            {
                Mass = Looks[kind].Mass,
                MaxSpeed = 24,
                Drag = 0.15f,
                AngularDrag = 0.3f,
            }
        );
        copy.SetActive(false);

        // Whoever holds it takes it through the gates with him, and destroys it when he goes.
        copy.KeepAcrossScenes();
        return copy;
    }

    private static SceneObject Build(PropKind kind, string name, Transform? parent)
    {
        var look = Looks[kind];
        var prop = new SceneObject(name, parent);
        prop.Show(look.Mesh).DrawDistance = look.DrawDistance;
        prop.Add(
            new BoxCollider { Size = new(look.Width, look.Height, look.Width), Centre = Vec.Up * look.Height / 2 }
        );
        return prop;
    }
}

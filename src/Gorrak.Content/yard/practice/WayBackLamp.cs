using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// A glowing ring on the ground where he comes out of a tunnel, the way back. It goes with him through every tunnel
/// after, and is gone once he comes to a scene without a spot of the name it looks for.
/// </summary>
public static class WayBackLamp
{
    private const float Radius = 2.2f;

    private static readonly PerRun<ZelkFindSpawnPoint?> lamp = new();

    private static readonly Mesh Ring = new MeshBuilder { CastsShadow = false }
        .Paint(Palette.Lamp, glow: 1)
        .Ring(Vec.Up * 0.09f, Radius - 0.25f, Radius, Vec.Up, 24)
        .Build("Way back");

    /// <summary>Makes the lamp, unlit, unless there is one already: it waits in a scene with tunnels.</summary>
    public static void Prepare() => lamp.Value = lamp.Value.OrNone() ?? Make();

    /// <summary>Where it goes, and shows, when the next scene has loaded.</summary>
    public static void Follow(string landing)
    {
        Prepare();
        ZelkFindSpawnPoint finder = lamp.Value!;
        finder.AlighObjetToSpawnPoint(finder.Object, landing);
        Scenes.Loaded.Remove(Light);
        Scenes.Loaded.Add(Light);
    }

    private static void Light(Scene loaded)
    {
        Scenes.Loaded.Remove(Light);
        lamp.Value.OrNone()?.Require<MeshRenderer>().Enabled = true;
    }

    private static ZelkFindSpawnPoint Make()
    {
        var ring = new SceneObject("Way back");
        ring.Show(Ring).Enabled = false;
        return ring.Add<ZelkFindSpawnPoint>();
    }
}

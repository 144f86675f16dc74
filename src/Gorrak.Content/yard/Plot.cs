using Zelk.vCamera;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// A square of the yard while a station is built on it. Positions are measured from the middle of its floor; the
/// visitor comes from -z, past the sign in the south-west corner. A plot outside the yard and the quarry has no practice.
/// </summary>
public sealed class Plot(SceneObject root, NavigationPlan navigation, Practice? practice) : Gate.IMasonry
{
    public const float Size = 30f;

    private const float TrimDistance = 110f;

    public SceneObject Root => root;
    public Practice Practice =>
        practice ?? throw new InvalidOperationException($"{root.Name} is not in a scene with a practice.");

    /// <inheritdoc cref="Practice.Hero"/>
    public SceneObject Hero => Practice.Hero;
    public ZelkThirdPersonCamera Camera => Practice.Camera;

    /// <summary>In world space. Blocks and ramps enter themselves.</summary>
    public NavigationPlan Navigation => navigation;

    /// <summary>Everything that stands still is drawn by this one mesh.</summary>
    public MeshBuilder Decor { get; } = new();

    /// <summary>Lettering and other detail that is left out at a distance.</summary>
    public MeshBuilder Trim { get; } = new() { CastsShadow = false };

    public Vector3 ToWorld(Vector3 point) => root.Transform.ToWorldPoint(point);

    /// <summary>Shows all that has been drawn. Call it last.</summary>
    public void Show()
    {
        root.Child("Decor").Show(Decor.Build(root.Name));
        root.Child("Trim").Show(Trim.Build(root.Name + " trim")).DrawDistance = TrimDistance;
    }

    /// <summary>A box that blocks but doesn't show; draw something in its place.</summary>
    public SceneObject Solid(Vector3 centre, Vector3 size, Vector3 euler = default, string name = "Solid")
    {
        SceneObject solid = root.Child(name, centre, euler);
        solid.Add(new BoxCollider { Size = size });
        navigation.Obstacle(ToWorld(centre), size, euler.Y);
        return solid;
    }

    /// <summary>A box that shows and blocks.</summary>
    public SceneObject Block(
        Colour colour,
        Vector3 centre,
        Vector3 size,
        Vector3 euler = default,
        string name = "Block"
    )
    {
        float bevel = MathF.Min(0.12f, 0.25f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        Decor.Paint(colour).BevelBox(centre, size, bevel, euler);
        return Solid(centre, size, euler, name);
    }

    void Gate.IMasonry.Block(Colour colour, Vector3 centre, Vector3 size) => Block(colour, centre, size);

    /// <summary>A wedge that rises toward +z from the middle of its low edge. AI characters go round it unless it is walkable.</summary>
    public void Ramp(Colour colour, Vector3 foot, float width, float height, float degrees, bool walkable = false)
    {
        const float Thickness = 0.5f;
        float run = height / MathF.Tan(Maths.ToRadians(degrees));
        using (Decor.At(foot))
        {
            Decor.Paint(colour).Extrude([new(0, 0), new(run, height), new(run, 0)], width);
        }

        Vector3 top = foot + new Vector3(0, height, run);
        var tilt = new Vector3(-degrees, 0, 0);
        Vector3 centre = (foot + top) / 2 + Rot.Euler(tilt) * Vec.Down * (Thickness / 2);
        root.Child("Ramp", centre, tilt)
            .Add(new BoxCollider { Size = new(width, Thickness, Vector3.Distance(foot, top)) });
        if (walkable)
        {
            navigation.Ramp(ToWorld(foot), ToWorld(top), width);
        }
        else
        {
            navigation.Obstacle(ToWorld((foot + top) / 2), new Vector3(width, height, run));
        }
    }

    /// <summary>An unseen trigger box.</summary>
    public SceneObject Volume(string name, Vector3 centre, Vector3 size, string? tag = null)
    {
        SceneObject volume = root.Child(name, centre);
        volume.Layer = Layers.Triggers;
        volume.Tag = tag ?? volume.Tag;
        volume.Add(new BoxCollider { Size = size, IsTrigger = true });
        return volume;
    }

    /// <summary>Paints a patch of the floor; the size is along x and z.</summary>
    public void Mark(Colour colour, float x, float z, Vector2 size) =>
        Decor.Paint(colour).Panel(new Vector3(x, 0.05f, z), size, Vec.Up);

    /// <summary>Paints words on the floor, to be read from the south.</summary>
    public void Caption(string text, float x, float z, float height = 0.9f)
    {
        using (Trim.At(new Vector3(x, 0.08f, z), new Vector3(-90, 180, 0)))
        {
            Trim.Paint(Palette.DarkSlate).Write(text, Vector3.Zero, height);
        }
    }

    /// <summary>Paints words on a wall that faces south.</summary>
    public void Write(string text, Vector3 centre, float height, Colour colour)
    {
        using (Trim.At(centre + Vec.Back * 0.03f, new Vector3(0, 180, 0)))
        {
            Trim.Paint(colour).Write(text, Vector3.Zero, height);
        }
    }

    /// <summary>A yellow and black warning band on a wall that faces south.</summary>
    public void Stripes(Vector3 centre, float width, float height)
    {
        int count = (int)(width / height) | 1;
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3((i + 0.5f) * width / count - width / 2, 0, -0.03f);
            Trim.Paint(i % 2 == 0 ? Palette.Yellow : Palette.Charcoal)
                .Panel(centre + offset, new(width / count, height), Vec.Back);
        }
    }

    /// <summary>A stack of old tyres for the auto-aim to mark, so that what he throws from beside it flies at it.</summary>
    public void TyreStack(Vector3 foot)
    {
        const float Height = 2.4f;
        SceneObject stack = root.Child("Tyre stack", foot);
        stack.Layer = Layers.Enemy;
        var tyres = new MeshBuilder().Paint(Palette.Charcoal);
        for (int i = 0; i < 4; i++)
        {
            tyres.Cylinder(Vec.Up * (i * 0.6f), Vec.Up * (i * 0.6f + 0.55f), 1.1f, sides: 12);
        }
        stack.Show(tyres.Build("Tyre stack"));
        stack.Add(new BoxCollider { Centre = Vec.Up * Height / 2, Size = new(2.2f, Height, 2.2f) });
        AimMarker.AddTo(stack, Height);
    }

    /// <summary>A ring on the line z = 0 that tells when Gorrak presses the action key standing on it.</summary>
    public ZelkTriggerGenericAction PressMark(float x, string caption)
    {
        SceneObject volume = Volume(caption, new(x, 1, 0), new(2, 2, 2));
        Decor.Paint(Palette.Teal).Ring(new(x, 0.05f, 0), 1.5f, 1.8f, Vec.Up);
        Caption(caption, x, -4);
        return volume.Add(new ZelkTriggerGenericAction { actionName = caption });
    }
}

/*
 * Sets out three first-aid boxes and three gems in two rows, each floating over a painted ring.
 * Place makes the trigger volume and Show hangs the mesh on a child of it, where Twirl turns and
 * bobs it. ShowFirstAid gives the same look, at a chosen scale, to an item made elsewhere.
 */
using Zelk;

namespace Gorrak.Content;

/// <summary>First-aid boxes, which only a hurt Gorrak takes, and a row of gems to walk through.</summary>
public static class ItemStation
{
    public const float HealthX = -5f;
    public const float GemX = 5f;
    public const int Healing = 40;

    public static readonly Station Station = new("Pick-ups", "First aid heals the hurt\nGems just chime", Build);

    /// <summary>Makes an item look like a first-aid box.</summary>
    public static void ShowFirstAid(SceneObject item, float scale) =>
        Show(item, FirstAid()).LocalScale = new Vector3(scale);

    private static Mesh FirstAid()
    {
        var box = new MeshBuilder().Paint(Palette.White).BevelBox(default, new(1.5f, 1.5f, 0.9f), 0.15f);
        // The bars of the cross are 0.96 deep against the box's 0.9, so they stand out 0.03 at
        // front and back and don't flicker in its surface.
        box.Paint(Palette.Leaf, 0.4f).Box(default, new(1.05f, 0.35f, 0.96f)).Box(default, new(0.35f, 1.05f, 0.96f));
        return box.Build("First aid");
    }

    private static void Build(Plot plot)
    {
        Mesh firstAid = FirstAid();
        Mesh gem = new MeshBuilder { Mottle = 0.12f }
            .Paint(Palette.Glass, 0.4f)
            .Lathe(Vec.Down * 0.8f, [new(0, 0), new(0.8f, 1.1f), new(0.5f, 1.5f)], 6)
            .Build("Gem");

        plot.Caption("Health", HealthX, -10.5f);
        plot.Caption("Gems", GemX, -10.5f);
        // Gives z = -6, 2 and 10.
        for (float z = -6; z <= 10; z += 8)
        {
            Place(plot, firstAid, HealthX, z).Add(new ZelkHealthItem { value = Healing });

            SceneObject jewel = Place(plot, gem, GemX, z);
            jewel.Add<SoundSource>();
            jewel.Add(new ZelkPickupItem { _audioClip = Sounds.PickUp });
        }
    }

    private static SceneObject Place(Plot plot, Mesh mesh, float x, float z)
    {
        plot.Decor.Paint(Palette.Teal).Ring(new(x, 0.05f, z), 1.3f, 1.7f, Vec.Up);
        SceneObject item = plot.Volume(mesh.Name, new(x, 1.8f, z), new Vector3(1.6f));
        Show(item, mesh);
        return item;
    }

    /// <summary>
    /// The mesh goes on a child so that Twirl moves the look and leaves the trigger volume still.
    /// </summary>
    private static Transform Show(SceneObject item, Mesh mesh) =>
        item.Child("Look").Show(mesh).Object.Add<Twirl>().Transform;

    /// <summary>Turns and bobs, as things that want picking up do.</summary>
    private sealed class Twirl : Component
    {
        protected override void Frame()
        {
            // Worked out from the clock, not added up, so items turn in step, once in 4.5 seconds.
            // Twirl overwrites rotation and position but not scale, which is why ShowFirstAid can
            // set that.
            Transform.LocalEuler = new Vector3(0, Clock.Time * 80, 0);
            Transform.LocalPosition = Vec.Up * (0.2f * MathF.Sin(Clock.Time * 2.5f));
        }
    }
}

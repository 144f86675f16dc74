/*
 * Builds a climbing wall with two ivy strips and, in front of it, an overgrown slab that moves
 * sideways. Build places everything once; after that only Shuttle acts, setting the slab's
 * carriage from the clock at each physics step.
 */
namespace Gorrak.Content;

/// <summary>Two strips of ivy with bare wall between them, to leap across, and a slab that shuttles along a track.</summary>
public static class WallLeapStation
{
    /// <summary>The strips' middles, on the wall that lies along <see cref="WallZ"/>.</summary>
    public const float LeftX = -5,
        RightX = 5,
        WallZ = 8;

    /// <summary>The face of the moving slab.</summary>
    public const float SlabZ = -5;

    private const float Height = 12;
    /// <summary>
    /// With middles at -5 and 5, the strips end at -1.25 and 1.25, which leaves a bare gap of 2.5.
    /// Widening them narrows the leap.
    /// </summary>
    private const float StripWidth = 7.5f;

    public static readonly Station Station = new("Wall leaps", "Steer and Space to leap\nSpace alone lets go", Build);

    private static void Build(Plot plot)
    {
        plot.Root.IsStatic = true;
        // The block is 6 deep and centred 3 behind WallZ, so its front face lies exactly where the
        // strips are put.
        plot.Block(Palette.Terracotta, new(0, Height / 2, WallZ + 3), new(24, Height, 6));
        Trellis.AddTo(plot.Root, new(LeftX, 0, WallZ), 0, new(StripWidth, Height));
        Trellis.AddTo(plot.Root, new(RightX, 0, WallZ), 0, new(StripWidth, Height));
        plot.Caption("Gap", 0, WallZ - 3);

        var size = new Vector3(7, 9, 3);
        // Half the depth is added so that the front face, not the middle, lies at SlabZ.
        var middle = new Vector3(7, size.Y / 2, SlabZ + size.Z / 2);
        SceneObject carriage = plot.Root.Child("Moving wall", middle);
        carriage.Add(new Body { IsKinematic = true });
        // Shuttle writes a world position, so the plot's local point is converted first.
        carriage.Add(new Shuttle(plot.ToWorld(middle)));
        SceneObject slab = carriage.Child("Slab");
        slab.Show(new MeshBuilder().Paint(Palette.Concrete).BevelBox(default, size, 0.12f).Build("Slab"));
        slab.Add(new BoxCollider { Size = size });
        Trellis.Overgrow(slab);
        // The track allows for the slab's width, the swing to both sides and a margin: 7 + 6 + 1 =
        // 14.
        plot.Mark(Palette.DarkSlate, middle.X, middle.Z, new(size.X + 2 * Shuttle.Swing + 1, size.Z + 1));
        plot.Caption("Moving wall", middle.X, SlabZ - 3);
    }

    private sealed class Shuttle(Vector3 middle) : Component
    {
        public const float Swing = 3;
        private const float SecondsThereAndBack = 10;

        /// <summary>
        /// Worked out from the clock around a fixed middle, not added up step by step, so no error
        /// builds up.
        /// </summary>
        protected override void PhysicsStep() =>
            Transform.Position = middle + Vec.Right * (Swing * Baker.Wave(Clock.Time / SecondsThereAndBack));
    }
}

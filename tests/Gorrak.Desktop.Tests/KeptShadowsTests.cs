using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

/// <summary>The kept map of still things' shadows: that it lines up with the near map, and what it draws again.</summary>
public class KeptShadowsTests
{
    private static readonly Vector3 ToSun = Vector3.Normalize(new Vector3(-0.62f, 0.66f, -0.43f));
    private static readonly Matrix4x4 SunView = SunSquare.SunViewOf(ToSun);

    // A kept map of 40 m around the camera, and a near map of 16 m, at 5 cm a texel.
    private static readonly SunSquare Kept = new SunSquare(800, 40).AimedAt(new Vector3(3, 0, 5), ToSun);

    private static SunSquare NearAt(Vector3 centre)
    {
        (int x, int y, _) = Kept.TexelOf(centre, SunView);
        return new SunSquare(320, 16).AimedAt(SunView, (x, y), Kept.Depth);
    }

    /// <summary>In texels from the square's left and bottom edges, and its depth from 0 to 1.</summary>
    private static Vector3 TexelsOf(in SunSquare square, Vector3 point)
    {
        Vector3 clip = Vector3.Transform(point, square.ViewProjection);
        return new((clip.X + 1) * square.Pixels / 2, (clip.Y + 1) * square.Pixels / 2, clip.Z);
    }

    private static Bounds Box(float x, float z, float height = 2) =>
        Bounds.FromCorners(new Vector3(x - 0.5f, 0, z - 0.5f), new Vector3(x + 0.5f, height, z + 0.5f));

    [Fact]
    public void TheNearMapIsAnExactCutOfTheKeptOne()
    {
        SunSquare near = NearAt(new Vector3(9, 0, 1));
        (int left, int bottom) = Kept.CornerOf(near);

        Assert.True(Kept.Holds(near));
        foreach (Vector3 point in (Vector3[])[new(9, 0, 1), new(4.3f, 7.1f, -2.2f), new(14, 30, 6)])
        {
            Vector3 inKept = TexelsOf(Kept, point);
            Vector3 inNear = TexelsOf(near, point);
            Assert.Equal(inKept.X, inNear.X + left, 0.01f);
            Assert.Equal(inKept.Y, inNear.Y + bottom, 0.01f);
            Assert.Equal(inKept.Z, inNear.Z, 1e-5f);
        }

        Assert.False(Kept.Holds(NearAt(new Vector3(30, 0, 5))));
        Assert.False(Kept.AimedAt(new Vector3(3, 0, 5), -Vector3.UnitY + ToSun).Holds(near));
    }

    [Fact]
    public void ABoxIsDrawnWithinItsFootprintAndNotBeyondIt()
    {
        Bounds box = Box(6, 2, height: 4);
        TexelRect footprint = Kept.Footprint(box);

        Vector3 min = new(float.MaxValue),
            max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 at = TexelsOf(Kept, box.Min + box.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2));
            (min, max) = (Vector3.Min(min, at), Vector3.Max(max, at));
        }
        Assert.InRange(min.X - footprint.Left, 1, 2);
        Assert.InRange(min.Y - footprint.Bottom, 1, 2);
        Assert.InRange(footprint.Right - max.X, 1, 2);
        Assert.InRange(footprint.Top - max.Y, 1, 2);

        Assert.True(Kept.FrustumOf(footprint).Touches(box));
        Assert.False(Kept.FrustumOf(Kept.Footprint(Box(-8, 12))).Touches(box));
        Assert.Equal(Kept.Whole, Kept.Footprint(Box(3, 5, height: 400)).Joining(Kept.Whole));
    }

    [Fact]
    public void OnlyTheTexelsOfWhatCameOrWentAreDrawnAgain()
    {
        var (still, near, far) = (new MeshRenderer(), new MeshRenderer(), new MeshRenderer());
        var (stillBox, nearBox, farBox) = (Box(3, 5), Box(3.5f, 5.5f), Box(-8, 12));
        var kept = new KeptCasters();
        names = new()
        {
            [still] = "still",
            [near] = "near",
            [far] = "far",
        };

        // The first frame draws all of it.
        Frame(kept, Kept, (still, stillBox), (far, farBox));
        Assert.Equal([(Kept.Whole, "far still")], Redrawn(kept));

        Frame(kept, Kept, (still, stillBox), (far, farBox));
        Assert.Empty(Redrawn(kept));

        // One comes beside the first: the texels of it alone, with its neighbour whose shadow shares them.
        Frame(kept, Kept, (still, stillBox), (far, farBox), (near, nearBox));
        Assert.Equal([(Kept.Footprint(nearBox), "near still")], Redrawn(kept));

        // The first goes, or starts to move and is no longer offered: its shadow is cleared where it was.
        Frame(kept, Kept, (far, farBox), (near, nearBox));
        Assert.Equal([(Kept.Footprint(stillBox), "near")], Redrawn(kept));

        // Moved on by a few texels, the map draws the ground that it moved onto and keeps the rest.
        (int x, int y) = Kept.Centre;
        SunSquare moved = Kept.AimedAt(SunView, (x + 30, y - 20), Kept.Depth);
        Frame(kept, moved, (far, farBox), (near, nearBox));
        Assert.Equal(
            [(new(0, 0, 770, 20), ""), (new(770, 0, 800, 800), "")],
            Redrawn(kept).OrderBy(patch => patch.Texels.Left)
        );
        Assert.Equal(2, kept.Count);

        // Aimed anywhere else, nothing of the old map is kept.
        SunSquare elsewhere = Kept.AimedAt(new Vector3(20, 0, 5), ToSun);
        Frame(kept, elsewhere, (far, farBox));
        Assert.Equal([elsewhere.Whole], kept.Stale);
        Assert.Equal(1, kept.Count);
    }

    private Dictionary<Renderer, string> names = [];

    /// <summary>Each patch to draw again, with the names of the casters drawn in it.</summary>
    private List<(TexelRect Texels, string Casters)> Redrawn(KeptCasters kept)
    {
        var patches = new List<(TexelRect, string)>();
        var touching = new List<Renderer>();
        while (kept.TakeStale(touching, out TexelRect texels))
        {
            patches.Add((texels, string.Join(' ', touching.Select(caster => names[caster]).Order())));
            touching.Clear();
        }
        return patches;
    }

    private static void Frame(KeptCasters kept, in SunSquare square, params (Renderer, Bounds)[] offered)
    {
        kept.Begin(square);
        foreach ((Renderer renderer, Bounds bounds) in offered)
        {
            kept.Offer(renderer, bounds);
        }
        kept.End();
    }
}

using Zelk;
using Zelk.Utils;

namespace Gorrak.Content;

/// <summary>The mouth of a tunnel to another scene. It faces south; the screen darkens as he goes in.</summary>
public static class Gate
{
    /// <summary>Metres before the mouth at which he arrives: the camera behind him must be out of the tunnel too.</summary>
    public const float ArrivalDistance = 14f;

    /// <summary>Metres north of a yard station's middle at which its tunnel opens.</summary>
    public const float StationMouthZ = 3f;

    private const float Width = 7f;
    private const float Height = 7.5f;
    private const float Depth = 10f;

    /// <summary>What a gate is built of: boxes that show and block, and the meshes that draw the rest.</summary>
    public interface IMasonry
    {
        MeshBuilder Decor { get; }

        /// <summary>Left out at a distance.</summary>
        MeshBuilder Trim { get; }

        void Block(Colour colour, Vector3 centre, Vector3 size);
    }

    /// <summary>A station of the yard that is a tunnel to another scene, with a sandy path up to its mouth.</summary>
    public static Station Station(
        string name,
        string hint,
        string toScene,
        string caption,
        string arrival,
        string landing
    ) =>
        new(
            name,
            hint,
            plot =>
            {
                plot.Mark(Palette.Sand, 0, -5, new(7, 20));
                Add(plot, Vec.Forward * StationMouthZ, toScene, caption, arrival, landing);
            }
        );

    /// <param name="arrival">Names the point before this mouth, where those who come the other way arrive.</param>
    /// <param name="landing">
    /// Names the point in the other scene where those who go through arrive. No two scenes that are loaded together
    /// for a journey may have points of the same name, or the lamp that marks the way back could take the wrong one.
    /// </param>
    /// <param name="curtain">Darkens the screen in the tunnel; the practice's own unless given.</param>
    public static void Add(
        Plot plot,
        Vector3 mouth,
        string toScene,
        string caption,
        string arrival,
        string landing,
        ZelkFadeCanvas? curtain = null
    )
    {
        Build(plot, mouth, caption);
        AddPassage(plot.Root, mouth, toScene, landing, curtain ?? plot.Practice.Curtain);
        plot.Root.Child(arrival, mouth + Vec.Back * ArrivalDistance, new(0, 180, 0));
    }

    /// <summary>The stone of a gate, without the way through: what the mouth at <paramref name="mouth"/> looks like.</summary>
    public static void Build(IMasonry masonry, Vector3 mouth, string caption)
    {
        Vector3 middle = mouth + new Vector3(0, Height / 2, Depth / 2);
        foreach (float side in (float[])[-1, 1])
        {
            Vector3 aside = Vec.Right * side * (Width / 2 + 1);
            masonry.Block(Palette.Stone, middle + aside, new(2, Height, Depth));
            masonry.Block(Palette.Sand, mouth + aside + Vec.Up * Height / 2, new(2.4f, Height, 1.2f));
            masonry
                .Decor.Paint(Palette.Charcoal)
                .Box(middle + aside * 0.78f + Vec.Forward, new(0.1f, Height, Depth - 2));
            masonry
                .Decor.Paint(Palette.Lamp, glow: 1)
                .BevelBox(mouth + aside + new Vector3(0, 5, -0.8f), new(0.7f, 1, 0.5f), 0.1f);
        }

        masonry.Block(Palette.Stone, middle + Vec.Up * (Height / 2 + 0.75f), new(Width + 4, 1.5f, Depth));
        masonry.Block(Palette.Sand, mouth + Vec.Up * (Height + 1), new(Width + 5.4f, 2.2f, 1.6f));
        using (masonry.Trim.At(mouth + new Vector3(0, Height + 1, -0.83f), new Vector3(0, 180, 0)))
        {
            masonry.Trim.Paint(Palette.DarkSlate).Write(caption, Vector3.Zero, 0.9f);
        }
        masonry.Block(Palette.Stone, middle + Vec.Forward * (Depth / 2 + 0.5f), new(Width + 4, Height, 1));
        masonry.Decor.Paint(Palette.Charcoal).Box(middle + Vec.Forward * (Depth / 2 - 0.1f), new(Width, Height, 0.1f));
        masonry
            .Decor.Paint(Palette.Charcoal)
            .Panel(new Vector3(mouth.X, 0.05f, middle.Z + 1), new Vector2(Width, Depth - 2), Vec.Up);
        Dress(masonry.Decor, mouth, middle);
    }

    /// <summary>
    /// Courses, a plinth and a turf roof on the tunnel's outer walls, so that from the side or behind it reads as a
    /// built stone mound set into the grass and not as a bare grey box. It only draws: the blocks above still hold him.
    /// </summary>
    private static void Dress(MeshBuilder decor, Vector3 mouth, Vector3 middle)
    {
        const float outer = Width / 2 + 2;
        const float proud = 0.12f;
        float back = middle.Z + Depth / 2 + 1;
        float front = mouth.Z + 0.6f;
        float length = back - front;
        float alongZ = (front + back) / 2;
        foreach (float side in (float[])[-1, 1])
        {
            float x = mouth.X + side * (outer + proud / 2);
            decor.Paint(Palette.Slate.Shade(0.9f)).Box(new(x, mouth.Y + 0.35f, alongZ), new(proud * 2, 0.7f, length));
            foreach (float course in (float[])[2.4f, 4.8f, Height])
            {
                decor
                    .Paint(Palette.Stone.Shade(0.8f))
                    .Box(new(x, mouth.Y + course, alongZ), new(proud, 0.22f, length - 0.2f));
            }
            for (float z = front + 1.8f; z < back - 1; z += 2.6f)
            {
                decor
                    .Paint(Palette.DarkLeaf)
                    .BevelBox(new(x + side * 0.4f, mouth.Y + 0.5f, z), new(0.9f, 1f, 1.4f), 0.2f);
            }
        }
        float rear = back + proud / 2;
        decor
            .Paint(Palette.Slate.Shade(0.9f))
            .Box(new(mouth.X, mouth.Y + 0.35f, rear), new(2 * outer + proud * 2, 0.7f, proud * 2));
        for (float x = -outer + 1.6f; x < outer - 1; x += 2.4f)
        {
            decor
                .Paint(Palette.DarkLeaf)
                .BevelBox(new(mouth.X + x, mouth.Y + 0.5f, rear + 0.4f), new(1.3f, 1f, 0.9f), 0.2f);
        }
        foreach (float side in (float[])[-1, 1])
        {
            // The sandstone of the mouth's pillars turns the back corners too, so both ends read as one building.
            decor
                .Paint(Palette.Sand)
                .Box(
                    new(mouth.X + side * (outer - 0.5f), mouth.Y + Height / 2, rear + 0.02f),
                    new(1.2f, Height, proud + 0.04f)
                );
        }
        foreach (float course in (float[])[2.4f, 4.8f])
        {
            decor
                .Paint(Palette.Stone.Shade(0.8f))
                .Box(new(mouth.X, mouth.Y + course, rear), new(2 * outer, 0.22f, proud));
        }

        float roof = middle.Y + Height / 2 + 1.5f;
        decor
            .Paint(Palette.Grass)
            .Box(new(mouth.X, roof + 0.12f, middle.Z), new(2 * outer + 0.3f, 0.24f, Depth + 0.3f));
        decor
            .Paint(Palette.Grass.Shade(0.92f))
            .Box(new(mouth.X, middle.Y + Height / 2 + 0.1f, back - 0.5f), new(2 * outer + 0.3f, 0.2f, 1.3f));
        foreach (
            var (x, z, size) in (ReadOnlySpan<(float, float, float)>)
                [(-3.2f, 1.5f, 1.6f), (2.6f, -1f, 1.2f), (0.4f, 3f, 1.9f)]
        )
        {
            decor
                .Paint(Palette.Leaf)
                .BevelBox(
                    new(mouth.X + x, roof + 0.24f + size * 0.4f, middle.Z + z),
                    new(size, size * 0.8f, size),
                    0.25f
                );
        }
    }

    /// <summary>The unseen volumes in the tunnel of a gate built at <paramref name="mouth"/> under <paramref name="root"/>.</summary>
    public static void AddPassage(
        SceneObject root,
        Vector3 mouth,
        string toScene,
        string landing,
        ZelkFadeCanvas curtain
    )
    {
        Vector3 middle = mouth + new Vector3(0, Height / 2, Depth / 2);
        AddVolume(root, "Tunnel", middle + Vec.Forward, new(Width, Height, Depth - 2))
            .Add(
                new ZelkSimpleTrigger
                {
                    onTriggerEnter = { _ => curtain.FadeIn(), _ => WayBackLamp.Follow(landing) },
                    onTriggerExit = { _ => curtain.FadeOut() },
                }
            );
        AddVolume(root, "Gate", middle + Vec.Forward * 3, new(Width, Height, Depth - 6))
            .Add(new ZelkLoadLevel { levelToLoad = toScene, spawnPointName = landing });
    }

    /// <summary>
    /// The picture that a tunnel draws over the screen while the other side is built; drawn from the start for one who
    /// is arriving.
    /// </summary>
    public static ZelkFadeCanvas AddCurtain(bool drawn)
    {
        var drawing = Canvas.Create("Curtain", CanvasOrder.Screen + 2);
        // While it is fully drawn, the scene behind it is not.
        drawing.HidesWorld = true;
        SceneObject canvas = drawing.Object;
        // Over the controls, and see-through to their pointers and keys: he may walk out again before it is drawn.
        LoadingScreen.AddStill(canvas, "Dark").Require<UiRect>().BlocksPointer = false;
        canvas.Add(new UiGroup { BlocksPointer = false });
        return canvas.Add(new ZelkFadeCanvas { fadeSpeed = 3, startWithAlphaFull = drawn });
    }

    private static SceneObject AddVolume(SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        SceneObject volume = root.Child(name, centre);
        volume.Layer = Layers.Triggers;
        volume.Add(new BoxCollider { Size = size, IsTrigger = true });
        return volume;
    }
}

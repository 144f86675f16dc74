using Zelk;
using Zelk.Utils;

namespace Gorrak.Content;

/// <summary>The mouth of a tunnel to another scene. It faces south; the screen darkens as he goes in.</summary>
public static class Gate
{
    /// <summary>Whoever comes through from the other side is put at the object of this name.</summary>
    public const string Arrival = "Arrival";

    /// <summary>Metres before the mouth at which he arrives: the camera behind him must be out of the tunnel too.</summary>
    public const float ArrivalDistance = 14f;

    private const float Width = 7f;
    private const float Height = 7.5f;
    private const float Depth = 10f;

    public static void Add(Plot plot, Vector3 mouth, string toScene, string caption)
    {
        Vector3 middle = mouth + new Vector3(0, Height / 2, Depth / 2);
        foreach (float side in (float[])[-1, 1])
        {
            Vector3 aside = Vec.Right * side * (Width / 2 + 1);
            plot.Block(Palette.Stone, middle + aside, new(2, Height, Depth));
            plot.Block(Palette.Sand, mouth + aside + Vec.Up * Height / 2, new(2.4f, Height, 1.2f));
            plot.Decor.Paint(Palette.Charcoal).Box(middle + aside * 0.78f + Vec.Forward, new(0.1f, Height, Depth - 2));
            plot.Decor.Paint(Palette.Lamp, glow: 1)
                .BevelBox(mouth + aside + new Vector3(0, 5, -0.8f), new(0.7f, 1, 0.5f), 0.1f);
        }

        plot.Block(Palette.Stone, middle + Vec.Up * (Height / 2 + 0.75f), new(Width + 4, 1.5f, Depth));
        plot.Block(Palette.Sand, mouth + Vec.Up * (Height + 1), new(Width + 5.4f, 2.2f, 1.6f));
        plot.Write(caption, mouth + new Vector3(0, Height + 1, -0.8f), 0.9f, Palette.DarkSlate);
        plot.Block(Palette.Stone, middle + Vec.Forward * (Depth / 2 + 0.5f), new(Width + 4, Height, 1));
        plot.Decor.Paint(Palette.Charcoal).Box(middle + Vec.Forward * (Depth / 2 - 0.1f), new(Width, Height, 0.1f));
        plot.Mark(Palette.Charcoal, mouth.X, middle.Z + 1, new(Width, Depth - 2));

        ZelkFadeCanvas curtain = plot.Practice.Curtain;
        plot.Volume("Tunnel", middle + Vec.Forward, new(Width, Height, Depth - 2))
            .Add(
                new ZelkSimpleTrigger
                {
                    onTriggerEnter = { _ => curtain.FadeIn() },
                    onTriggerExit = { _ => curtain.FadeOut() },
                }
            );
        plot.Volume("Gate", middle + Vec.Forward * 3, new(Width, Height, Depth - 6))
            .Add(new ZelkLoadLevel { levelToLoad = toScene, spawnPointName = Arrival });
        plot.Root.Child(Arrival, mouth + Vec.Back * ArrivalDistance, new(0, 180, 0));
    }
}

using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>A pad that throws Gorrak higher than he can leap, beside a tower that he can reach no other way.</summary>
public static class JumpPadStation
{
    public const float PadZ = -4f;
    public const float TowerHeight = 22f;

    public static readonly Station Station = new(
        "Jump pad",
        "Leap on to it and steer\nfor the top of the tower",
        Build
    );

    private static void Build(Plot plot)
    {
        var pad = new Vector3(0, 0, PadZ);
        plot.Decor.Paint(Palette.DarkSlate).Cylinder(pad, pad + Vec.Up * 0.12f, 4.2f, 3.9f, 16);
        var skin = new MeshBuilder().Paint(Palette.Teal, glow: 0.3f).Cylinder(default, Vec.Up * 0.16f, 3.5f, 3.4f, 16);
        skin.Paint(Palette.Cream)
            .Ring(Vec.Up * 0.17f, 1.9f, 2.4f, Vec.Up, 16)
            .Ring(Vec.Up * 0.17f, 0, 0.9f, Vec.Up, 16);
        plot.Root.Child("Pad", pad).Show(skin.Build("Jump pad"));

        // The multiplier lasts the whole flight, and spares him the fall.
        SceneObject volume = plot.Volume("Jump pad", pad + Vec.Up * 0.6f, new(6.4f, 1.2f, 6.4f));
        volume.Add(new ZelkJumpMultiplierTrigger { multiplier = 2, timeToReset = 6 });
        plot.Practice.Tips.ShowIn(
            plot.Volume("Pad tip", pad, new(12, 4, 12)),
            "Standing on it does nothing:\njump, and come down on it"
        );

        plot.Block(Palette.Slate, new(0, TowerHeight / 2, 9), new(9, TowerHeight, 9));
        for (float y = 4; y < TowerHeight; y += 6)
        {
            plot.Write($"{y} m", new(0, y, 4.5f), 1.1f, Palette.Cream);
        }

        plot.Stripes(new(0, TowerHeight - 0.7f, 4.5f), 8.6f, 0.8f);
    }
}

namespace Gorrak.Content;

/// <summary>The small scene beyond the yard's gate: the pit that Gorrak was dug out of.</summary>
public static class Quarry
{
    public const string Name = "Quarry";

    /// <summary>Names the spot before the tunnel where he comes in from the yard.</summary>
    public const string Arrival = "From the yard";

    /// <summary>Well away from the yard, since both are loaded for a moment while he passes between them.</summary>
    public static readonly Vector3 Middle = new(0, 0, -260);

    /// <summary>The tunnel back, from the middle.</summary>
    public static readonly Vector3 Mouth = new(0, 0, 27);

    private const float Radius = 36f;
    private const int Cliffs = 22;

    public static SceneDefinition Scene => new(Name, Build);

    private static void Build()
    {
        var practice = Practice.Add(Middle);
        var plot = new Plot(new SceneObject(Name), new NavigationPlan(), practice);
        plot.Root.Transform.Position = Middle;
        plot.Solid(Vec.Down * 5, new(120, 10, 120), name: "Ground");
        plot.Decor.Paint(Palette.Grass).Panel(Vec.Down * 0.3f, new Vector2(2000), Vec.Up);
        plot.Decor.Mottle = 0.04f;
        for (float ring = 0; ring < Radius + 6; ring += 6)
        {
            plot.Decor.Paint(Palette.Sand.Shade(1 - ring / 300)).Ring(default, ring, ring + 6, Vec.Up, 16);
        }

        var dice = new Dice(11);
        AddCliffs(plot, dice);
        AddColumns(plot, dice, new(0, 0, -16), tallest: 11);

        // The top of the middle column, the highest place in the pit, is where a climb of it ends.
        plot.Volume("Summit", new(0, 11.5f, -16), new(2.4f, 2, 2.4f)).Add<FinishPoint>();
        AddColumns(plot, dice, new(-21, 0, -4), tallest: 5);
        plot.Decor.Paint(Palette.Stone).Ring(new(18, 0.04f, -6), 7, 8.2f, Vec.Up, 11);
        plot.Decor.Paint(Palette.Water).Ring(new(18, 0.04f, -6), 0, 7, Vec.Up, 11);
        Dummy.Add(plot, "Dummy", -9, 2, maxHealth: 100);
        Dummy.Add(plot, "Dummy", 8, 0, maxHealth: 100);
        Gate.Add(plot, Mouth, TrainingYard.Name, "The yard", arrival: Arrival, landing: GateStation.Arrival);
        plot.Show();
    }

    private static void AddCliffs(Plot plot, Dice dice)
    {
        for (int i = 0; i < Cliffs; i++)
        {
            var turn = new Vector3(0, i * 360f / Cliffs, 0);
            Vector3 outward = Rot.Euler(turn) * Vec.Forward;

            // The unseen wall goes on above the rim, beyond any leap.
            plot.Solid(outward * (Radius + 4) + Vec.Up * 40, new(14, 80, 8), turn, "Cliff");
            float top = 0;
            for (int bench = 0; bench < 3; bench++)
            {
                top += dice.Range(4f, 7f);
                Vector3 foot = outward * (Radius + 5 + bench * 4 + dice.Range(-0.5f, 0.5f));
                plot.Decor.Paint(Colour.Lerp(Palette.Terracotta, Palette.Sand, 0.25f * bench + dice.Range(0f, 0.2f)))
                    .BevelBox(
                        foot + Vec.Up * (top / 2 - 1),
                        new(14 + bench, top + 2, 10),
                        0.8f,
                        turn + Vec.Up * dice.Range(-6f, 6f)
                    );
            }

            Vector3 crown = outward * (Radius + 14) + Vec.Up * (top + 3.5f);
            plot.Decor.Paint(Palette.Bark).Cylinder(crown.WithY(top), crown, 0.4f, sides: 5);
            plot.Decor.Paint(i % 2 == 0 ? Palette.Leaf : Palette.DarkLeaf)
                .Rock(crown, new Vector3(dice.Range(2f, 3.2f)), i);
            plot.Decor.Paint(Palette.Stone).Rock(outward * (Radius - 0.5f), new Vector3(dice.Range(0.7f, 1.6f)), i);
        }
    }

    /// <summary>A stand of six-sided basalt columns, with embers between them.</summary>
    private static void AddColumns(Plot plot, Dice dice, Vector3 middle, float tallest)
    {
        for (int i = 0; i < 13; i++)
        {
            int ring = (i + 5) / 6;
            Vector3 foot = middle + Rot.Euler(0, i * 60 + ring * 30, 0) * Vec.Forward * (ring * 2.3f);
            float height = tallest * dice.Range(0.8f, 1f) * (1 - 0.36f * ring);
            plot.Decor.Paint(Palette.Basalt.Shade(dice.Range(1f, 1.4f)))
                .Cylinder(foot, foot + Vec.Up * height, 1.45f, sides: 6);
            plot.Solid(foot + Vec.Up * height / 2, new(2.4f, height, 2.4f), name: "Column");
            if (ring == 2)
            {
                Vector3 gap = middle + Rot.Euler(0, 30, 0) * (foot - middle);
                plot.Decor.Paint(Palette.Ember, glow: 1)
                    .Cone(gap, gap + (gap - middle) * 0.15f + Vec.Up * dice.Range(1.5f, 3f), 0.7f, 5);
            }
        }
    }
}

namespace Gorrak.Content;

/// <summary>The tunnel to the quarry.</summary>
public static class GateStation
{
    public const float MouthZ = 3f;

    /// <summary>Names the spot before the mouth where he comes back from the quarry.</summary>
    public const string Arrival = "From the quarry";

    public static readonly Station Station = new("The gate", "Walk through to the quarry\nand back again", Build);

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Sand, 0, -5, new(7, 20));
        Gate.Add(plot, Vec.Forward * MouthZ, Quarry.Name, "The quarry", arrival: Arrival, landing: Quarry.Arrival);
    }
}

namespace Gorrak.Content;

// What Gorrak's powers look like. Each outer ring spreads as far as its power reaches.
public static partial class Effects
{
    public static Template RoarBlast { get; } =
        Layered(
            "RoarBlast",
            () => [DustSkirt(2.6f), Wave(40, 0.7f), Wave(30, 0.95f), Wave(20, 1.2f), Cracks(6), SparkSpray(30, 2)]
        );

    public static Template ClapBlast { get; } =
        new(
            "ClapBlast",
            root =>
            {
                root.Add(Wave(48, 0.6f));
                root.Child("Dust").Add(DustSkirt(2.2f)).Lifetime = (0.6f, 0.95f);
                var palms = root.Child("Palms", new(0, 2.4f, 2.6f));
                palms.Add(Flash(6, 0.16f));
                palms.Child("Sparks").Add(SparkSpray(28, 1.8f));
                palms.Child("Ring").Add(Wave(34, 0.5f));
                palms.Child("Upright ring", localEuler: new(90, 0, 0)).Add(Wave(18, 0.35f));
            }
        );

    /// <summary>A hard landing.</summary>
    public static Template Thump { get; } = Layered("Thump", () => [DustSkirt(0.8f), Chunks(6, 0.7f), Cracks(4)]);

    /// <summary>Where a stone came out of the road, or came down on it.</summary>
    public static Template TornRoad { get; } =
        Layered("TornRoad", () => [DustSkirt(0.6f), Chunks(12, 0.8f), Cracks(4.5f)]);

    /// <summary>Embers and thin smoke off Gorrak's shoulders while he roars.</summary>
    public static Template Smoulder { get; } =
        Layered(
            "Smoulder",
            () =>
            {
                var (smoke, embers) = (Plume(rate: 7, lift: 1.4f), Embers());
                (smoke.Radius, smoke.Size, smoke.Lifetime) = (1, (0.4f, 0.8f), (0.7f, 1.1f));
                (embers.Radius, embers.Rate, embers.Size) = (1.4f, 45, (0.12f, 0.26f));
                return [smoke, embers];
            }
        );
}

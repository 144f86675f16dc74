/*
 * Builds the delivery truck in a given paint, with the name of its goods on both sides. The
 * crates, the deck and the front wall of the box belong to the hull, while the sides, roof and
 * tail doors are separate parts, so the load stays closed in until one of them comes away.
 */
namespace Gorrak.Content;

// The delivery truck, whose box opens up to show its load.
internal static partial class CivilianModels
{
    public static VehicleModel Truck(Colour paint, string goods)
    {
        var cabin = new Cabin(1.5f, 3.35f, 1.65f, 0.85f, 2.3f, 0, 0.3f);
        var model = new VehicleModel(VahicleTypes.Truck, new(2.6f, 3.2f, 7))
        {
            Mass = 4000,
            CruiseSpeed = 9.5f,
            WheelRadius = 0.56f,
            Axles = [2.3f, -1.2f, -2.45f],
        };
        void CargoSide(MeshBuilder mesh, int side)
        {
            // Turning by side * 90 points local Z outwards on either side, so the lettering reads
            // the right way round on both, where mirroring would reverse it. The text at 0.07
            // clears the wall's face at 0.05.
            using (mesh.At(new(side * 1.24f, 2.25f, -1.08f), new Vector3(0, side * 90, 0)))
            {
                mesh.Paint(Palette.White).Box(Vector3.Zero, new(4.7f, 2.1f, 0.1f));
                mesh.Paint(paint).OnWall(0, -0.68f, 4.7f, 0.4f, 2).Write(goods, new(0, 0.25f, 0.07f), 0.7f);
            }
        }
        return model
            .WithWheels(Palette.White)
            .WithHull(mesh =>
            {
                mesh.Paint(paint)
                    .BevelBox(new(0, 1.1f, 2.42f), new(2.4f, 1.15f, 2), 0.1f)
                    .Glasshouse(cabin, paint, 1)
                    .Grille(1.2f, 3.44f, new(1.1f, 0.55f));
                mesh.Paint(Palette.DarkSlate)
                    .Box(new(0, 0.8f, -1), new(1.7f, 0.6f, 4.9f))
                    .Box(new(0, 1.18f, -1.08f), new(2.5f, 0.16f, 4.75f));
                // Both crates start at Y 1.25, a touch below the deck's top at 1.26, and fit
                // between side walls whose inner faces are at 1.19.
                mesh.Paint(Palette.Wood)
                    .Box(new(0.2f, 1.85f, 0.2f), new(1.6f, 1.2f, 1.5f))
                    .Box(new(-0.2f, 1.7f, -1.9f), new(1.4f, 0.9f, 1.4f), new(0, 15, 0));
                // Being in the hull, this wall still stands behind the cab when the box is open.
                mesh.Paint(Palette.Cream).Box(new(0, 2.25f, 1.27f), new(2.4f, 2.1f, 0.1f));
            })
            .WithLamps(new(0.86f, 1, 3.42f), new(0.62f, 0.85f, -3.47f))
            .WithPart("Bumper", mesh => mesh.Bumper(0.6f, 3.42f, 2.45f, Palette.Steel))
            .WithPart("Left side", mesh => CargoSide(mesh, -1))
            .WithPart(
                "Cargo roof",
                mesh => mesh.Paint(Palette.Cream).Box(new(0, 3.33f, -1.08f), new(2.62f, 0.12f, 4.84f))
            )
            .WithPart("Right side", mesh => CargoSide(mesh, 1))
            .WithPart(
                "Tail doors",
                mesh =>
                    mesh.Paint(paint)
                        .Box(new(0, 2.25f, -3.42f), new(2.4f, 2.1f, 0.1f))
                        .Paint(Palette.White)
                        .Mirrored(_ => mesh.Panel(new(0.57f, 2.25f, -3.5f), new(1.02f, 1.8f), Vec.Back))
            )
            .WithPart(
                "Cab roof",
                mesh =>
                    mesh.Roof(cabin, paint)
                        .TaperedBox(new(0, 2.85f, 2.1f), new(1.8f, 0.55f, 1.3f), new(0.9f, 0.1f), new(0, -0.55f))
            )
            .WithWheelsToShed(0.8f);
    }
}

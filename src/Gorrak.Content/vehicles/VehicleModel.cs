namespace Gorrak.Content;

/// <summary>A panel that can fly off. Its mesh is written around <c>Pivot</c>.</summary>
internal sealed record VehiclePart(string Name, Mesh Mesh, Vector3 Pivot);

/// <summary>
/// One make of vehicle in one paint: its measures and meshes. The origin is on the road between the wheels and +z is
/// forward. A punch knocks off parts 0 and 1 or parts 3 and 4; a wreck loses them all.
/// </summary>
internal sealed class VehicleModel(VahicleTypes kind, Vector3 size)
{
    private readonly List<VehiclePart> parts = [];

    public VahicleTypes Kind => kind;
    public Vector3 Size => size;
    public required float Mass { get; init; }
    public required float CruiseSpeed { get; init; }
    public required float WheelRadius { get; init; }

    /// <summary>The z of each axle, the steered one first.</summary>
    public required float[] Axles { get; init; }

    public Mesh Hull { get; private set; } = null!;
    public Mesh Wheel { get; private set; } = null!;
    public Mesh BrakeLights { get; private set; } = null!;
    public IReadOnlyList<VehiclePart> Parts => parts;

    /// <summary>From the middle of the vehicle to the middle of a tyre.</summary>
    public float HalfTrack => size.X / 2 - WheelWidth / 2 + 0.04f;

    private float WheelWidth => WheelRadius * 0.8f;

    public VehicleModel WithHull(Action<MeshBuilder> write)
    {
        var body = Write($"{kind} hull", write);
        Hull = Write(
            body.Name,
            mesh => Underside(mesh.Add(body), kind == VahicleTypes.Tank ? 0.45f : body.Bounds.Min.Y)
        );
        return this;
    }

    public VehicleModel WithPart(string name, Action<MeshBuilder> write, Vector3 pivot = default)
    {
        parts.Add(new VehiclePart(name, Write($"{kind} {name}", write), pivot));
        return this;
    }

    public VehicleModel WithWheels(Colour hub)
    {
        Wheel = Write($"{kind} wheel", mesh => mesh.Tyre(WheelRadius, WheelWidth, hub));
        return this;
    }

    /// <summary>Hides two wheels inside the body, to bounce away when the real ones vanish in a wreck.</summary>
    public VehicleModel WithWheelsToShed(float height)
    {
        foreach (var z in new[] { -0.5f, 0.5f })
        {
            WithPart(
                "Shed wheel",
                mesh =>
                {
                    using (mesh.At(new(0, height, z), new Vector3(0, 0, 90)))
                    {
                        mesh.Add(Wheel);
                    }
                }
            );
        }
        return this;
    }

    /// <summary>Head and tail lamps on the hull, given by where the right-hand ones sit.</summary>
    public VehicleModel WithLamps(Vector3 head, Vector3 tail)
    {
        var lamp = new Vector3(0.42f, 0.2f, 0.1f);
        Hull = Write(
            Hull.Name,
            mesh =>
                mesh.Add(Hull)
                    .Mirrored(_ =>
                        mesh.Paint(Palette.Lamp, 1).Box(head, lamp).Paint(Palette.Red.Shade(0.7f), 0.3f).Box(tail, lamp)
                    )
        );
        BrakeLights = Write(
            $"{kind} brake lights",
            mesh => mesh.Paint(Colour.Hex(0xFF3B24), 1).Mirrored(_ => mesh.Box(tail, lamp * 1.2f))
        );
        return this;
    }

    /// <summary>Seen whenever the vehicle is held or in flight.</summary>
    private void Underside(MeshBuilder mesh, float height)
    {
        mesh.Paint(Palette.DarkSlate).Panel(Vec.Up * (height - 0.02f), new(size.X * 0.62f, size.Z * 0.76f), Vec.Down);
        mesh.Paint(Palette.Steel).Panel(Vec.Up * (height - 0.04f), new(0.16f, Axles[0] - Axles[^1]), Vec.Down);
        foreach (var z in Axles)
        {
            mesh.Panel(new(0, height - 0.04f, z), new(2 * HalfTrack, 0.2f), Vec.Down);
        }
    }

    private static Mesh Write(string name, Action<MeshBuilder> write)
    {
        var mesh = new MeshBuilder();
        write(mesh);
        return mesh.Build(name);
    }
}

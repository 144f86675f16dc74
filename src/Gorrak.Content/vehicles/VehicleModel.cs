namespace Gorrak.Content;

/// <summary>A panel that can fly off. Its mesh is written around <c>Pivot</c>.</summary>
sealed record VehiclePart(string Name, Mesh Mesh, Vector3 Pivot);

/// <summary>
/// One make of vehicle in one paint: its measures and meshes. The origin is on the road between the wheels and +z is
/// forward. A punch knocks off parts 0 and 1 or parts 3 and 4; a wreck loses them all.
/// </summary>
sealed class VehicleModel(VahicleTypes kind, Vector3 size)
{
    readonly List<VehiclePart> parts = [];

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

    float WheelWidth => WheelRadius * 0.8f;

    public VehicleModel WithHull(Action<MeshBuilder> write)
    {
        Hull = Write($"{kind} hull", write);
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

    static Mesh Write(string name, Action<MeshBuilder> write)
    {
        var mesh = new MeshBuilder();
        write(mesh);
        return mesh.Build(name);
    }
}

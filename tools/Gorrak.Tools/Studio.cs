/*
 * Stages one subject on a tiled floor and yields pictures of it, at moments spread over its length
 * if it moves, or from different sides if it is still. Photograph goes through Moments twice:
 * first to measure the subject at each moment, then to take the pictures with one framing that
 * fits them all. Each pass sets up the game and the stage again and replaces shown and camera, so
 * the first must be finished before the second begins.
 */
using Gorrak.Content;
using Gorrak.Desktop;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>A floor of one-metre tiles on which one subject is photographed, in a run of its own.</summary>
internal sealed class Studio(GameOptions options, SheetSubject subject)
{
    private const float FieldOfView = 28;

    /// <summary>
    /// A still subject uses its moment as an index here, so no more than six pictures of one can be
    /// asked for.
    /// </summary>
    private static readonly (float Bearing, float Elevation)[] sides =
    [
        (35, 14),
        (90, 5),
        (205, 20),
        (0, 5),
        (-50, 25),
        (140, 60),
    ];

    /// <summary>
    /// Extremes knows the floor by this very instance. Another mesh in its place would be measured
    /// as part of the subject and push the camera far back.
    /// </summary>
    private static readonly Mesh floor = BuildFloor();

    private SceneObject shown = null!;
    private Camera camera = null!;

    public IEnumerable<Texture> Photograph(GameWindow window, int count)
    {
        // A rehearsal finds how much room the subject takes at its largest.
        Bounds? room = null;
        foreach (int _ in Moments(count))
        {
            foreach (Vector3 point in Extremes())
            {
                // Measured from where the subject stands at that moment, so walking does not widen
                // the room. Aim adds the place back, and the camera follows.
                Vector3 offset = point - shown.Transform.Position.Flat();
                room = room?.Including(offset) ?? new Bounds(offset, Vector3.Zero);
            }
        }

        foreach (int moment in Moments(count))
        {
            // The fallback, a one-metre box centred a metre up, serves when nothing was drawn in
            // the rehearsal.
            Aim(room ?? new Bounds(Vec.Up, Vector3.One), subject.Seconds > 0 ? (subject.Bearing, 12) : sides[moment]);
            yield return window.Capture();
        }
    }

    /// <summary>Sets the stage afresh, and stops at each moment that is to be photographed.</summary>
    private IEnumerable<int> Moments(int count)
    {
        GameContent.Prepare(options);
        // Loaded as a scene of its own, since the window shows nothing until a scene has come in.
        Scenes.Register(new SceneDefinition("Studio", () => BuildStage(new SceneObject("Studio"))));
        Scenes.Load("Studio");
        GameLoop.Step();
        shown = subject.Template.Spawn();
        for (int moment = 0; moment < count; moment++)
        {
            // Counted from the clock's zero, not from the spawn. A clip of 3 s in 12 pictures has
            // moment 4 at 1 s plus two frames, and the last at 2.75 s plus two, short of the end.
            // The half frame taken off below keeps rounding from costing an extra step.
            float due = subject.Seconds * moment / count + 2 * GameLoop.FrameLength;
            while (Clock.Time < due - GameLoop.FrameLength / 2)
            {
                GameLoop.Step();
            }
            yield return moment;
        }
    }

    private void BuildStage(SceneObject stage)
    {
        stage.Add(new Sky { ToSun = new Vector3(0.1f, 0.7f, 0.7f).Normalized(), HazeStart = 150 });
        stage.Show(floor);
        // Two metres thick and centred a metre down, so its top lies level with the tiles.
        stage.Add(new BoxCollider { Centre = Vec.Down, Size = new Vector3(400, 2, 400) });
        camera = stage.Child("Camera").Add(new Camera { FieldOfView = FieldOfView });
        camera.Object.Tag = Camera.MainTag;
    }

    private void Aim(Bounds room, (float Bearing, float Elevation) side)
    {
        // Extents of (0.5, 1, 0.5) give max(1, 0.71 * 0.9) * 1.15 = 1.15. Divided by the sine of
        // 14 degrees, that puts the camera about 4.75 m away, where a sphere of that radius just
        // fills the field of view.
        float radius = MathF.Max(room.Extents.Y, room.Extents.Flat().Length() * 0.9f) * 1.15f;
        Vector3 centre = room.Center + shown.Transform.Position.Flat();
        Vector3 away = Rot.Euler(-side.Elevation, side.Bearing, 0) * Vec.Forward;
        camera.Transform.Position = centre + away * (radius / MathF.Sin(float.DegreesToRadians(FieldOfView / 2)));
        camera.Transform.LookAt(centre);
    }

    /// <summary>
    /// Two opposite corners are enough for a box, as the room is itself a box along the axes.
    /// Figures are measured vertex by vertex in their present pose.
    /// </summary>
    private static IEnumerable<Vector3> Extremes() =>
        Renderer
            .Active.Where(renderer => renderer is not MeshRenderer solid || solid.Mesh != floor)
            .SelectMany(renderer =>
                renderer switch
                {
                    SkinnedRenderer figure => Skin(figure),
                    ParticleEmitter emitter => emitter
                        .Particles.ToArray()
                        .SelectMany(p =>
                            new[] { p.Position - new Vector3(p.Size / 2), p.Position + new Vector3(p.Size / 2) }
                        ),
                    _ => [renderer.Bounds.Min, renderer.Bounds.Max],
                }
            );

    private static IEnumerable<Vector3> Skin(SkinnedRenderer figure)
    {
        var pose = new Matrix4x4[figure.Bones.Length];
        figure.GetPose(pose);
        return figure.Mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, pose[vertex.Bone]));
    }

    private static Mesh BuildFloor()
    {
        const int Reach = 30;
        var builder = new MeshBuilder().Paint(Palette.Concrete).Panel(Vec.Down * 0.03f, new Vector2(1000), Vec.Up);
        for (int x = -Reach; x < Reach; x++)
        {
            // An odd negative sum leaves -1 in C#, not 1, so the test against 0 keeps the
            // chequered pattern unbroken across the middle.
            for (int z = -Reach; z < Reach; z++)
            {
                builder.Paint(Palette.Concrete.Shade((x + z) % 2 == 0 ? 0.95f : 1.03f));
                builder.Panel(new Vector3(x + 0.5f, 0, z + 0.5f), Vector2.One, Vec.Up);
            }
        }
        return builder.Build("Floor");
    }
}

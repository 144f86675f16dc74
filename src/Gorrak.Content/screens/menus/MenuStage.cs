namespace Gorrak.Content;

/// <summary>The world behind the menus: the city's square, with Gorrak idling in it.</summary>
public static class MenuStage
{
    /// <summary>Close and low, with Gorrak in the right half of the picture.</summary>
    public static readonly View Portrait = new(
        From: new(4.6f, 1.4f, -19.6f),
        At: new(4.1f, 2.45f, -10),
        FieldOfView: 40
    );

    /// <summary>Over the roofs, for menus that cover the picture.</summary>
    public static readonly View Overlook = new(From: new(-26, 30, -36), At: new(6, 4, 10), FieldOfView: 45);

    private static readonly Vector3 gorrakPosition = new(6.3f, 0, -10);
    private const float GorrakYaw = 210;

    public static IEnumerable<float> Build(View view, Action addScreen)
    {
        foreach (var progress in City.Build())
        {
            yield return progress;
        }

        var gorrak = new SceneObject("Gorrak");
        gorrak.Transform.SetPose(gorrakPosition, Rot.Euler(0, GorrakYaw, 0));
        GorrakModel.AddTo(gorrak).SetBool("IsGrounded", true);
        gorrak.Add(
            new IdleThroughHolds
            {
                modes = gorrak.Add(new Zelk.ZelkChangeAnimatorUpdateMode { initialState = AnimatorTiming.Frame }),
            }
        );
        // Gorrak, the traffic and the screen take frames of their own: together, the first time, they held the
        // start-up screen's bar still for a fifth of a second.
        yield return 0.95f;
        var traffic = CityTraffic.Begin();
        traffic.Focus = gorrak.Transform;
        foreach (var _ in CityTraffic.AddFleet(traffic))
        {
            yield return 0.97f;
        }

        var camera = new SceneObject("Camera") { Tag = Camera.MainTag };
        camera.Transform.SetPose(view.From, Rot.Look(view.At - view.From, Vec.Up));
        camera.Add(new Camera { FieldOfView = view.FieldOfView });
        camera.Add<SoundListener>();
        addScreen();
    }

    public readonly record struct View(Vector3 From, Vector3 At, float FieldOfView);
}

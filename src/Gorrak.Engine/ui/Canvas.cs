namespace Gorrak.Engine;

/// <summary>
/// The root of a tree of UI objects, drawn parents first and children in order. A screen canvas covers the screen
/// whatever it hangs on; a world canvas hovers at its place, faces the camera and takes no input.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly PerRun<List<Canvas>> shown = new(() => []);
    private static readonly PerRun<(long Frame, Readying How)> readying = new(() => (-1, Readying.None));
    private static readonly PerRun<long> readyingInTurnFrom = new(() => long.MinValue);

    /// <summary>
    /// The parts in which the world is readied behind a screen, a part a frame: each finds what the one before it
    /// made, and the last leaves the world's next frame as quick as any other.
    /// </summary>
    public static readonly Readying[] ReadyingInTurn =
    [
        Readying.WideShadows,
        Readying.Shadows,
        Readying.Sample,
        Readying.Lamplit,
        Readying.Whole,
    ];

    /// <summary>Screen canvases of higher order cover those of lower order.</summary>
    public int SortOrder { get; init; }

    public bool InWorld { get; init; }

    /// <summary>How large a world canvas is.</summary>
    public float MetresPerPixel { get; set; } = 0.01f;

    /// <summary>A world canvas fades out towards this distance from the camera, in metres.</summary>
    public float MaxDistance { get; set; } = 60;

    private UiGroup? fading;
    private bool fadingKnown;

    /// <summary>
    /// Set on a screen canvas that an opaque picture fills whenever it is shown, as the loading screen's does: the world
    /// behind it is out of sight, so the window need not draw it. With a <see cref="UiGroup"/> on the canvas, only
    /// while that is fully opaque.
    /// </summary>
    public bool HidesWorld { get; set; }

    public override int Order => EngineOrder;

    /// <summary>Whether a shown screen canvas hides the world.</summary>
    public static bool IsWorldHidden
    {
        get
        {
            foreach (var canvas in Shown)
            {
                if (canvas.HidesWorld && !canvas.InWorld && canvas.IsOpaque)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// Of the shown canvases, the place of the highest screen canvas that hides the world, or -1. Nothing under it can
    /// be seen, the screens of the scene coming in behind the loading screen included.
    /// </summary>
    internal static int HighestHidingWorld
    {
        get
        {
            for (int i = Shown.Count - 1; i >= 0; i--)
            {
                if (Shown[i] is { HidesWorld: true, InWorld: false, IsOpaque: true })
                {
                    return i;
                }
            }
            return -1;
        }
    }

    /// <summary>
    /// True in the one frame in which the world is drawn behind the screen that hides it, so that the picture's first
    /// frame after a scene change finds its shaders and shadows made and is as quick as any other.
    /// </summary>
    public static bool IsWorldReadiedBehind => WorldReadiedBehind == Readying.Whole;

    /// <summary>How much of the world the window draws in this frame behind the screen that hides it.</summary>
    public static Readying WorldReadiedBehind
    {
        get
        {
            if (readying.Value.Frame == Clock.FrameCount)
            {
                return readying.Value.How;
            }
            long turn = Clock.FrameCount - readyingInTurnFrom.Value;
            return turn >= 0 && turn < ReadyingInTurn.Length ? ReadyingInTurn[turn] : Readying.None;
        }
    }

    /// <summary>Asks for the world, or a part of it, to be drawn in this frame even though a screen hides it.</summary>
    public static void ReadyWorldBehind(Readying how = Readying.Whole) => readying.Value = (Clock.FrameCount, how);

    /// <summary>
    /// Asks for the world to be drawn behind the screen that hides it in the next frames, a part of
    /// <see cref="ReadyingInTurn"/> a frame: a scene that has just come in, or a view that has just moved, is then
    /// as quick to draw as any other when the screen lifts.
    /// </summary>
    public static void ReadyWorldBehindInTurn() => readyingInTurnFrom.Value = Clock.FrameCount + 1;

    public Vector2 Size => Object.Require<UiRect>().Size;

    private bool IsOpaque
    {
        get
        {
            if (!fadingKnown)
            {
                (fading, fadingKnown) = (Object.Get<UiGroup>(), true);
            }
            return fading is null || fading.Alpha >= 1;
        }
    }

    /// <summary>The enabled canvases, lowest first.</summary>
    internal static List<Canvas> Shown => shown.Value;

    public static Canvas Create(string name, int sortOrder = 0, Transform? parent = null)
    {
        var root = new SceneObject(name, parent) { Layer = Layers.UI };
        root.Transform.Position = new Vector3(Screen.Centre, 0);
        root.Add(new UiRect { Size = Screen.Size });
        return root.Add(new Canvas { SortOrder = sortOrder });
    }

    /// <summary>A bar, marker or sign over a thing in the world; its size is in its own pixels.</summary>
    public static Canvas CreateInWorld(SceneObject parent, Vector3 localPosition, Vector2 size, string name = "Canvas")
    {
        var root = parent.Child(name, localPosition);
        root.Add(new UiRect { Size = size });
        return root.Add(new Canvas { InWorld = true });
    }

    protected internal override void WhenEnabled()
    {
        var index = Shown.Count;
        while (index > 0 && Shown[index - 1].SortOrder > SortOrder)
        {
            index--;
        }
        Shown.Insert(index, this);
    }

    protected internal override void WhenDisabled() => Shown.Remove(this);
}

/// <summary>
/// The world's first drawing makes its shaders and shadows and costs twice a usual frame. Behind a screen that hides it,
/// it is spread over frames: the scenery's wide shadows alone, then all the shadows, then those and a few things of each
/// kind, then those again lit by each number of lamps, then all of it.
/// </summary>
public enum Readying
{
    None,
    WideShadows,
    Shadows,
    Sample,
    Lamplit,
    Whole,
}

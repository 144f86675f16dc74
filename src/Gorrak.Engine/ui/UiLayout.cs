namespace Gorrak.Engine;

/// <summary>The visible UI flattened, back to front, into what to draw and what catches pointers.</summary>
internal sealed class UiLayout
{
    private const float LockedSaturation = 0.7f;

    /// <summary>The last part of a world canvas's range, over which it fades.</summary>
    private const float FadingRange = 0.2f;

    /// <summary>Nearer than this many metres, a world canvas would fill the screen.</summary>
    private const float NearestDistance = 1.5f;

    private readonly List<(Canvas Canvas, Vector3 Point)> hovering = [];

    public List<UiItem> Items { get; } = [];

    public List<UiTarget> Targets { get; } = [];

    public void Rebuild(bool withWorld)
    {
        Items.Clear();
        Targets.Clear();
        // What a screen that hides the world covers is not drawn: behind the loading screen, the next scene's HUD and
        // its pictures cost a frame as much as the screen itself. Input still reaches only what is on top.
        int covered = withWorld ? Canvas.HighestHidingWorld : -1;
        if (withWorld && covered < 0 && Camera.Main.OrNone() is { } camera)
        {
            AddWorldCanvases(camera);
        }
        List<Canvas> shown = Canvas.Shown;
        for (int i = Math.Max(covered, 0); i < shown.Count; i++)
        {
            if (!shown[i].InWorld)
            {
                Add(shown[i].Object, Matrix3x2.CreateTranslation(Screen.Centre), UiShading.Plain, true, true);
            }
        }
    }

    /// <summary>The topmost target at a point.</summary>
    public UiTarget? TargetAt(Vector2 point)
    {
        for (var i = Targets.Count - 1; i >= 0; i--)
        {
            if (Targets[i].Contains(point))
            {
                return Targets[i];
            }
        }
        return null;
    }

    /// <summary>Whether a pointer could press the target: it is on the screen and nothing covers its centre.</summary>
    public bool IsReachable(in UiTarget target) =>
        Vector2.Clamp(target.Centre, Vector2.Zero, Screen.Size) == target.Centre
        && TargetAt(target.Centre)?.Object == target.Object;

    private void AddWorldCanvases(Camera camera)
    {
        hovering.Clear();
        foreach (var canvas in Canvas.Shown)
        {
            var point = canvas.InWorld ? camera.WorldToScreen(canvas.Transform.Position) : default;
            if (point.Z > NearestDistance && point.Z < canvas.MaxDistance)
            {
                hovering.Add((canvas, point));
            }
        }
        hovering.Sort(static (a, b) => b.Point.Z.CompareTo(a.Point.Z));

        foreach (var (canvas, point) in hovering)
        {
            var pixelsPerMetre = camera.WorldToScreen(canvas.Transform.Position + camera.Transform.Up).Y - point.Y;
            var toScreen =
                Matrix3x2.CreateScale(pixelsPerMetre * canvas.MetresPerPixel)
                * Matrix3x2.CreateTranslation(point.X, point.Y);
            var alpha = Maths.Clamp01((1 - point.Z / canvas.MaxDistance) / FadingRange);
            Add(canvas.Object, toScreen, UiShading.Plain with { Alpha = alpha }, false, false);
        }
    }

    private void Add(SceneObject item, Matrix3x2 toScreen, UiShading shading, bool catches, bool answers)
    {
        if (item.Get<UiGroup>() is { Enabled: true } group)
        {
            shading.Alpha *= group.Alpha;
            catches &= group.BlocksPointer;
            answers &= group.Interactable;
        }

        var rect = item.Get<UiRect>();
        var size = rect?.Size ?? Vector2.Zero;
        var handler = item.Get<IPointerHandler>() is { } found and Component { Enabled: true } ? found : null;
        if (catches && (handler != null || rect is { BlocksPointer: true }))
        {
            Targets.Add(new UiTarget(item, answers ? handler : null, toScreen, size));
        }
        if (handler is Button button)
        {
            toScreen = Matrix3x2.CreateScale(button.Scale) * toScreen;
            shading.Brightness *= button.Brightness;
            shading.Saturation *= button.Interactable ? 1 : LockedSaturation;
        }

        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is Graphic { Enabled: true } graphic && graphic.Colour.A * shading.Alpha > 0)
            {
                Items.Add(new UiItem(graphic, toScreen, size, shading));
            }
        }
        for (var i = 0; i < item.Transform.Children.Count; i++)
        {
            var child = item.Transform.Children[i];
            if (child.Object.ActiveSelf && child.Get<Canvas>() == null)
            {
                Add(child.Object, Flatten(child) * toScreen, shading, catches, answers);
            }
        }
    }

    /// <summary>The local pose as seen from the front, so a turn about the vertical axis shows as narrowing.</summary>
    private static Matrix3x2 Flatten(Transform transform)
    {
        var right = transform.LocalRotation * Vec.Right * transform.LocalScale.X;
        var up = transform.LocalRotation * Vec.Up * transform.LocalScale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, transform.LocalPosition.X, transform.LocalPosition.Y);
    }
}

namespace Gorrak.Desktop;

/// <summary>An off-screen picture that the world is drawn into, and that reaches the window with its edges smoothed.</summary>
internal interface IWorldTarget
{
    /// <summary>Makes it the target, with its depth cleared.</summary>
    void Begin(Viewport viewport);

    void CopyToWindow(Viewport viewport);
}

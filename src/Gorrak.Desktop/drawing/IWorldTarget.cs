namespace Gorrak.Desktop;

/// <summary>An off-screen picture that the world is drawn into, and that reaches the window with its edges smoothed.</summary>
internal interface IWorldTarget
{
    /// <summary>Makes it the target, with its depth cleared.</summary>
    void Begin(Viewport viewport);

    void CopyToWindow(Viewport viewport);

    /// <summary>Makes the picture begun last the target again, as it stands; false if there is none yet.</summary>
    bool Resume();

    /// <summary>The specks of its copy to the window, for the shaders made ahead.</summary>
    IEnumerable<ShaderWarmer.Speck> Specks { get; }

    /// <summary>The samples of the picture begun last, for each of its pixels and each sample of a pixel.</summary>
    long Samples { get; }
}

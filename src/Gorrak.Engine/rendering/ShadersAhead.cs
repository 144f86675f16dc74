namespace Gorrak.Engine;

/// <summary>
/// How far the window has got with making ahead the shaders that its first drawing of a world needs. Without a
/// graphics card the driver makes a shader's code the first time that it is drawn, a tenth of a second or more for
/// each, so on a first run the window has them made on another core; a screen that stands before the first world can
/// wait for that, and the world's first frames are then as quick as any after. Without a window it reads as done.
/// </summary>
public static class ShadersAhead
{
    private static Func<float>? share;

    /// <summary>The share made, from 0 to 1: 1 when all are made, or there is nothing to wait for.</summary>
    public static float Made => share?.Invoke() ?? 1;

    /// <summary>Set by the window that is open, and cleared as it closes; it outlives a run.</summary>
    public static void Tell(Func<float>? made) => share = made;
}

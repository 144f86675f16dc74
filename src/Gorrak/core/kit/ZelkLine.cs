/*
 * Holds two end points, asks the physics whether something lies between them, and can draw the
 * segment for debugging. The cast overloads end in the one that takes both a hit and a mask, with
 * every layer as the default.
 */
namespace Zelk;

/// <summary>A segment between two world points, for probing walls.</summary>
public struct ZelkLine(Vector3 p1, Vector3 p2)
{
    public Vector3 p1 = p1;
    public Vector3 p2 = p2;

    public readonly bool Cast() => Cast(out _);

    public readonly bool Cast(LayerMask layerMask) => Cast(out _, layerMask);

    public readonly bool Cast(out Hit hit) => Cast(out hit, LayerMask.All);

    public readonly bool Cast(out Hit hit, LayerMask layerMask) => Physics.Linecast(p1, p2, out hit, layerMask);

    public readonly void Draw(float duration = 0f, bool draw = true) => Draw(Colour.White, duration, draw);

    /// <summary>
    /// Taking the flag here lets a caller such as the capsule sweep hand on its own debug switch
    /// without testing it.
    /// </summary>
    public readonly void Draw(Colour color, float duration = 0f, bool draw = true)
    {
        if (draw)
        {
            DebugLines.Draw(p1, p2, color, duration);
        }
    }
}

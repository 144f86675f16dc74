namespace Gorrak.Engine;

/// <summary>
/// A component that answers a finger or the mouse landing in its object's <see cref="UiRect"/>. It keeps that pointer
/// until it lifts, and gets its <see cref="PointerUp"/> even if it was hidden meanwhile. Points are logical pixels.
/// </summary>
public interface IPointerHandler
{
    void PointerDown(Vector2 point);

    void PointerDrag(Vector2 point);

    void PointerUp(Vector2 point);
}

/// <summary>The part of the screen on which a dragging finger turns the camera, as the mouse would.</summary>
public sealed class TouchLookArea : Component, IPointerHandler
{
    public string horizontalAxisName = "Mouse X";
    public string verticalAxisName = "Mouse Y";
    public float axisPerPixel = 0.05f;

    private Vector2 lastPoint;
    private Vector2 unspent;
    private bool wasSpent;

    public void PointerDown(Vector2 point) => lastPoint = point;

    public void PointerDrag(Vector2 point)
    {
        unspent += point - lastPoint;
        lastPoint = point;
    }

    public void PointerUp(Vector2 point) { }

    /// <summary>The camera turns only in frames with a physics step, so the drag adds up until one comes.</summary>
    protected override void PhysicsStep() => wasSpent = true;

    protected override void Frame()
    {
        Feed(unspent * axisPerPixel);
        if (wasSpent)
        {
            (unspent, wasSpent) = (Vector2.Zero, false);
        }
    }

    protected override void WhenDisabled() => Feed(Vector2.Zero);

    private void Feed(Vector2 turn)
    {
        OnScreenInput.SetAxis(horizontalAxisName, turn.X);
        OnScreenInput.SetAxis(verticalAxisName, turn.Y);
    }
}

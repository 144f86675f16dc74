/// <summary>An on-screen stick with a fixed base: dragging its knob writes the on-screen movement axes.</summary>
public class OmbrelJoystickNew : Component, IPointerHandler
{
    public enum AxisOption
    {
        Both,
        OnlyHorizontal,
        OnlyVertical,
    }

    public UiRect handle = null!;

    /// <summary>Pixels of knob travel that make an axis value of 1.</summary>
    public int MovementRange = 100;
    public AxisOption axesToUse;
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";

    /// <summary>
    /// The knob's resting local position, to which each offset is added.
    /// </summary>
    private Vector3 m_StartPos;
    private bool m_UseX;
    private bool m_UseY;

    public void PointerDown(Vector2 screenPoint) => PointerDrag(screenPoint);

    /// <summary>
    /// Unused axes are zeroed before the length is clamped, so they take no share of the range.
    /// With both in use, a local offset of (300, 400) and a range of 100 clamp to (60, 80), which
    /// writes 0.6 and 0.8.
    /// </summary>
    public void PointerDrag(Vector2 screenPoint)
    {
        var offset = new Vector3((int)(screenPoint.X - m_StartPos.X), (int)(screenPoint.Y - m_StartPos.Y), 0f);
        Vector3 local = handle.Transform.Parent?.ToLocalPoint(offset) ?? offset;
        MoveKnob(Vec.ClampLength(new Vector3(m_UseX ? local.X : 0f, m_UseY ? local.Y : 0f, 0f), MovementRange));
    }

    public void PointerUp(Vector2 screenPoint) => MoveKnob(Vector3.Zero);

    protected override void Start() => StartRoutine(CreateAxes());

    protected override void WhenDisabled()
    {
        // Writes 0 to the axes in use, so a stick disabled in mid-drag does not leave its last
        // value behind. Before CreateAxes has finished there is nothing to reset.
        if (m_UseX || m_UseY)
        {
            MoveKnob(Vector3.Zero);
        }
    }

    private IEnumerator<Wait> CreateAxes()
    {
        m_StartPos = handle.Transform.LocalPosition;
        yield return Wait.EndOfFrame;
        // Until these are set at the end of the first frame, a drag leaves the knob at rest and
        // writes no axis.
        m_UseX = axesToUse != AxisOption.OnlyVertical;
        m_UseY = axesToUse != AxisOption.OnlyHorizontal;
    }

    /// <summary>
    /// MovementRange is the divisor here, so it must not be 0.
    /// </summary>
    private void MoveKnob(Vector3 offset)
    {
        handle.Transform.LocalPosition = m_StartPos + offset;
        if (m_UseX)
        {
            OnScreenInput.SetAxis(horizontalAxisName, offset.X / MovementRange);
        }

        if (m_UseY)
        {
            OnScreenInput.SetAxis(verticalAxisName, offset.Y / MovementRange);
        }
    }
}

/// <summary>The floating touch stick: its base jumps to where the finger lands, and the drag feeds two axes.</summary>
public sealed class JSfield : Component, IPointerHandler
{
    private const float VerticalDeadZone = 0.2f;

    /// <summary>The base.</summary>
    public SceneObject mainJS = null!;

    /// <summary>The knob, a child of the base.</summary>
    public SceneObject centerDot = null!;

    /// <summary>Pixels of drag that read as 1; a longer drag reads as more.</summary>
    public int MovementRange = 100;
    public AxisOption axesToUse;
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";

    private Vector3 m_StartPos;
    private bool m_UseX;
    private bool m_UseY;
    private OnScreenAxis? m_HorizontalVirtualAxis;
    private OnScreenAxis? m_VerticalVirtualAxis;

    public enum AxisOption
    {
        Both,
        OnlyHorizontal,
        OnlyVertical,
    }

    protected override void Start() => StartRoutine(SetUp());

    public void CreateVirtualAxes()
    {
        m_UseX = axesToUse != AxisOption.OnlyVertical;
        m_UseY = axesToUse != AxisOption.OnlyHorizontal;
        m_HorizontalVirtualAxis = m_UseX ? OnScreenInput.AxisNamed(horizontalAxisName) : null;
        m_VerticalVirtualAxis = m_UseY ? OnScreenInput.AxisNamed(verticalAxisName) : null;
    }

    public void PointerDown(Vector2 point)
    {
        mainJS.Transform.Position = new Vector3(point, 0);
        m_StartPos = centerDot.Transform.Position;
    }

    public void PointerDrag(Vector2 point)
    {
        var x = m_UseX ? (int)(point.X - m_StartPos.X) : 0;
        var y = m_UseY ? (int)(point.Y - m_StartPos.Y) : 0;
        centerDot.Transform.Position = m_StartPos + new Vector3(x, y, 0);
        UpdateVirtualAxes(centerDot.Transform.Position);
    }

    public void PointerUp(Vector2 point)
    {
        centerDot.Transform.Position = mainJS.Transform.Position;
        UpdateVirtualAxes(m_StartPos);
    }

    /// <summary>The axes outlive the scene, so a finger still down when it ends must not walk the next level's hero.</summary>
    protected override void WhenDisabled() => UpdateVirtualAxes(m_StartPos);

    public void UpdateVirtualAxes(Vector3 position)
    {
        var tilt = (position - m_StartPos) / MovementRange;
        m_HorizontalVirtualAxis?.Value = tilt.X;
        m_VerticalVirtualAxis?.Value = MathF.Abs(tilt.Y) < VerticalDeadZone ? 0 : tilt.Y;
    }

    public void ControlJoyStick(float value) => m_VerticalVirtualAxis?.Value = Maths.Clamp01(value);

    public void ControlJoyStick2(float value) => m_HorizontalVirtualAxis?.Value = Maths.Clamp01(value);

    private IEnumerator<Wait> SetUp()
    {
        m_StartPos = centerDot.Transform.Position;
        yield return Wait.EndOfFrame;
        CreateVirtualAxes();
    }
}

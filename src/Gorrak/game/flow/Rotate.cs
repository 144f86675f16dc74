/// <summary>Spins the loading icon about the vertical axis.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    public Vector3 angle;

    protected override void Start() => angle = Transform.Euler;

    protected override void Frame()
    {
        angle.Y += Clock.Delta * DegreesPerSecond;
        Transform.Euler = angle;
    }
}

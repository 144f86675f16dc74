namespace Zelk;

/// <summary>Swings its object about its own z, to either side of how it hung at the start.</summary>
public class ZelkPendulum : Component
{
    private const float ArrivedDegrees = 0.1f;

    /// <summary>Degrees to each side.</summary>
    public float angle = 90f;

    /// <summary>Radians of its cycle a second; while it is first drawn aside, degrees a physics step.</summary>
    public float speed = 1.5f;
    public float startDelay;

    private Quaternion qStart;
    private Quaternion qEnd;
    private float startTime;

    /// <summary>The delay is over.</summary>
    private bool work;

    /// <summary>It has been drawn aside and let go.</summary>
    private bool working;

    public void resetTimer() => startTime = 0f;

    protected override void Start()
    {
        qStart = Rot.Euler(Transform.Euler + Vec.Forward * angle);
        qEnd = Rot.Euler(Transform.Euler - Vec.Forward * angle);
        CallAfter(nameof(SetToWork), startDelay);
    }

    protected override void PhysicsStep()
    {
        if (working)
        {
            startTime += Clock.FixedDelta;

            // By degrees: from 90 a side on, the shortest way between the two ends can lead over the top.
            float share = (MathF.Cos(startTime * speed) + 1f) / 2f;
            Transform.Rotation = qStart * Rot.Euler(0f, 0f, -2f * angle * share);
        }
        else if (work)
        {
            Transform.Rotation = Rot.RotateTowards(Transform.Rotation, qEnd, speed);
            working = Rot.Angle(Transform.Rotation, qEnd) < ArrivedDegrees;
        }
    }

    private void SetToWork() => work = true;
}

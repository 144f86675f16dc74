using Jitter2.Dynamics.Constraints;

namespace Gorrak.Engine;

/// <summary>A knee or elbow: the limb turns about one axis only.</summary>
public sealed class HingeJoint : LimbJoint
{
    /// <summary>In local space.</summary>
    public Vector3 Axis { get; set; } = Vec.Right;

    /// <summary>Degrees about the axis.</summary>
    public float MinAngle { get; set; } = -90;

    public float MaxAngle { get; set; } = 90;

    private protected override Quaternion Middle => Rot.AngleAxis(MinAngle + HalfRange, Axis);

    private float HalfRange => (MaxAngle - MinAngle) / 2;

    private protected override void Limit(Quaternion rest) =>
        Constrain<HingeAngle>().Initialize((rest * Axis).Normalized(), AngularLimit.FromDegree(-HalfRange, HalfRange));
}

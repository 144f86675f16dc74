using Jitter2.Dynamics.Constraints;

namespace Gorrak.Engine;

/// <summary>A shoulder, hip or neck: the limb swings within a cone and twists a little about its length.</summary>
public sealed class BallJoint : LimbJoint
{
    /// <summary>The way the limb points, in local space.</summary>
    public Vector3 Axis { get; set; } = Vec.Up;

    /// <summary>The middle of the cone, in local space at rest; without one, the limb's own direction.</summary>
    public Vector3? ConeAxis { get; set; }

    /// <summary>Degrees from the middle of the cone.</summary>
    public float SwingLimit { get; set; } = 45;

    /// <summary>Degrees either way.</summary>
    public float TwistLimit { get; set; } = 20;

    // Twist loses its meaning far from the pose it is measured against, and the limit then flings the limb about.
    private protected override Quaternion Middle => Rot.FromTo(Axis, ConeAxis ?? Axis);

    private protected override void Limit(Quaternion rest)
    {
        Vector3 limb = (rest * Axis).Normalized();
        Constrain<ConeLimit>().Initialize(limb, AngularLimit.FromDegree(0, SwingLimit));
        Constrain<TwistAngle>().Initialize(limb, limb, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}

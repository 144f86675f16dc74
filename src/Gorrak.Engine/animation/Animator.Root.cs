namespace Gorrak.Engine;

public sealed partial class Animator
{
    private readonly List<Component> rootMotionHooks = [];
    private readonly List<Component> limbGoalHooks = [];
    private (int Count, Component? Last) componentsSearched;
    private (Vector3 Position, Quaternion Rotation)? reportedRoot;
    private TargetMatch? match;

    /// <summary>Lets clips move the object. It has no say where a component has the <c>RootMotion</c> hook.</summary>
    public bool AppliesRootMotion { get; set; }

    /// <summary>How far the last pass moved the root, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>During the <c>RootMotion</c> hook, where this pass takes the root; at other times, where the object is.</summary>
    public Vector3 RootPosition => reportedRoot?.Position ?? Transform.Position;
    public Quaternion RootRotation => reportedRoot?.Rotation ?? Transform.Rotation;

    public bool IsMatchingTarget => match is not null;

    private float LegLength => Rig?.Skeleton.LegLength ?? 1;

    /// <summary>
    /// Bends the root motion of the first layer's state, between two normalized times, so that at the second
    /// <paramref name="part"/> is at <paramref name="position"/> and the root has <paramref name="rotation"/>.
    /// Position weights are per axis of the figure. Ignored while a match is running or the time has passed.
    /// </summary>
    public void MatchTarget(
        Vector3 position,
        Quaternion rotation,
        BodyTarget part,
        Vector3 positionWeights,
        float rotationWeight,
        float start,
        float end
    )
    {
        if (match is null && Layer(0)?.Current is { } playback)
        {
            float lap = playback.State.Loops ? MathF.Floor(playback.Time) : 0;
            if (playback.Time < lap + end)
            {
                match = new(
                    playback.State,
                    position,
                    rotation,
                    part,
                    positionWeights,
                    rotationWeight,
                    Math.Max(lap + start, playback.Time),
                    lap + end
                );
            }
        }
    }

    private void FindHooks()
    {
        var components = Object.Components;
        var present = (components.Count, components.Count > 0 ? components[^1] : null);
        if (componentsSearched == present)
        {
            return;
        }
        componentsSearched = present;
        rootMotionHooks.Clear();
        limbGoalHooks.Clear();
        // Searched again at each life of a pooled figure, so without a query that would leave garbage each time.
        for (int i = 0; i < components.Count; i++)
        {
            if (Hooks.Overrides(components[i], nameof(RootMotion)))
            {
                rootMotionHooks.Add(components[i]);
            }
            if (Hooks.Overrides(components[i], nameof(LimbGoals)))
            {
                limbGoalHooks.Add(components[i]);
            }
            // A component's class meets a clip's call for the first time here rather than at the call: finding its
            // methods leaves garbage, and a move first made in the middle of a rampage would make it then.
            foreach (string method in Controller.EventMethods)
            {
                NamedMethods.Has(components[i], method);
            }
        }
    }

    private void MoveRoot()
    {
        RootStep step = default;
        foreach (var layer in layers)
        {
            step = layer.Travel(step);
        }
        DeltaPosition = step.Shift == default ? default : Transform.ToWorldVector(step.Shift * LegLength);
        DeltaRotation = step.Turn == 0 ? Quaternion.Identity : Rot.Euler(0, step.Turn, 0);
        if (match is { } running)
        {
            BendToward(running);
        }

        if (rootMotionHooks.Count > 0)
        {
            reportedRoot = (Transform.Position + DeltaPosition, Transform.Rotation * DeltaRotation);
            foreach (var component in rootMotionHooks)
            {
                if (component.IsActiveAndEnabled)
                {
                    Hooks.Run(component, static c => c.RootMotion());
                }
            }
            reportedRoot = null;
        }
        else if (AppliesRootMotion && (DeltaPosition != default || !DeltaRotation.IsIdentity))
        {
            Transform.SetPose(Transform.Position + DeltaPosition, Transform.Rotation * DeltaRotation);
        }
    }

    // Each pass makes up its share of the distance by which the clip, left alone, would miss.
    private void BendToward(TargetMatch target)
    {
        if (layers[0].Current is not { } playback || playback.State != target.State)
        {
            match = null;
            return;
        }
        if (playback.Time <= target.From)
        {
            return;
        }
        float share = Maths.InverseLerp(target.From, target.End, playback.Time);
        var ahead = playback.Travel(playback.Time, target.End).Shift * LegLength + PartAt(playback, target);
        var miss = Transform.ToLocalVector(target.Position - Transform.Position - DeltaPosition) - ahead;
        DeltaPosition += Transform.ToWorldVector(miss * target.PositionWeights * share);
        var turned = Rot.Slerp(Transform.Rotation * DeltaRotation, target.Rotation, share * target.RotationWeight);
        DeltaRotation = Transform.Rotation.Inverse() * turned;
        match = playback.Time >= target.End ? null : target with { From = playback.Time };
    }

    private Vector3 PartAt(Playback playback, TargetMatch target)
    {
        if (Rig is null || playback.IsEmpty || target.Part == BodyTarget.Root)
        {
            return default;
        }
        scratch.Clear();
        scratch.Normalize(playback.Accumulate(target.End, 1, ambientSeconds, scratch));
        var bone = target.Part == BodyTarget.Body ? Bone.Hips : EndOf((Limb)(target.Part - BodyTarget.LeftFoot));
        return Rig.Skeleton.Locate(bone, scratch).Position;
    }

    private readonly record struct TargetMatch(
        AnimatorState State,
        Vector3 Position,
        Quaternion Rotation,
        BodyTarget Part,
        Vector3 PositionWeights,
        float RotationWeight,
        float From,
        float End
    );
}

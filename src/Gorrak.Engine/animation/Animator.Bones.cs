namespace Gorrak.Engine;

public sealed partial class Animator
{
    // Each time a figure is this much farther from the viewer, one more pass goes by between its poses.
    private const float MetresPerSkippedPass = 35;
    private const int MostSkippedPasses = 5;

    private readonly BonePose pose = new();
    private readonly BonePose scratch = new();
    private readonly (Vector3 Position, float Weight)[] limbGoals = new (Vector3, float)[4];
    private int passesToSkip;

    // A random start keeps a crowd from breathing in unison.
    private float ambientSeconds = AmbientStart();

    public bool IsHumanoid => Rig is not null;

    /// <summary>The bone's transform; none without a rig.</summary>
    public Transform? GetBone(Bone bone) => Rig?[bone];

    /// <summary>Draws a hand or foot toward a world position, for this pass only. Call it from the <c>LimbGoals</c> hook.</summary>
    public void SetLimbGoal(Limb limb, Vector3 position, float weight) =>
        limbGoals[(int)limb] = (position, Maths.Clamp01(weight));

    private static Bone EndOf(Limb limb) =>
        limb switch
        {
            Limb.LeftFoot => Bone.LeftFoot,
            Limb.RightFoot => Bone.RightFoot,
            Limb.LeftHand => Bone.LeftHand,
            _ => Bone.RightHand,
        };

    private void PoseBones(Rig rig)
    {
        if (--passesToSkip < 0)
        {
            float distance = Animators.Viewer is { } viewer ? Vector3.Distance(viewer, Transform.Position) : 0;
            passesToSkip = Math.Min((int)(distance / MetresPerSkippedPass), MostSkippedPasses);
            pose.Rest();
            foreach (var layer in layers)
            {
                layer.Overlay(pose, scratch, ambientSeconds);
            }
        }
        // Also on a skipped pass: code that turns a bone late in the frame counts on its being put back.
        rig.Take(pose);
        if (limbGoalHooks.Count > 0)
        {
            ReachLimbGoals(rig);
        }
    }

    private void ReachLimbGoals(Rig rig)
    {
        Array.Clear(limbGoals);
        foreach (var component in limbGoalHooks)
        {
            if (component.IsActiveAndEnabled)
            {
                Hooks.Run(component, 0, static (c, layer) => c.LimbGoals(layer));
            }
        }
        for (int limb = 0; limb < limbGoals.Length; limb++)
        {
            if (limbGoals[limb] is (var goal, > 0 and var weight) && goal.IsFinite())
            {
                var end = EndOf((Limb)limb);
                TwoBone.Reach(rig[end - 2], rig[end - 1], rig[end], Vector3.Lerp(rig[end].Position, goal, weight));
            }
        }
    }

    protected internal override void Reborn() => ambientSeconds = AmbientStart();

    /// <summary>Where in their idle sway people begin, so that a crowd does not sway in step.</summary>
    private static float AmbientStart() => Chance.Cosmetic.Range(0f, 10f);
}

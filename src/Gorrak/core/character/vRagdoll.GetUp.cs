/*
 * Switches the bones between physics and the animator through the ragdolled property, and blends
 * the lying pose into the get-up animation. Clearing the property makes Recover hand the bones
 * back, store where each one lies and start the clip that suits the side the body lies on. From
 * then on LateFrame runs RagdollBehaviour over the pose the animator has just written, until the
 * blend reaches zero and state returns to animated. The bones must have been gathered by
 * LoadBodyPart first.
 */
namespace Zelk.ZelkCharacterController;

// The switch between lying and being animated, and the blend from one to the other.
public partial class vRagdoll
{
    public float ragdollToAnimationBlendTime = 0.5f;

    /// <summary>Seconds in which the character is lined up with its lying body, before the blend begins.</summary>
    public float animationToGetUpTransitionTime = 0.05f;

    private readonly List<Hit> groundHits = [];
    private bool updateBehaviour;
    private float ragdollingEndTime = -100;
    private Vector3 ragdolledHipPosition;
    private Vector3 ragdolledHeadPosition;
    private Vector3 ragdolledFeetPosition;

    public bool ragdolled
    {
        get => state != RagdollState.animated;
        set
        {
            if (value)
            {
                GoLimp();
            }
            else
            {
                Recover();
            }
        }
    }

    protected override void LateFrame()
    {
        // An animator on physics timing writes a new pose only with a physics step, so the blend
        // waits for the flag that PhysicsStep sets. Without that wait it would blend its own
        // result again.
        if (animator.OrNone() is { } playing && (updateBehaviour || playing.Timing != AnimatorTiming.PhysicsStep))
        {
            updateBehaviour = false;
            RagdollBehaviour();
        }
    }

    // Also from the middle of getting up: a character can be floored again at any time.
    private void GoLimp()
    {
        setKinematic(false);
        setCollider(false);
        animator.OrNone()?.Enabled = false;
        state = RagdollState.ragdolled;
    }

    private void Recover()
    {
        characterHips.OrNone()?.SetParent(hipsParent);
        isActive = false;
        GiveBonesToAnimator();
        // RestoreRagdoll and a finished blend leave state at animated, so there is no lying pose
        // to blend from; without an animator there is none to blend to.
        if (state != RagdollState.ragdolled || !animator.Exists())
        {
            return;
        }
        ragdollingEndTime = Clock.Time;
        state = RagdollState.blendToAnim;
        foreach (var part in bodyParts)
        {
            (part.storedPosition, part.storedRotation) = (part.transform.Position, part.transform.Rotation);
        }
        ragdolledFeetPosition = (PlaceOf(Bone.LeftToes) + PlaceOf(Bone.RightToes)) / 2;
        ragdolledHeadPosition = PlaceOf(Bone.Head);
        ragdolledHipPosition = characterHips.Position;
        if (!ignoreGetUpAnimation && IsAnimating)
        {
            // localY was the character's forward direction at loading, so it points up when the
            // chest faces the sky.
            bool onBack = characterHips.ToWorldDirection(localY).Y > 0;
            animator!.Play(onBack ? "StandUp@FromBack" : "StandUp@FromBelly", normalizedTime: 0);
        }
    }

    private void RagdollBehaviour()
    {
        if (iChar is not { currentHealth: > 0, ragdolled: true } || state != RagdollState.blendToAnim)
        {
            return;
        }
        float sinceAligned = Clock.Time - ragdollingEndTime - animationToGetUpTransitionTime;
        if (sinceAligned <= 0)
        {
            AlignWithLyingBody();
        }
        // With the default times, 0.3 s after the fall ended sinceAligned is 0.25 and blend is
        // 0.5; from 0.55 s on it is exactly 0. During alignment it is clamped to 1, which shows
        // the stored pose alone.
        float blend = Maths.Clamp01(1 - sinceAligned / ragdollToAnimationBlendTime);
        foreach (var part in bodyParts)
        {
            Transform bone = part.transform;
            if (bone == characterHips)
            {
                bone.Position = Vec.Lerp(bone.Position, part.storedPosition, blend);
            }
            bone.Rotation = Rot.Slerp(bone.Rotation, part.storedRotation, blend);
        }
        if (blend == 0)
        {
            state = RagdollState.animated;
        }
    }

    private void AlignWithLyingBody()
    {
        // Moves the root by the gap between the animated hips and the stored ones, so that the
        // animation plays where the body lies.
        Vector3 root = Transform.Position + ragdolledHipPosition - characterHips.Position;
        Physics.RaycastAll(root + Vec.Up, Vec.Down, groundHits, 1, groundLayer, triggers: false);
        foreach (var hit in groundHits)
        {
            if (!hit.Collider.Transform.IsInside(Transform))
            {
                // Ground can only raise the root: one computed at -0.05 over a floor at 0 ends at
                // 0.
                root.Y = MathF.Max(root.Y, hit.Point.Y);
            }
        }
        Transform.Position = root;

        Vector3 lying = (ragdolledHeadPosition - ragdolledFeetPosition).Flat();
        Vector3 animated = (PlaceOf(Bone.Head) - (PlaceOf(Bone.LeftFoot) + PlaceOf(Bone.RightFoot)) / 2).Flat();
        Transform.Rotation *= Rot.FromTo(animated, lying);
    }

    private Vector3 PlaceOf(Bone bone) => animator!.Rig![bone].Position;
}

using Zelk.vEventSystems;
using Zelk.ZelkCharacterController.AI;

namespace Zelk;

/// <summary>Turns an AI character's spine and head towards what it looks at, on top of the pose that the animation gave.</summary>
public partial class ZelkAIHeadtrack : ZelkBehaviour
{
    /// <summary>Animator tags during which the look eases back to straight ahead.</summary>
    public List<string> animatorTags = ["Attack", "LockMovement", "CustomAction", "IgnoreHeadtrack"];

    /// <summary>Extra pitch and yaw, in degrees.</summary>
    public Vector2 offsetSpine;
    public Vector2 offsetHead;

    /// <summary>Found on a humanoid; to be set for any other skeleton.</summary>
    public Transform? hips;
    public Transform? head;
    public List<Transform> spine = [];

    /// <summary>Raised before and after each turn. A shooter aims from these.</summary>
    public readonly Signal onPreUpdateSpineIK = [];
    public readonly Signal onPosUpdateSpineIK = [];

    private ZelkIControlAI? character;
    private Animator? animator;
    private vIAnimatorStateInfoController? animatorStateInfos;
    private bool updateIK;
    private float headHeight;

    // The smoothed pitch and yaw of the spine, and of the head.
    private float xAngle;
    private float yAngle;
    private float _xAngle;
    private float _yAngle;

    public virtual bool IgnoreHeadTrackFromAnimator()
    {
        foreach (string tag in animatorTags)
        {
            if (IsAnimatorTag(tag))
            {
                return true;
            }
        }
        return false;
    }

    public virtual bool IsAnimatorTag(string tag) =>
        animator.Exists() && animatorStateInfos.isValid() && animatorStateInfos!.animatorStateInfos.HasTag(tag);

    protected override void Start()
    {
        character = Get<ZelkIControlAI>();
        animator = Get<Animator>();
        animatorStateInfos = Get<vIAnimatorStateInfoController>();
        if (animator is { IsHumanoid: true })
        {
            FindBones(animator);
        }
        headHeight = head is null ? 0 : Vector3.Distance(Transform.Position, head.Position);
        ResetOffseLookHeight();
        currentLookPosition = GetLookPoint();
        _lastLocalLookPosition = _currentLocalLookPosition;
    }

    protected override void PhysicsStep() => updateIK = true;

    protected override void LateFrame()
    {
        bool isDown = character.OrNone() is { currentHealth: <= 0 } or { isDead: true } or { ragdolled: true };
        if (
            isDown
            || animator.OrNone() is not { Enabled: true } figure
            || (!updateIK && figure.Timing == AnimatorTiming.PhysicsStep)
        )
        {
            return;
        }
        updateIK = false;
        onPreUpdateSpineIK.Raise();
        if (!freezeLookPoint)
        {
            currentLookPoint = GetLookPoint();
        }
        LookAtIK(currentLookPoint, _currentHeadWeight, _currentbodyWeight);
        if (!IgnoreHeadTrackFromAnimator())
        {
            onPosUpdateSpineIK.Raise();
        }
    }

    /// <summary>The spine takes its share of the turn, spread evenly over its bones; the head takes the rest.</summary>
    protected virtual void LookAtIK(Vector3 direction, float headWeight, float spineWeight)
    {
        Vector3 wanted = (Rot.Look(direction).ToEuler() - Transform.Euler).NormalizeAngle();
        xAngle = Limit(Ease(xAngle, wanted.X), limitAngleX);
        yAngle = Limit(Ease(yAngle, wanted.Y), limitAngleY);
        foreach (Transform bone in spine)
        {
            Turn(
                bone,
                NormalizeAngle(xAngle + offsetSpine.X),
                NormalizeAngle(yAngle + offsetSpine.Y),
                spineWeight / spine.Count
            );
        }
        _xAngle = Ease(_xAngle, NormalizeAngle(offsetHead.X) + xAngle * (1 - spineWeight));
        _yAngle = Ease(_yAngle, NormalizeAngle(offsetHead.Y) + yAngle * (1 - spineWeight));
        if (head is not null)
        {
            Turn(head, _xAngle, _yAngle, headWeight);
        }
    }

    private void Turn(Transform bone, float pitch, float yaw, float weight) =>
        bone.Rotation =
            Rot.AngleAxis(pitch * weight, Transform.Right) * Rot.AngleAxis(yaw * weight, Transform.Up) * bone.Rotation;

    private void FindBones(Animator figure)
    {
        head = figure.GetBone(Bone.Head);
        hips ??= figure.GetBone(Bone.Hips);
        spine.Clear();
        AddToSpine(figure.GetBone(Bone.Spine));
        AddToSpine(figure.GetBone(Bone.Chest));
        AddToSpine(figure.GetBone(Bone.Neck)?.Parent);
    }

    private void AddToSpine(Transform? bone)
    {
        if (bone is not null && !spine.Contains(bone))
        {
            spine.Add(bone);
        }
    }
}

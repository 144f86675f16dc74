namespace Zelk.ZelkCharacterController.vActions;

/// <summary>
/// Lets the player climb tagged walls in any direction. While he does, his controller and input are switched off and
/// this component moves him, turns the camera and keeps the HUD up to date.
/// </summary>
public partial class ZelkFreeClimb : ZelkBehaviour
{
    /// <summary>The least push of the stick that counts.</summary>
    private const float LeastPush = 0.1f;

    public readonly vDragInfo dragInfo = new();
    public ZelkThirdPersonInput? TP_Input;

    /// <summary>The stick: x across the wall, z up it.</summary>
    public Vector3 input;
    protected Hit hit;

    private string enterGroundedState = "",
        enterAirState = "",
        jumpState = "",
        climbUpState = "";

    /// <summary>After the input driver, so that the press which lets go of the wall is not also a jump.</summary>
    public override int Order => 1;

    /// <summary>The hand target, drawn back into the player's own plane.</summary>
    public Vector3 handTargetPosition => Transform.ToWorldPoint(handTarget.LocalPosition.WithZ(0f));

    private ZelkThirdPersonController cc => TP_Input!.cc;
    private Animator animator => cc.animator;
    private float Radius => cc._capsuleCollider.Radius;
    private float Height => cc._capsuleCollider.Height;
    private Vector3 Forward => Transform.Forward;
    private Vector3 Right => Transform.Right;
    private Vector3 Up => Transform.Up;

    /// <summary>Where the probes start that must not begin inside a wall he is close to.</summary>
    private Vector3 Backoff => Forward * (-0.5f * bodyScale);

    protected override void Start()
    {
        TP_Input = Get<ZelkThirdPersonInput>();
        enterGroundedState = animatorStateHierarchy + ".EnterClimbGrounded";
        enterAirState = animatorStateHierarchy + ".EnterClimbAir";
        jumpState = animatorStateHierarchy + ".ClimbJump";
        climbUpState = animatorStateHierarchy + ".ClimbUpWall";
    }

    protected override void Frame()
    {
        if (CheckClimbCondictions())
        {
            (float across, float along) = (TP_Input!.horizontalInput.GetAxis(), TP_Input.verticallInput.GetAxis());
            input = new Vector3(Steadied(across), 0f, Steadied(along));
            ClimbHandle();
            ClimbJumpHandle();
            ClimbUpHandle();
        }
        else
        {
            input = Vector3.Zero;
            Animator? own = TP_Input.OrNone()?.cc.OrNone()?.animator.OrNone();
            own?.SetFloat(ZelkAnimatorParameters.InputHorizontal, 0f);
            own?.SetFloat(ZelkAnimatorParameters.InputVertical, 0f);
        }
    }

    protected override void LateFrame()
    {
        if (!dragInfo.inDrag || TP_Input!.tpCamera.OrNone() is not { } camera)
        {
            return;
        }

        TP_Input.CameraInput();
        camera.ChangeState(cameraState, true);
        cc.StaminaRecovery();
        TP_Input.UpdateHUD();
        if (climbStaminaCost == 0f || inClimbUp)
        {
            return;
        }

        if (cc.currentStamina <= 0f)
        {
            ExitClimb();
        }
        else
        {
            cc.ReduceStamina(climbStaminaCost, accumulative: true);
            cc.currentStaminaRecoveryDelay = staminaRecoveryDelay;
        }
    }

    /// <summary>One who is killed or floored on the wall lets go of it here, without an exit animation.</summary>
    protected virtual bool CheckClimbCondictions()
    {
        if (!TP_Input.Exists() || !cc.Exists())
        {
            return false;
        }

        bool able = cc.currentHealth > 0f && !cc.ragdolled;
        if (!able && dragInfo.inDrag)
        {
            Release();
        }

        return able;
    }

    public virtual bool IsValidPoint(Vector3 normal, string tag)
    {
        // A surface at one of the limits must not fail by a rounding error.
        float angle = MathF.Round(Vec.Angle(Vec.Up, normal), 2);
        return draggableTags.Contains(tag) && angle >= minSurfaceAngle && angle <= maxSurfaceAngle;
    }

    public virtual bool IsInLayerMask(int layer, LayerMask layermask) => layermask.Contains(layer);

    /// <summary>A long drag on a touch screen reads as more than 1, which would stretch his leap.</summary>
    private static float Steadied(float axis) => Maths.Clamp(axis, -1f, 1f);

    private bool IsPlaying(string state) => animator.CurrentState(0).IsName(state);

    private bool IsClimbable(in Hit found) => draggableTags.Contains(found.Object.Tag);

    /// <summary>Where his feet are when his hands are at a point.</summary>
    private Vector3 StanceAt(Vector3 hold) => hold - Transform.Rotation * handTarget.LocalPosition;

    /// <summary>Casts a line, into <see cref="hit"/>.</summary>
    private bool Probe(Vector3 from, Vector3 to, LayerMask mask, bool drawn)
    {
        bool found = Physics.Linecast(from, to, out hit, mask, triggers: false);
        new ZelkLine(from, to).Draw(found ? Colour.Green : Colour.Red, draw: debugRays && drawn);
        return found;
    }

    private bool FindsHold(Vector3 from, Vector3 to, bool drawn) =>
        Probe(from, to, draggableWall, drawn) && IsValidPoint(hit.Normal, hit.Object.Tag);
}

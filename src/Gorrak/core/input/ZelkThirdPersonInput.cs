namespace Zelk.ZelkCharacterController;

/// <summary>
/// Runs the player: reads the inputs each frame, steps the controller each physics step, and turns the camera late in
/// the frame. Add-ons attach themselves through its four events, and take control through its locks.
/// </summary>
public partial class ZelkThirdPersonInput : ZelkBehaviour, vIAnimatorMoveReceiver
{
    public delegate void OnUpdateEvent();

    public bool unlockCursorOnStart;
    public bool showCursorOnStart;
    public readonly Signal onEnableAnimatorMove = new();
    public readonly Signal onDisableDisableAnimatorMove = new();

    public ZelkThirdPersonController cc = null!;
    public ZelkHUDController? hud;

    /// <summary>A physics step has run since the last late frame.</summary>
    public bool updateIK;

    private bool _useAnimatorMove;

    /// <summary>Each frame that time passes in, before the input is read.</summary>
    public event OnUpdateEvent? onUpdate;

    /// <summary>Each physics step, before the motor.</summary>
    public event OnUpdateEvent? onFixedUpdate;

    /// <summary>Late in a frame that had a physics step, before the camera input.</summary>
    public event OnUpdateEvent? onLateUpdate;

    /// <summary>After the controller has applied root motion.</summary>
    public event OnUpdateEvent? onAnimatorMove;

    public InputDevice inputDevice => ZelkInput.instance.inputDevice;
    public Animator animator =>
        (cc.OrNone() ?? Get<ZelkThirdPersonController>())?.animator.OrNone() ?? Get<Animator>()!;
    public virtual vAnimatorMoveSender? animatorMoveSender { get; set; }

    public virtual bool UseAnimatorMove
    {
        get => _useAnimatorMove;
        set
        {
            if (value && !_useAnimatorMove)
            {
                animatorMoveSender = Object.Add<vAnimatorMoveSender>();
                onEnableAnimatorMove.Raise();
            }
            else if (!value && _useAnimatorMove)
            {
                animatorMoveSender.OrNone()?.Destroy();
                onDisableDisableAnimatorMove.Raise();
            }

            _useAnimatorMove = value;
        }
    }

    bool vIAnimatorMoveReceiver.enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    protected override void Start()
    {
        cc = Get<ZelkThirdPersonController>()!;
        cc?.Init();
        StartRoutine(CharacterInit());
        ShowCursor(showCursorOnStart);
        LockCursor(unlockCursorOnStart);
        EnableOnAnimatorMove();
    }

    protected override void PhysicsStep()
    {
        if (!cc.Exists())
        {
            return;
        }

        onFixedUpdate?.Invoke();
        Physics.SyncTransforms();
        cc.UpdateMotor();
        cc.ControlLocomotionType();
        ControlRotation();
        cc.UpdateAnimator();
        updateIK = true;
    }

    protected override void Frame()
    {
        if (!cc.Exists() || Clock.Scale == 0f)
        {
            return;
        }

        onUpdate?.Invoke();
        InputHandle();
        UpdateHUD();
    }

    protected override void LateFrame()
    {
        if (!cc.Exists() || !updateIK)
        {
            return;
        }

        onLateUpdate?.Invoke();
        CameraInput();
        UpdateCameraStates();
        updateIK = false;
    }

    public virtual void OnAnimatorMoveEvent()
    {
        if (cc.Exists())
        {
            cc.ControlAnimatorRootMotion();
            onAnimatorMove?.Invoke();
        }
    }

    public virtual void EnableOnAnimatorMove() => UseAnimatorMove = true;

    public virtual void DisableOnAnimatorMove() => UseAnimatorMove = false;

    public virtual void ShowCursor(bool value) => Cursor.Visible = value;

    /// <param name="unlocked">Mind the sense: true frees the cursor.</param>
    public virtual void LockCursor(bool unlocked) => Cursor.Locked = !unlocked;

    protected virtual IEnumerator<Wait> CharacterInit()
    {
        FindCamera();
        yield return Wait.EndOfFrame;
        FindHUD();
    }

    public virtual void FindHUD()
    {
        if (!hud.Exists())
        {
            hud = ZelkHUDController.instance;
            hud?.Init(cc);
        }
    }

    public virtual void UpdateHUD()
    {
        FindHUD();
        hud?.UpdateHUD(cc);
    }
}

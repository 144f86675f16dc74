namespace Zelk.vCamera;

/// <summary>
/// The player's camera. It orbits a pivot above its target, on the physics step, by the numbers of its current state,
/// and pulls in when something stands in the way.
/// </summary>
public partial class ZelkThirdPersonCamera : Component
{
    private static readonly PerRun<ZelkThirdPersonCamera?> _instance = new();

    public Transform? mainTarget;
    public Camera? targetCamera;
    public ZelkThirdPersonCameraListData? CameraStateList;

    // Rates, per second.
    public float smoothBetweenState = 6;
    public float smoothCameraRotation = 6;
    public float smoothSwitchSide = 2;

    public float scrollSpeed = 10;
    public float joystickSensitivity = 1;
    public LayerMask cullingLayer = LayerMask.Of(Layers.Default);
    public float clipPlaneMargin;
    public float checkHeightRadius;
    public bool showGizmos;
    public bool startUsingTargetRotation = true;

    /// <summary>Glide in from where the scene put the camera, in 1 / <see cref="startSmoothFactor"/> seconds.</summary>
    public bool startSmooth;
    public float startSmoothFactor = 1;
    public bool autoBehindTarget;
    public float behindTargetDelay = 2;
    public float behindTargetSmoothRotation = 1;
    public bool lockCamera;
    public Vector2 offsetMouse;
    public float offSetPlayerPivot;

    public Transform? currentTarget;
    public bool isInit;
    public bool isFreezed;

    /// <summary>An orbit step has stood the camera behind its target since the last <see cref="Init"/>.</summary>
    private bool placedSinceInit;

    private float transformWeight;
    private Vector3 startPosition;
    private Quaternion startRotation = Quaternion.Identity;
    private Vector3 lastLookAtPosition;
    private Vector3 lastLookAtForward;
    private Transform? _lookAtTarget;
    private Body? _selfRigidbody;

    public static ZelkThirdPersonCamera? instance =>
        _instance.Value = _instance.Value.OrNone() ?? SceneObject.FindComponent<ZelkThirdPersonCamera>();

    public bool LockCamera
    {
        get => lockCamera;
        set => lockCamera = value;
    }

    /// <summary>The pivot that the camera orbits.</summary>
    public Transform targetLookAt
    {
        get
        {
            if (!_lookAtTarget.Exists())
            {
                _lookAtTarget = new SceneObject("targetLookAt").Transform;
                _lookAtTarget.SetPose(mainTarget?.Position ?? Transform.Position, Transform.Rotation);
            }
            return _lookAtTarget;
        }
    }

    public Body selfRigidbody => _selfRigidbody ??= Object.Add(new Body { IsKinematic = true });

    private static float StepTime => Clock.FixedDelta;

    protected override void Start() => Init();

    public virtual void Init()
    {
        if (!mainTarget.Exists())
        {
            return;
        }
        firstUpdated = true;
        useSmooth = true;
        var facing = startUsingTargetRotation ? mainTarget : Transform;
        targetLookAt.SetPose(mainTarget.Position, facing.Rotation);
        (startPosition, startRotation) = (Transform.Position, Transform.Rotation);
        initialCameraRotation = smoothCameraRotation;
        targetCamera = targetCamera.OrNone() ?? Camera.Main;
        currentTarget = mainTarget;
        switchRight = currentSwitchRight = 1;
        (mouseXStart, mouseYStart) = YawAndPitch(Transform);
        if (startSmooth)
        {
            distance = Vector3.Distance(targetLookAt.Position, Transform.Position);
        }
        else
        {
            transformWeight = 1;
        }
        (mouseX, mouseY) = YawAndPitch(facing);

        ChangeState("Default", startSmooth);
        currentZoom = currentState.defaultDistance;
        currentHeight = currentState.height;
        currentTargetPos = mainTarget.Position + Vec.Up * offSetPlayerPivot + mainTarget.Up * (lerpState?.height ?? 0);
        targetLookAt.Position = currentTargetPos;
        isInit = true;

        // Left to grow from nothing, these would open every scene with the camera inside the player's body.
        distance = cullingDistance = currentZoom;
        firstUpdated = true;
        placedSinceInit = false;
    }

    /// <summary>
    /// A picture can be drawn before a physics step has placed the camera: a level that comes in while an ad holds the
    /// game still shows its first frame without one, and a level that moves him to its start may do so after the
    /// frame's step. Left to the next step, that picture would be taken from where the scene made the camera, inside
    /// the ground at the city's middle, or from behind the spot he has just left. A glide in from the scene's pose
    /// means to start there.
    /// </summary>
    protected override void LateFrame()
    {
        if (
            placedSinceInit
            || !isInit
            || startSmooth
            || isFreezed
            || !mainTarget.Exists()
            || lerpState is null
            || currentState.cameraMode == TPCameraMode.FixedPoint
        )
        {
            return;
        }
        CameraMovement(true);
        Transform.SetPose(placedPosition, placedRotation);

        // The step that follows still takes the pivot to him without smoothing, wherever he has got to by then.
        firstUpdated = true;
    }

    protected override void PhysicsStep()
    {
        if (!mainTarget.Exists() || lerpState is null || !isInit || isFreezed)
        {
            return;
        }
        if (currentState.cameraMode == TPCameraMode.FixedPoint)
        {
            CameraFixed();
        }
        else
        {
            CameraMovement();
        }
    }

    public virtual void SetMainTarget(Transform newTarget)
    {
        mainTarget = currentTarget = newTarget;
        if (!isInit)
        {
            Init();
        }
    }

    /// <summary>Orbits something else for a while; none goes back to the main target.</summary>
    public virtual void SetTarget(Transform? newTarget)
    {
        lockTargetWeight = 0;
        currentTarget = newTarget.OrNone() ?? mainTarget;
    }

    public virtual void ResetTarget()
    {
        if (currentTarget != mainTarget && mainTarget is not null)
        {
            SetMainTarget(mainTarget);
        }
    }

    public virtual Ray ScreenPointToRay(Vector2 point) => Require<Camera>().ScreenToRay(point);

    /// <summary>Leaves the camera where it is, remembering how the pivot stood to the target.</summary>
    public virtual void FreezeCamera()
    {
        if (isFreezed)
        {
            return;
        }
        isFreezed = true;
        if (mainTarget.Exists())
        {
            lastLookAtForward = mainTarget.ToLocalDirection(targetLookAt.Forward);
            lastLookAtPosition = mainTarget.ToLocalPoint(targetLookAt.Position);
            current_cPos = mainTarget.ToLocalPoint(current_cPos);
            desired_cPos = mainTarget.ToLocalPoint(desired_cPos);
        }
    }

    /// <summary>Picks the target up again wherever it now is, without flying there.</summary>
    public virtual void UnFreezeCamera()
    {
        if (!isFreezed || !mainTarget.Exists())
        {
            return;
        }
        targetLookAt.Forward = mainTarget.ToWorldDirection(lastLookAtForward);
        targetLookAt.Position = mainTarget.ToWorldPoint(lastLookAtPosition);
        current_cPos = mainTarget.ToWorldPoint(current_cPos);
        desired_cPos = mainTarget.ToWorldPoint(desired_cPos);
        isFreezed = false;
    }

    private static (float Yaw, float Pitch) YawAndPitch(Transform of)
    {
        var angles = of.Euler.NormalizeAngle();
        return (angles.Y, angles.X);
    }
}

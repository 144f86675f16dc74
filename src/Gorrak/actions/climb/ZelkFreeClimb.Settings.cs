namespace Zelk.ZelkCharacterController.vActions;

// The defaults suit a figure of human size.
public partial class ZelkFreeClimb
{
    /// <summary>Stretches the probes whose lengths are not settings of their own, for a larger figure.</summary>
    public float bodyScale = 1f;

    /// <summary>Otherwise the stick moves him, at <see cref="climbSpeed"/> metres a second.</summary>
    public bool moveUsingRootMotion = true;
    public float climbSpeed = 1f;

    /// <summary>Pushing up takes him over an edge, instead of <see cref="climbEdgeInput"/>.</summary>
    public bool autoClimbEdge = true;
    public GenericInput climbEdgeInput = new("E", "A", "A");
    public GenericInput enterExitInput = new("Space", "X", "X");
    public GenericInput climbJumpInput = new("Space", "X", "X");
    public string cameraState = "Default";

    /// <summary>Each second on the wall, and each leap.</summary>
    public float climbStaminaCost,
        jumpClimbStaminaCost;
    public float staminaRecoveryDelay = 1.5f;

    /// <summary>Degrees between a climbable surface's normal and straight up.</summary>
    public float minSurfaceAngle = 30f,
        maxSurfaceAngle = 160f;

    /// <summary>A child of the player, where his hands meet the wall.</summary>
    public Transform handTarget = null!;
    public List<string> draggableTags = ["FreeClimb"];
    public LayerMask draggableWall,
        obstacle;

    /// <summary>He turns to a wall that he has caught in the air in one over this many seconds.</summary>
    public float climbEnterSpeed = 5f;
    public float climbEnterMaxDistance = 1f;

    /// <summary>How far he feels for more wall: sideways, up and down.</summary>
    public float lastPointDistanceH = 0.4f,
        lastPointDistanceVUp = 0.2f,
        lastPointDistanceVDown = 1.25f;

    /// <summary>The heights of the probes: the hands' from the hand target, the feet's from one radius above them.</summary>
    public float offsetHandTarget = -0.2f,
        offsetBase = 0.35f;

    /// <summary>The floor and the free space that a ledge must have.</summary>
    public float climbUpMinThickness = 0.3f,
        climbUpMinSpace = 0.5f;

    /// <summary>In capsule heights: a lower wall is jumped at, not stepped onto.</summary>
    public float climbUpHeight = 2f;
    public float climbJumpDistance = 2f,
        climbJumpDepth = 2f;

    /// <summary>From the wall to each wrist, in the player's space.</summary>
    public Vector3 offsetHandPositionL,
        offsetHandPositionR;

    /// <summary>The group that holds the climbing states. Read once, at the start.</summary>
    public string animatorStateHierarchy = "Base Layer.Actions.FreeClimb";

    /// <summary>The first draws probes at all; the others choose which.</summary>
    public bool debugRays,
        debugClimbMovement = true,
        debugClimbUp,
        debugClimbJump,
        debugBaseRotation,
        debugHandIK;

    public readonly Signal onEnterClimb = new();
    public readonly Signal onExitClimb = new();
}

/*
 * Sets out what graph nodes and optional parts may ask of an AI character and order it to do, so
 * that they need not know the controller class. Most orders only store a wish: vControlAI keeps
 * the destination, pace or facing and acts on it in its own movement step, so an order has no
 * visible result at the moment of the call. Answers about the target likewise come from the last
 * sight check or search rather than from a fresh one.
 */
using Zelk.vEventSystems;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>An AI character as its graph and its optional parts see it: senses to ask and legs to command.</summary>
public interface ZelkIControlAI : ZelkIHealthController
{
    /// <summary>Passed to a setter, keeps the current value.</summary>
    const float Unchanged = -1;

    Animator animator { get; }
    vAnimatorStateInfos animatorStateInfos { get; }
    Collider selfCollider { get; }
    bool ragdolled { get; }
    vAIReceivedDamegeInfo receivedDamage { get; }

    // Parts.
    void CreatePrimaryComponents();
    void CreateSecondaryComponents();
    bool HasComponent<T>()
        where T : class, ZelkIAIComponent;
    T? GetAIComponent<T>()
        where T : class, ZelkIAIComponent;

    // Movement.
    Vector3 targetDestination { get; }
    Vector3 desiredVelocity { get; }
    float remainingDistance { get; }
    /// <summary>
    /// Reading and writing differ: the getter adds the pace's share, so by default 0.2 reads as 0.3
    /// while running. Writing back a value just read adds that share again.
    /// </summary>
    float stopingDistance { get; set; }
    bool isInDestination { get; }
    bool isMoving { get; }
    bool isStrafing { get; }
    bool isRolling { get; }
    bool isCrouching { get; set; }
    vAIMovementSpeed movementSpeed { get; }
    vAIUpdateQuality UpdatePathQuality { get; set; }
    void MoveTo(Vector3 destination, vAIMovementSpeed speed = vAIMovementSpeed.Walking);
    void StrafeMoveTo(Vector3 destination, Vector3 forwardDirection, vAIMovementSpeed speed = vAIMovementSpeed.Walking);
    /// <summary>
    /// Leaves the facing as it is. The overload with a direction holds it for two seconds, so
    /// repeat that order to keep facing one way.
    /// </summary>
    void StrafeMoveTo(Vector3 destination, vAIMovementSpeed speed = vAIMovementSpeed.Walking);
    void RotateTo(Vector3 direction);
    void RollTo(Vector3 direction);
    void Stop();
    /// <summary>
    /// For this many seconds the path is checked on each movement step instead of once a period.
    /// </summary>
    void ForceUpdatePath(float timeInUpdate = 1);

    // Patrol.
    Vector3 selfStartPosition { get; set; }
    bool selfStartingPoint { get; }
    bool customStartPoint { get; }
    Vector3 customStartPosition { get; }
    vWaypointArea? waypointArea { get; set; }
    vWaypoint? targetWaypoint { get; }
    List<vWaypoint> visitedWaypoints { get; set; }
    float changeWaypointDistance { get; }
    void NextWayPoint();

    // Sight.
    vAISightMethod SightMethod { get; set; }
    vAIUpdateQuality FindTargetUpdateQuality { get; set; }
    vAIUpdateQuality CanseeTargetUpdateQuality { get; set; }
    float minDistanceToDetect { get; set; }
    float maxDistanceToDetect { get; set; }
    float fieldOfView { get; set; }
    void SetDetectionLayer(LayerMask mask);
    void SetDetectionTags(vTagMask tags);
    void SetObstaclesLayer(LayerMask mask);
    /// <summary>
    /// Name just the settings to change: SetLineOfSight(fov: 120) leaves the distances alone. Zero
    /// is stored as a value.
    /// </summary>
    void SetLineOfSight(
        float fov = Unchanged,
        float minDistToDetect = Unchanged,
        float maxDistToDetect = Unchanged,
        float lostTargetDistance = Unchanged
    );

    // The target.
    vAITarget currentTarget { get; }
    Vector3 lastTargetPosition { get; }
    bool targetInLineOfSight { get; }
    float targetDistance { get; }
    void SetCurrentTarget(Transform target);
    void SetCurrentTarget(Transform target, bool overrideCanseeTarget);
    void RemoveCurrentTarget();
    /// <summary>
    /// vControlAI hands out its working array, which the next search overwrites, so copy what must
    /// last. Places may be null.
    /// </summary>
    Collider?[] GetTargetsInRange();
    /// <summary>
    /// May do nothing: the search period must have passed, and a held target blocks it unless
    /// findOtherTarget is set.
    /// </summary>
    void FindTarget();
    void FindTarget(bool checkForObstacles);
    void FindSpecificTarget(vTagMask detectTags, LayerMask detectLayer, bool checkForObstacles = true);
    bool TryGetTarget(out vAITarget? target);
    bool TryGetTarget(string tag, out vAITarget? target);
    bool TryGetTarget(vTagMask detectTags, out vAITarget? target);

    // The head.
    void LookAround();
    void LookTo(Vector3 point, float stayLookTime = 1, float offsetLookHeight = ZelkAIHeadtrack.DefaultHeight);
    void LookToTarget(Transform target, float stayLookTime = 1, float offsetLookHeight = ZelkAIHeadtrack.DefaultHeight);

    // Triggers.
    bool IsInTriggerWithTag(string tag);
    bool IsInTriggerWithName(string name);
    bool IsInTriggerWithTag(string tag, out Collider? result);
    bool IsInTriggerWithName(string name, out Collider? result);

    // For the example action and decision.
    SceneObject? customTarget { get; }
    bool _moveToTarget { get; }
    void MoveToTargetExample(vAIMovementSpeed speed = vAIMovementSpeed.Walking);
}

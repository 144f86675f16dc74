namespace Zelk.ZelkCharacterController.AI;

/// <summary>Makes an AI character the companion of a friend: it knows how far away the friend is, and follows when asked.</summary>
public class ZelkAICompanion : ZelkBehaviour, ZelkIAIComponent
{
    /// <summary>Seconds that a glance at the friend lasts; it is renewed while standing by.</summary>
    private const float GlanceTime = 0.1f;

    /// <summary>Found by its tag when left empty.</summary>
    public ZelkHealthController? friend;
    public string friendTag = "Player";

    /// <summary>Metres beyond which the friend is far, and within which the companion stands by.</summary>
    public float maxFriendDistance;
    public float minFriendDistance;

    /// <summary>The friend has called the companion to heel.</summary>
    public bool forceFollow;
    public vControlAI? controlAI;
    public ZelkAICompanionControl? controller;
    public vAIMovementSpeed speed;

    public Type ComponentType => typeof(ZelkAICompanion);
    public float friendDistance =>
        friend.Exists() ? Vector3.Distance(friend.Transform.Position, Transform.Position) : 0;
    public bool friendIsFar => friendDistance > maxFriendDistance;
    public bool friendIsDead => friend.Exists() && friend.isDead;

    public void FindFriend()
    {
        if (
            Array.Find(SceneObject.FindComponents<ZelkHealthController>(), candidate => candidate.Tag == friendTag)
            is not { } found
        )
        {
            return;
        }
        friend = found;
        controller = found.Get<ZelkAICompanionControl>();
        if (controller is not null && !controller.aICompanions.Contains(this))
        {
            controller.aICompanions.Add(this);
        }
    }

    public void RemoveCompanion(SceneObject dead) => controller?.aICompanions.Remove(this);

    /// <summary>Hurries while far behind, walks the last stretch, then stops and looks at the friend.</summary>
    public void GoToFriend(vAIMovementSpeed speed = vAIMovementSpeed.Running)
    {
        if (!friend.Exists() || !controlAI.Exists())
        {
            return;
        }
        this.speed = speed;
        if (friendDistance > minFriendDistance)
        {
            controlAI.MoveTo(
                friend.Transform.Position,
                friendDistance > 2 * minFriendDistance ? speed : vAIMovementSpeed.Walking
            );
        }
        else
        {
            controlAI.LookToTarget(friend.Transform, GlanceTime);
            controlAI.Stop();
        }
    }

    protected override void Start()
    {
        controlAI = Get<vControlAI>();
        controlAI?.onDead.Add(RemoveCompanion);
        if (!friend.Exists())
        {
            FindFriend();
        }
    }
}

using Zelk.vEventSystems;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>What an AI character knows about its target. A destroyed target reads as none.</summary>
public class vAITarget
{
    /// <summary>A fixed target is only marked as lost, never dropped, until the graph clears it.</summary>
    public bool isFixedTarget = true;
    public bool isLost;

    public ZelkIHealthController? healthController;
    public vIControlAICombat? combateController;
    public ZelkIMeleeFighter? meleeFighter;
    public ZelkICharacter? character;

    private Transform? _transform;
    private Collider? _collider;
    private bool _hadHealthController;

    public Transform? transform
    {
        get => _transform.OrNone();
        init => _transform = value;
    }

    public Collider? collider => _collider.OrNone();
    public bool hasCollider => collider is not null;
    public bool hasHealthController => Health is not null;
    public bool isFighter => meleeFighter.Exists() || combateController.Exists();
    public bool isCharacter => character.Exists();
    public float currentHealth => Health?.currentHealth ?? 0;

    /// <summary>A target without health is dead once it is switched off or has no working collider.</summary>
    public bool isDead =>
        Health?.isDead ?? (transform is not { Object.ActiveInHierarchy: true } || collider is not { Enabled: true });

    public bool isArmed => meleeFighter.OrNone()?.isArmed ?? combateController.OrNone()?.isArmed ?? false;
    public bool isBlocking => meleeFighter.OrNone()?.isBlocking ?? combateController.OrNone()?.isBlocking ?? false;
    public bool isAttacking => meleeFighter.OrNone()?.isAttacking ?? combateController.OrNone()?.isAttacking ?? false;

    /// <summary>A corpse stripped of its health controller stops being a target as soon as this is noticed.</summary>
    private ZelkIHealthController? Health
    {
        get
        {
            if (_hadHealthController && !healthController.Exists())
            {
                _transform = null;
            }
            return healthController.OrNone();
        }
    }

    public static implicit operator Transform?(vAITarget? target) => target?.transform;

    public void InitTarget(Transform? target)
    {
        if (target.Exists())
        {
            Describe(target);
            _hadHealthController = healthController is not null;
        }
    }

    public void ClearTarget() => Describe(null);

    private void Describe(Transform? target)
    {
        _transform = target;
        _collider = target?.Get<Collider>();
        healthController = target?.Get<ZelkIHealthController>();
        meleeFighter = target?.Get<ZelkIMeleeFighter>();
        character = target?.Get<ZelkICharacter>();
        combateController = target?.Get<vIControlAICombat>();
    }
}

namespace Zelk.vMelee;

/// <summary>A trigger on a fist or blade that reports what it touches to its attack object.</summary>
public class ZelkHitBox : ZelkBehaviour
{
    public int damagePercentage = 100;
    public vHitBoxType triggerType = vHitBoxType.Damage | vHitBoxType.Recoil;

    public ZelkMeleeAttackObject? attackObject;
    private bool canHit;
    private Collider? _trigger;

    public Collider trigger => _trigger ??= Get<Collider>() ?? Object.Add<BoxCollider>();

    protected override void Start()
    {
        trigger.IsTrigger = true;
        trigger.Enabled = false;
        Object.Layer = Layers.IgnoreRaycast;
        canHit = triggerType != 0;
    }

    protected override void TriggerEnter(Collider other)
    {
        if (canHit)
        {
            attackObject.OrNone()?.OnHit(this, other);
        }
    }
}

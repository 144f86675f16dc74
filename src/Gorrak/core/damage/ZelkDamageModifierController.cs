/*
 * Lets armour weaken a hit before it reaches health. Init looks up the health controller and
 * subscribes ApplyModifiers to its onStartReceiveDamage, which is raised before health is lowered,
 * so changes made to the hit in place count. Enabling and disabling add and remove that
 * subscription, and a breaking modifier leads to CheckBrokedModifiers.
 */
namespace Zelk;

/// <summary>Puts a list of modifiers in front of a health controller for as long as it is enabled.</summary>
public class ZelkDamageModifierController : ZelkBehaviour
{
    public enum GetHealthControllerMethod
    {
        GetComponent,
        GetComponentInParent,
        GetComponentInChildren,
    }

    public GetHealthControllerMethod getHealthMethod;
    public List<ZelkDamageModifier> modifiers = [];
    public readonly Signal onAllModifiersIsBroken = new();

    /// <summary>
    /// Stays false when Init finds no health controller, and enabling then subscribes nothing.
    /// </summary>
    protected bool isInit;
    protected ZelkIHealthController? healthController;

    protected override void Wake() => Init();

    protected override void WhenEnabled()
    {
        if (isInit)
        {
            AddDamageEvent();
        }
    }

    protected override void WhenDisabled() => RemoveDamageEvent();

    protected void Init()
    {
        GetHealthController();
        if (healthController != null)
        {
            // Armour that starts disabled protects nobody until it is enabled.
            if (Enabled)
            {
                AddDamageEvent();
            }
            InitModifiers();
            isInit = true;
        }
    }

    protected virtual void GetHealthController() =>
        healthController = getHealthMethod switch
        {
            GetHealthControllerMethod.GetComponentInParent => GetInParent<ZelkIHealthController>(),
            GetHealthControllerMethod.GetComponentInChildren => GetInChildren<ZelkIHealthController>(),
            _ => Get<ZelkIHealthController>(),
        };

    protected virtual void InitModifiers()
    {
        foreach (var modifier in modifiers)
        {
            modifier.ResetModifier();
            modifier.onBroken.Add(_ => CheckBrokedModifiers());
        }
    }

    protected virtual void AddDamageEvent()
    {
        // Wake and WhenEnabled can both get here; removing first keeps a hit from being reduced
        // twice.
        RemoveDamageEvent();
        healthController?.onStartReceiveDamage.Add(ApplyModifiers);
    }

    protected virtual void RemoveDamageEvent() => healthController?.onStartReceiveDamage.Remove(ApplyModifiers);

    public virtual void ApplyModifiers(ZelkDamage damage)
    {
        // List order matters: a hit of 100 through 50 percent and then 10 points leaves 40, the
        // other way round 45.
        foreach (var modifier in modifiers)
        {
            modifier.ApplyModifier(damage);
        }
    }

    public void ResetAllModifiers() => modifiers.ForEach(static modifier => modifier.ResetModifier());

    public virtual void CheckBrokedModifiers()
    {
        // A modifier that isn't destructible never counts as broken, so one in the list keeps the
        // signal silent.
        if (modifiers.TrueForAll(static modifier => modifier.isBroken))
        {
            onAllModifiersIsBroken.Raise();
        }
    }
}

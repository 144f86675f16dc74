namespace Zelk.ZelkCharacterController.AI;

/// <summary>Sits on the friend: calls its companions to heel on a key, and sets them on whoever hurts it.</summary>
public class ZelkAICompanionControl : ZelkBehaviour
{
    public List<ZelkAICompanion> aICompanions = [];
    public Key followInput = Key.F;

    /// <summary>To be bound to the friend's damage event.</summary>
    public void ReceiveDamage(ZelkDamage damage)
    {
        if (damage.sender.OrNone() is not { } attacker)
        {
            return;
        }
        foreach (ZelkAICompanion companion in aICompanions)
        {
            if (companion.controlAI.OrNone() is { currentTarget.transform: null } idle)
            {
                idle.SetCurrentTarget(attacker, overrideCanseeTarget: true);
            }
        }
    }

    /// <summary>Calls every companion to heel, or lets it go again. The key does this; so may a button.</summary>
    public void ToggleFollow()
    {
        foreach (ZelkAICompanion companion in aICompanions)
        {
            companion.forceFollow = !companion.forceFollow;
        }
    }

    protected override void Frame()
    {
        if (Input.WasPressed(followInput))
        {
            ToggleFollow();
        }
    }
}

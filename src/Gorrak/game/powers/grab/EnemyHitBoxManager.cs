/*
 * Keeps two lists of people within the hero's reach, street characters and armed enemies, which
 * the blows and the grab both work from. Entering colliders add to the lists and are reported to
 * the contact tracker, which calls back to take a visitor off again. Blows and grabs first have
 * the tracker drop the absent, so they act on those still there. The grab button is refreshed
 * after changes to the lists or to what he holds.
 */
using Zelk;
using Zelk.AI;

/// <summary>The hero's close-combat zone: it knows who is within his reach, for his blows and for his grab.</summary>
public partial class EnemyHitBoxManager : SimpleSingleton<EnemyHitBoxManager>
{
    private const float BlowStrength = 100;
    private const int BlowDamage = 100;
    private const float FallenSeconds = 2;

    /// <summary>The street characters in reach.</summary>
    public readonly List<AICharacterController> characterController = [];

    /// <summary>The armed enemies in reach.</summary>
    public readonly List<ZelkHealthController> healthController = [];

    /// <summary>Raised with everyone whom a blow strikes.</summary>
    public readonly Signal<Transform> onStrike = new();

    /// <summary>
    /// One tracker serves both kinds of visitor, hence the common base type; Leave tells them
    /// apart.
    /// </summary>
    private readonly TriggerContacts<Component> contacts;

    public EnemyHitBoxManager() => contacts = new(Leave);

    public bool HasAnyoneInReach => characterController.Count + healthController.Count > 0;

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "NPC" && other.Get<AICharacterController>() is { } person)
        {
            contacts.Enter(other, person);
            characterController.Add(person);
            person.inZone = true;
        }
        else if (other.Tag == "ShooterAI" && other.Get<ZelkHealthController>() is { } enemy)
        {
            contacts.Enter(other, enemy);
            healthController.Add(enemy);
        }
        else
        {
            return;
        }
        // He would throw at his own feet.
        other.Get<AimObject>()?.isPicked = true;
        ShowGrabButton();
    }

    protected override void TriggerStay(Collider other) => contacts.Stay(other);

    protected override void TriggerExit(Collider other) => contacts.Exit(other);

    protected override void PhysicsStep() => contacts.Step();

    /// <summary>
    /// Takes the person off the list only; a later Leave for the same person finds nothing to
    /// remove, which does no harm.
    /// </summary>
    public void RemoveCompFromList(AICharacterController person)
    {
        characterController.Remove(person);
        ShowGrabButton();
    }

    /// <summary>A punch or kick lands on everyone in reach. Armed enemies are pushed towards the zone's origin.</summary>
    public void AddForceToAi()
    {
        contacts.DropAbsent();
        // Both loops walk a copy, because removing from a list while enumerating it throws.
        foreach (var person in characterController.ToArray())
        {
            onStrike.Raise(person.Transform);
            person.GetHit();
        }
        foreach (var enemy in healthController.ToArray())
        {
            onStrike.Raise(enemy.Transform);
            if (enemy.Get<Body>() is { } body)
            {
                Log.Info("Add Force");
                // Multiplying by mass cancels it out of the impulse: an enemy half a metre from
                // the origin gains 50 metres a second, whatever he weighs.
                body.AddForce((Transform.Position - body.Position) * body.Mass * BlowStrength, ForceKind.Impulse);
            }
            // His object lingers for FallenSeconds, and on the list he would still count for
            // blows, grabs and the button.
            healthController.Remove(enemy);
            enemy.Object.Destroy(FallenSeconds);
            enemy.TakeDamage(new ZelkDamage(BlowDamage, ignoreReaction: true));
        }
        ShowGrabButton();
    }

    private void Leave(Component visitor)
    {
        if (visitor is AICharacterController person)
        {
            person.inZone = false;
            characterController.Remove(person);
        }
        else
        {
            healthController.Remove((ZelkHealthController)visitor);
        }
        // The visitor may have left by being destroyed, so it is checked before its component is
        // fetched.
        visitor.OrNone()?.Get<AimObject>()?.isPicked = false;
        ShowGrabButton();
    }

    private void ShowGrabButton() => UiManager.Existing?.SetPickUpNPC(HasAnyoneInReach && !npcInHand);
}

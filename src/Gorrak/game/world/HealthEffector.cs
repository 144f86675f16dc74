/*
 * Keeps a list of the "Enemy" characters in the volume and passes hits on to them through
 * AiUnderAttack. TriggerEnter adds a character and sets its inZone; Leave, the callback given to
 * contacts, undoes both. The other trigger events and the physics step only feed contacts.
 */
using Zelk.AI;

/// <summary>A trigger volume through which the content hurts the street characters inside it.</summary>
public class HealthEffector : Component
{
    private const int StrongestHit = 4;

    public readonly List<AICharacterController> characterController = [];

    private readonly TriggerContacts<AICharacterController> contacts;

    /// <summary>
    /// Built here because a field initializer cannot refer to the instance method Leave.
    /// </summary>
    public HealthEffector() => contacts = new(Leave);

    public void HealthMinus(AICharacterController character, int strength)
    {
        contacts.DropAbsent();
        // A character outside the volume takes no hit, whatever the caller asks.
        if (characterController.Contains(character))
        {
            character.AiUnderAttack(strength);
        }
    }

    public void HealMinusAll()
    {
        // Comes before the loop, as a List must not change while foreach walks it.
        contacts.DropAbsent();
        foreach (var character in characterController)
        {
            character.AiUnderAttack(StrongestHit);
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "Enemy" && other.Get<AICharacterController>() is { } character)
        {
            contacts.Enter(other, character);
            characterController.Add(character);
            character.inZone = true;
        }
    }

    protected override void TriggerStay(Collider other) => contacts.Stay(other);

    protected override void TriggerExit(Collider other) => contacts.Exit(other);

    protected override void PhysicsStep() => contacts.Step();

    private void Leave(AICharacterController character)
    {
        character.inZone = false;
        characterController.Remove(character);
    }
}

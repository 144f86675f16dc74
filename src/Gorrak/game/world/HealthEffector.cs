using Zelk.AI;

/// <summary>A trigger volume through which the content hurts the street characters inside it.</summary>
public class HealthEffector : Component
{
    private const int StrongestHit = 4;

    public readonly List<AICharacterController> characterController = [];

    public void HealthMinus(AICharacterController character, int strength)
    {
        DropVanished();
        if (characterController.Contains(character))
        {
            character.AiUnderAttack(strength);
        }
    }

    public void HealMinusAll()
    {
        DropVanished();
        foreach (var character in characterController)
        {
            character.AiUnderAttack(StrongestHit);
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "Enemy" && other.Get<AICharacterController>() is { } character)
        {
            character.inZone = true;
            if (!characterController.Contains(character))
            {
                characterController.Add(character);
            }
        }
    }

    protected override void TriggerExit(Collider other)
    {
        if (other.Tag == "Enemy" && other.Get<AICharacterController>() is { } character)
        {
            character.inZone = false;
            characterController.Remove(character);
        }
    }

    // Whoever is switched off inside the volume never reports leaving it, and may be back elsewhere in the same frame
    // with only the cleared flag to show for it.
    private void DropVanished() =>
        characterController.RemoveAll(static character =>
            !character.Exists() || !character.Object.ActiveInHierarchy || !character.inZone
        );
}

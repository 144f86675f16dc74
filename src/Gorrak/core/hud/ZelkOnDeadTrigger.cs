namespace Zelk.ZelkCharacterController;

/// <summary>Turns the death of the character on its object into an event without arguments.</summary>
public class ZelkOnDeadTrigger : Component
{
    public Signal OnDead = [];

    protected override void Start() => Get<ZelkCharacter>()?.onDead.Add(_ => OnDead.Raise());
}

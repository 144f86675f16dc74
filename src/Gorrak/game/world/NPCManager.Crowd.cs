using Zelk.AI;

// Brings the fallen and the left-behind back to the waypoints around the hero.
public partial class NPCManager
{
    private const float StrayDistance = 80;
    private const float SettleSeconds = 3;

    public AICharacterController[] aINPC = [];

    protected override void LateFrame()
    {
        DropVanishedWaypoints();
        foreach (var person in aINPC)
        {
            if (characterController.Count == 0)
            {
                person.Object.SetActive(false);
            }
            else if (!person.Object.ActiveSelf)
            {
                person.Object.SetActive(true);
                SendWalking(person);
            }
            else if (
                person.positionCounter > SettleSeconds
                && Vector3.Distance(person.Transform.Position, Transform.Position) > StrayDistance
            )
            {
                SendWalking(person);
                person.positionCounter = 0;
            }
        }
    }

    private void SendWalking(AICharacterController person)
    {
        person.Transform.Position = AssignNewDestination();
        person.DestinationPlayer(AssignNewDestination());
        person.State = AICharacterController.BehaviorState.Walking;
        person.ChangeState();
    }
}

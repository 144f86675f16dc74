using Zelk.AI;

// Brings the fallen and the left-behind back to the waypoints around the hero.
public partial class NPCManager
{
    private const float StrayDistance = 80;
    private const float SettleSeconds = 3;
    private const int ArrivalTries = 8;
    private const float PersonHeight = 1.8f;

    /// <summary>Seconds at the scene's start in which the streets fill up, those in view too.</summary>
    private const float OpeningSeconds = 0.5f;

    public AICharacterController[] aINPC = [];

    private float age;

    protected override void LateFrame()
    {
        age += Clock.Delta;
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

    private static bool IsInPlainView(Vector3 feet) =>
        Camera.Main is { } view
        && view.Sees(new Bounds(feet + Vec.Up * PersonHeight / 2, new Vector3(PersonHeight)))
        && !Physics.Linecast(
            view.Transform.Position,
            feet + Vec.Up * PersonHeight,
            out _,
            LayerMask.Of(Layers.Default),
            triggers: false
        );

    /// <summary>A random waypoint, drawn again a few times if the player would see someone pop up on it.</summary>
    private Vector3 ArrivalPoint()
    {
        var point = AssignNewDestination();
        for (int tries = 1; tries < ArrivalTries && age > OpeningSeconds && IsInPlainView(point); tries++)
        {
            point = AssignNewDestination();
        }
        return point;
    }

    private void SendWalking(AICharacterController person)
    {
        person.Transform.Position = ArrivalPoint();
        person.DestinationPlayer(AssignNewDestination());
        person.State = AICharacterController.BehaviorState.Walking;
        person.ChangeState();
    }
}

using Gorrak.Content;
using Zelk.AI;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Game;

/// <summary>Gorrak in an empty street, facing north, with whatever the test puts around him.</summary>
public abstract class PowerScenario : StreetScenario
{
    protected PowerScenario()
    {
        CloseRoads();
        Play(1);
    }

    protected static PickThrowVahicles Loads => PickThrowVahicles.Instance;
    protected static EnemyHitBoxManager Zone => EnemyHitBoxManager.Instance;
    protected static ZelkThirdPersonController Motor => Giant.Require<ZelkThirdPersonController>();

    /// <summary>The points and the heat.</summary>
    protected static (int Points, int Heat) Score => (Activity.Instance.numberOfKills, Heat.heatLevel);

    /// <summary>A vehicle at a standstill, so many metres to his right and ahead.</summary>
    protected static VehicleComponent Park(float right, float ahead, VahicleTypes kind = VahicleTypes.Car)
    {
        var vehicle = Send(kind, -60);
        Traffic.indexToIgnore[vehicle.TrafficIndex] = 1;
        vehicle.Transform.Position = Giant.Position.Flat() + new Vector3(right, 0, ahead);
        vehicle.Body.Velocity = Vector3.Zero;
        // A kind that has not yet come along the roads in this level is still put away.
        vehicle.Object.SetActive(true);
        return vehicle;
    }

    /// <summary>Somebody who stays where they are put.</summary>
    protected static AICharacterController Stand(float right, float ahead)
    {
        var person = Scenes
            .Active.Roots.SelectMany(root => root.GetAllInChildren<AICharacterController>(true))
            .First(person => !person.Object.ActiveSelf);
        person.Transform.Position = Giant.Position.Flat() + new Vector3(right, 0, ahead);
        person.Object.SetActive(true);
        person.Enabled = false;
        person.Require<NavigationAgent>().Enabled = false;
        return person;
    }
}

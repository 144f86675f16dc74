using Zelk.AI;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// A lock-on that also knows the city's vehicles and people, which have no health controller. It lets go of whatever
/// gets away, is recycled or ends up in Gorrak's hands.
/// </summary>
public sealed class StreetLockOn : ZelkLockOn
{
    /// <summary>A held target may go this many times the search range away.</summary>
    private const float Leash = 1.4f;

    public override bool isCharacterAlive(Transform other)
    {
        if (!other.Object.ActiveInHierarchy || Vector3.Distance(other.Position, Transform.Position) > range * Leash)
        {
            return false;
        }

        if (other.TryGet<VehicleComponent>(out var vehicle))
        {
            return vehicle is { IsGrabbed: false, expCar: not { IsWrecked: true } };
        }

        return other.TryGet<AICharacterController>(out var person)
            ? person is { isDead: false, rbForcePoint.IsKinematic: true }
            : base.isCharacterAlive(other);
    }
}

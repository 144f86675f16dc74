namespace Gorrak.Content;

/// <summary>Moves a man to the nearest open ground as he arrives: a vehicle beside a wall would let him out inside it.</summary>
internal sealed class StepOntoStreet : Component
{
    protected override void Wake()
    {
        var door = Transform.Position;
        if (Navigation.TryFindNearest(door.Flat(), CityPlan.KerbReach, out var open))
        {
            Transform.Position = open.WithY(door.Y);
        }
    }
}

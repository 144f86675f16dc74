using Gorrak.Content;

namespace Gorrak.Headless;

// Takes him to the places that chance alone would hardly ever find.
public sealed partial class Soak
{
    // Metres.
    private const float LongestErrand = 120;
    private const float RunUp = 5;

    /// <summary>Ladders and walls carry whoever climbs them.</summary>
    private bool IsClimbing => hero!.Transform.Parent is not null || !hero.Enabled;

    /// <summary>Runs to a door, a trap or some other volume that waits for him, and tries to use it.</summary>
    private void VisitSomething(ScriptedPlayer runner)
    {
        var volume = PickNearby(collider =>
            collider is { IsTrigger: true, Body: null, Object.Layer: not (Layers.Waypoint or Layers.CoverPoint) }
        );
        if (volume is not null && RunTo(runner, volume.Bounds.Center))
        {
            Press(Key.E);
            HoldFor(Key.W, dice.Range(0f, 3f));
        }
    }

    /// <summary>Goes part of the way up a ladder or a wall, and then presses anything at all.</summary>
    private void ClimbSomething(ScriptedPlayer runner)
    {
        if (PickNearby(collider => collider.Tag is "LadderTrigger" or Trellis.Tag) is not { } way)
        {
            return;
        }
        Vector3 foot = way.Bounds.Center.Flat();
        Vector3 across = way.Transform.Forward * RunUp;
        if (!RunTo(runner, Navigation.TryFindNearest(foot - across, 1, out var front) ? front : foot + across))
        {
            return;
        }
        for (float end = Clock.RealTime + 4; Clock.RealTime < end && IsInPlay && !IsClimbing; Press(Key.E))
        {
            runner.RunTowards(foot);
        }
        if (IsInPlay && IsClimbing)
        {
            Count("climbed");
            Play(dice.Range(0f, 5f));
            RepeatAWhile(Mash, () => IsInPlay);
        }
    }

    private Collider? PickNearby(Func<Collider, bool> suits)
    {
        Collider[] found =
        [
            .. SceneObject
                .FindComponents<Collider>()
                .Where(collider => suits(collider) && WayTo(collider.Bounds.Center) < LongestErrand),
        ];
        return found.Length > 0 ? dice.Pick(found) : null;
    }

    private bool RunTo(ScriptedPlayer runner, Vector3 goal)
    {
        InputFeed.ReleaseAll();
        for (float end = Clock.RealTime + 18; Clock.RealTime < end && IsInPlay && WayTo(goal) > 2; Play(0.1f))
        {
            runner.RunTowards(goal);
        }
        return IsInPlay;
    }

    private float WayTo(Vector3 place) => (place - hero!.Transform.Position).Flat().Length();
}

/*
 * Chooses by dice what the soak does with the hero next and carries it out as key, wheel and look
 * input. Each call of PlayAWhile rolls once and plays one stint; hunting, wandering and mashing
 * are single short acts that RepeatAWhile strings together. Stints let go of the keys when they
 * begin, not when they end, so a key that Mash left down can still be held as the next one starts.
 */
using Gorrak.Content;

namespace Gorrak.Tools;

// What it does with the hero.
public sealed partial class Soak
{
    /// <summary>Metres.</summary>
    private const float LongestErrand = 100;

    private static readonly Key[] ways = [Key.W, Key.A, Key.S, Key.D];
    /// <summary>
    /// W stands here three times among nine entries, so a pick lands on it more often and he tends
    /// to run forward.
    /// </summary>
    private static readonly Key[] heldKeys = [.. ways, Key.W, Key.W, Key.LeftShift, Key.Mouse1, Key.E];
    private static readonly Key[] tappedKeys =
    [
        .. Move.All.Select(move => move.Key),
        Key.Z,
        Key.X,
        Key.F,
        Key.CapsLock,
    ];

    private void PlayAWhile(ScriptedPlayer hunter)
    {
        // Cases are tried from the top, so a roll of 0.1 passes the first two and lands on
        // CheckThatHeIsFree. With no level open, a roll of 0.3 fails the guard on hunting and
        // drops to VisitSomething.
        switch (dice.Value)
        {
            case < 0.05f:
                Count("paused");
                Press(Key.Escape);
                break;
            case < 0.06f:
                LeaveAndComeBack();
                break;
            case < 0.14f:
                CheckThatHeIsFree();
                break;
            case < 0.19f:
                InputFeed.ReleaseAll();
                TryPlayUntil(() => !IsInPlay, dice.Range(1f, 20f));
                break;
            case < 0.42f when ScriptedPlayer.IsLevelOpen:
                RepeatAWhile(hunter.Act, () => ScriptedPlayer.IsLevelOpen);
                break;
            case < 0.52f:
                VisitSomething(hunter);
                break;
            case < 0.6f:
                RepeatAWhile(Wander, () => IsInPlay);
                break;
            default:
                RepeatAWhile(Mash, () => IsInPlay);
                break;
        }
    }

    /// <summary>
    /// Both limits are tested only between acts, so an act already begun is finished even if time
    /// runs out meanwhile.
    /// </summary>
    private void RepeatAWhile(Action act, Func<bool> mayGoOn)
    {
        InputFeed.ReleaseAll();
        for (float end = Clock.RealTime + dice.Range(2f, 8f); Clock.RealTime < end && mayGoOn(); )
        {
            act();
        }
    }

    /// <summary>Runs to a ladder, a door, a trap or some other volume that waits for him, and tries to use it.</summary>
    private void VisitSomething(ScriptedPlayer runner)
    {
        Vector3 Way(Vector3 place) => (place - hero!.Transform.Position).Flat();

        Vector3[] places =
        [
            .. SceneObject
                .FindComponents<Collider>()
                .Where(volume => volume is { IsTrigger: true, Body: null })
                .Where(volume => volume.Object.Layer != Layers.Waypoint)
                .Select(volume => volume.Bounds.Center)
                .Where(place => Way(place).Length() < LongestErrand),
        ];
        // With no volume in reach he heads for the world's origin instead, so the stint still has
        // a goal.
        Vector3 goal = places.Length > 0 ? dice.Pick(places) : Vector3.Zero;
        InputFeed.ReleaseAll();
        // Gives up after 15 seconds, since walls may keep him from the goal; E is then pressed
        // wherever he got to.
        for (float end = Clock.RealTime + 15; Clock.RealTime < end && IsInPlay && Way(goal).Length() > 2; Play(0.1f))
        {
            runner.RunTowards(goal);
        }
        if (IsInPlay)
        {
            Press(Key.E);
            HoldFor(Key.W, dice.Range(0f, 3f));
        }
    }

    /// <summary>Covers ground, using and leaping at whatever he runs into.</summary>
    private void Wander()
    {
        Hold(Key.W);
        Look(dice.Range(-90f, 90f), 0);
        Press(dice.Value < 0.2f ? Key.Space : Key.E);
        Play(0.5f);
    }

    private void Mash()
    {
        // Half the picks press and half let go, so a key stays down over several calls until it is
        // picked again for release.
        InputFeed.SetKey(dice.Pick(heldKeys), dice.Value < 0.5f);
        InputFeed.TurnWheel(dice.Range(-1, 2));
        Look(dice.Range(-150f, 150f), dice.Range(-60f, 60f));
        if (dice.Value < 0.7f)
        {
            InputFeed.Tap(dice.Pick(tappedKeys));
        }
        Play(dice.Range(0f, 0.4f));
    }
}

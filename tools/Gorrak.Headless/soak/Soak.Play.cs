/*
 * Draws at random what the hero does next while he is in play, and carries it out. One call to
 * PlayAWhile runs one pastime, after which the main loop looks at the game anew and calls again.
 * RepeatAWhile keeps up Wander, Mash or the hunter's own moves until time runs out or the state
 * they need is gone.
 */
using Gorrak.Content;

namespace Gorrak.Headless;

// What it does with the hero.
public sealed partial class Soak
{
    private static readonly Key[] ways = [Key.W, Key.A, Key.S, Key.D];
    /// <summary>
    /// W fills three of the nine places, so a third of even picks go forward. Static fields are set
    /// from top to bottom, so ways must stay above this one.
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
        // With no level open, a draw from 0.19 to 0.42 fails its guard and falls to the next case,
        // so climbing then takes 29 draws in a hundred instead of 6.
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
            case < 0.48f:
                ClimbSomething(hunter);
                break;
            case < 0.55f:
                VisitSomething(hunter);
                break;
            case < 0.62f:
                RepeatAWhile(Wander, () => IsInPlay);
                break;
            default:
                RepeatAWhile(Mash, () => IsInPlay);
                break;
        }
    }

    private void RepeatAWhile(Action act, Func<bool> mayGoOn)
    {
        InputFeed.ReleaseAll();
        // Asked only between acts, so the last act can outrun the limit.
        for (float end = Clock.RealTime + dice.Range(2f, 8f); Clock.RealTime < end && mayGoOn(); )
        {
            act();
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
        // A key pressed here stays down over later rounds, until it is drawn again for release or
        // everything is released.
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

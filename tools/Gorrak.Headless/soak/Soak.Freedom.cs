using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

// Makes sure that nothing has left the hero trapped, or robbed of a move.
public sealed partial class Soak
{
    /// <summary>Game seconds. A roar holds him for seven, a fall about as long, and a high wall takes a while to leave.</summary>
    private const float LongestHelpless = 40;

    private const float SecondsEachWay = 2;
    private const float FreeMetres = 3;

    public void CheckThatHeIsFree()
    {
        var giant = hero = SceneObject.FindComponent<ZelkThirdPersonController>()!;
        var fists = giant.Require<ZelkMeleeCombatInput>();
        Vector3 from = giant.Transform.Position;
        Insist("walk", Key.None, () => Vector3.Distance(from, giant.Transform.Position) > FreeMetres);
        Insist("leap", Key.Space, () => giant.isJumping);
        Insist("land", Key.None, () => giant is { isJumping: false, isGrounded: true });
        Insist("strike", Run.Options.Touch ? Key.R : Key.Mouse0, () => fists.isAttacking);
        Insist("end a blow", Key.None, () => !fists.isAttacking);
    }

    /// <summary>Tries a key while walking each way in turn, and later also tries to throw and to leap clear.</summary>
    private void Insist(string move, Key key, Func<bool> succeeded)
    {
        float deadline = Clock.Time + LongestHelpless;
        for (int attempt = 0; IsInPlay && !succeeded(); attempt++)
        {
            if (Clock.Time > deadline || Clock.Scale == 0)
            {
                Watch.Report($"The hero is stuck and cannot {move}", $"at {hero!.Transform.Position:F1}");
                return;
            }
            InputFeed.ReleaseAll();
            Hold(ways[attempt / 2 % ways.Length]);
            InputFeed.Tap(attempt > 2 && attempt % 3 == 0 ? dice.Pick([Key.G, Key.Space]) : key);
            TryPlayUntil(() => !IsInPlay || succeeded(), SecondsEachWay);
        }
    }
}

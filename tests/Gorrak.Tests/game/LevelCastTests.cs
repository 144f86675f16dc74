/*
 * Starts a level in the city, notes where the gang stands near the hero, and checks that they keep
 * those places and leave his health whole while the briefing shows, then hurt him within twenty
 * seconds of play.
 */
using Gorrak.Content;
using Zelk.AI;

namespace Gorrak.Tests.Game;

/// <summary>The streets that a level sets around him, in the real city.</summary>
public class LevelCastTests : Scenario
{
    private static Vector3 Hero => UiManager.Instance.Player.Transform.Position;

    private static AICharacterController[] ThugsNear =>
        [
            .. NPCManager.Instance.aINPC.Where(person =>
                (person.gangster || person.gangsterDanda)
                && person.Object.ActiveSelf
                && Vector3.Distance(person.Transform.Position, Hero) < 15
            ),
        ];

    [Fact]
    public void TheGangStandsRoundHimWhileHeReadsTheCardThenFights()
    {
        BeginLevel(3);
        PlayUntil(() => Activity.Existing?.player is not null, 5);
        Step();
        var gang = ThugsNear;
        // BeginLevel counts levels from one and Levels.All from zero, so level 3 is entry 2.
        Assert.Equal(Levels.All[2].Gang, gang.Length);
        var stands = gang.Select(thug => thug.Transform.Position).ToArray();

        Play(Briefing.ShownSeconds - 0.5f);
        // Half a metre of drift is allowed, as the gang may shift on their feet.
        Assert.All(gang.Zip(stands), pair => AssertNear(pair.Second, pair.First.Transform.Position, 0.5f));
        Assert.Equal(PlayerHealthManager.FullHealth, PlayerHealthManager.Instance.PlayerHealth);

        PlayUntil(() => PlayerHealthManager.Instance.PlayerHealth < PlayerHealthManager.FullHealth, 20);
    }
}

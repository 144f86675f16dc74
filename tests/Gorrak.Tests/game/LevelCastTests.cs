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
    public void TheGangLetsHimReadTheCardThenComesFromOutOfSightAndFights()
    {
        BeginLevel(3);
        PlayUntil(() => Activity.Existing?.player is not null, 5);
        Play(Briefing.ShownSeconds - 0.5f);
        Assert.Empty(ThugsNear);
        Assert.Equal(PlayerHealthManager.FullHealth, PlayerHealthManager.Instance.PlayerHealth);

        Play(0.6f);
        Assert.Equal(Levels.All[2].Gang, ThugsNear.Length);
        var view = Camera.Main!;
        Assert.DoesNotContain(
            ThugsNear,
            thug => view.Sees(new Bounds(thug.Transform.Position + Vec.Up, new Vector3(1, 2, 1)))
        );

        PlayUntil(() => PlayerHealthManager.Instance.PlayerHealth < PlayerHealthManager.FullHealth, 20);
    }
}

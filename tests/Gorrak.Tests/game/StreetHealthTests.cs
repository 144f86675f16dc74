/*
 * Checks that the hero's two health components, one for street blows and one for bullets, act as a
 * single pool: damage to either shows on one bar, and death through either kills both and fails
 * the level. The roads are closed first, so traffic cannot add damage.
 */
using Zelk;

namespace Gorrak.Tests.Game;

public class StreetHealthTests : StreetScenario
{
    public StreetHealthTests() => CloseRoads();

    private static ZelkHealthController Character => Health.Object.Require<ZelkHealthController>();

    [Fact]
    public void BlowsAndBulletsDrainOneBarThatMendsInPeace()
    {
        for (var fight = 0; fight < 2; fight++)
        {
            Health.TakeDamage(3);
            Character.TakeDamage(new ZelkDamage(60));
            // 100 - 3 - 60 = 37. The second fight shows that mending restored both components.
            Assert.Equal(37, Health.healthBar!.Value);
            PlayUntil(() => Health.healthBar.Value == 100, 40);
        }
        Assert.Equal(100, Health.PlayerHealth);
        Assert.False(Health.isDead || Character.isDead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EitherDeathEmptiesTheBarAndFailsTheLevel(bool inTheStreet)
    {
        if (inTheStreet)
        {
            // 33 hits of 3 leave 1 point, so the 34th must be the one that kills.
            for (var hit = 0; hit < 34; hit++)
            {
                Assert.False(Health.isDead);
                Health.TakeDamage(3);
            }
        }
        else
        {
            Character.ChangeHealth(0);
        }
        Assert.Equal(0, Health.healthBar!.Value);
        PlayUntil(() => UiManager.Instance.levelfailed.ActiveSelf, 5);
        Assert.True(Health.isDead && Character.isDead);
        var animator = Health.Anim!;
        Assert.Contains(Enumerable.Range(0, animator.LayerCount), layer => animator.CurrentState(layer).IsName("Dead"));
    }
}

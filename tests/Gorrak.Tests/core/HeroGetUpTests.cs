using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

/// <summary>Floored in the yard, face down or on his back, he gets up with his hands and knees on the ground, not in it.</summary>
public class HeroGetUpTests : YardScenario
{
    [Theory]
    [InlineData(9, "StandUp@FromBelly")]
    [InlineData(-9, "StandUp@FromBack")]
    public void Getting_up_from_the_ground_his_body_stays_out_of_it(float push, string getUp)
    {
        var rig = Giant.animator.Rig!;
        Giant.TakeDamage(new ZelkDamage(1) { activeRagdoll = true });
        rig[Bone.Chest].Require<Body>().Velocity = Vec.Forward * push;
        rig[Bone.Head].Require<Body>().Velocity = Vec.Forward * push;
        PlayUntil(() => IsIn(getUp), 10);
        Tally = new PlayFigures();
        PlayUntil(() => !Giant.ragdolled && !Giant.customAction, 5);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(4))}"
        );
    }
}

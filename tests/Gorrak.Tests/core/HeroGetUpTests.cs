using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

/// <summary>
/// Floored in the yard, face down or on his back, he lies on the ground and gets up with his hands and knees on it, not
/// in it: his fists, feet and crags stand far out from his bones.
/// </summary>
public class HeroGetUpTests : YardScenario
{
    [Theory]
    [InlineData(9, "StandUp@FromBelly")]
    [InlineData(-9, "StandUp@FromBack")]
    public void Floored_he_lies_and_gets_up_on_the_ground_not_in_it(float push, string getUp)
    {
        var rig = Giant.animator.Rig!;
        Tally = new PlayFigures();
        Giant.TakeDamage(new ZelkDamage(1) { activeRagdoll = true });
        rig[Bone.Chest].Require<Body>().Velocity = Vec.Forward * push;
        rig[Bone.Head].Require<Body>().Velocity = Vec.Forward * push;
        PlayUntil(() => IsIn(getUp), 10);
        PlayUntil(() => !Giant.ragdolled && !Giant.customAction, 5);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(4))}"
        );
    }
}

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

    /// <summary>
    /// Knocked limp high above the yard, he comes down at some 17 m/s: his shins, fists and chest stop at the ground's
    /// face instead of being found in it only once they are a quarter of a metre deep.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 5)]
    public void Knocked_limp_high_in_the_air_he_lands_on_the_ground_not_in_it(float push, float side)
    {
        var rig = Giant.animator.Rig!;
        Giant.Transform.Position += Vec.Up * 15;
        Play(0.05f);
        Tally = new PlayFigures();
        Giant.TakeDamage(new ZelkDamage(1) { activeRagdoll = true });
        rig[Bone.Chest].Require<Body>().Velocity += new Vector3(side, 0, push);
        rig[Bone.Head].Require<Body>().Velocity += new Vector3(side, 0, push);
        PlayUntil(() => !Giant.ragdolled && !Giant.customAction, 15);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(4))}"
        );
    }
}

using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.AI;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

/// <summary>
/// With somebody in his fist beside a wall, walking round its corner or along it, or leaping along it or round it: neither his stone body
/// nor the person he holds goes into it. Nor do they at the depot's stacked containers, leaping up at the end of the one
/// on top, or at a planter that he rolls past, nor climbing ivy up a house and over its top.
/// </summary>
public class HeroHoldsAtWallTests : Scenario
{
    private const float Deepest = 0.15f;

    private SceneObject hero = null!;

    /// <summary>A block higher than his leap, whose south-west corner stands at the origin, and open ground round it.</summary>
    private void StageBlock() =>
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Block") { IsStatic = true }.Add(
                new BoxCollider { Centre = new(20, 10, 6), Size = new(40, 20, 12) }
            );
            CameraRig.Template.Spawn();
            hero = Hero.Template.Spawn(new Vector3(-20, 0, -20), Quaternion.Identity);
            StreetHealth.Add(hero);
            LevelHud.Add(
                hero,
                new SceneObject("Heat").Add(new HeatLevelSystem { traffic = new SceneObject("Traffic") })
            );
        });

    /// <summary>
    /// Two containers side by side with their ends to the south, a third laid across their tops and turned a little, as
    /// at the depot; or a planter, lower than his knee. Both stand about the origin.
    /// </summary>
    private void StageStackOrPlanter(bool stack) =>
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            var blocks = stack
                ? new[]
                {
                    (new Vector3(1.5f, 1.35f, 0), 0f),
                    (new Vector3(-1.6f, 1.35f, -0.6f), 0f),
                    (new(0, 4.05f, -0.2f), 8f),
                }
                : [(new Vector3(0, 0.375f, 0), 0f)];
            var size = stack ? new Vector3(2.7f, 2.7f, 8) : new Vector3(1.3f, 0.75f, 1.3f);
            foreach (var (centre, yaw) in blocks)
            {
                var block = new SceneObject("Block") { IsStatic = true };
                block.Transform.SetPose(centre, Rot.Euler(0, yaw, 0));
                block.Add(new BoxCollider { Size = size });
            }
            CameraRig.Template.Spawn();
            hero = Hero.Template.Spawn(new Vector3(-20, 0, -20), Quaternion.Identity);
            StreetHealth.Add(hero);
            LevelHud.Add(
                hero,
                new SceneObject("Heat").Add(new HeatLevelSystem { traffic = new SceneObject("Traffic") })
            );
        });

    /// <summary>A house as tall as the warehouses, with ivy up the middle of its south face, which stands at z = 0.</summary>
    private void StageIvy() =>
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            var house = new SceneObject("House") { IsStatic = true };
            house.Add(new BoxCollider { Centre = new(0, 5.5f, 9), Size = new(20, 11, 18) });
            Trellis.AddTo(house, Vector3.Zero, 0, new(8, 11));
            CameraRig.Template.Spawn();
            hero = Hero.Template.Spawn(new Vector3(-20, 0, -20), Quaternion.Identity);
            StreetHealth.Add(hero);
            LevelHud.Add(
                hero,
                new SceneObject("Heat").Add(new HeatLevelSystem { traffic = new SceneObject("Traffic") })
            );
        });

    [Theory]
    [InlineData("walking round the corner", -0.9f, -3.6f, 20)]
    [InlineData("walking along the wall", -2.9f, -1.6f, 70)]
    [InlineData("leaping along the wall", 35, -2.4f, -90)]
    [InlineData("leaping round the corner", 10, -6, -50)]
    public void With_somebody_in_his_fist_neither_he_nor_they_go_into_a_wall(string how, float x, float z, float yaw)
    {
        StageBlock();
        GrabSomebody(hero);
        StandHero(new Vector3(x, 0, z), yaw);
        if (how.StartsWith("leaping along"))
        {
            HoldFor(Key.W, 1.5f);
        }
        Tally = new PlayFigures();
        if (how.StartsWith("leap"))
        {
            Hold(Key.W);
            if (how.Contains("round"))
            {
                // Under way along the wall's foot, so that the leap carries him past its corner.
                Play(0.8f);
            }
            Press(Key.Space);
            Play(2.5f);
            Release(Key.W);
        }
        else
        {
            foreach (var key in new[] { Key.W, Key.D, Key.A, Key.S })
            {
                HoldFor(key, 1.5f);
            }
        }
        Play(0.3f);

        Assert.True(EnemyHitBoxManager.Instance.npcInHand);
        Assert.True(
            Tally.BodyInSceneryMax < Deepest,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    [Theory]
    // Feet still below the lower containers' tops, the knee raised for the leap goes into the end of the one on top.
    [InlineData("leaping up at the end of the container on top", -1, 9, 180)]
    // The rock round the shoulder of the fist that holds the person dips into the planter's top.
    [InlineData("rolling past the corner of a planter", -1.3f, -3.2f, 0)]
    public void With_somebody_in_his_fist_he_stays_out_of_a_block_raised_off_the_ground_or_lower_than_his_knee(
        string how,
        float x,
        float z,
        float yaw
    )
    {
        StageStackOrPlanter(stack: how.Contains("container"));
        GrabSomebody(hero);
        StandHero(new Vector3(x, 0, z), yaw);
        Tally = new PlayFigures();
        Hold(Key.W);
        if (how.StartsWith("leap"))
        {
            Play(0.45f);
            Press(Key.Space);
            Play(2.5f);
        }
        else
        {
            Play(0.1f);
            Press(Key.Q);
            Release(Key.W);
            Play(2);
        }
        Release(Key.W);

        Assert.True(EnemyHitBoxManager.Instance.npcInHand);
        Assert.True(
            Tally.BodyInSceneryMax < Deepest,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    /// <summary>
    /// In the frame in which he finds the top, and then pulling himself over it, the fist that holds somebody is on
    /// neither the ivy nor the top: beyond the ivy's end it reached into the wall behind.
    /// </summary>
    [Theory]
    [InlineData("in the middle of the ivy", 0)]
    [InlineData("near the end of the ivy", 2)]
    public void Climbing_ivy_with_somebody_in_his_fist_neither_he_nor_they_go_into_the_house(string how, float x)
    {
        StageIvy();
        GrabSomebody(hero);
        var giant = hero.Require<ZelkThirdPersonController>();
        StandHero(new Vector3(x, 0, -1.5f), 0);
        Tally = new PlayFigures();
        Hold(Key.W);
        PlayUntil(() => giant.Enabled && giant.Transform.Position.Y > 10.9f, 14);
        Play(0.5f);
        Release(Key.W);
        Play(0.5f);

        Assert.True(
            EnemyHitBoxManager.Instance.npcInHand && giant.Enabled,
            $"{how}: he is at {giant.Transform.Position}."
        );
        Assert.True(
            Tally.BodyInSceneryMax < Deepest,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}

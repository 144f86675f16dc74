using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.AI;

namespace Gorrak.Tests.Core;

/// <summary>
/// Under a balcony that lowers the camera to his shoulders, swung all round him, the camera stops short of his body and
/// of whomever he holds: somebody in his fist hangs at his side, their limbs as high as his shoulders, and his arms
/// swing up over his head for the ground smash. Under a slab so low that his leap puts his head against it, the camera
/// runs low under it rather than folding onto his head or coming out on top of the slab, where it would hide him.
/// Leaping against the slab, whomever he holds keeps their limbs on.
/// </summary>
public class CameraUnderABalconyTests : Scenario
{
    private SceneObject hero = null!;

    /// <summary>A block to the north of the origin, and a slab over the street along its south face.</summary>
    private void StageUnderBalcony(float underside) =>
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Block") { IsStatic = true }.Add(
                new BoxCollider { Centre = new(20, 10, 6), Size = new(40, 20, 12) }
            );
            new SceneObject("Balcony") { IsStatic = true }.Add(
                new BoxCollider { Centre = new(20, underside + 0.2f, -2), Size = new(40, 0.4f, 4) }
            );
            CameraRig.Template.Spawn();
            hero = Hero.Template.Spawn(new Vector3(-20, 0, -20), Quaternion.Identity);
            StreetHealth.Add(hero);
            LevelHud.Add(
                hero,
                new SceneObject("Heat").Add(new HeatLevelSystem { traffic = new SceneObject("Traffic") })
            );
        });

    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 3)]
    [InlineData(4.6f, 2)]
    public void Swung_all_round_him_under_a_balcony_the_camera_stays_out_of_whom_he_holds(float underside, float off)
    {
        StageUnderBalcony(underside);
        GrabSomebody(hero);
        StandHero(new Vector3(10, 0, -off), 180);
        Play(0.5f);
        Tally = new PlayFigures();
        for (int frame = 0; frame < 480; frame++)
        {
            Look(frame < 240 ? 12 : -12, frame % 120 < 60 ? 8 : -8);
        }

        Assert.True(EnemyHitBoxManager.Instance.npcInHand);
        Assert.True(
            Tally.CameraInsideFrames == 0,
            $"{string.Join(", ", Tally.CameraInsideOf)}: {string.Join("; ", Tally.CameraInsideWhere)}"
        );
    }

    [Theory]
    [InlineData(4.6f, 1)]
    [InlineData(4.6f, 2)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(5.5f, 1)]
    [InlineData(5.5f, 2)]
    public void Swung_all_round_him_as_he_leaps_and_smashes_the_camera_stays_out_of_him_and_sees_him(
        float underside,
        float off
    )
    {
        StageUnderBalcony(underside);
        Play(1);
        StandHero(new Vector3(10, 0, -off), 180);
        Play(0.5f);
        Tally = new PlayFigures();
        for (int frame = 0; frame < 480; frame++)
        {
            if (frame % 120 == 0)
            {
                Press(Key.Space);
            }
            else if (frame % 120 == 40)
            {
                Press(Key.Mouse0);
            }
            Look(frame < 240 ? 12 : -12, frame % 120 < 60 ? 8 : -8);
        }

        Assert.True(
            Tally.CameraInsideFrames == 0,
            $"{string.Join(", ", Tally.CameraInsideOf)}: {string.Join("; ", Tally.CameraInsideWhere)}"
        );
        Assert.True(
            Tally.BodyHiddenLongest <= 0.3f,
            $"hidden in {Tally.BodyHiddenFrames} frames, {Tally.BodyHiddenLongest} s at the longest"
        );
    }

    [Theory]
    [InlineData(4.6f, 1)]
    [InlineData(5, 2)]
    [InlineData(5.5f, 1)]
    public void Somebody_in_his_fist_keeps_their_limbs_on_as_he_leaps_against_a_balcony(float underside, float off)
    {
        StageUnderBalcony(underside);
        GrabSomebody(hero);
        var held = EnemyHitBoxManager.Instance.ragdollRB!;
        // Where each limb's joint sits on the part it hangs from, taken while they dangle in the open.
        var sockets = held.GetAllInChildren<LimbJoint>()
            .Select(joint =>
                (joint, at: joint.ConnectedBody!.Transform.ToLocalPoint(joint.Transform.ToWorldPoint(joint.Anchor)))
            )
            .ToList();
        StandHero(new Vector3(10, 0, -off), 180);
        float worst = 0;
        string where = "";
        for (int frame = 0; frame < 480; frame++)
        {
            if (frame % 80 == 0)
            {
                Press(Key.Space);
            }
            else
            {
                Step();
            }
            foreach (var (joint, at) in sockets)
            {
                float apart = Vector3.Distance(
                    joint.Transform.ToWorldPoint(joint.Anchor),
                    joint.ConnectedBody!.Transform.ToWorldPoint(at)
                );
                if (apart > worst)
                {
                    (worst, where) = (apart, $"{joint.Object.Name} at frame {frame}");
                }
            }
        }

        Assert.True(EnemyHitBoxManager.Instance.npcInHand);
        Assert.True(worst < 0.05f, $"{where} was {worst} m off its joint");
    }
}

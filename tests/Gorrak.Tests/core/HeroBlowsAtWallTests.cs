using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Halted in front of a wall, or leaping beside it, his blows and leaps keep his stone body on its face: the lunge of a
/// punch throws his shoulder and fist a body's length ahead of his feet, and a leap pitches his chest forward.
/// </summary>
public class HeroBlowsAtWallTests : Scenario
{
    /// <summary>The face of the wall, metres north of where he stands.</summary>
    private const float WallZ = 8;

    private const float Deepest = 0.15f;

    [Theory]
    [InlineData("punches", 0)]
    [InlineData("punches while blocking", 0)]
    [InlineData("a clap after five punches", 0)]
    [InlineData("a leap at it", 0)]
    [InlineData("the ground smash", 0)]
    public void Struck_or_leapt_at_a_wall_his_body_stays_out_of_it(string move, float yaw)
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Wall") { IsStatic = true }.Add(
                new BoxCollider { Centre = new(0, 4, WallZ + 2), Size = new(30, 8, 4) }
            );
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(new Vector3(0, 0, WallZ - 4), Rot.Euler(0, yaw, 0));
        });
        Play(1);
        HoldFor(Key.W, 2);
        Tally = new PlayFigures();
        switch (move)
        {
            case "punches":
                Punch(4);
                break;
            case "punches while blocking":
                Hold(Key.Mouse1);
                Punch(4);
                Release(Key.Mouse1);
                break;
            case "a clap after five punches":
                Punch(5);
                Press(Key.Tab);
                Play(3);
                break;
            case "a leap at it":
                Hold(Key.W);
                Press(Key.Space);
                Play(2);
                Release(Key.W);
                break;
            case "the ground smash":
                // The dive is there to be had once the lift has lasted a second; a blow before is a punch in the air.
                Press(Key.Space);
                Play(1.2f);
                Press(Key.Mouse0);
                Play(3);
                break;
        }
        Play(0.5f);

        Assert.True(
            Tally.BodyInSceneryMax < Deepest,
            $"{move}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    private void Punch(int times)
    {
        for (int i = 0; i < times; i++)
        {
            Press(Key.Mouse0);
            Play(0.6f);
        }
    }
}

/// <summary>A block lower than his hips, as a planter in the street: his striding legs keep to its sides.</summary>
public class HeroAndLowBlockTests : Scenario
{
    [Fact]
    public void Walked_into_a_low_block_his_legs_stay_out_of_it()
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Planter") { IsStatic = true }.Add(
                new BoxCollider { Centre = new(0, 0.6f, 6), Size = new(1.5f, 1.2f, 1.5f) }
            );
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(Vector3.Zero, Quaternion.Identity);
        });
        Play(1);
        Tally = new PlayFigures();
        HoldFor(Key.W, 4);

        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }
}

/// <summary>
/// Punching past the corner of something narrower than a house: a pillar built of two blocks crossed at a slant, whose
/// corner his upper arm swings at nearly end on, and a kiosk whose roof is below his shoulders, onto which an elbow
/// that gives way downward would sink. And at a slant past a stack of crates half a metre off a house's face, into whose
/// gap the fist drops: an arm bent up out of the crates would swing its elbow into the house, and back.
/// </summary>
public class HeroBlowsBesideSmallThingsTests : Scenario
{
    [Theory]
    [InlineData("past the corner of a crossed pillar", 3.34f, 0.25f, -130)]
    [InlineData("over the roof of a kiosk", 3.29f, -0.91f, -95)]
    [InlineData("between crates and a house", 0, -1.8f, 245)]
    public void Punching_beside_it_his_arms_stay_out_of_it(string how, float x, float z, float yaw)
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            if (how.Contains("pillar"))
            {
                foreach (float turn in (ReadOnlySpan<float>)[0, 45])
                {
                    var block = new SceneObject("Pillar") { IsStatic = true };
                    block.Transform.SetPose(Vector3.Zero, Rot.Euler(0, turn, 0));
                    block.Add(new BoxCollider { Centre = new(0, 3.5f, 0), Size = new(3.52f, 7, 3.52f) });
                }
            }
            else if (how.Contains("kiosk"))
            {
                new SceneObject("Kiosk") { IsStatic = true }.Add(
                    new BoxCollider { Centre = new(0, 1.6f, 0), Size = new(3.8f, 3.2f, 2) }
                );
            }
            else
            {
                new SceneObject("House") { IsStatic = true }.Add(
                    new BoxCollider { Centre = new(4, 5.5f, 9), Size = new(20, 11, 18) }
                );
                new SceneObject("Crates") { IsStatic = true }.Add(
                    new BoxCollider { Centre = new(-2.1f, 0.8f, -1.6f), Size = new(2.2f, 1.6f, 2.2f) }
                );
            }
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(new Vector3(x, 0, z), Rot.Euler(0, yaw, 0));
        });
        Play(1);
        Tally = new PlayFigures();
        for (int i = 0; i < 4; i++)
        {
            Press(Key.Mouse0);
            Play(0.6f);
        }
        Play(0.5f);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}

/// <summary>
/// Leapt at a house whose roof he just reaches, the ground smash lands him on the lip of it and he slips back off, bowed
/// over the edge: his chest comes up and out over the edge instead of through the top of the wall.
/// </summary>
public class HeroSmashOnARoofEdgeTests : Scenario
{
    [Fact]
    public void Slipping_off_a_roof_edge_in_the_smash_his_body_stays_out_of_it()
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("House") { IsStatic = true }.Add(
                new BoxCollider { Centre = new(0, 5.5f, 9), Size = new(20, 11, 18) }
            );
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(new Vector3(0, 0, -3), Quaternion.Identity);
        });
        Play(1);
        Tally = new PlayFigures();
        Hold(Key.W);
        Press(Key.Space);
        // The dive is there to be had once the lift has lasted a second.
        Play(1.2f);
        Release(Key.W);
        Press(Key.Mouse0);
        Play(3);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}

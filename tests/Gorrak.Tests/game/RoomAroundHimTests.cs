using Gorrak.Content;
using Gorrak.Headless;
using Zelk.AI;

namespace Gorrak.Tests.Game;

/// <summary>On the central square, people who come at him from all sides keep out of his body.</summary>
public class RoomAroundHimTests : Scenario
{
    private static readonly Vector3 HeroSpot = new(13, 0, -13);

    private readonly SceneObject hero;

    public RoomAroundHimTests()
    {
        BeginLevel(1);
        PlayUntil(() => NPCManager.Existing?.characterController.Count > 0, 5);
        Step(3);
        hero = SceneObject.FindWithTag("Player")!;
        NPCManager.Instance.aINPC = [];
        foreach (var person in Scenes.Active.Roots.SelectMany(root => root.GetAllInChildren<AICharacterController>()))
        {
            person.Object.SetActive(false);
        }
        hero.Transform.SetPose(HeroSpot, Quaternion.Identity);
        Tally = new PlayFigures();
    }

    // From ahead they meet his fists, from aside his elbows, which stand out beyond a blow's reach.
    [Theory]
    [InlineData(StreetKind.Gangster, 0)]
    [InlineData(StreetKind.Gangster, 90)]
    [InlineData(StreetKind.BatonGangster, 250)]
    public void A_thug_fights_him_from_outside_his_body_and_his_blows_hurt(StreetKind kind, float bearing)
    {
        Meet(kind, bearing, 8);
        Play(14);

        Assert.Equal(0, Tally!.PeopleInsideFrames);
        Assert.InRange(PlayerHealthManager.Instance.PlayerHealth, 0, PlayerHealthManager.FullHealth - 6);
    }

    [Fact]
    public void A_passer_by_who_walks_at_him_goes_round_him()
    {
        var walker = Meet(StreetKind.BoyRunner, 0, 6);
        Step();
        walker.DestinationPlayer(HeroSpot + Vec.Back * 8);
        PlayUntil(() => walker.Transform.Position.Z < HeroSpot.Z - 3, 12);

        AssertNobodyStoodInHim();
    }

    // Walking, he comes on faster than a shove of the physics clears the way: without stepping them aside at once he
    // wades through whoever stands in it, chest or arm first, for a few frames each stride.
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void Somebody_standing_in_his_way_is_stepped_aside_as_he_walks_on(float bearing)
    {
        FrameLength = 1 / 30f;
        var passer = Meet(StreetKind.BoyRunner, bearing, 4);
        passer.Enabled = false;
        Step();
        Hold(Key.W);
        Play(3);

        AssertNobodyStoodInHim();
        Assert.True(Vector3.Distance(hero.Transform.Position, HeroSpot) > 5, "he walked on");
    }

    // Somebody with a wall at their back has nowhere to be shoved but along it: walking at the wall, he squeezes them
    // out to one side instead of standing on them until they are clear of the bricks.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 0.5f)]
    [InlineData(30, 0)]
    public void Somebody_pinned_against_a_wall_slides_along_it_out_of_him(float wallYaw, float across)
    {
        FrameLength = 1 / 30f;
        Quaternion facing = Rot.Euler(0, wallYaw, 0);
        const float Ahead = 4;
        var wall = new SceneObject("Wall");
        wall.Transform.SetPose(HeroSpot + Vec.Forward * Ahead + Vec.Up * 1.5f, facing);
        wall.Add(new BoxCollider { Size = new(8, 3, 0.4f) });
        var passer = Meet(StreetKind.BoyRunner, 0, 1);
        passer.Enabled = false;
        var capsule = passer.Require<CapsuleCollider>();
        passer.Transform.Position =
            wall.Transform.Position - Vec.Up * 1.5f + facing * new Vector3(across, 0, -(0.2f + capsule.Radius + 0.02f));
        Step();
        Hold(Key.W);
        Play(3);

        AssertNobodyStoodInHim();
        Assert.True(passer.Object.ActiveInHierarchy && passer.anim.Enabled, "still on his feet");
        Assert.True(Vector3.Distance(hero.Transform.Position, HeroSpot) > 1.5f, "he walked up to the wall");
    }

    // Come down out of a leap a stride from a wall, at a slow frame's pace, he stands with somebody between his chest and
    // the bricks: there is no room for them along the wall short of the far side of his fists, two metres off.
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void Somebody_pressed_to_a_wall_before_his_chest_is_squeezed_out_past_his_fists(float heading)
    {
        FrameLength = 1 / 18f;
        const float FromWall = 1.4f;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = HeroSpot + new Vector3(0, 1.7f, FromWall + 2.5f);
        wall.Add(new BoxCollider { Size = new(16, 3.4f, 5) });
        hero.Transform.SetPose(HeroSpot, Rot.Euler(0, heading, 0));
        var passer = Meet(StreetKind.BoyRunner, 180, 3);
        passer.Enabled = false;
        Step();
        float radius = passer.Require<CapsuleCollider>().Radius;
        passer.Transform.Position = HeroSpot + Vec.Forward * (FromWall - radius - 0.01f);
        Hold(Key.W);
        Play(1.5f);

        AssertNobodyStoodInHim();
        Assert.True(passer.Transform.Position.Z < HeroSpot.Z + FromWall - radius + 0.05f, "put into the wall");
    }

    // Running at a wall with somebody pressed to it before his chest, at a slow frame's pace, he squeezes them out along
    // it ahead of him a little each frame, at a brisk walker's pace or as fast as he comes on, not two metres past his
    // fists in the frame that he gets there.
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void Somebody_pressed_to_a_wall_he_runs_at_is_squeezed_along_it_without_a_jump(float heading)
    {
        FrameLength = 1 / 18f;
        const float FromWall = 4.5f,
            Walker = 3,
            Slack = 0.05f;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = HeroSpot + new Vector3(0, 1.7f, FromWall + 2.5f);
        wall.Add(new BoxCollider { Size = new(16, 3.4f, 5) });
        hero.Transform.SetPose(HeroSpot, Rot.Euler(0, heading, 0));
        var passer = Meet(StreetKind.BoyRunner, 180, 3);
        passer.Enabled = false;
        Step();
        float radius = passer.Require<CapsuleCollider>().Radius;
        passer.Transform.Position = HeroSpot + Vec.Forward * (FromWall - radius - 0.01f);
        Hold(Key.W);
        float beyond = 0;
        for (int frame = 0; frame < 36; frame++)
        {
            var (was, heWas) = (passer.Transform.Position, hero.Transform.Position);
            Step();
            float stride = MathF.Max(Walker * FrameLength, Vector3.Distance(heWas, hero.Transform.Position));
            beyond = MathF.Max(beyond, Vector3.Distance(was, passer.Transform.Position) - stride);
        }

        AssertNobodyStoodInHim();
        Assert.True(beyond <= Slack, $"slid {beyond:F2} m further in a frame than he came on");
        Assert.True(hero.Transform.Position.Z > HeroSpot.Z + FromWall - 1.5f, "he walked up to the wall");
    }

    // Pinned in a niche of a wall, with no room along it, somebody is not put through the thin wall at their back into
    // the room beyond it, nor out through the niche's sides.
    [Fact]
    public void Somebody_pinned_in_a_niche_stays_in_it()
    {
        FrameLength = 1 / 30f;
        const float Back = 4,
            Depth = 0.6f,
            Half = 0.45f;
        foreach (
            var (centre, size) in new[]
            {
                (new Vector3(0, 1.5f, Back + 0.05f), new Vector3(2 * Half, 3, 0.1f)),
                (new Vector3(-Half - 0.05f, 1.5f, Back - Depth / 2), new Vector3(0.1f, 3, Depth)),
                (new Vector3(Half + 0.05f, 1.5f, Back - Depth / 2), new Vector3(0.1f, 3, Depth)),
                (new Vector3(-Half - 2, 1.5f, Back - Depth - 0.1f), new Vector3(4, 3, 0.2f)),
                (new Vector3(Half + 2, 1.5f, Back - Depth - 0.1f), new Vector3(4, 3, 0.2f)),
            }
        )
        {
            var wall = new SceneObject("Niche");
            wall.Transform.Position = HeroSpot + centre;
            wall.Add(new BoxCollider { Size = size });
        }
        var passer = Meet(StreetKind.BoyRunner, 0, 1);
        passer.Enabled = false;
        passer.Transform.Position = HeroSpot + new Vector3(0, 0, Back - 0.36f);
        Step();
        Hold(Key.W);
        for (int frame = 0; frame < 90; frame++)
        {
            Step();
            Vector3 at = passer.Transform.Position - HeroSpot;
            Assert.True(at.Z < Back && at.Z > Back - Depth && MathF.Abs(at.X) < Half, $"put out of the niche at {at}");
        }
        AssertNobodyStoodInHim();
    }

    // Drawn back from a house with a long truck in his hands, his hips stand a stride off his feet and his hands reach out
    // from there: whoever his body comes into is stepped out of it, however far from his feet that is.
    [Fact]
    public void Somebody_his_body_reaches_far_from_his_feet_is_stepped_out_of_it()
    {
        var animator = hero.Require<Animator>();
        hero.Add(new HipsAside(animator, Vec.Left * 3.2f));
        var passer = Meet(StreetKind.BoyRunner, 180, 6);
        passer.Enabled = false;
        Step();
        Vector3 hand = animator.GetBone(Bone.LeftHand)!.Position.WithY(HeroSpot.Y);
        Assert.True(Vector3.Distance(hand, HeroSpot) > 4.5f, "his hand is out of a stride's reach");
        passer.Transform.Position = hand;
        Play(1);

        AssertNobodyStoodInHim();
    }

    /// <summary>Draws his hips aside once the clip has posed him, as a wall at his side does.</summary>
    private sealed class HipsAside(Animator animator, Vector3 offset) : Component
    {
        public override int Order => 1;

        protected override void LateFrame() =>
            animator.GetBone(Bone.Hips)!.Position += animator.Transform.Rotation * offset;
    }

    private AICharacterController Meet(StreetKind kind, float bearing, float metres) =>
        Crowd
            .Cast.First(role => role.Person.Kind == kind)
            .Person.TemplateFor(hero)
            .Spawn(HeroSpot + Rot.Euler(0, bearing, 0) * Vec.Forward * metres, Quaternion.Identity)
            .Require<AICharacterController>();

    private void AssertNobodyStoodInHim() =>
        Assert.True(
            Tally!.PeopleInsideFrames == 0,
            $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyMax} {Tally.PeopleInBodyWhere}"
        );
}

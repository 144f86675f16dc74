/*
 * Tests the giant's animation on a figure standing by itself, with no level round it. Two tests
 * sample clips straight into a pose, have the rig take it and measure where the body ends up; the
 * others play states, set the animator's parameters as the game would and let frames pass. What
 * the clips set off is heard by the Witness on the same object, whose list the tests compare in
 * order.
 */
using Gorrak.Content;
using Zelk.vEventSystems;

namespace Gorrak.Tests.Content;

public class GorrakFigureTests : Scenario
{
    private readonly Animator animator;
    private readonly Witness witness;

    /// <summary>
    /// Runs before each test, so the list of what was heard starts empty. The Witness has to stand
    /// on the animator's own object to hear its events.
    /// </summary>
    public GorrakFigureTests()
    {
        animator = GorrakModel.AddTo(new SceneObject("Gorrak"));
        witness = animator.Object.Add(new Witness());
    }

    [Fact]
    public void NoClipSinksHimIntoTheGround()
    {
        var skin = animator.Require<SkinnedRenderer>();
        var pose = new BonePose();
        var bones = new Matrix4x4[Skeleton.BoneCount];
        // Samples each clip at 31 even points from start to end and keeps its lowest. One pose and
        // one bone array serve all samples, so each has to be measured before the next is taken,
        // as the MinBy in Lowest does.
        var sunk = animator.Controller.Clips.Select(clip =>
            Enumerable.Range(0, 31).Select(i => Lowest(clip, i / 30f)).MinBy(at => at.Height)
        );
        string culprits = string.Join("\n", sunk.Where(at => at.Height < -0.2f));
        Assert.True(culprits == "", culprits);

        (string Clip, float Time, Bone Bone, float Height) Lowest(Clip clip, float time)
        {
            clip.Sample(time, pose);
            animator.Rig!.Take(pose);
            skin.GetPose(bones);
            // A clip's upward travel lifts the whole figure and is not in the bones, so it is
            // added, turned from leg lengths into height: 0.5 on a leg of 2 adds 1. Downward
            // travel counts as 0.
            float aloft = MathF.Max(clip.Travel(0, time).Shift.Y, 0) * GorrakModel.Skeleton.LegLength;
            return skin
                .Mesh.Vertices.Where((_, i) => i % 7 == 0)
                .Select(vertex =>
                    (
                        clip.Name,
                        time,
                        (Bone)vertex.Bone,
                        Vector3.Transform(vertex.Position, bones[vertex.Bone]).Y + aloft
                    )
                )
                .MinBy(at => at.Item4);
        }
    }

    /// <summary>
    /// Landed from the dive with his fists behind his head, he swings them down over it in a blow that the eye
    /// follows, instead of being cut straight into the crouch.
    /// </summary>
    [Fact]
    public void TheGroundSmashIsSwungDownFromOverHisHead()
    {
        var clip = animator.Controller.Clips.First(clip => clip.Name == "GroundSmash");
        var pose = new BonePose();
        float Fists(float time)
        {
            // Sample takes a share of the clip, not seconds.
            clip.Sample(time / clip.Seconds, pose);
            animator.Rig!.Take(pose);
            return MathF.Max(animator.GetBone(Bone.LeftHand)!.Position.Y, animator.GetBone(Bone.RightHand)!.Position.Y);
        }
        float overhead = Fists(0);
        float time = 0;
        // Steps on until the higher fist is at half its first height or lower. A straight cut into
        // the crouch would end this after one step, at about 0.017 s, well under the range.
        while (time < clip.Seconds && Fists(time) > overhead / 2)
        {
            time += 1 / 60f;
        }

        Assert.InRange(time, 0.2f, 0.4f);
    }

    [Theory]
    [InlineData("Roar", "Roar CameraShake")]
    [InlineData("gorrak_AirPunch_Fatality01", "AirPunch")]
    [InlineData(GorrakController.Grab, "GrabTheCar")]
    public void NoHitCutsAPowerShortAndEachLetsHimGoAgain(string state, string events)
    {
        var tags = new vAnimatorStateInfos(animator);
        // Listens before the state starts, so that its tags are caught on entry.
        tags.RegisterListener();
        animator.Play(state);
        for (int hit = 0; hit < 5; hit++)
        {
            Play(0.1f);
            animator.SetInt("ReactionID", 1);
            animator.SetInt("RecoilID", 1);
            animator.SetTrigger(hit % 2 == 0 ? "TriggerReaction" : "TriggerRecoil");
            animator.SetTrigger("ResetState");
            Assert.True(
                animator.CurrentState(animator.LayerIndex("FullBody")).IsName(state) && tags.HasTag("LockMovement")
            );
        }
        // Long enough for the power to run out: each event must have come once, in order, and no
        // tag may still hold him.
        Play(7.5f);
        Assert.Equal(events, string.Join(' ', witness.Heard));
        Assert.False(tags.HasAnyTag(["LockMovement", "LockRotation", "Attack"]));
    }

    [Fact]
    public void AClapCutOffByAnotherMoveStillLands()
    {
        animator.Play("gorrak_AirPunch_Fatality01");
        Play(0.1f);
        animator.Play("RightFrontKick");
        Play(2);
        Assert.Equal(["AirPunch"], witness.Heard);
    }

    [Fact]
    public void ADiveSmashesOnceAndTheNextJumpIsAPlainOne()
    {
        // The dive comes first, so that anything it left behind would turn the plain jump after it
        // into a second smash.
        foreach (bool dives in new[] { true, false })
        {
            animator.CrossFade("Jump", 0.1f);
            Play(0.4f);
            animator.SetBool("IsGrounded", false);
            Play(1.2f);
            animator.SetBool("Snap", dives);
            animator.SetFloat("VerticalVelocity", -20);
            Play(1);
            animator.SetBool("IsGrounded", true);
            // Back in locomotion, the next jump starts from the same state as the first.
            PlayUntil(() => animator.CurrentState(0).IsName(GorrakController.Locomotion), 1.5f);
        }
        Assert.Equal(["GroundHit", "SmallGroundHit"], witness.Heard);
    }

    /// <summary>
    /// The animation's events arrive by method name, so these names must match those in the clips.
    /// Repeats are kept, which is how a doubled event shows.
    /// </summary>
    private sealed class Witness : Component
    {
        public List<string> Heard { get; } = [];

        public void Roar() => Heard.Add(nameof(Roar));

        public void CameraShake() => Heard.Add(nameof(CameraShake));

        public void AirPunch() => Heard.Add(nameof(AirPunch));

        public void GrabTheCar() => Heard.Add(nameof(GrabTheCar));

        public void GroundHit() => Heard.Add(nameof(GroundHit));

        public void SmallGroundHit() => Heard.Add(nameof(SmallGroundHit));
    }
}

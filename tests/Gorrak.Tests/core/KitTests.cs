/*
 * Checks small shared helpers through what a caller sees: two kinds of singleton, a shuffled
 * random source, tag masks, angle and curve sums, and footsteps. The tests share no fields, and
 * each makes the objects it needs. Where time matters they change something, let the scene run
 * with Step, Play or PlayUntil, and only then look at names, sounds or object counts. The two
 * footstep tests differ in what sets off a step: one lowers a foot into the floor, the other calls
 * the step methods directly.
 */
using Zelk;

namespace Gorrak.Tests.Core;

public class KitTests : Scenario
{
    private sealed class Lasting : Singleton<Lasting>;

    private sealed class Local : SimpleSingleton<Local>;

    [Fact]
    public void OneKindOfManagerOutlivesItsSceneAndTheOtherDoesNot()
    {
        // Neither manager has been placed in a scene, so reading Instance is what makes them; the
        // one made for Local takes its type's name.
        var (lasting, local) = (Lasting.Instance, Local.Instance);
        Assert.Equal(nameof(Local), local.Name);
        SceneObject? duplicate = null;
        Stage(() =>
        {
            // A Lasting already lives on from the earlier scene, so this second one must go,
            // object and all. The old Local went with its scene, which leaves its place free for
            // "Next".
            duplicate = new SceneObject("Duplicate").Add<Lasting>().Object;
            new SceneObject("Next").Add<Local>();
        });
        Step();
        Assert.Same(lasting, Lasting.Instance);
        Assert.False(duplicate.Exists());
        Assert.Equal("Next", Local.Instance.Name);
    }

    [Fact]
    public void TheShuffleDealsEachValueOnceAndSurvivesAChangeOfRange()
    {
        var random = new ZelkFisherYatesRandom();
        // -1 can't be dealt, so the first round passes the comparison with the round before.
        int last = -1;
        for (int round = 0; round < 20; round++)
        {
            int[] dealt = [.. Enumerable.Range(0, 6).Select(_ => random.Next(6))];
            Assert.Equal([0, 1, 2, 3, 4, 5], dealt.Order());
            // A new deal must not open with the value that closed the last one, or the same value
            // would come twice running across the seam.
            Assert.NotEqual(last, dealt[0]);
            last = dealt[^1];
        }
        // Five draws leave one of the six values undealt. It may be 2 to 5, so the narrower range
        // asked for next must not be served from what is left.
        for (int i = 0; i < 5; i++)
        {
            random.Next(6);
        }
        Assert.InRange(random.Next(2), 0, 1);
        Assert.InRange(random.Range(7, 8), 7, 8);
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void TagMasksHoldEachTagOnceAndAddInPlace()
    {
        vTagMask mask = ["Player"];
        // Adding changes mask itself: it now holds Player and Enemy, with Player not doubled.
        // Writing Enemy over the first entry would then make a duplicate, so the entry stays as it
        // was.
        var sum = mask + new[] { "Player", "Enemy" };
        mask[0] = "Enemy";
        Assert.Equal("Player Enemy", string.Join(' ', mask.AsEnumerable()));
        Assert.Empty(sum - mask);
    }

    [Fact]
    public void AnglesAndCurves()
    {
        // Whole turns are taken off or added until each angle lies within half a turn: 270 - 360 =
        // -90, -200 + 360 = 160, 540 - 360 = 180.
        Assert.Equal(new Vector3(-90, 160, 180), new Vector3(270, -200, 540).NormalizeAngle());
        // The turns come off before the clamp: 725 - 720 = 5, where clamping 725 as it stands
        // would give 60.
        Assert.Equal(5, 725f.ClampAngle(-60, 60));
        Assert.Equal(-5, (-725f).ClampAngle(-60, 60));
        Vector3[] corner = [Vector3.Zero, new(4, 0, 0), new(4, 0, 4)];
        // The corner gives way to two points a quarter along from it on either side, 1 m of each 4
        // m side, while both ends stay put.
        Assert.Equal([corner[0], new(3, 0, 0), new(4, 0, 1), corner[2]], corner.MakeSmoothCurve(0.25f));
    }

    [Fact]
    public void AFootstepSoundsLikeItsGroundAndItsSpeakerGoesAfterwards()
    {
        SoundClip plain = new("Plain", 0.2f, _ => { }),
            wood = new("Wood", 0.2f, _ => { });
        var floor = new SceneObject("Floor");
        // The box is centred on the origin, so its top is at 0.5; the walker starts at 2, clear of
        // it.
        floor.Add(new BoxCollider { Size = new(4, 1, 4) });
        floor.Add(
            new MeshRenderer
            {
                Mesh = new MeshBuilder().Box(default, Vector3.One).Build("Floor"),
                Material = new("Wood_Floor"),
            }
        );
        var walker = new Template(
            "Walker",
            root =>
            {
                var foot = root.Child("Foot");
                foot.Add(new Body { IsKinematic = true });
                foot.Add(new SphereCollider { Radius = 0.1f });
                root.Add(
                    new ZelkFootStep
                    {
                        leftFootTrigger = foot.Add<ZelkFootStepTrigger>(),
                        defaultSurface = new() { audioSource = SoundObject.Plain, audioClips = [plain] },
                        customSurfaces =
                        [
                            new()
                            {
                                // Part of a name is enough: "Wood" has to match the material
                                // "Wood_Floor".
                                TextureOrMaterialNames = ["Wood"],
                                audioSource = SoundObject.Plain,
                                audioClips = [wood],
                            },
                        ],
                    }
                );
            }
        ).Spawn(Vec.Up * 2, Quaternion.Identity);
        Step(2);
        // Counted before the step, so that a speaker left behind afterwards shows up as one object
        // too many.
        int objects = SceneObject.Count;

        walker.Transform.Position = Vec.Up * 0.5f;
        PlayUntil(() => Audio.IsSounding(wood), 0.1f);
        Assert.False(Audio.IsSounding(plain));
        // Longer than the 0.2 s clip, so its speaker has had time to finish and go.
        Play(0.3f);
        Assert.Equal(objects, SceneObject.Count);
    }

    [Fact]
    public void AClipThatWeighsEnoughStepsOnTheTextureThatTheGroundNamesAndLeavesAMarkForAWhile()
    {
        var floor = new SceneObject("Floor");
        floor.Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(4, 1, 4) });
        floor.Add(
            new MeshRenderer
            {
                Mesh = new MeshBuilder().Box(default, Vector3.One).Build("Floor"),
                Material = new("Floor") { Texture = new("Mud_01", 1, 1, new byte[4]) },
            }
        );
        // Makes the texture's name, "Mud_01", the one looked up; the material is called "Floor"
        // and would not match "Mud".
        floor.Add(new ZelkFootStepHandler { stepHandleType = ZelkFootStepHandler.StepHandleType.textureName });
        var foot = new SceneObject("Walker").Child("Foot");
        foot.Add(new Body { IsKinematic = true });
        foot.Add(new SphereCollider { Radius = 0.1f });
        var steps = foot.Transform.Parent!.Object.Add(
            new ZelkFootStep
            {
                _useTriggerEnter = false,
                rightFootTrigger = foot.Add<ZelkFootStepTrigger>(),
                customSurfaces =
                [
                    new()
                    {
                        TextureOrMaterialNames = ["Mud"],
                        useStepMark = true,
                        stepMark = new("Print", _ => { }),
                        stepLayer = LayerMask.All,
                        timeToDestroy = 1,
                    },
                ],
            }
        );
        Step(3);

        // Both cues weigh the same, so the foot makes the difference: only the right one was given
        // a trigger, and the left leaves no print.
        steps.PlayFootStepLeft(new ClipCue { Weight = 0.2f });
        Assert.Null(SceneObject.Find("Print"));
        steps.PlayFootStepRight(new ClipCue { Weight = 0.2f });
        Assert.Same(vObjectContainer.root, Named("Print").Transform.Parent);
        // Outlasts the mark's timeToDestroy of 1 s.
        Play(1.1f);
        Assert.Null(SceneObject.Find("Print"));
    }
}

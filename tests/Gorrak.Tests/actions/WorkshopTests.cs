/*
 * Works the winch and the crates with the E key and judges them by animator states, the load's
 * height and which objects are in the scene. Raising the load locks the other machines through
 * Actions until it is down again, so the order of winding, waiting and smashing matters. The crate
 * tests put a fresh PlayFigures into Tally before a smash and read from it how deep his body went
 * into the scenery.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.WorkshopStation;

namespace Gorrak.Tests.Actions;

public class WorkshopTests : ActionScenario
{
    private static readonly Station Yard = WorkshopStation.Station;

    private static ZelkGenericAction Actions => The<ZelkGenericAction>();

    private static float LoadHeight => Named("Load").Transform.Position.Y;

    /// <summary>
    /// A missing object and an inactive one both count as not shown, so proof of removal needs a
    /// separate search.
    /// </summary>
    private static bool IsShown(string name) => SceneObject.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void HeWindsUntilTheLoadIsUpThenNoMachineServesUntilItIsDown()
    {
        StandAt(Yard, WinchX + 0.6f, -0.8f);
        Press(Key.E);
        Play(3);

        // Long past the point where an action would end by itself, he is still at it while the load rises.
        Assert.True(IsIn(GorrakController.Crank));
        // Two heights show the progress: above 3 after three seconds of winding, and above 7 once
        // the cranking ends, at most five seconds later.
        Assert.True(LoadHeight > 3);
        PlayUntil(() => !IsIn(GorrakController.Crank), 5);
        Assert.True(LoadHeight > 7 && IsShown("Load overhead"));
        Assert.True(Actions.isLockTriggerEvents);

        // Under the hanging load a crate cannot be broken.
        StandAt(Yard, CrateXs[0], 0);
        Press(Key.E);
        Play(1.5f);
        Assert.Equal(
            (CrateXs.Length, false, true),
            (CountCrates(), IsIn(GorrakController.Smash), Actions.isLockTriggerEvents)
        );

        // Nothing is pressed here; the load has to sink and release the lock by itself.
        PlayUntil(() => !Actions.isLockTriggerEvents, 10);
        Assert.True(LoadHeight < 0.5f && !IsShown("Load overhead"));
        // He steps away and returns before pressing E, so that he approaches the crate with the
        // lock already off.
        StandAt(Yard, CrateXs[0], -4);
        StandAt(Yard, CrateXs[0], 0);
        Press(Key.E);
        PlayUntil(() => IsIn(GorrakController.Smash), 1);
        AssertFree();
    }

    [Fact]
    public void WhileHeWindsTheCameraSeesTheCrankPastHimAndThenComesBack()
    {
        StandAt(Yard, WinchX, -0.4f);
        Press(Key.E);
        Play(2);

        // Seen from behind, the crank lies straight beyond his back, and his shoulders are wider than this.
        Assert.True(IsIn(GorrakController.Crank));
        Assert.InRange(CrankPastHim(), 1.4f, float.MaxValue);
        PlayUntil(() => !IsIn(GorrakController.Crank), 8);
        Play(1);
        // One second after the cranking ends the camera must be back in its usual state, not left
        // in the one used for the winch.
        Assert.Equal("Default", View.currentStateName);
    }

    /// <summary>Metres from the line through the camera and his chest to the crank's handle.</summary>
    private static float CrankPastHim()
    {
        Vector3 eye = View.Transform.Position;
        Vector3 chest = Giant.Transform.Position + Vec.Up * 2.2f;
        Vector3 crank = Named("Crank").Transform.Position;
        // The part of the offset that runs along the view line is removed and the rest measured.
        // With along (0, 0, 1) and offset (3, 0, 4), the dot product is 4, (3, 0, 0) remains, and
        // the distance is 3. This needs along to have length one.
        Vector3 along = (chest - eye).Normalized();
        Vector3 offset = crank - eye;
        return (offset - along * Vector3.Dot(offset, along)).Length();
    }

    [Fact]
    public void ACrateBreaksUnderHisBlowAndItsPlanksAreSweptAwaySoonAfter()
    {
        int crates = CountCrates();
        StandAt(Yard, CrateXs[1], 0);
        Press(Key.E);
        PlayUntil(() => IsIn(GorrakController.Smash), 0.5f);
        // The crate must go at the blow, not at the start of the swing's key press; 0.3 seconds of
        // slack are allowed after BlowMoment.
        PlayUntil(() => CountCrates() == crates - 1, GorrakLabour.BlowMoment + 0.3f);
        Assert.True(IsShown("Planks"));
        PlayUntil(() => !IsIn(GorrakController.Smash), 2);

        // Then he eases off in one of his idles, and his planks go a little later.
        PlayUntil(
            () => IsIn("RandomIdles.LookAround") || IsIn("RandomIdles.PoundFist") || IsIn("RandomIdles.Stretch"),
            1
        );
        PlayUntil(() => !IsShown("Planks"), PlanksSeconds + 0.5f);
        // Hidden planks would satisfy IsShown, so this makes sure that they have left the scene.
        Assert.Null(SceneObject.Find("Planks"));
    }

    [Fact]
    public void HisBlowsStayOutOfEachCrateUntilItBreaks()
    {
        // Offending crates are collected instead of failing at once, so one run reports them all.
        var deepest = new List<string>();
        foreach (float x in CrateXs)
        {
            StandAt(Yard, x, 0);
            // The tally is renewed after he is placed, so each maximum belongs to this crate and
            // not to the one before.
            Tally = new PlayFigures();
            Press(Key.E);
            PlayUntil(() => IsIn(GorrakController.Smash), 0.5f);
            PlayUntil(() => !IsIn(GorrakController.Smash), 2);
            if (Tally.BodyInSceneryMax >= 0.15f)
            {
                deepest.Add($"{Tally.BodyInSceneryMax:F2} m into {Tally.BodyInSceneryWhere}");
            }
        }
        Assert.Empty(deepest);
    }

    /// <summary>He drops beside a crate, walking on, and asks for a smash as he lands: facing it or turned aside.</summary>
    [Theory]
    [InlineData(-0.8f, -0.9f, -30)]
    [InlineData(0.9f, -0.9f, 30)]
    [InlineData(1, -0.5f, 80)]
    public void HeLandsBesideACrateAndSmashesWithoutHisHandsInIt(float x, float z, float yaw)
    {
        StandAt(Yard, CrateXs[0] + x, z, y: 3, yaw: yaw);
        Tally = new PlayFigures();
        Hold(Key.W);
        PlayUntil(() => Giant.isGrounded, 3);
        // E is pressed before W is released, so he is still walking when he asks for the smash on
        // landing.
        Press(Key.E);
        Release(Key.W);
        Play(2.5f);
        // On failure the message names the deepest spot and the three largest entries of
        // DeepestBy, which shows what went in.
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    [Fact]
    public void HeTiresAsHeWindsAndFlaresOnceWornOut()
    {
        StandAt(Yard, WinchX, 0);
        Press(Key.E);
        Play(1);
        Assert.False(Giant.IsAnimatorTag(EmberGlow.FlareTag));
        PlayUntil(() => Giant.IsAnimatorTag(EmberGlow.FlareTag), GorrakController.WornOutSeconds + 1);
        // Effort is measured against WornOutSeconds itself, so the flare must come only after that
        // threshold is passed.
        Assert.True(Giant.animator.GetFloat("Effort") > GorrakController.WornOutSeconds);
    }

    /// <summary>
    /// Only a box named Crate directly under Smash counts, which leaves out boxes of the same name
    /// elsewhere and boxes without a parent.
    /// </summary>
    private static int CountCrates() =>
        SceneObject
            .FindComponents<BoxCollider>()
            .Count(box => box.Object.Name == "Crate" && box.Transform.Parent?.Object.Name == "Smash");
}

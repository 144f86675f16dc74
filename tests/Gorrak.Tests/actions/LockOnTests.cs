/*
 * Checks how the giant locks on to targets, switches between them and loses them, by key, pad,
 * finger and in a city level. The constructor runs before each test case, standing him before
 * three dummies and limiting the lock's range. Tests then press the lock key and compare Target,
 * the name of what the camera is locked to, with the dummy expected. Two tests start another game,
 * and so set up his place or the lock's range again.
 */
using Gorrak.Content;
using Zelk;
using Zelk.AI;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Actions;

public class LockOnTests : ActionScenario
{
    public LockOnTests()
    {
        StandAt(LockOnStation.Station, -0.5f, -9);

        // Keeps the neighbouring stations out of it.
        Lock.range = 23;
    }

    /// <summary>
    /// Looked up on each use, so it still finds the right component after a test has begun another
    /// game.
    /// </summary>
    private static ZelkLockOn Lock => The<ZelkLockOn>();
    private static string? Target => View.lockTarget?.Name;

    [Fact]
    public void LocksOnTheMiddleTargetCirclesItAndLetsGo()
    {
        // Records each release by name, so that the later comparison catches a release that is
        // missing, doubled or for the wrong dummy.
        List<string?> released = [];
        Lock.onUnLockOnTarget.Add(target => released.Add(target?.Name));
        Press(Key.T);
        Assert.Equal(["Middle dummy", "Left dummy", "Right dummy"], Lock.allTargets!.Select(found => found.Name));

        HoldFor(Key.D, 1.5f);
        Play(0.5f);
        Assert.True(Giant.isStrafing && On(LockOnStation.Station).X > 4);
        // Heights are flattened out of the line to the target: he should turn to face it, within 5
        // degrees, but not tilt.
        Assert.InRange(Vec.Angle(Giant.Transform.Forward, (View.lockTarget!.Position - Feet).Flat()), 0, 5);
        Assert.True(Lock.aimImage!.Object.ActiveInHierarchy);
        Assert.InRange(Lock.aimImage.Offset.Length(), 0, 60);

        Press(Key.T);
        Assert.Equal(["Middle dummy"], released);
        Assert.False(Target is not null || Giant.isStrafing || Lock.aimImage.Object.ActiveSelf);
        AssertFree();
    }

    [Fact]
    public void TheCameraSwingsRoundToLookPastHimAtTheTarget()
    {
        Press(Key.T);
        Press(Key.Z);
        Assert.Equal("Right dummy", Target);
        Play(1.5f);
        Vector3 lens = View.Transform.Position;
        // Measured from the lens on the ground plane, a small angle means that he and the target
        // stand nearly in line, so both are in view.
        float apart = Vec.Angle((View.lockTarget!.Position - lens).Flat(), (Feet - lens).Flat());
        Assert.True(apart < 12, $"he and the target are {apart} degrees apart on screen");
    }

    [Fact]
    public void EverySwitchTakesAnotherTargetAndAllComeUp()
    {
        Press(Key.T);
        Press(Key.Z);
        Assert.Equal("Right dummy", Target);
        // A second press straight after the first leaves the target as it was.
        Press(Key.Z);
        Assert.Equal("Right dummy", Target);

        HashSet<string?> seen = [];
        // Six changes running among three targets mean that X cannot come to a stop at an end of
        // the row: stepping one way without going round would give at most two.
        for (int i = 0; i < 6; i++)
        {
            Play(1);
            string? before = Target;
            Press(Key.X);
            Assert.NotEqual(before, Target);
            seen.Add(Target);
        }

        Assert.Equal(["Left dummy", "Middle dummy", "Right dummy"], seen.Order());
    }

    [Fact]
    public void TheLockPassesFromTheBeatenAndTheGoneUntilNoneIsLeft()
    {
        Press(Key.T);
        View.lockTarget!.Object.Destroy();
        // One dummy has been destroyed, so two remain at the first pass. Each pass beats the one
        // now locked, leaving one for the second pass and none after the loop.
        for (int left = 2; left > 0; left--)
        {
            Step(2);
            Assert.Equal(left, Lock.allTargets!.Count);
            View.lockTarget!.Require<ZelkHealthController>().ChangeHealth(0);
        }

        Step(2);
        Assert.False(Target is not null || Lock.isLockingOn || Giant.isStrafing);

        // Once the dummies' time down is over they can be locked on to again.
        Play(Dummy.SecondsDown + 0.1f);
        Press(Key.T);
        Assert.NotNull(Target);
    }

    [Fact]
    public void DeathEndsTheLock()
    {
        Press(Key.T);
        KnockOutAndRecover(fatally: true);
        Assert.Null(Target);
        AssertFree();
    }

    [Fact]
    public void ALadderEndsTheLock()
    {
        Press(Key.T);
        Vector3 foot = TrainingYard.At(LadderStation.Station, LadderStation.TallX, 0, -1.5f);
        Giant.Transform.Position = foot;
        // The target is brought along, 12 ahead of him and within the range of 23, so that the
        // move itself does not end the lock and the ladder is what does.
        View.lockTarget!.Position = foot + Vec.Forward * 12;
        Play(0.5f);
        Assert.NotNull(Target);
        Press(Key.E);
        Play(1);
        Assert.False(Target is not null || Giant.isStrafing);
    }

    [Fact]
    public void APadLocksAndSwitches()
    {
        Press(Key.PadRightStick);
        Assert.Equal("Middle dummy", Target);
        InputFeed.SetSticks(Vector2.Zero, Vector2.UnitX);
        Play(1);
        // Either side dummy will do; what matters is that the lock has left the middle one.
        Assert.Matches("Left|Right", Target);
    }

    [Fact]
    public void AFingerLocksAndSwipesToSwitch()
    {
        Begin(new GameOptions { Scene = TrainingYard.Name, Touch = true });
        Play(0.1f);
        StandAt(LockOnStation.Station, -0.5f, -9);
        Click("LockOn");
        Assert.Equal("Middle dummy", Target);

        InputFeed.SetMousePosition(new Vector2(1100, 800));
        Hold(Key.Mouse0);
        // The pointer moves after each step, so the last step sees it at 1220, a drag of 120 from
        // where it began.
        for (int i = 0; i < 6; i++)
        {
            Step();
            InputFeed.SetMousePosition(new Vector2(1100 + 30 * i, 800));
        }

        Assert.Matches("Left|Right", Target);
    }

    [Theory]
    [InlineData("NPC")]
    [InlineData("Enemy")]
    public void InTheCityHeLocksOnToPeopleAndVehiclesUntilTheyAreDown(string tag)
    {
        BeginLevel(1);
        Play(1);
        // A slowed clock or an open menu would hold up the level, so Enter is pressed to get past
        // it.
        if (Clock.Scale < 1 || SceneObject.FindComponent<MenuLayer>() is not null)
        {
            Press(Key.Enter);
        }

        Play(6);
        // The tag must already be among those the lock looks for; the list is then cut down to it,
        // so that a target of the other kind cannot be picked.
        Assert.Contains(tag, Lock.tagsToFind);
        (Lock.tagsToFind, Lock.range) = ([tag], 100);
        Press(Key.T);
        Transform first = View.lockTarget!;
        Assert.Equal(tag, first.Object.Tag);
        if (first.TryGet<AIHealthManager>(out var person))
        {
            person.TakeDamage(AIHealthManager.FullHealth);
        }
        else
        {
            first.Require<ExplodeCar>().ThrowDamageVc();
        }

        Step(2);
        Assert.NotSame(first, View.lockTarget);
    }
}

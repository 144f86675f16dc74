/*
 * Plays the giant's powers through key and touch input and checks the score, what flies and what
 * stays put. A test places vehicles, people or props relative to the middle of the street, feeds
 * input, lets time run and then reads Score, transforms and the shared managers. One vehicle or
 * person struck is worth (20, 10), so (40, 20) means two were struck, once each. Held keys stay
 * down until released, which matters where a test goes on after a charge.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Game;

public class AreaPowerTests : PowerScenario
{
    [Fact]
    public void TheRoarBlowsAwayEverythingInReachThenFreesHim()
    {
        // The second car stands 8 beyond the roar's reach and serves as the control: it must
        // hardly move.
        var (near, far) = (Park(4, 12), Park(-4, HeroPowers.RoarReach + 8));
        Stand(-3, -9);
        Press(Key.Alpha1);
        PlayUntil(() => Score.Points > 0, 2);
        Assert.Equal((40, 20), Score);
        Assert.True(The<ColourFilter>().Enabled && The<CameraShake>().IsPlaying && Audio.IsSounding(Sounds.Roar));

        Play(0.6f);
        Assert.True(near.Transform.Position.Y > 3);
        Assert.True(far.Body.Velocity.Length() < 0.1f);

        Hold(Key.W);
        // Walking on shows that the roar has let go of him; the filter must be off by then.
        PlayUntil(() => Giant.Position.Z > MidStreet.Z + 2, 7);
        Assert.False(The<ColourFilter>().Enabled);
    }

    [Fact]
    public void TheClapNeedsItsChargeAndSpendsIt()
    {
        Park(4, 21);
        Stand(-4, 10);
        Press(Key.Tab);
        Play(1);
        Assert.Equal((0, 0), Score);

        // The first clap, without charge, scored nothing. The gauge is filled by hand here, and
        // IncreaseFiller then runs on a full gauge before the key is tried again.
        UiManager.Instance.clapButtonFiller.FillAmount = 1;
        UiManager.Instance.IncreaseFiller();
        Press(Key.Tab);
        Play(1);
        Assert.Equal((40, 20), Score);
        Assert.False(UiManager.Instance.clapButton.Interactable);
    }

    [Fact]
    public void ALeapEndsInAGroundSmash()
    {
        var car = Park(4, 7);
        Stand(-5, 4);
        Press(Key.Space);
        // The blow has to come while the leap is under way; struck from there, it reaches both the
        // car and the person, standing well to either side.
        Play(1.6f);
        Press(Key.Mouse0);
        PlayUntil(() => Score.Points > 0, 3);
        Assert.Equal((40, 20), Score);
        Play(0.5f);
        Assert.True(car.Transform.Position.Y > 3);
    }

    [Theory]
    [InlineData(Key.Mouse0)]
    [InlineData(Key.R)]
    public void ABlowLaunchesTheNearestVehicleOnly(Key blow)
    {
        var (ahead, behind) = (Park(0, 3.6f), Park(0, -4.5f));
        Press(blow);
        Play(1.5f);
        Assert.Equal((20, 10), Score);
        // The car ahead must be thrown 20 to 60 down the street in 1.5 s, while the one behind,
        // also close, stays at rest.
        Assert.InRange(ahead.Transform.Position.Z - MidStreet.Z, 20, 60);
        Assert.True(behind.Body.Velocity.Length() < 0.1f);
    }

    [Theory]
    [InlineData("Punch")]
    [InlineData("Roar")]
    public void AFingerOnAHudButtonStrikesToo(string button)
    {
        Park(0, 3.6f);

        // The first touch brings the touch layout up.
        Tap(Screen.Centre);
        // The button can be looked up once the touch layout is showing, so this must follow the
        // first tap.
        Assert.True(Ui.TryFindPoint(button, out var point));
        Tap(point);
        PlayUntil(() => Score == (20, 10), 2);

        void Tap(Vector2 where)
        {
            // A tap is held for three steps and then released for two, so both the press and the
            // release are seen by the running game.
            InputFeed.SetTouch(0, where, true);
            Step(3);
            InputFeed.SetTouch(0, where, false);
            Step(2);
        }
    }

    [Fact]
    public void ACarBannedByTheHeatOfItsOwnPunchComesBackWholeAndUnpushed()
    {
        // At 100 the car is still out on the street; the heat added by the punch itself is what
        // takes it over the limit and switches it off in flight.
        Heat.IncreaseHeatNumber(100);
        var car = Park(0, 3.6f);
        // Local positions are copied before the blow, so the closing comparison shows that every
        // panel is back exactly where it was on the car.
        Vector3[] Panels() => [.. car.expCar!.vehicleParts.Select(part => part.LocalPosition)];
        var whole = Panels();
        Press(Key.Mouse0);
        PlayUntil(() => !car.Object.ActiveSelf, 1);
        Play(1);

        // Switched on with its panels still in the street.
        Heat.DecreaseHeatNumber(20);
        Step(3);
        Assert.True(car.Object.ActiveInHierarchy);
        // A speed of 5 or less means the launch from the punch was not carried over.
        Assert.InRange(car.Body.Velocity.Length(), 0, 5);
        PlayUntil(() => car.TrafficIndex < 0, 5);
        Assert.Equal(whole, Panels());
    }

    [Fact]
    public void SomeoneKnockedOutScoresOnce()
    {
        var person = Stand(0, 2.2f);
        Play(0.1f);
        // More punches than the knockout needs, so that any second award for the same person would
        // show in the score.
        for (int punches = 0; punches < 8; punches++)
        {
            Press(Key.Mouse0);
            Play(0.4f);
        }
        Assert.Equal((20, 10), Score);
        Assert.False(Zone.HasAnyoneInReach || person.Require<AimObject>().isPicked);
    }

    [Theory]
    [InlineData(PropKind.Tree, true)]
    [InlineData(PropKind.FireHydrant, true)]
    [InlineData(PropKind.DustBin, true)]
    [InlineData(PropKind.PostBox, true)]
    [InlineData(PropKind.StreetLight, false)]
    public void APunchOrASprintSendsAPropFlyingWithoutScoring(PropKind kind, bool punch)
    {
        // A punch needs the prop within arm's length, a sprint needs room to gather speed.
        var prop = Props.Stand(kind, MidStreet + Vec.Forward * (punch ? 2.5f : 14), Quaternion.Identity);
        foreach (var key in punch ? [Key.Mouse0] : new[] { Key.W, Key.LeftShift })
        {
            Hold(key);
        }
        PlayUntil(() => !prop.Exists(), 3);
        // The standing prop ceases to exist when struck, and a separate object with this name does
        // the flying.
        var copy = Named($"Flying {kind}");
        var start = copy.Transform.Position;
        Play(1);
        Assert.True(Vector3.Distance(start, copy.Transform.Position) > 5);
        InputFeed.ReleaseAll();
        // The copy must also be switched off again, within about five seconds of the blow.
        PlayUntil(() => !copy.ActiveSelf, 4.1f);
        Assert.Equal((0, 0), Score);
    }

    [Fact]
    public void ASprintScoopsAVehicleOffTheRoad()
    {
        var car = Park(0, 18);
        Hold(Key.W);
        Hold(Key.LeftShift);
        PlayUntil(() => car.Transform.Position.Y > 1.5f, 3);
    }

    [Fact]
    public void AVehicleThatVanishedInHisChargeIsNotDrawnBackWhenItReturns()
    {
        var charge = The<HitManager>();
        var car = Park(0, 18);
        Hold(Key.W);
        Hold(Key.LeftShift);
        // Waits until the charge has taken hold of the car's body, since the test is about that
        // hold outliving the car's disappearance.
        PlayUntil(() => charge.rigidbodies.Contains(car.Body), 3);

        // The police band takes the cars off the streets while it is still in front of him.
        Heat.IncreaseHeatNumber(101);
        Assert.False(car.Object.ActiveSelf);
        InputFeed.ReleaseAll();
        Play(1);

        // Back in the traffic, far behind him.
        Heat.DecreaseHeatNumber(50);
        // Getting the same car back is essential: with another one, the check that it stays put
        // would prove nothing.
        Assert.Same(car, Park(0, -30));
        var parked = car.Transform.Position;
        Hold(Key.W);
        Hold(Key.LeftShift);
        Play(1);
        // He charges forward again with the car 30 behind him; if the charge still held its body,
        // the car would be pulled away from here.
        AssertNear(parked, car.Transform.Position, tolerance: 1);
    }
}

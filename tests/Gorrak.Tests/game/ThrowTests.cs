/*
 * Tests picking up and throwing vehicles, stones and people, and how the target to hit is marked.
 * A typical test parks vehicles or stands people around the hero, lifts a load, waits until the
 * wanted target is marked, throws, and then follows the load until it hits or is gone. Loads holds
 * the state of vehicles and stones in hand, Zone that of a grabbed person, and AimManager the
 * current mark. Because lifting and throwing are animated, key presses need the waits between
 * them.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Game;

public class ThrowTests : PowerScenario
{
    /// <summary>
    /// Null while nothing is marked, and read afresh on each use because the mark moves as targets
    /// come and go.
    /// </summary>
    private static AimObject? Marked => AimManager.Instance.an;

    /// <summary>
    /// Takes a vehicle if one is in reach and otherwise a stone. HasLoad turns true before the
    /// movement is over, so the last 0.8 s let it finish before a test presses anything else.
    /// </summary>
    private void Lift()
    {
        Play(0.1f);
        Press(Key.G);
        PlayUntil(() => Loads.HasLoad, 1);
        Play(0.8f);
    }

    [Theory]
    [InlineData(14, -3, false)]
    [InlineData(40, 8, false)]
    [InlineData(44, 0, true)]
    public void AThrownVehicleWrecksItselfAndTheMarkedOne(float distance, float right, bool driving)
    {
        var grabbed = Park(0, 3.5f);
        Lift();
        // The parked vehicle is only switched off; what he carries and throws is a copy,
        // objectInHand.
        Assert.False(grabbed.Object.ActiveSelf);
        var target = driving ? Send(VahicleTypes.Jeep, MidStreet.Z + distance, north: false) : Park(right, distance);
        PlayUntil(() => Marked?.Object == target.Object, 1);

        Press(Key.G);
        PlayUntil(() => target.expCar!.IsWrecked, 2.5f);
        Play(0.2f);
        // 20 points for the marked vehicle and 20 for the thrown one, which is wrecked as well.
        Assert.Equal((40, 0), Score);
        Assert.False(Loads.isPicked);
        // The thrown copy must vanish and the target must be whole again before the time is up.
        PlayUntil(() => SceneObject.FindWithTag("Pickable") is null && !target.expCar!.IsWrecked, 6);
    }

    [Fact]
    public void WithNothingMarkedAVehicleFliesAwayFromTheCameraAndHeDoesNotTurn()
    {
        Park(0, 3.5f);
        Lift();
        // Turning him 30 degrees without the camera sets the two headings apart, so the test can
        // tell which one the throw follows.
        Giant.Rotation = Rot.Euler(0, 30, 0);
        Play(0.3f);
        Assert.Null(Marked);
        var copy = Loads.objectInHand!;
        var heading = Giant.Rotation;
        Press(Key.G);
        // The copy has a moving body only after the hand lets go, so waiting for both signs
        // catches the first moment of flight.
        PlayUntil(() => copy.Get<Body>() is { IsKinematic: false } body && body.Velocity != Vector3.Zero, 1);
        var away = copy.Transform.Position - Camera.Main!.Transform.Position;
        Assert.True(Vec.Angle(away.Flat(), copy.Require<Body>().Velocity.Flat()) < 1);
        Assert.Equal(heading, Giant.Rotation);
    }

    [Theory]
    [InlineData(Key.G, true)]
    [InlineData(Key.C, true)]
    [InlineData(Key.C, false)]
    public void BothKindsOfStoneHitTheMark(Key key, bool atVehicle)
    {
        Component target = atVehicle ? Park(3, 30) : Stand(3, 30);
        // G throws a stone that has to be lifted first, while C throws one straight away.
        if (key == Key.G)
        {
            Lift();
        }
        PlayUntil(() => Marked?.Object == target.Object, 1);
        Press(key);
        PlayUntil(() => Score.Points > 0, 3.5f);
        PlayUntil(() => SceneObject.FindWithTag("Stone") is null, 5);
        // A hit is worth 20 points on either target; only a person adds 10 to the second number.
        Assert.Equal((20, atVehicle ? 0 : 10), Score);
    }

    [Fact]
    public void TheTwoHandedHoldLiftsTheRealVehicleAndThrowsItASecondLater()
    {
        var (car, target) = (Park(3, 0), Park(-3, 25));
        car.Object.Add<InteractionTarget>();
        Loads.PickUpVahicle(car.Object, car.Object.Child("Grips").Transform, car.vahicleType);
        Loads.ChooseVahiclePos();
        Play(0.8f);
        // Unlike the ordinary lift, this one carries the parked vehicle itself, as a kinematic
        // child of the hero at the first pivot.
        Assert.True(Loads.PickUpBox.holding && car.Body.IsKinematic && car.Transform.Parent == Giant);
        AssertNear(Loads.vahiclesLocalPivots[0].Position, car.Transform.Position, tolerance: 0.2f);

        // Letting go with one hand, he still has it in the other.
        Assert.True(Loads.PickUpBox.holdingRight);
        Loads.PickUpBox.ReleaseRightButton();
        Step();
        Assert.True(Loads.PickUpBox.holdingLeft && car.Body.IsKinematic && car.Transform.Parent == Giant);
        // No key is pressed for this throw: it follows from the hold by itself.
        PlayUntil(() => target.expCar!.IsWrecked, 2);
    }

    [Fact]
    public void TheGrabButtonStaysLitAfterHeBumpsIntoTheVehicle()
    {
        var car = Park(0, 4.5f);
        car.IgnoreIndexSimple();
        HoldFor(Key.W, 0.6f);
        Play(0.5f);
        // Setting him back half a metre ends the contact but leaves the car within reach, so the
        // button must not go out with the contact.
        Giant.Position += Vec.Back * 0.5f;
        Play(0.2f);
        Assert.Same(car, Loads.vc);
        Assert.True(Loads.grabVehicle!.ActiveSelf);
    }

    [Fact]
    public void TheRightHandAloneHoldsAPersonWithoutCarryingThem()
    {
        var person = Stand(1, 2.2f);
        person.Object.Add<InteractionTarget>();
        Zone.PickUpVahicle(person.Object, person.Transform);
        Play(0.3f);
        var hands = Zone.pickUpNPC;
        // A person held this way is frozen in place but has no parent, so they would not move
        // along with the hero.
        Assert.True(
            hands.holdingRight && !hands.holdingLeft && person.rb.IsKinematic && person.Transform.Parent is null
        );

        hands.ReleaseRightButton();
        Assert.False(hands.holding || person.rb.IsKinematic);
    }

    [Fact]
    public void WhatIsThrownWithoutABodyGetsOneAndGoesLimpForAMoment()
    {
        var statue = new SceneObject("Statue");
        // The height keeps the statue off the ground while its speed is read; under ordinary
        // gravity it has dropped only about 2.4 m after 0.7 s, and its forward speed is still 10.
        statue.Transform.Position = MidStreet + new Vector3(0, 8, 3);
        var animator = PersonModel.Figure(Looks.Clerk, StreetController.Timid).AddTo(statue);
        var hands = Loads.PickUpBox;
        (hands.obj, hands.throwDirection) = (statue.Add<InteractionTarget>(), Vec.Forward);
        hands.DropBoth();
        Play(0.7f);
        Assert.Equal(10, statue.Require<Body>().Velocity.Z, 0.1f);
        Assert.False(animator.Enabled);
        Play(0.4f);
        Assert.True(animator.Enabled);
    }

    [Fact]
    public void AThrownPersonScoresAndReachesTheMark()
    {
        var (person, car) = (Stand(0.5f, 2.2f), Park(-3, 25));
        Play(0.1f);
        Press(Key.V);
        PlayUntil(() => Zone.npcInHand, 1);
        Assert.False(person.Object.ActiveSelf);
        // The person is switched off and this ragdoll takes their place. It is fetched while still
        // in hand, because the test follows it after the throw.
        var ragdoll = Zone.ragdollRB!;
        Press(Key.V);
        // Within a car's half length and a person's height of its middle: the body has met its flank or its roof.
        PlayUntil(() => Vector3.Distance(ragdoll.Transform.Position, car.Transform.Position) < 3.5f, 2.5f);
        Assert.Equal((20, 0), Score);
        PlayUntil(() => !ragdoll.Exists(), 5);
    }

    [Fact]
    public void ThePoliceAreGrabbedFirstAndSoldiersOnlyPunched()
    {
        // The bystander is nearer, at about 2.4 m against 2.8 m, so the officer is chosen for
        // being police and not for distance.
        var (officer, bystander) = (Armed(EnemyType.PoliceOfficerMale, -1), Stand(1, 2.2f));
        Play(0.1f);
        Press(Key.V);
        PlayUntil(() => !officer.Exists(), 1);
        Assert.True(Zone.npcInHand && bystander.Object.ActiveSelf);
        // Out of the way, so that the next grab finds nobody but the soldiers.
        bystander.Object.SetActive(false);
        Press(Key.V);
        Play(2);

        ZelkHealthController[] soldiers = [Armed(EnemyType.ArmyOfficerMale, -1), Armed(EnemyType.ArmyOfficerMale, 1)];
        Play(0.1f);
        // The grab key must leave his hands empty here; the punch that follows has to fell both
        // soldiers.
        Press(Key.V);
        Play(1);
        Assert.False(Zone.npcInHand);
        Press(Key.Mouse0);
        PlayUntil(() => soldiers.All(soldier => soldier.isDead), 1);
        PlayUntil(() => !soldiers.Any(Existence.Exists), 2.1f);

        static ZelkHealthController Armed(EnemyType type, float right)
        {
            var enemy = new SceneObject("Armed") { Tag = "ShooterAI", Layer = Layers.Enemy };
            enemy.Transform.Position = Giant.Position + Giant.Forward * 2.6f + new Vector3(right, 0.5f, 0);
            enemy.Add(new Body { MaxSpeed = 25 });
            enemy.Add<BoxCollider>();
            return enemy.Add(new ZelkHealthController { enemyType = type });
        }
    }

    [Fact]
    public void TheNearestTargetOnScreenAndOutOfReachIsMarkedUntilItGoes()
    {
        var (far, near) = (Park(3, 30), Park(-3, 18));
        // At 3 m these two are in reach, to be grabbed and not aimed at, so the vehicle at 18 m is
        // marked although it is further off. The one parked behind him is off screen.
        var (leaving, staying) = (Stand(1, 3), Stand(-1, 3));
        Park(3, -20);
        Play(0.2f);
        Assert.Same(near.Object, Marked?.Object);
        Assert.False(far.Require<AimObject>().aimIcon.ActiveSelf);
        Assert.Equal(
            Camera.Main!.WorldToScreen(Marked!.aimIcon.Transform.Position).X,
            AimManager.Instance.aimCross!.Transform.Position.X,
            1f
        );

        // Moved to about 10 m, this person is out of reach and nearer than the vehicle at 18 m, so
        // the mark passes over.
        leaving.Transform.Position += Vec.Forward * 7;
        Play(0.2f);
        Assert.Same(leaving.Object, Marked?.Object);
        Assert.True(staying.Require<AimObject>().isPicked);

        // Both ways of going must free the mark: one target is destroyed, the other only switched
        // off. That leaves the vehicle at 30 m.
        leaving.Object.Destroy();
        near.Object.SetActive(false);
        Step(2);
        Assert.Same(far.Object, Marked?.Object);
    }

    [Fact]
    public void ATreeInTheWayDoesNotSaveTheMarkedVehicle()
    {
        var car = Park(0, 30);
        var tree = Props.Stand(PropKind.Tree, MidStreet + Vec.Forward * 20, Quaternion.Identity);
        Lift();
        // The tree stands at 20 m, in line with the car at 30 m, and does not stop the car from
        // being marked.
        Assert.Same(car.Object, Marked?.Object);

        Press(Key.G);
        PlayUntil(() => car.expCar!.IsWrecked, 2);
        Step();
        Assert.False(tree.Exists());
    }

    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 1.2f)]
    [InlineData(true, 9)]
    public void NothingIsThrownThroughAWallOrTheGround(bool vehicle, float wallAhead)
    {
        if (vehicle)
        {
            Park(3, -1);
        }
        Lift();
        var load = (vehicle ? Loads.objectInHand : Loads.stone)!;
        var wall = new SceneObject("Wall");
        // The wall is 0.5 m thick, so adding 0.25 puts its near face exactly at wallAhead. It is
        // built after the lift, so it cannot hinder that.
        wall.Transform.Position = MidStreet + Vec.Forward * (wallAhead + 0.25f);
        wall.Add(new BoxCollider { Size = new(30, 40, 0.5f) });
        Press(Key.G);
        PlayUntil(() => load.Get<Body>() != null, 1);
        Play(0.2f);
        // The load is checked at each step until it is gone, since a look at the end alone would
        // miss one that passed through. Its centre of mass may reach neither the middle of the
        // wall nor the ground.
        for (; load.Exists(); Step())
        {
            var centre = load.Require<Body>().WorldCentreOfMass;
            Assert.True(centre.Z < wall.Transform.Position.Z && centre.Y > 0, $"It has reached {centre}.");
        }
    }

    [Fact]
    public void AWreckThatLandedByHimIsInHisWayAgain()
    {
        Park(0, 3.5f);
        Lift();
        var copy = Loads.objectInHand!;
        Press(Key.G);
        PlayUntil(() => copy.Require<ExplodeCar>().IsWrecked, 2);
        Play(0.3f);

        // As if it had come down across the street a few steps ahead of him, and he runs at it.
        var hull = copy.Require<BoxCollider>();
        // Turned a quarter, the wreck lies broadside across his path.
        copy.Transform.SetPose(Giant.Position + Giant.Forward * 5, Giant.Rotation * Rot.Euler(0, 90, 0));
        copy.Require<Body>().Velocity = Vector3.Zero;
        Hold(Key.W);
        Hold(Key.LeftShift);
        float closest = float.MaxValue;
        for (float run = 0; run < 1.5f && copy.Exists(); run += Clock.FixedDelta)
        {
            Step();
            // Measured from a point above his feet at half the hull's height. Separation turns
            // negative inside the hull, so the minimum over the run shows the deepest he came.
            closest = MathF.Min(closest, hull.Separation(Giant.Position + Vec.Up * hull.Size.Y / 2, out _));
        }
        Assert.True(closest > 0.3f, $"He came {-closest:F2} m into the wreck.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LadenWithAVehicleOrAStoneHeNeitherRoarsNorClaps(bool vehicle)
    {
        if (vehicle)
        {
            Park(0, 3.5f);
        }

        Lift();
        Assert.Equal((true, !vehicle), (Loads.isPicked, Loads.isStone));
        UiManager.Instance.bDA.SetActivated();
        // The roar and the clap are made ready first; otherwise their absence would prove nothing
        // about the load.
        for (int hit = 0; hit < 5; hit++)
        {
            UiManager.Instance.IncreaseFiller();
        }

        var input = The<ZelkMeleeCombatInput>();
        foreach (Key power in (Key[])[Key.Alpha1, Key.Tab])
        {
            Press(power);
            Play(0.5f);
            Assert.False(input.isRoaring || input.isPushClap || Motor.isRoaring || Motor.isSmash, $"{power}");
        }

        // A refused roar must not use up its charge either.
        Assert.False(UiManager.Instance.bDA.isFilling, "the roar is spent");
        Assert.True(Loads.HasLoad);
    }

    [Fact]
    public void AThrowWithEmptyHandsLeavesHimFree()
    {
        // The three calls start a pick-up and two throws directly, with nothing in hand; none may
        // leave a flag set or score.
        Loads.StartPickBool();
        The<ExplosionManager>().PlayThrowAnimation();
        Zone.ThrowNPC();
        Play(1);
        Assert.False(Loads.isPicked || Loads.isStone);
        Assert.Equal((0, 0), Score);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoOrderOfButtonsAndHitsLeavesHimFrozenOrLaden(int seed)
    {
        // A fixed seed makes a failure repeatable. Each draw advances the same sequence, so
        // adding, removing or reordering draws changes what each seed plays.
        var dice = new Dice(seed);
        // G is listed twice, which gives it two chances in eleven.
        Key[] keys = [Key.G, Key.G, Key.V, Key.C, Key.Tab, Key.Alpha1, Key.Mouse0, Key.Mouse1, Key.R, Key.Space, Key.Q];
        Motor.isImmortal = true;
        for (int round = 0; round < 4; round++)
        {
            CloseRoads();
            Giant.Position = MidStreet;
            Park(3, 0);
            Stand(0, 2.2f);
            for (int presses = 0; presses < 16; presses++)
            {
                // Health and powers are topped up before each press, so neither death nor an empty
                // bar cuts the mixture short.
                Health.PlayerHealth = PlayerHealthManager.FullHealth;
                UiManager.Instance.IncreaseFiller();
                UiManager.Instance.bDA.SetActivated();
                InputFeed.SetKey(Key.W, dice.Value < 0.2f);
                Press(dice.Pick(keys));
                if (dice.Value < 0.2f)
                {
                    Motor.TakeDamage(
                        new ZelkDamage(1)
                        {
                            reaction_id = 1,
                            activeRagdoll = dice.Value < 0.2f,
                            sender = Zone.Transform,
                        }
                    );
                }
                Step(dice.Range(0, 20));
            }
            Release(Key.W);

            var input = The<ZelkMeleeCombatInput>();
            Play(1);
            // Gives him up to 12 s to come out of the last action, so that what is checked
            // afterwards is a lasting state and not one in passing.
            PlayUntil(
                () =>
                    !input.isRoaring
                    && !input.isPushClap
                    && Motor is { isGrounded: true, ragdolled: false, customAction: false, lockAnimMovement: false },
                12
            );
            Play(1.5f);
            // Ending a round with something in hand is allowed, provided that one more press gets
            // rid of it.
            if (Loads.HasLoad || Zone.npcInHand)
            {
                Press(Loads.HasLoad ? Key.G : Key.V);
                Play(1.5f);
            }
            Assert.False(Loads.isPicked || Loads.isStone || Zone.npcInHand || StoneManager.Instance.IsLifting);
            CloseRoads();
            Giant.Position = MidStreet;
            HoldFor(Key.W, 1.2f);
            // Flags alone could look right while he is stuck, so he must also walk more than 2 m
            // in 1.2 s.
            Assert.True(Vector3.Distance(Giant.Position, MidStreet) > 2, $"He is frozen after round {round}.");
        }
    }
}

/*
 * Plays the giant through the yard on fed keys and checks how he runs, sprints, leaps, rolls,
 * climbs and stoops. A test puts him at a station, or takes him where the scenario leaves him,
 * holds or presses keys, and lets frames pass before it reads his speed, height, animation state
 * or events. The limit given to a wait is part of the check, and some tests end on a wait with no
 * assertion after it. A held key goes on acting until it is released, so the order of holds,
 * presses and waits decides what is measured.
 */
using Gorrak.Content;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

public class HeroMovementTests : YardScenario
{
    [Fact]
    public void AClapAtARunPlantsHisFeetForTheWindUp()
    {
        PlayUntil(() => UiManager.Instance.clapButton.Interactable, 6);
        Hold(Key.W);
        Play(1.2f);
        Assert.True(Speed > 5, $"He runs at only {Speed} m/s.");
        Press(Key.Tab);
        PlayUntil(() => IsIn("gorrak_AirPunch_Fatality01"), 0.5f);
        // Measured only from the frame the clap's clip is playing, so the run up to it doesn't
        // count. W stays down throughout: at over 5 m/s he would cover 4 m in the 0.8 s if the
        // clap didn't plant him.
        var start = Feet;
        Play(0.8f);
        Release(Key.W);
        Assert.InRange(Vector3.Distance(start, Feet), 0, 0.4f);
    }

    /// <summary>
    /// His great leap keeps him seconds in the air, where a pose held all through it shows: his arms swing with the
    /// leap instead of standing straight out to both sides.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_leap_his_arms_never_stand_straight_out_to_both_sides(bool running)
    {
        StandAt(BagStation.Station, -14, -14);
        if (running)
        {
            Hold(Key.W);
            Play(1.2f);
        }
        Press(Key.Space);
        PlayUntil(() => Feet.Y > 0.5f, 1);
        int aloft = 0,
            spread = 0;
        // The cap of 600 frames ends the loop even if he never comes down.
        for (; Feet.Y > 0.5f && aloft < 600; aloft++)
        {
            // A frame counts only when both arms point out at once. A dot product over 0.85 means
            // within about 32 degrees of straight sideways, so one arm flung out is allowed.
            spread +=
                OutToTheSide(Bone.LeftUpperArm, Bone.LeftHand, -1) > 0.85f
                && OutToTheSide(Bone.RightUpperArm, Bone.RightHand, 1) > 0.85f
                    ? 1
                    : 0;
            Step();
        }
        Release(Key.W);

        // Without enough frames in the air, a count of zero spread poses would prove nothing.
        Assert.True(aloft > 60, $"aloft for only {aloft} frames");
        Assert.Equal(0, spread);

        // The side of -1 turns his right into his left, so that for either arm a value near 1
        // means straight outwards, whichever way he faces.
        static float OutToTheSide(Bone shoulder, Bone hand, float side)
        {
            var bones = Giant.animator;
            var arm = Vector3.Normalize(bones.GetBone(hand)!.Position - bones.GetBone(shoulder)!.Position);
            return Vector3.Dot(arm, Giant.Transform.Right * side);
        }
    }

    [Fact]
    public void He_runs_and_walks_where_the_camera_looks()
    {
        Look(600, 0);
        Hold(Key.W);
        Play(1.5f);
        AssertNear(Vec.Right * GorrakGaits.RunSpeed, Giant._rigidbody.Velocity, 0.3f);
        AssertNear(Vec.Right, Giant.Transform.Forward, 0.02f);

        // W stays down, so the drop from running to walking speed comes from Caps Lock alone.
        Press(Key.CapsLock);
        Play(1);
        Assert.Equal(GorrakGaits.WalkSpeed, Speed, 0.2f);

        Release(Key.W);
        PlayUntil(() => Speed < 0.1f, 1);
    }

    [Fact]
    public void A_sprint_costs_stamina_and_skids_on_straight_ahead_before_it_stops_dead()
    {
        Hold(Key.A);
        Hold(Key.LeftShift);
        Play(2);
        Assert.Equal(GorrakGaits.SprintSpeed, Speed, 0.3f);
        // Sprinting costs sprintStamina a second, hence twice that after two seconds; the
        // tolerance leaves room for the start.
        Assert.Equal(Giant.maxStamina - 2 * Giant.sprintStamina, Giant.currentStamina, 1.5f);

        Release(Key.LeftShift);
        Release(Key.A);
        Vector3 from = Feet;
        PlayUntil(() => IsIn("TTB_brake"), 0.4f);
        // The flag outlasts the keys and marks the skid; two frames after it clears he must be at
        // rest, over 3 m further along the way he ran.
        PlayUntil(() => !Giant.isSprintingFake, 0.7f);
        Step(2);
        Assert.Equal(0, Speed, 0.05f);
        Assert.True(Feet.X < from.X - 3, $"from {from} to {Feet}");
        Assert.Equal(from.Z, Feet.Z, 0.2f);
    }

    [Fact]
    public void A_sprint_given_up_in_mid_leap_does_not_stop_him_in_the_air()
    {
        Hold(Key.A);
        Hold(Key.LeftShift);
        Play(0.5f);
        Press(Key.Space);
        Play(1.4f);
        Release(Key.LeftShift);
        PlayUntil(() => !Giant.isSprintingFake, 0.9f);
        // Falling faster than 5 m/s shows that he is still in the air when the sprint flag clears,
        // so the speed isn't one read after landing.
        Assert.True(Speed > 8 && Giant._rigidbody.Velocity.Y < -5, $"{Giant._rigidbody.Velocity}");
    }

    [Fact]
    public void An_exhausted_sprint_needs_a_rest()
    {
        int exhausted = 0;
        Giant.OnFinishSprintingByStamina.Add(() => exhausted++);
        Giant.currentStamina = 5;
        Giant.currentStaminaRecoveryDelay = 1;
        Hold(Key.D);
        Hold(Key.LeftShift);
        PlayUntil(() => exhausted == 1, 1);
        // Both keys are still down, so he takes up the sprint again by himself. It must wait until
        // he has regained about a second's worth of stamina, less one for tolerance.
        PlayUntil(() => Giant.isSprinting, 2);
        Assert.True(Giant.currentStamina > Giant.sprintStamina - 1);
    }

    [Theory]
    [InlineData(false, "LandHard")]
    [InlineData(true, "GroundSmash")]
    public void A_great_leap_lands_unhurt_with_or_without_the_dive(bool dives, string landing)
    {
        Press(Key.Space);
        Assert.True(Feet.Y < 0.05f, "a standing jump crouches first");
        Play(0.7f);
        Press(Key.Mouse0);
        // This click comes 0.7 s after the jump and must be dropped, not stored: without the
        // second click at 1.4 s he has to land in LandHard.
        Assert.False(Giant.groundSnap, "too early to dive");
        Play(0.7f);
        if (dives)
        {
            Press(Key.Mouse0);
        }

        PlayUntil(() => Feet.Y > 11, 1);
        PlayUntil(() => IsIn(landing), 1.5f);
        Play(1.5f);
        Assert.Equal(Giant.MaxHealth, Giant.currentHealth);
        Assert.False(Giant.ragdolled);
        Assert.True(IsIn(GorrakController.Locomotion));
    }

    [Fact]
    public void A_roll_carries_him_through_the_flame_unharmed()
    {
        StandAt(HazardStation.Station, HazardStation.FlameX + 3.6f, 2, yaw: -90);
        Hold(Key.W);
        Step(2);
        Press(Key.Q);
        // With W let go at once, the roll itself has to take him from 3.6 m on one side of the
        // flame to 2 m past it.
        Release(Key.W);
        PlayUntil(() => Giant._capsuleCollider.Height < 3, 0.2f);
        PlayUntil(() => On(HazardStation.Station).X < HazardStation.FlameX - 2, 1);
        Assert.Equal(Giant.MaxHealth, Giant.currentHealth);
    }

    [Theory]
    [InlineData(SlopeStation.GentleX, true)]
    [InlineData(SlopeStation.FairX, true)]
    [InlineData(SlopeStation.SteepX, false)]
    public void Only_slopes_within_the_limit_can_be_walked(float x, bool climbs)
    {
        StandAt(SlopeStation.Station, x, -13);
        Hold(Key.W);
        // The steep slope is meant to run out the time, so the outcome is taken as a result to
        // compare with the expected one.
        bool arrived = TryPlayUntil(() => On(SlopeStation.Station).Z > SlopeStation.TopZ + 1, 4);
        Assert.Equal(climbs, arrived);
        Assert.Equal(climbs ? SlopeStation.Height : 0, Feet.Y, 0.5f);
    }

    [Fact]
    public void He_keeps_to_the_ground_down_a_slope_and_slides_off_a_steep_one()
    {
        // The count runs on over both rounds, walking pace and sprint, and must still be zero
        // after each.
        int takeOffs = 0;
        Giant.OnExitGround.Add(() => takeOffs++);
        foreach (bool sprints in (bool[])[false, true])
        {
            // At a sprint he would sail off the crest if nothing held him to the ground.
            StandAt(SlopeStation.Station, SlopeStation.FairX, SlopeStation.TopZ + 3, SlopeStation.Height, yaw: 180);
            Hold(Key.W);
            if (sprints)
            {
                Hold(Key.LeftShift);
            }

            PlayUntil(() => Feet.Y < 0.1f, 3);
            // Keys left down would carry over into the next round and into the steep slope, where
            // he must slide with no input.
            InputFeed.ReleaseAll();
            Assert.Equal(0, takeOffs);
        }

        StandAt(SlopeStation.Station, SlopeStation.SteepX, SlopeStation.TopZ - 1, SlopeStation.Height - 0.5f);
        PlayUntil(() => IsIn("Slide"), 1);
        PlayUntil(() => Feet.Y < 0.1f && !Giant.isSliding, 3);
        Assert.True(Giant.Transform.Forward.Z < -0.9f, "he has turned downhill");
    }

    [Fact]
    public void He_walks_up_stairs_but_stops_at_a_ledge()
    {
        StandAt(StepStation.Station, StepStation.StairsX, -12);
        Hold(Key.W);
        // From -12 to 7 is 19 m in 3.2 s, nearly 6 m/s, so the stairs may hardly slow him.
        PlayUntil(() => On(StepStation.Station).Z > 7, 3.2f);
        Assert.Equal(StepStation.Height, Feet.Y, 0.1f);

        // W has not been released since the stairs, so he pushes against the ledge for the whole
        // two seconds.
        StandAt(StepStation.Station, StepStation.LedgeX, -12);
        Play(2);
        Assert.Equal(0, Feet.Y, 0.1f);
        Assert.True(Giant.animator.GetFloat("InputMagnitude") < 0.3f, "he doesn't run on the spot");
    }

    [Fact]
    public void He_stoops_through_the_crawl_way_with_the_camera_behind_him()
    {
        StandAt(CrawlStation.Station, 0, -14);
        Hold(Key.W);
        PlayUntil(() => On(CrawlStation.Station).Z > 0, 6);
        Assert.True(IsIn("Crouch"));
        Assert.Equal("Crouch", View.currentStateName);
        Assert.Equal(GorrakGaits.CrouchSpeed, Speed, 0.2f);
        Assert.InRange(View.distance, 6, 8);
        Press(Key.Space);
        Assert.False(Giant.isJumping);

        PlayUntil(() => !Giant.isCrouching, 5);
        // He may rise only once his whole radius is past the end of the culvert.
        Assert.True(On(CrawlStation.Station).Z > CrawlStation.Length / 2 + Hero.Radius);
    }

    [Fact]
    public void He_stays_stooped_until_his_head_is_clear_of_the_roof()
    {
        // The warning volume ends half-way along the culvert, so only the roof over him keeps him down.
        Named("Low ceiling").Require<BoxCollider>().Size = new(7, 2, 4);
        StandAt(CrawlStation.Station, 0, -1);
        Assert.True(Giant.isCrouching);
        Hold(Key.W);
        PlayUntil(() => On(CrawlStation.Station).Z > 4, 4);
        Assert.True(Giant.isCrouching, "he stands up under the roof");
        PlayUntil(() => !Giant.isCrouching, 4);
        // With the volume cut short he may rise a little sooner than in the full crawl-way, up to
        // a radius before the end.
        Assert.True(On(CrawlStation.Station).Z > CrawlStation.Length / 2 - Hero.Radius);
    }

    [Theory]
    [InlineData("Wood")]
    [InlineData("Water")]
    public void Footsteps_sound_like_the_floor(string floor)
    {
        StandAt(SurfaceStation.Station, SurfaceStation.StripX(floor), -12);
        Hold(Key.W);
        // Any floor other than Wood is checked against the water steps, so a new case needs its
        // own choice here.
        PlayUntil(() => (floor == "Wood" ? Sounds.WoodSteps : Sounds.WaterSteps).Any(Audio.IsSounding), 2);
    }

    [Fact]
    public void Footsteps_follow_the_terrain_from_sand_over_grass_to_rock()
    {
        StandAt(TerrainStation.Station, 0, -17);
        Hold(Key.W);
        // Each wait starts where the last one ended, so the order of the arrays is the order of
        // the ground he crosses.
        foreach (SoundClip[] steps in new[] { Sounds.SandSteps, Sounds.GrassSteps, Sounds.StoneSteps })
        {
            PlayUntil(() => steps.Any(Audio.IsSounding), 1.5f);
        }

        Assert.True(Feet.Y > TerrainStation.Height / 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_input_locked_he_can_be_led_to_a_point_also_by_his_root_motion(bool byRootMotion)
    {
        Giant.useRootMotion = byRootMotion;
        // At a multiplier of zero the controller's own speed gives nothing, which leaves the root
        // motion to carry him.
        Giant.SetControllerSpeedMultiplier(byRootMotion ? 0 : 1);
        Player.SetLockAllInput(true);
        Player.SetLockUpdateMoveDirection(true);
        // S pulls away from the goal, so he arrives only if the lock really shuts the key out.
        Hold(Key.S);
        Vector3 goal = Feet + new Vector3(4, 0, 9);
        PlayUntil(
            () =>
            {
                // The lead is given anew each time the condition is tested, not once beforehand.
                Giant.MoveToPosition(goal);
                return Vector3.Distance(Feet, goal) < 0.5f;
            },
            3
        );
    }

    [Fact]
    public void A_boosted_jump_goes_higher_until_the_boost_runs_out()
    {
        Giant.Jump();
        PlayUntil(() => !Giant.isGrounded, 1);
        Giant.SetJumpMultiplier(2, 0.5f);
        Play(0.3f);
        // While the lift lasts he rises at jumpHeight metres a second. The boost of 2 runs 0.5 s,
        // so 0.3 s in he rises at double, and at 0.6 s at the plain speed again.
        Assert.Equal(2 * Giant.jumpHeight, Giant._rigidbody.Velocity.Y, 0.5f);
        Play(0.3f);
        Assert.Equal(Giant.jumpHeight, Giant._rigidbody.Velocity.Y, 0.5f);
    }

    [Fact]
    public void The_debug_panel_shows_only_while_it_is_asked_for()
    {
        SceneObject panel = The<ZelkHUDController>().debugPanel!;
        Giant.debugWindow = true;
        HoldFor(Key.W, 0.2f);
        Assert.Contains("Is Grounded = <color=yellow> True </color>", panel.GetInChildren<Label>()!.Text);
        Giant.debugWindow = false;
        Step();
        Assert.False(panel.ActiveSelf);
    }
}

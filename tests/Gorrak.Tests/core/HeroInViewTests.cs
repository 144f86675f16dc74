using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.Core;

/// <summary>Wherever he goes in the yard, the camera stays out of the scenery and keeps him in sight.</summary>
public class HeroInViewTests : YardScenario
{
    private const float LongestHidden = 0.3f;

    [Fact]
    public void Up_the_gentle_slope_and_off_the_far_edge_of_its_block()
    {
        StandAt(SlopeStation.Station, SlopeStation.GentleX, -16);
        Tally = new PlayFigures();
        Hold(Key.W);
        PlayUntil(() => On(SlopeStation.Station) is { Z: > SlopeStation.TopZ + 11, Y: < 0.5f }, 20);
        Play(2);

        Assert.Equal(0, Tally.CameraInsideFrames);
        Assert.InRange(Tally.BodyHiddenLongest, 0, LongestHidden);
    }

    [Theory]
    [InlineData("bag frame", -2.4f, BagStation.BagZ - 1)]
    [InlineData("wrecking ball frame", 10, PendulumStation.FirstZ - 1)]
    [InlineData("punching machine", 0, BlockStation.MarkZ)]
    public void Swung_all_round_beside_a_post(string post, float x, float z)
    {
        Station station = post switch
        {
            "bag frame" => BagStation.Station,
            "wrecking ball frame" => PendulumStation.Station,
            _ => BlockStation.Station,
        };
        StandAt(station, x, z);
        Tally = new PlayFigures();
        for (int frame = 0; frame < 480; frame++)
        {
            Look(frame < 240 ? 20 : -20, frame % 120 < 60 ? 12 : -12);
        }

        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));
        Assert.InRange(Tally.BodyHiddenLongest, 0, LongestHidden);
    }

    [Fact]
    public void On_a_ladder_with_the_camera_swung_round_toward_its_tower()
    {
        StandAt(LadderStation.Station, LadderStation.TallX, -4);
        HoldFor(Key.W, 1);
        Press(Key.E);
        HoldFor(Key.W, 1.5f);
        int cut = 0;
        for (int frame = 0; frame < 360; frame++)
        {
            Look(frame < 180 ? 12 : -12, 0);
            var camera = Camera.Main!;
            var (chest, feet) = (camera.WorldToViewport(Feet + Vec.Up * 2.2f), camera.WorldToViewport(Feet));
            cut += IsOnScreen(chest) && IsOnScreen(feet) ? 0 : 1;
        }

        // Turned on round the tower, the camera would be squeezed onto his head, his body under the screen's edge.
        Assert.Equal(0, cut);
    }

    [Fact]
    public void Walked_past_a_post_of_the_bag_frame_he_stays_whole_on_the_screen()
    {
        StandAt(BagStation.Station, -13, BagStation.BagZ + 6);
        Hold(Key.D);
        int cut = 0,
            covered = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            Step();
            var camera = Camera.Main!;
            var (chest, feet) = (camera.WorldToViewport(Feet + Vec.Up * 2.2f), camera.WorldToViewport(Feet));
            cut += IsOnScreen(chest) && IsOnScreen(feet) ? 0 : 1;
            covered += HiddenOfHim(camera.Transform.Position) > 2 ? 1 : 0;
        }

        // The post pulls the camera in as it crosses the view, cutting him off at the knees until the camera has
        // swung past it, which takes it less than the longest that scenery may hide him; left where it was, the post
        // would stand over half of him.
        Assert.InRange(cut, 0, LongestHidden * 60);
        Assert.Equal(0, covered);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void Standing_with_a_post_of_the_bag_frame_at_his_back_he_is_whole_on_the_screen(float yaw)
    {
        const float PostX = (BagStation.PlainX + BagStation.ArmouredX) / 2 - 9;
        StandAt(BagStation.Station, PostX, BagStation.BagZ + (yaw == 0 ? 6 : -6), yaw: yaw);
        Play(1.5f);
        var camera = Camera.Main!;

        // Pulled in to his back by the post behind him, the camera would show him from the knees up.
        Assert.True(IsOnScreen(camera.WorldToViewport(Feet)), "his feet are off the screen");
        Assert.True(IsOnScreen(camera.WorldToViewport(Feet + Vec.Up * 3.8f)), "his head is off the screen");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_armoured_bag_knocked_down_onto_his_head_the_camera_stays_out_of_it(bool lockedOn)
    {
        StandAt(BagStation.Station, BagStation.ArmouredX, BagStation.BagZ - 6);
        var bag = Named("Armoured bag");
        var health = bag.Require<ZelkHealthController>();
        while (health.currentHealth > 0)
        {
            health.TakeDamage(new ZelkDamage(300) { hitPosition = bag.Transform.Position + Vec.Back });
            Step();
        }
        Play(2);

        // Off its rope, it comes down on him and lies across his head, under where the camera's pivot would be.
        bag.Transform.Position = Feet + Vec.Up * 6.5f;
        bag.Require<Body>().Velocity = Vector3.Zero;
        Play(1);
        Tally = new PlayFigures();
        if (lockedOn)
        {
            Press(Key.T);
        }
        float nearest = float.MaxValue;
        foreach (var key in (Key[])[Key.A, Key.D, Key.W, Key.S])
        {
            Hold(key);
            for (int frame = 0; frame < 60; frame++)
            {
                Look(frame < 30 ? 20 : -20, frame < 30 ? 10 : -10);
                if (bag.Transform.Position.Y > 4)
                {
                    nearest = MathF.Min(
                        nearest,
                        Vector3.Distance(Camera.Main!.Transform.Position, Feet + Vec.Up * 3.8f)
                    );
                }
            }
            Release(key);
        }

        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));

        // Touching the bag, the arm's casts would fold it up and put the camera in his head. Locked on, the camera
        // looks up at the bag from under it, where its far end lying back over the arm pulls the camera in to him.
        Assert.True(lockedOn || nearest > 2, $"the camera came within {nearest} m of his head");
    }

    [Fact]
    public void With_the_armoured_bag_left_lying_aslant_on_his_head_as_he_stands_the_camera_stays_back()
    {
        StandAt(BagStation.Station, BagStation.ArmouredX, BagStation.BagZ - 1.5f);
        var bag = Named("Armoured bag");
        var health = bag.Require<ZelkHealthController>();
        while (health.currentHealth > 0)
        {
            health.TakeDamage(new ZelkDamage(300) { hitPosition = bag.Transform.Position + Vec.Forward });
            Step();
        }
        Play(2);
        bag.Transform.Position = Feet + Vec.Up * 6.5f;
        bag.Require<Body>().Velocity = Vector3.Zero;
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 240 && bag.Transform.Position.Y > 4; frame++)
        {
            Step();
            nearest = MathF.Min(nearest, Vector3.Distance(Camera.Main!.Transform.Position, Feet + Vec.Up * 3.8f));
        }

        // It slides slowly back over the arm, whose casts from under it would fold the camera into his head.
        Assert.True(nearest > 2, $"the camera came within {nearest} m of his head");
    }

    [Fact]
    public void With_a_wrecking_ball_swinging_through_where_the_camera_stands_it_stays_out_of_the_ball()
    {
        var balls = SceneObject
            .FindComponents<SphereCollider>()
            .Where(collider => collider.Object.Name == "Wrecking ball")
            .ToArray();
        float nearest = float.MaxValue;
        foreach (float behind in (float[])[10, 11.5f, 13])
        {
            // Just past the end of the lane, his back to it, the camera tilted up to stand low in the last ball's way.
            StandAt(PendulumStation.Station, 0, PendulumStation.SecondZ + behind);
            Look(0, 120);
            for (int frame = 0; frame < 260; frame++)
            {
                Step();
                var eye = Camera.Main!.Transform.Position;
                nearest = MathF.Min(nearest, balls.Min(ball => Vector3.Distance(eye, ball.ClosestPoint(eye))));
            }
        }
        // The camera's near plane must never cut into a ball.
        Assert.True(nearest >= 0.3f, $"the camera came within {nearest} m of a wrecking ball");
    }

    [Theory]
    [InlineData("the lever's cabinet, the camera swung round in front of him", 0)]
    [InlineData("the top step, two strides behind him", 15)]
    [InlineData("the top step, a few strides behind him", 18)]
    public void Over_a_machine_or_a_ledge_the_camera_shows_him_down_to_his_knees(string what, float z)
    {
        if (z == 0)
        {
            StandAt(ActionStation.Station, ActionStation.LeverX, 0);
            Tally = new PlayFigures();
            for (int frame = 0; frame < 30; frame++)
            {
                Look(40, 0);
            }
        }
        else
        {
            StandAt(StepStation.Station, StepStation.StairsX, z);
            Tally = new PlayFigures();
        }
        Play(1);

        // Pulled in until it saw his chest, the camera stood over the edge with only his head and shoulders peeping up
        // at the bottom of the screen: it tilts up and looks down at him over it instead.
        var camera = Camera.Main!;
        var (chest, knees) = (camera.WorldToViewport(Feet + Vec.Up * 2.2f), camera.WorldToViewport(Feet + Vec.Up));
        Assert.True(IsOnScreen(chest) && IsOnScreen(knees), $"{what}: chest at {chest}, knees at {knees}");
        Assert.InRange(HiddenOfHim(camera.Transform.Position), 0, 2);
        Assert.InRange(Tally.BodyHiddenLongest, 0, LongestHidden);
        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));
    }

    /// <summary>Of seven points down and across his body, how many the scenery hides from the eye.</summary>
    private static int HiddenOfHim(Vector3 eye)
    {
        var across = Giant.Transform.Right;
        Vector3[] body =
        [
            Feet + Vec.Up * 0.2f,
            Feet + Vec.Up * 0.9f,
            Feet + Vec.Up * 1.6f,
            Feet + Vec.Up * 2.4f,
            Feet + Vec.Up * 3.2f + across,
            Feet + Vec.Up * 3.2f - across,
            Feet + Vec.Up * 3.8f,
        ];
        return body.Count(point => Physics.Linecast(eye, point, LayerMask.Of(Layers.Default), triggers: false));
    }

    private static bool IsOnScreen(Vector3 viewport) => viewport is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };
}

/// <summary>He halts before he walks into a wall, and still stoops into the crawl-way, head-on or from either side of its mouth.</summary>
public class HeroOutOfSceneryTests : YardScenario
{
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void Walked_at_a_tower_his_body_stays_out_of_it(float yaw)
    {
        StandAt(LadderStation.Station, LadderStation.TallX + 3, -5, yaw: yaw);
        Tally = new PlayFigures();
        HoldFor(Key.W, 5);

        // He halts short of it, though the arms of his walk still swing a little way in.
        Assert.True(Tally.BodyInSceneryMax < 0.5f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }

    [Fact]
    public void Getting_on_a_ladder_his_forearms_stay_out_of_its_tower()
    {
        StandAt(LadderStation.Station, LadderStation.TallX, -6);
        HoldFor(Key.W, 1.5f);
        Tally = new PlayFigures();
        Press(Key.E);
        HoldFor(Key.W, 2);

        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }

    [Fact]
    public void Leaping_onto_the_ivy_and_climbing_along_it_his_arms_stay_out_of_the_wall()
    {
        StandAt(WallStation.Station, -3, -4);
        HoldFor(Key.W, 1.5f);
        Tally = new PlayFigures();
        Press(Key.Space);
        HoldFor(Key.W, 0.8f);
        HoldFor(Key.D, 2);
        HoldFor(Key.A, 2);

        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }

    [Fact]
    public void Brushing_along_a_tower_at_a_slant_he_is_eased_off_its_face()
    {
        StandAt(LadderStation.Station, LadderStation.TallX - 11, -2.5f, yaw: 75);
        Tally = new PlayFigures();
        HoldFor(Key.W, 2.5f);

        // And brought to a halt beside it.
        StandAt(LadderStation.Station, LadderStation.TallX - 11, -2.5f, yaw: 75);
        HoldFor(Key.W, 1.3f);
        Play(1);

        // His shoulders' rock stands wider than his capsule, and the arm swinging beside the wall bends clear of it.
        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-6, 35)]
    [InlineData(6, -35)]
    public void Walked_at_the_crawl_way_he_gets_in_and_its_slab_never_hides_him(float x, float yaw)
    {
        StandAt(CrawlStation.Station, x, -CrawlStation.Length / 2 - 8, yaw: yaw);
        Tally = new PlayFigures();
        Hold(Key.W);
        PlayUntil(() => On(CrawlStation.Station).Z > -CrawlStation.Length / 2 + 3, 10);
        Play(1);

        // The camera follows him in under the slab, low behind his back, instead of showing the slab's top.
        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));
        Assert.InRange(Tally.BodyHiddenLongest, 0, 0.3f);
    }

    [Theory]
    [InlineData("from the yard", -8, 0)]
    [InlineData("back into it", 8, 180)]
    public void Walked_through_the_open_door_the_camera_follows_him_through_under_its_lintel(
        string way,
        float z,
        float yaw
    )
    {
        StandAt(DoorStation.Station, DoorStation.DoorX, z, yaw: yaw);
        Tally = new PlayFigures();
        Hold(Key.W);
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 240; frame++)
        {
            Step();
            nearest = MathF.Min(nearest, Vector3.Distance(View.Transform.Position, Feet + Vec.Up * 4));
        }

        // Once he is through, the wall over the door would stand right behind the camera's full height: it stays low
        // and back, looking in under the lintel, rather than pressed against the wall just over his head.
        Assert.True(nearest > 8, $"{way}: the camera came within {nearest} m of his head");
        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));
        Assert.InRange(Tally.BodyHiddenLongest, 0, 0.3f);
        Assert.InRange(On(DoorStation.Station).X - DoorStation.DoorX, -0.5f, 0.5f);
    }
}

/// <summary>His friend keeps out from between his arms, and he keeps off her when he stands above her.</summary>
public class HeroAndFriendTests : YardScenario
{
    [Fact]
    public void Backing_into_her_in_the_crawl_way_he_pushes_her_ahead_of_his_arms()
    {
        var friend = SceneObject.FindComponents<vControlAI>().First(ai => ai.Transform.Root.Name == "Friend");
        StandAt(CompanionStation.Station, 0, 3);
        Press(Key.F);
        StandAt(CrawlStation.Station, 0, -CrawlStation.Length / 2 - 6);
        friend.Transform.Position = TrainingYard.At(CrawlStation.Station, 0, 0, -CrawlStation.Length / 2 - 12);
        HoldFor(Key.W, 4);
        Play(2.5f);
        Hold(Key.S);
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 200; frame++)
        {
            Step();
            nearest = MathF.Min(nearest, (friend.Transform.Position - Feet).Flat().Length());
        }

        Assert.True(nearest >= CompanionStation.ArmReach, $"she came within {nearest} m");
    }

    [Fact]
    public void Standing_at_a_decks_edge_above_her_he_leaves_her_be_on_the_ground_below()
    {
        // She waits in the watchman's gap between the decks, which is narrower than his arms' reach: shoved from
        // above, she had no room but the far deck's wall.
        var friend = SceneObject.FindComponents<vControlAI>().First(ai => ai.Transform.Root.Name == "Friend");
        friend.Transform.Position = TrainingYard.At(PatrolStation.Station, -0.2f, 0, 4.2f);
        Play(1);
        Vector3 below = friend.Transform.Position;

        StandAt(PatrolStation.Station, 1.3f, 4.3f, y: PatrolStation.DeckHeight, yaw: 270);
        Play(2);

        Assert.InRange((friend.Transform.Position - below).Flat().Length(), 0, 0.1f);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(16)]
    public void Running_after_him_past_the_camera_held_low_she_never_fills_its_lens(float behind)
    {
        var friend = SceneObject.FindComponents<vControlAI>().First(ai => ai.Transform.Root.Name == "Friend");
        StandAt(CompanionStation.Station, 0, 3);
        Press(Key.F);

        // The camera tilted up to stand low over the ground behind him, she comes running from behind it.
        StandAt(CompanionStation.Station, 0, 8);
        Look(0, 200);
        friend.Transform.Position = TrainingYard.At(CompanionStation.Station, 0, 0, 8 - behind);
        Tally = new PlayFigures();
        Play(5);

        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));
    }
}

/// <summary>In a street, walked against the houses and away again.</summary>
public class HeroInCityViewTests : Scenario
{
    [Fact]
    public void Held_against_the_houses_on_the_left_and_then_walked_back()
    {
        BeginOnTheRoadPastTheHouses();
        Tally = new PlayFigures();
        Hold(Key.A);
        Play(6);
        for (int frame = 0; frame < 60; frame++)
        {
            Look(-15, frame < 30 ? 6 : -6);
        }
        Play(1);
        Release(Key.A);
        HoldFor(Key.S, 4);

        Assert.Equal(0, Tally.CameraInsideFrames);
        Assert.InRange(Tally.BodyHiddenLongest, 0, 0.3f);
    }

    [Fact]
    public void Backed_against_the_houses_the_camera_keeps_his_chest_on_the_screen()
    {
        BeginOnTheRoadPastTheHouses();
        HoldFor(Key.A, 5);
        HoldFor(Key.S, 5);

        // Squeezed between him and the wall, the camera would sink onto his head, his body under the screen's edge;
        // craned too high, it would look down on him like a map and show none of the street ahead.
        Assert.InRange(ChestOffCentre(), 0, 28);
        Assert.InRange(Pitch(), 0, 50);
    }

    [Fact]
    public void Walked_at_the_houses_on_the_left_the_corner_of_a_shop_never_hides_half_of_him()
    {
        BeginLevel(5);
        PlayUntil(() => Activity.Existing is not null, 5);
        Play(1);
        Hold(Key.A);
        float halvedFor = 0,
            longest = 0;
        for (int frame = 0; frame < 420; frame++)
        {
            Step();
            halvedFor = IsHalved() ? halvedFor + Clock.UnscaledDelta : 0;
            longest = MathF.Max(longest, halvedFor);
        }

        // Past the corner of a shop, the camera standing back behind its front would show his middle and one arm.
        Assert.InRange(longest, 0, 0.3f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void Backed_up_to_a_market_stall_the_camera_never_looks_at_him_through_its_roof(float tilt)
    {
        BeginLevel(5);
        PlayUntil(() => Activity.Existing is not null, 5);
        Play(1);

        // The red stall of the square, its counter towards the fountain: he stands before it with his back to it, so
        // that the camera behind him has the striped roof, which reaches out past the counter, in its way.
        var hero = The<Zelk.ZelkCharacterController.ZelkThirdPersonController>();
        StandHero(new(8.5f, 0, 12.5f), 180);
        Look(0, tilt);
        Play(1.5f);
        var (roofLow, roofHigh) = (new Vector3(6.3f, 2.6f, 14), new Vector3(10.7f, 3.5f, 17));
        var eye = Camera.Main!.Transform.Position;

        foreach (float height in new[] { 2.2f, 3.5f })
        {
            var him = hero.Transform.Position + Vec.Up * height;
            Assert.False(
                Crosses(eye, him, roofLow, roofHigh),
                $"the roof stands between the camera and him at {height} m"
            );
        }
    }

    [Theory]
    [InlineData("past its hem", -39.6f, 0)]
    [InlineData("past its hem", -39.6f, 200)]
    [InlineData("under it", -40.9f, 0)]
    [InlineData("under it", -40.9f, 200)]
    public void Backed_up_to_a_shop_front_the_camera_never_looks_at_him_through_its_awning(
        string where,
        float z,
        float tilt
    )
    {
        BeginLevel(5);
        PlayUntil(() => Activity.Existing is not null, 5);
        Play(1);

        // A shop on the south side of the square's block, its awning low over the pavement: he stands with his back to
        // the shop, so that the camera behind him is pressed between the wall and the cloth. Under it, the cloth is over
        // his chest, where the camera's pivot rises from, and his back goes through it.
        var hero = The<Zelk.ZelkCharacterController.ZelkThirdPersonController>();
        StandHero(new(0, 0, z), 0);
        Look(0, tilt);
        Play(1);
        Tally = new PlayFigures();
        Play(0.5f);
        var (clothLow, clothHigh) = (new Vector3(-5.4f, 2.65f, -42), new Vector3(5.2f, 3.6f, -40.5f));
        var eye = Camera.Main!.Transform.Position;

        Assert.True(
            Tally.CameraInsideFrames == 0,
            $"{where}: the camera at {eye} in {string.Join(", ", Tally.CameraInsideOf)}"
        );
        Assert.Equal(0, Tally.BodyHiddenFrames);

        // Under it there is no room behind him but over the cloth, whence the camera looks down over his shoulders at
        // the street; his head is clear of the cloth, and the hem and his own back hide his chest.
        foreach (float height in where == "under it" ? [3.5f] : new[] { 2.2f, 3.5f })
        {
            var him = hero.Transform.Position + Vec.Up * height;
            Assert.False(
                Crosses(eye, him, clothLow, clothHigh),
                $"{where}: the awning stands between the camera at {eye} and him at {height} m"
            );
        }
    }

    /// <summary>
    /// On the road west of the depot, facing north, a row of houses a few strides to his left: A takes him to their
    /// fronts, under the flower boxes and past a shop's awning at the corner. The level's own start is in the square,
    /// from which A only walks him round in a ring.
    /// </summary>
    private void BeginOnTheRoadPastTheHouses()
    {
        BeginLevel(5);
        PlayUntil(() => Activity.Existing is not null, 5);
        StandHero(new(90, 0, -58), 0);
        Play(1);
    }

    /// <summary>Whether the line from one point to another passes through a box.</summary>
    private static bool Crosses(Vector3 from, Vector3 to, Vector3 low, Vector3 high)
    {
        var (enter, leave) = (0f, 1f);
        for (int axis = 0; axis < 3; axis++)
        {
            var (start, way) = (from[axis], to[axis] - from[axis]);
            if (MathF.Abs(way) < 1e-6f)
            {
                if (start < low[axis] || start > high[axis])
                {
                    return false;
                }
                continue;
            }
            var (a, b) = ((low[axis] - start) / way, (high[axis] - start) / way);
            (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
        }
        return enter <= leave;
    }

    /// <summary>His chest is seen but a wall hides one of his sides at that height; a wall he stands at doesn't count.</summary>
    private static bool IsHalved()
    {
        var walls = LayerMask.Of(Layers.Default);
        var eye = Camera.Main!.Transform.Position;
        var chest = The<Zelk.ZelkCharacterController.ZelkThirdPersonController>().Transform.Position + Vec.Up * 2.2f;
        var across = Vector3.Cross(Vec.Up, chest - eye).Flat().Normalized() * 1.3f;
        bool Seen(Vector3 point) =>
            !Physics.Linecast(eye, point, walls, false) && !Physics.Linecast(point, eye, walls, false);
        Vector3 Side(Vector3 side) =>
            Physics.Linecast(chest, side, out var hit, walls, false) ? Vec.MoveTowards(hit.Point, chest, 0.1f) : side;
        return Seen(chest) && !(Seen(Side(chest + across)) && Seen(Side(chest - across)));
    }

    /// <summary>Degrees the view looks down.</summary>
    private static float Pitch() => (Camera.Main!.Transform.Euler.X + 540) % 360 - 180;

    /// <summary>Degrees from the middle of the view to his chest.</summary>
    private static float ChestOffCentre()
    {
        var camera = Camera.Main!.Transform;
        var chest = The<Zelk.ZelkCharacterController.ZelkThirdPersonController>().Transform.Position + Vec.Up * 2.2f;
        return Vec.Angle(camera.Forward, chest - camera.Position);
    }
}

/*
 * Drives the player through the station's lever, plate, press and vaulting wall, and through
 * trigger volumes that the tests build around his feet. Each test sets him down, feeds keys and
 * advances the game until a lamp, an animation or a position shows the result. Callbacks write
 * words into one shared list, whose order is then compared with the expected one. Tests of the
 * wall also read the tally of how deep his body went into scenery, which they renew just before
 * the part they judge.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.vItemManager;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.ActionStation;

namespace Gorrak.Tests.Actions;

public class GenericActionTests : ActionScenario
{
    private static readonly Station Yard = ActionStation.Station;

    /// <summary>
    /// What the callbacks reported, in order. The test framework makes a new instance of the class
    /// for each case, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    private static ZelkGenericAction Actions => The<ZelkGenericAction>();

    /// <summary>
    /// There is no brightness to read: a lamp counts as lit as soon as an object of that name can
    /// be found.
    /// </summary>
    private static bool IsLit(string lamp) => SceneObject.Find($"{lamp} lamp") is not null;

    private static bool IsPrompted(string text) => SceneObject.FindComponents<Label>().Any(label => label.Text == text);

    [Fact]
    public void APressPullsTheLeverFromItsMarkAndADoublePressStomps()
    {
        // He starts a metre to the side and turned by 70 degrees, so the position and heading
        // checked below can only come from the action drawing him onto its mark.
        StandAt(Yard, LeverX + 1, -1.2f, yaw: 70);
        Assert.True(IsPrompted("Pull") && IsPrompted("E"));
        Press(Key.E);
        PlayUntil(() => IsLit("Lever"), 1.5f);
        AssertNear(Vec.Right * LeverX, On(Yard), 0.05f);
        AssertNear(Vec.Forward, Giant.Transform.Forward, 0.02f);
        Assert.False(IsPrompted("Pull"));
        AssertFree();

        StandAt(Yard, PlateX, 0);
        // One press with a second of waiting after it must leave the plate dark. The pair that
        // follows has no time between its presses, which is what makes it a double press.
        Press(Key.E);
        Play(1);
        Assert.False(IsLit("Plate"));
        Press(Key.E);
        Press(Key.E);
        PlayUntil(() => IsLit("Plate"), 1);
    }

    /// <summary>
    /// Walked up to from aside, he is matched onto the mark that his reach is drawn from, and his fist closes over the
    /// red bar before it moves and goes down with it all the way.
    /// </summary>
    [Fact]
    public void HisFistClosesOnTheLeverAndBringsItDown()
    {
        StandAt(Yard, LeverX + 1, -1.2f, yaw: 70);
        Transform bar = Named("Lever").Transform;
        float top = bar.Position.Y;
        Press(Key.E);
        // Measuring begins once the bar has moved by a centimetre, since his hand is still on its
        // way to it before then.
        PlayUntil(() => bar.Position.Y < top - 0.01f, 1.5f);
        float farthest = 0;
        // The lever's full travel is the difference between its up and down heights. Stopping a
        // centimetre short of it ends the loop even if the bar settles slightly above its lowest
        // point.
        while (bar.Position.Y > top - (GorrakChores.LeverUp.Y - GorrakChores.LeverDown.Y) + 0.01f)
        {
            // His wrist, from which the fist reaches forward and down round the bar.
            var wrist = PlaceOf(Bone.RightHand) - bar.Position;
            // Finds the point of the bar nearest to the wrist, taking the bar as reaching 0.7 to
            // either side of its middle. A wrist 0.9 along and 0.3 off the axis is measured from
            // the bar's end: 0.2 along and 0.3 off, or about 0.36.
            var along = Math.Clamp(Vector3.Dot(wrist, bar.Right), -0.7f, 0.7f);
            farthest = MathF.Max(farthest, (wrist - bar.Right * along).Length());
            Step();
        }

        Assert.InRange(farthest, 0, 0.6f);
    }

    [Fact]
    public void AHoldThatIsGivenUpCanBeBegunAgain()
    {
        StandAt(Yard, PressX, 0);
        // Standing in the volume is enough to make it the current trigger, so it can be read
        // before a key is pressed.
        ZelkTriggerGenericAction press = Actions.triggerAction!;
        press.OnCancelActionInput.Add(() => heard.Add("cancel"));
        HoldFor(Key.E, HoldSeconds / 2);
        Assert.True(IsIn(GorrakController.Heave));
        // Half of the hold is expected to read as 0.5, so the timer is checked as a share of the
        // hold. Once the key is let go, it must fall back to zero.
        Assert.Equal(0.5f, press.currentButtonTimer, 0.05f);
        Play(0.5f);
        Assert.Equal((0f, false, false), (press.currentButtonTimer, IsIn(GorrakController.Heave), IsLit("Press")));

        HoldFor(Key.E, HoldSeconds + 0.1f);
        Assert.True(IsLit("Press"));
        AssertFree();
        // A single entry shows that the hold given up was cancelled once and that the completed
        // one raised no cancel.
        Assert.Equal(["cancel"], heard);
    }

    [Fact]
    public void AnAnimationThatFollowsAHoldIsNotCutByAnotherTap()
    {
        Volume(
            "door",
            Vec.Up,
            new()
            {
                inputType = ZelkTriggerGenericAction.InputType.GetButtonTimer,
                buttonTimer = 0.5f,
                playAnimationWhileHoldingButton = false,
                playAnimation = GorrakController.Stomp,
                OnStartAnimation = { Note("playing") },
                OnFinishActionInput = { Note("held") },
                OnCancelActionInput = { Note("cancel") },
                OnEndAnimation = { Note("end") },
            }
        );
        Play(0.1f);
        // The hold outlasts the timer of 0.5 by a tenth of a second, so it completes. The tap 0.2
        // seconds after it falls within the animation, and would add a word to the list if it
        // began or cancelled a hold.
        HoldFor(Key.E, 0.6f);
        Play(0.2f);
        Press(Key.E);
        Play(1);
        Assert.Equal(["held", "playing", "end"], heard);
    }

    [Theory]
    [InlineData(-9, 0, 0)]
    [InlineData(2.7f, 200, 0)]
    [InlineData(-9, 0, 1.2f)]
    // Landed hard at its foot near one end, turned a little aside, short of where the run-up would have him set off.
    [InlineData(1.35f, 207, -1.4f)]
    // Closer still, square to it: his ankles come into its face below its top as his hips rise over it.
    [InlineData(1.25f, 180, 0)]
    public void HeVaultsWithHisHandOnTheWallAndLandsOnHisMark(float fromZ, float yaw, float aside)
    {
        // Set down facing the wall inside its run-up, he may set off at once: the figures are kept from before.
        Tally = new PlayFigures();
        StandAt(Yard, VaultX + aside, fromZ, yaw: yaw);
        Hold(Key.W);
        PlayUntil(() => IsIn(GorrakController.Vault), 3);
        // Taken as the vault begins, because the landing is compared with the line he came in on,
        // which the cases with an offset put away from the wall's middle.
        float across = On(Yard).X;
        PlayUntil(() => Giant.animator.CurrentState(0).NormalizedTime >= 0.42f, 1);
        Release(Key.W);
        Assert.Equal(GorrakChores.VaultHand.Y, PlaceOf(Bone.LeftHand).Y, 0.05f);
        // A blow in the middle of the vault must not cut it short, as the landing checks below
        // still have to hold.
        Strike();
        PlayUntil(() => !Actions.doingAction, 1);

        // Over the wall his hand and tucked legs stay on and above its top, and he lands on the ground, not in it.
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
        // He lands on the side opposite to his start: from -9 the sign turns the expected Z
        // positive, from 2.7 negative.
        Assert.Equal(-MathF.Sign(fromZ) * GorrakChores.VaultLength / 2, On(Yard).Z, 0.15f);

        // He goes over the wall where he came to it, not at its middle.
        Assert.Equal(across, On(Yard).X, 0.15f);
        Assert.Equal(0, Feet.Y, 0.1f);
        StandAt(Yard, VaultX, -9);
        AssertFree();
    }

    [Fact]
    public void WithAStoneOverheadHeVaultsOverTheWallAndNotIntoTheGround()
    {
        StandAt(RubbleStation.Station, RubbleStation.HeapX, 0);
        Press(Key.E);
        PlayUntil(() => The<PickThrowVahicles>().HasLoad, 2);
        Play(0.6f);
        StandAt(Yard, VaultX, -9);
        // The tally is renewed after the stone is lifted and he is set down again, so that only
        // the run and the vault count.
        Tally = new PlayFigures();
        Hold(Key.W);
        PlayUntil(() => IsIn(GorrakController.Vault), 3);
        Release(Key.W);
        PlayUntil(() => !Actions.doingAction, 2);

        Assert.True(The<PickThrowVahicles>().HasLoad);
        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
        Assert.Equal(GorrakChores.VaultLength / 2, On(Yard).Z, 0.15f);
        Assert.Equal(0, Feet.Y, 0.1f);
    }

    [Theory]
    [InlineData(Mishap.Floored, VaultX, Key.W)]
    [InlineData(Mishap.Killed, VaultX, Key.W)]
    [InlineData(Mishap.Floored, PressX, Key.E)]
    public void AMishapEndsAnAction(Mishap mishap, float x, Key key)
    {
        // Kept from before the mishap, so that the last check reads the component of the body that
        // was struck, even if a successor stands in the scene by then.
        ZelkGenericAction actions = Actions;
        // The wall is reached by walking, so he starts four metres before it. The press is worked
        // from where he stands.
        StandAt(Yard, x, key == Key.W ? -4 : 0);
        Hold(key);
        PlayUntil(() => actions.playingAnimation, 2);
        Play(0.65f);
        AssertSurvivesOrFalls(mishap);
        Assert.False(actions.doingAction);
    }

    [Fact]
    public void TheVolumeNearestTheMiddleOfTheScreenIsOfferedUntilItIsGoneOrLocked()
    {
        Giant.LoadActionControllers();
        // The volumes overlap him together, so the choice among them is what is tested. The one
        // straight ahead must win over the one at his side, while the one turned by 60 degrees
        // that asks for his facing and the one disabled at the start must not be offered.
        var aside = Volume("aside", new(2, 1, 0), new());
        var ahead = Volume("ahead", new(0, 3, 1), new());
        Volume("backward", new(0, 4, 1), new() { activeFromForward = true }).Transform.Euler = new(0, 60, 0);
        Volume("off", new(0, 4, 1), new() { disableOnStart = true });
        aside.OnPlayerStay.Add(_ => heard.Add("stay"));
        Play(0.1f);
        Assert.Same(ahead, Actions.triggerAction);
        // Staying is reported while time runs, so the earlier entries are dropped and one step
        // must then add exactly one.
        heard.Clear();
        Step();
        Assert.Equal(["stay"], heard);

        ahead.Object.Destroy();
        Play(0.1f);
        Assert.Same(aside, Actions.triggerAction);

        aside.OnInvalidate.Add(_ => heard.Add("withdrawn"));
        Actions.SetLockTriggerEvents(true);
        Press(Key.E);
        // Only the last entry is compared, because reports of staying come before it. Locking
        // withdraws the offered volume, and the press then starts nothing.
        Assert.Equal(("withdrawn", false), (heard[^1], Actions.doingAction));
    }

    [Fact]
    public void AVolumeThatFallsSilentIsForgotten()
    {
        var volume = Volume("silent", Vec.Up, new());
        Play(0.1f);
        // Disabling the collider stands for a volume that stops reporting him. It is still held
        // after 0.3 seconds and must be gone after 0.7.
        volume._collider.Enabled = false;
        Play(0.3f);
        Assert.Same(volume, Actions.triggerAction);
        Play(0.4f);
        Assert.Null(Actions.triggerAction);
    }

    [Fact]
    public void AManualActionWaitsToBeFinishedAndTheRelaysTellOfIt()
    {
        Giant
            .Object.Child("Relay")
            .Add(new ZelkGenericActionReceiver { onStartAction = { Note("start") }, onEndAction = { Note("end") } });
        // This relay answers only to the name "Other", so the action of the volume called "chest"
        // must leave it silent, while the relay above names no actions and hears this one.
        Giant.Object.Add(
            new ZelkGenericActionReceiver { supportedActionNames = ["Other"], onStartAction = { Note("other") } }
        );
        var switchedOff = Giant
            .Object.Child("Switched off")
            .Add(new ZelkGenericActionReceiver { onStartAction = { Note("off") }, onEndAction = { Note("off") } });
        var byName = Giant.Object.Add(new ZelkTriggerActionEvent());
        // Of the two finders named "chest" only the first is expected to fire, and "crate" not at
        // all.
        byName.actionFinders =
        [
            new() { actionName = "crate", onTriggerEvent = { Note("crate") } },
            new() { actionName = "chest", onTriggerEvent = { Note("chest") } },
            new() { actionName = "chest", onTriggerEvent = { Note("second chest") } },
        ];
        Actions.OnEndAction.Add(byName.TriggerEvent);
        var chest = Volume(
            "chest",
            Vec.Up,
            new()
            {
                playAnimation = GorrakController.PickUp,
                endActionManualy = true,
                destroyAfter = true,
                destroyDelay = 1,
                OnStartAnimation = { Note("playing") },
            }
        );
        Play(0.1f);
        // Disabled only after a tenth of a second of play, so the relay has been live before it
        // has to fall silent.
        switchedOff.Enabled = false;
        Press(Key.E);
        Play(1.5f);
        Assert.Equal(["start", "playing"], heard);

        // With endActionManualy set, 1.5 seconds of play have brought no "end". This message, sent
        // by method name, is what finishes the action.
        Giant.Object.Send(nameof(ZelkGenericAction.FinishAction));
        Assert.Equal(["start", "playing", "chest", "end"], heard);
        // The delay of one second runs from the finish: the volume still exists after 0.9 seconds
        // and is gone after 1.1.
        Play(0.9f);
        Assert.True(chest.Exists());
        Play(0.2f);
        Assert.False(chest.Exists());
    }

    [Fact]
    public void AButtonAnimationPlaysOnceAPressAndTheDeviceRelayFollowsThePlayer()
    {
        Giant.Object.Add(
            new ZelkChangeInputTypeTrigger
            {
                OnChangeToKeyboard = { Note("keys") },
                OnChangeToJoystick = { Note("pad") },
            }
        );
        Giant.Object.Add(
            new ZelkGenericAnimation
            {
                animationClip = GorrakController.Stomp,
                OnPlayAnimation = { Note("play") },
                OnEndAnimation = { Note("end") },
            }
        );
        // The relay has to report the keyboard before the first press, as "keys" is expected ahead
        // of "play".
        Step();
        Press(Key.L);
        Play(0.3f);
        // This press comes while the first animation is still running, and must not add a second
        // "play".
        Press(Key.L);
        Play(1.2f);
        Press(Key.PadBack);
        Assert.Equal(["keys", "play", "end", "pad"], heard);
    }

    [Fact]
    public void AReceiverOnThePlayerIsToldOfEachAction()
    {
        Stage(() =>
        {
            // The box is two high with its centre one below the origin, so its top lies at height
            // zero.
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down, Size = new(50, 2, 50) });
            CameraRig.Template.Spawn();
            Hero.Template.Spawn().Add(new Receiver(heard));
        });
        Volume("bell", Vec.Up, new() { inputType = ZelkTriggerGenericAction.InputType.AutoAction });
        Play(1);
        Assert.Equal(["bell"], heard);
    }

    /// <summary>
    /// Returns a callback and writes nothing itself: the word is added when the event it is given
    /// to fires.
    /// </summary>
    private Action Note(string what) => () => heard.Add(what);

    /// <summary>
    /// Builds a trigger around him at an offset from his feet along the world's axes. The sphere
    /// reaches 3 metres, so one centred 3 up and 1 ahead comes down to about 0.17 above his feet on
    /// his own axis.
    /// </summary>
    private static ZelkTriggerGenericAction Volume(string name, Vector3 fromFeet, ZelkTriggerGenericAction action)
    {
        var volume = new SceneObject(name);
        volume.Transform.Position = Feet + fromFeet;
        volume.Add(new SphereCollider { Radius = 3 });
        return volume.Add(action);
    }

    private sealed class Receiver(List<string> heard) : Component, IActionReceiver
    {
        public bool enabled { get; set; } = true;

        public void OnReceiveAction(ZelkTriggerGenericAction actionInfo) => heard.Add(actionInfo.Name);
    }
}

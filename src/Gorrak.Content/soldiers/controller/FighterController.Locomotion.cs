/*
 * Fills the base layer with the ways of getting about: four stances, chosen by strafing and
 * crouching, and the states for leaping, falling, landing and rolling. Within a stance,
 * InputMagnitude blends from one pace to the next. A stance gives way to Falling when the ground
 * is lost, Falling leads to Land, and Land and Roll lead back to whichever stance then applies.
 * The constructor must have made the base layer first.
 */
using Zelk.Utils;
using Zelk.vEventSystems;
using static Gorrak.Content.FighterGaits;
using static Gorrak.Content.StateTags;
using static Zelk.ZelkCharacterController.AI.ZelkAIMotor;

namespace Gorrak.Content;

public sealed partial class FighterController
{
    private const string Magnitude = "InputMagnitude";
    private const float StanceFade = 0.25f;

    private void AddLocomotion()
    {
        Clip crouching = Crouching();
        (AnimatorState State, When[] Conditions)[] stances =
        [
            Stance(
                "Free",
                strafing: false,
                crouched: false,
                Forward(Standing(), ("Walk", PeopleGaits.Walk), ("Run", PeopleGaits.Run), ("Sprint", Sprint))
            ),
            Stance(
                "Strafe",
                strafing: true,
                crouched: false,
                AllWays(
                    BlendTree.Line("MoveSet_ID", (0, PeopleGaits.Guarding()), (ArmedMoveSet, Braced())),
                    ("Shuffle", Shuffle),
                    ("Hustle", Hustle)
                )
            ),
            Stance("Crouch", strafing: false, crouched: true, Forward(crouching, ("Creep", Creep), ("Scurry", Scurry))),
            Stance(
                "CrouchStrafe",
                strafing: true,
                crouched: true,
                AllWays(crouching, ("Creep", Creep), ("Scurry", Scurry))
            ),
        ];

        AnimatorState land = baseLayer.State("Land", Land());
        AnimatorState fall = Tag(baseLayer.State("Falling", Fall()), ZelkAnimatorTags.Airborne)
            .CutTo(land, 0.06f, When.On("IsGrounded"));

        // Early in the leap the ground is still near, and that must not count as the landing.
        Tag(baseLayer.State("JumpMove", Leap()), ZelkAnimatorTags.Airborne)
            .Then(land, 0.7f, 0.06f, When.On("IsGrounded"))
            .Then(fall, 1);
        // ResetState also breaks off a punch, so one left set after the roll would cut short the
        // next blow.
        AnimatorState roll = baseLayer
            .State("Roll", Roll())
            .With(() => new ZelkResetTrigger { trigger = "ResetState", resetOnExit = true });
        Tag(roll, ZelkAnimatorTags.IgnoreHeadtrack);

        // The conditions of the four stances cover each pairing of the two flags once, so exactly
        // one stance fits at a time and no landing or roll is left without a way out.
        foreach (var (state, conditions) in stances)
        {
            land.Then(state, 0.35f, 0.2f, conditions);
            roll.Then(state, 0.85f, 0.12f, conditions);
            // Both conditions must hold, so that a step or a bump of up to 0.6 does not start a
            // fall.
            state.To(fall, StanceFade, When.Off("IsGrounded"), When.Above("GroundDistance", 0.6f));
            foreach (var (other, _) in stances.Where(stance => stance.State != state))
            {
                other.To(state, StanceFade, conditions);
            }
        }
    }

    private (AnimatorState, When[]) Stance(string name, bool strafing, bool crouched, Motion motion) =>
        (
            baseLayer.State(name, motion),
            [When.Is("IsStrafing", strafing ? 1 : 0), When.Is("IsCrouching", crouched ? 1 : 0)]
        );

    /// <summary>The gaits stand for walking, running and sprinting, in that order.</summary>
    private static Motion Forward(Clip still, params (string Name, Gait Gait)[] gaits) =>
        BlendTree.Line(
            Magnitude,
            [(0, still), .. gaits.Select((pace, i) => (WalkInput * (i + 1), (Motion)pace.Gait.Bake(pace.Name)))]
        );

    /// <summary>
    /// Unlike Forward, this puts no still clip at 0 on the line: the still motion goes into the
    /// tree of each pace, whose radius is the same input at which that pace sits on the line.
    /// </summary>
    private static Motion AllWays(Motion still, (string Name, Gait Gait) walk, (string Name, Gait Gait) run) =>
        BlendTree.Line(
            Magnitude,
            (WalkInput, walk.Gait.BakeAllWays(walk.Name, still, radius: WalkInput)),
            (RunInput, run.Gait.BakeAllWays(run.Name, still, radius: RunInput))
        );
}

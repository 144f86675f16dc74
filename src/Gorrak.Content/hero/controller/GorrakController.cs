using Zelk;
using Zelk.vEventSystems;

namespace Gorrak.Content;

/// <summary>
/// Gorrak's animation controller. The base layer gets him about, "UnderBody" adds flinches to it, the arm and
/// upper-body layers hold things, and "FullBody" plays the moves that take all of him. Each concern adds its states
/// in a file of its own.
/// </summary>
public sealed partial class GorrakController
{
    private const string Empty = "Empty";

    private readonly AnimatorController controller = new AnimatorController("Gorrak")
        .Floats("InputHorizontal", "InputVertical", "InputMagnitude", "RotationMagnitude", "MoveSet_ID")
        .Floats("GroundDistance", "GroundAngle", "VerticalVelocity", "HitDirection", RungPace.Parameter)
        .Floats(Effort, BlowChoice)
        .Declare(new AnimatorParameter("IsGrounded", ParameterKind.Bool, Initial: 1))
        .Bools("IsCrouching", "IsStrafing", "IsSprinting", "IsSliding", "isDead", "Jump", "Snap")
        .Bools("IsBlocking", "FlipAnimation", IsCarrying, IsHoldingPerson)
        .Ints("IdleRandom", "ActionState", "AttackID", "DefenseID", "ReactionID", "RecoilID")
        .Triggers("IdleRandomTrigger", "WeakAttack", "StrongAttack", "TriggerReaction", "TriggerRecoil", "ResetState");

    private readonly AnimatorLayer baseLayer;
    private readonly AnimatorLayer underBody;
    private readonly AnimatorLayer rightArm;
    private readonly AnimatorLayer leftArm;
    private readonly AnimatorLayer upperBody;
    private readonly AnimatorLayer fullBody;

    private GorrakController()
    {
        baseLayer = controller.AddLayer("Base Layer");
        underBody = controller.AddLayer("UnderBody", BoneMask.UpperBody, additive: true);
        rightArm = controller.AddLayer("RightArm", BoneMask.RightArm);
        leftArm = controller.AddLayer("LeftArm", BoneMask.LeftArm);
        upperBody = controller.AddLayer("UpperBody", BoneMask.UpperBody);
        fullBody = controller.AddLayer("FullBody");
        foreach (var layer in new[] { underBody, rightArm, leftArm, upperBody, fullBody })
        {
            layer.State(Empty);
        }

        AddLocomotion();
        AddLeaps();
        AddDeath();
        AddBlows();
        AddReactions();
        AddWeapons();
        AddPowers();
        AddThrows();
        AddActions();
        AddLadder();
        AddWall();
    }

    public static AnimatorController Build() => new GorrakController().controller;

    private static AnimatorState Tag(AnimatorState state, params string[] tags) => StateTags.Tag(state, tags);

    /// <summary>Holds him in place from a state's start until a normalized time; after that, walking on ends the state.</summary>
    private static AnimatorState Root(AnimatorState state, float until, AnimatorState next) =>
        state
            .With(() =>
                new ZelkAnimatorTagAdvanced
                {
                    tags =
                    [
                        new(ZelkAnimatorTags.LockMovement)
                        {
                            tagType = ZelkAnimatorTagAdvanced.vAnimatorEventTriggerType.EnterStateExitByNormalized,
                            normalizedTime = new(0, until),
                        },
                    ],
                }
            )
            .Then(next, until, 0.18f, When.Above("InputMagnitude", 0.3f))
            .Then(next, 0.95f, 0.15f);

    private static Func<StateBehaviour> Sets(string parameter, bool value) =>
        () =>
            new ZelkAnimatorSetBool
            {
                animatorParameter = parameter,
                setOnEnter = true,
                enterValue = value,
            };

    /// <summary>A one-off move of the whole body, which roots him until a normalized time and then hands back.</summary>
    private AnimatorState Move(string name, Clip clip, float rootedUntil) =>
        Root(fullBody.State(name, clip).Softened(0.12f), rootedUntil, fullBody[Empty]);
}

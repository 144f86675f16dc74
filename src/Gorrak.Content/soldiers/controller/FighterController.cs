namespace Gorrak.Content;

/// <summary>
/// The animation controller of every AI character. The base layer gets it about, "UnderBody" adds jolts, the arm layers
/// hold things and "FullBody" plays the moves that take all of it. Each concern adds its states in a file of its own.
/// </summary>
public sealed partial class FighterController
{
    /// <summary>The state of every layer but the first that lets the layers below show.</summary>
    public const string Empty = "Empty";

    /// <summary>The index of the "UpperBody" layer.</summary>
    public const int UpperBodyLayer = 4;

    private readonly AnimatorController controller = new AnimatorController("Fighter")
        .Floats(
            "InputHorizontal",
            "InputVertical",
            "InputMagnitude",
            "GroundDistance",
            "VerticalVelocity",
            "MoveSet_ID"
        )
        .Declare(new AnimatorParameter("IsGrounded", ParameterKind.Bool, Initial: 1))
        .Bools("IsCrouching", "IsStrafing", "isDead", "IsBlocking", "IsAiming", "FlipAnimation")
        .Ints("HitDirection", "ReactionID", "RecoilID", "AttackID", "DefenseID", RandomAttack)
        .Triggers("WeakAttack", "StrongAttack", "TriggerReaction", "TriggerRecoil", "ResetState");

    private readonly AnimatorLayer baseLayer;
    private readonly AnimatorLayer underBody;
    private readonly AnimatorLayer upperBody;
    private readonly AnimatorLayer fullBody;

    private FighterController()
    {
        baseLayer = controller.AddLayer("Base Layer");
        underBody = Overlay("UnderBody", BoneMask.UpperBody, additive: true);
        Overlay("RightArm", BoneMask.RightArm);
        Overlay("LeftArm", BoneMask.LeftArm);

        // Only the arms: a sideways gait turns the hips and needs the spine to keep the chest facing ahead.
        upperBody = Overlay("UpperBody", BoneMask.Arms);
        AddFirearms();
        fullBody = Overlay("FullBody", BoneMask.All);

        AddLocomotion();
        AddFalls();
        AddReactions();
        AddPunches();
    }

    public static AnimatorController Shared { get; } = new FighterController().controller;

    private AnimatorLayer Overlay(string name, BoneMask mask, bool additive = false)
    {
        AnimatorLayer layer = controller.AddLayer(name, mask, additive);
        layer.State(Empty);
        return layer;
    }
}

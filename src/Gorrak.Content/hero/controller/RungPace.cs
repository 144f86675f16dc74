using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// Runs the ladder's one clip up or down as the stick asks. Left alone, Gorrak settles on the nearest point of it at which
/// all four limbs hold a rung.
/// </summary>
public sealed class RungPace : StateBehaviour
{
    public const string Parameter = "RungPace";

    /// <summary>In cycles: all four hold for twice this long, from the start and from the middle of each.</summary>
    private const float HalfHold = (GorrakClimbs.Planted - 0.5f) / 2;

    /// <summary>In cycles: at full tilt he would sooner finish a reach than take it back, by this much.</summary>
    private const float Momentum = 0.15f;

    /// <summary>The pace at which he settles, for each cycle that is left to go.</summary>
    private const float SettleRate = 8;

    private ZelkLadderAction? climber;
    private bool wasHolding;

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        climber = animator.Get<ZelkLadderAction>();
        wasHolding = true;
        animator.SetFloat(Parameter, 0);
    }

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        // A long drag on a touch screen reads as more than 1.
        float push = Maths.Clamp(animator.GetFloat("InputVertical"), -1, 1);
        float time = state.NormalizedTime;
        float left = HoldNear(time + Momentum * push) - time;
        animator.SetFloat(Parameter, climber is { IsPushed: true } ? push : Maths.Clamp(left * SettleRate, -1, 1));

        // Not a clip event, for a clip that runs backward raises none.
        bool holds = MathF.Abs(HoldNear(time) - time) <= HalfHold;
        if (holds && !wasHolding)
        {
            animator.Get<ClimbSounds>()?.StepOnRung();
        }
        wasHolding = holds;
    }

    private static float HoldNear(float time) => MathF.Round(2 * (time - HalfHold)) / 2 + HalfHold;
}

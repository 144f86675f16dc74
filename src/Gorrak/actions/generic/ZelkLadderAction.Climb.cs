namespace Zelk.ZelkCharacterController.vActions;

// On the rungs.
public partial class ZelkLadderAction
{
    /// <summary>The least push of the stick that counts as climbing.</summary>
    private const float LeastPush = 0.05f;
    private const float AxisDampTime = 0.1f;
    private const float RestAfterFastClimb = 0.25f;

    /// <summary>The climb axis, as last read.</summary>
    public float speed;
    public float currentClimbSpeed;

    public bool IsPushed => MathF.Abs(speed) >= LeastPush;

    private bool IsOnRungs => cc.IsAnimatorTag("ClimbLadder");
    private bool IsSliding => cc.IsAnimatorTag("LadderSlideDown");

    /// <summary>He is down, or something else has taken his clips over, so no exit animation will end the climb.</summary>
    private bool HasLostHold =>
        cc.IsDown
        || !(enterLadderStarted || IsOnRungs || IsSliding || IsInExitState || tpInput.animator.IsInTransition(0));

    protected virtual void UsingLadder()
    {
        if (!isUsingLadder)
        {
            return;
        }

        // The camera is left to the input driver, whose lock spares it: read here too, it would turn twice as far.
        cc.AnimatorLayerControl();
        cc.ActionsControl();

        Animator animator = tpInput.animator;
        speed = verticallInput.GetAxis();
        animator.SetFloat(ZelkAnimatorParameters.InputVertical, speed, AxisDampTime, Clock.Delta);
        float pace = IsPushed ? currentClimbSpeed : 1f;
        animator.Speed = Maths.Lerp(animator.Speed, pace, 2f * Clock.Delta);

        bool hurries = fastClimbInput.GetButton() && cc.currentStamina > 0f;
        currentClimbSpeed = hurries ? fastClimbSpeed : climbSpeed;
        if (hurries)
        {
            StaminaConsumption();
        }

        FollowEnterAnimation();
        TriggerExitLadder();
    }

    protected virtual void StaminaConsumption()
    {
        if (cc.currentStamina > 0f)
        {
            cc.ReduceStamina(fastClimbStamina, accumulative: true);
            cc.currentStaminaRecoveryDelay = RestAfterFastClimb;
        }
    }

    protected virtual void EvaluateToPosition(Curve across, Curve upward, Vector3 target, float normalizedTime)
    {
        (float level, float height) = (Pull(across, normalizedTime), Pull(upward, normalizedTime));
        Transform.Position = Vector3.Lerp(tpInput.animator.RootPosition, target, new Vector3(level, height, level));
    }

    protected virtual void EvaluateToRotation(Curve curve, Quaternion target, float normalizedTime) =>
        Transform.Rotation = Rot.Lerp(tpInput.animator.RootRotation, target, Pull(curve, normalizedTime));

    private static float Pull(Curve curve, float time) =>
        curve.Evaluate(time) is > 0f and < 1f and var weight ? weight : 0f;
}

namespace Zelk;

/// <summary>Sets an animator parameter when its state is entered or left.</summary>
public abstract class ZelkAnimatorSetValue<T> : StateBehaviour
    where T : struct
{
    public string animatorParameter = "My Animator Parameter";
    public bool setOnEnter;
    public T enterValue;
    public bool setOnExit;
    public T exitValue;

    /// <summary>Comes up just under half the time.</summary>
    protected static bool CoinToss() => Chance.Range(0, 100) > 50;

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        if (setOnEnter)
        {
            Set(animator, GetEnterValue());
        }
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        if (setOnExit)
        {
            Set(animator, GetExitValue());
        }
    }

    protected virtual T GetEnterValue() => enterValue;

    protected virtual T GetExitValue() => exitValue;

    protected abstract void Set(Animator animator, T value);
}

/// <summary>Sets a bool parameter, to a fixed or a random value.</summary>
public class ZelkAnimatorSetBool : ZelkAnimatorSetValue<bool>
{
    public bool randomEnter;
    public bool randomExit;

    protected override bool GetEnterValue() => randomEnter ? CoinToss() : enterValue;

    protected override bool GetExitValue() => randomExit ? CoinToss() : exitValue;

    protected override void Set(Animator animator, bool value) => animator.SetBool(animatorParameter, value);
}

/// <summary>Sets an integer parameter, to a fixed value or to each of a range in random order.</summary>
public class ZelkAnimatorSetInt : ZelkAnimatorSetValue<int>
{
    public bool randomEnter;
    public int maxEnterValue;
    public bool randomExit;
    public int maxExitValue;

    private readonly ZelkFisherYatesRandom random = new();

    protected override int GetEnterValue() => randomEnter ? random.Range(enterValue, maxEnterValue) : enterValue;

    protected override int GetExitValue() => randomExit ? random.Range(exitValue, maxExitValue) : exitValue;

    protected override void Set(Animator animator, int value) => animator.SetInt(animatorParameter, value);
}

/// <summary>Sets a float parameter, to a fixed or a random value.</summary>
public class ZelkAnimatorSetFloat : ZelkAnimatorSetValue<float>
{
    public bool randomEnter;
    public float maxEnterValue;
    public bool randomExit;
    public float maxExitValue;
    public bool roundValue;
    public int roundDigits = 1;
    public bool randomInvert;

    protected override float GetEnterValue() => Choose(enterValue, randomEnter, maxEnterValue);

    protected override float GetExitValue() => Choose(exitValue, randomExit, maxExitValue);

    protected override void Set(Animator animator, float value) => animator.SetFloat(animatorParameter, value);

    private float Choose(float value, bool atRandom, float max)
    {
        if (atRandom)
        {
            value = Chance.Range(value, max);
            value = roundValue ? (float)Math.Round(value, roundDigits) : value;
        }
        return randomInvert && CoinToss() ? -value : value;
    }
}

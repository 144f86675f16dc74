/// <summary>The start-up screen's bar. It loads nothing and only shows that time passes.</summary>
public sealed class LoadingFill : Component
{
    private const int Steps = 125;

    private static readonly PerRun<LoadingFill?> latest = new();

    public Picture fillimg = null!;

    /// <summary>Seconds between two steps.</summary>
    public float delay;

    public bool is_loading = true;

    /// <summary>The most recently started bar.</summary>
    public static LoadingFill? instance => latest.Value.OrNone();

    protected override void Start()
    {
        latest.Value = this;
        fillimg.FillAmount = 0;
        StartRoutine(fillimage());
    }

    private IEnumerator<Wait> fillimage()
    {
        // Counted, because adding up the steps falls just short of a full bar.
        for (var step = 1; fillimg.FillAmount < 1 && is_loading; step++)
        {
            fillimg.FillAmount = (float)step / Steps;
            yield return Wait.Seconds(delay);
            is_loading &= fillimg.FillAmount < 1;
        }
    }
}

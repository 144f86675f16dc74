/// <summary>A flip-book that shows its child objects one after another, in real time.</summary>
public sealed class GIFImgController : Component
{
    /// <summary>Plays once and leaves every frame on, in place of looping.</summary>
    public bool Useforanimator;
    public float StartDelay;

    /// <summary>Seconds for each frame.</summary>
    public float delaybetween = 0.6f;

    protected override void WhenEnabled()
    {
        CallAfter(nameof(StartWorking), StartDelay);
        ArrowsOff();
    }

    public void StartWorking()
    {
        if (Object.ActiveInHierarchy)
        {
            StopAllRoutines();
            StartRoutine(Animation());
        }
    }

    public void ArrowsOff()
    {
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].Object.SetActive(false);
        }
    }

    private IEnumerator<Wait> Animation()
    {
        do
        {
            for (var frame = 0; frame < Transform.Children.Count; frame++)
            {
                yield return Wait.RealSeconds(delaybetween);
                if (!Useforanimator)
                {
                    ArrowsOff();
                }
                Transform.Children[frame].Object.SetActive(true);
            }
        } while (!Useforanimator && Transform.Children.Count > 0);
    }
}

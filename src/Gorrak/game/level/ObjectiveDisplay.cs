/// <summary>Types an objective out letter by letter, to a voice-over or else to the sound of typing.</summary>
public class ObjectiveDisplay : Component
{
    public string Objective = "";
    public Label msgShow = null!;

    /// <summary>Seconds for each letter.</summary>
    public float CharactorDelay;
    public SoundSource? Vo;
    public SoundSource? typingSound;

    public char[] splitEnter = [];

    protected override void WhenEnabled()
    {
        splitEnter = Objective.ToCharArray();
        Vo?.Play();
        StartRoutine(TypeOut());
    }

    protected virtual void WhenTyped() { }

    private IEnumerator<Wait> TypeOut()
    {
        msgShow.Text = "";
        for (var shown = 1; shown <= splitEnter.Length; shown++)
        {
            msgShow.SetText(splitEnter.AsSpan(0, shown));
            yield return Wait.Seconds(CharactorDelay);
            if (Vo == null)
            {
                typingSound?.Play();
            }
        }
        WhenTyped();
    }
}

/// <summary>An objective whose voice-over is cut off when its text is complete.</summary>
public sealed class ObjectivePanel : ObjectiveDisplay
{
    protected override void WhenTyped() => Vo?.Stop();
}

/// <summary>Types a text into the label on its own object, then switches on that object's sound, if it has one.</summary>
public sealed class TypingText : Component
{
    /// <summary>Seconds for each letter.</summary>
    public float speed = 0.1f;
    public string fullText = "";

    public string currentText = "";

    protected override void Start() => StartRoutine(TypeOut());

    private IEnumerator<Wait> TypeOut()
    {
        var label = Object.Require<Label>();
        for (var shown = 0; shown <= fullText.Length; shown++)
        {
            label.Text = currentText = fullText[..shown];
            yield return Wait.Seconds(speed);
        }
        Get<SoundSource>()?.Enabled = true;
    }
}

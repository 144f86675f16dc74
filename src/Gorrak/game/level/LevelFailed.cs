/// <summary>The screen after a lost level: the world darkens and turns grey before the choices appear.</summary>
public sealed class LevelFailed : Component
{
    private const float DarkAlpha = 0.9f;
    private const float DarkenSeconds = 8;
    private const float TextDelay = 2;
    /// <summary>
    /// The text begins at 2 seconds and takes 6, so it is fully shown at 8, just as the darkening
    /// ends and 2 seconds before the panel.
    /// </summary>
    private const float TextFadeSeconds = 6;
    private const float PanelDelay = 10;

    public Picture wastedPanel = null!;
    public Graphic wastedSlider = null!;
    public Graphic wastedText = null!;
    public SceneObject failedPanel = null!;

    public Camera? wastedCamera;

    protected override void WhenEnabled()
    {
        wastedCamera = Camera.Main;
        wastedPanel.TweenAlpha(DarkAlpha, DarkenSeconds);
        // SetText and FailedPanelSet are queued together, so the first stands for both: enabling
        // again while it is pending adds no second pair.
        if (!IsCallPending(nameof(SetText)))
        {
            CallAfter(nameof(SetText), TextDelay);
            CallAfter(nameof(FailedPanelSet), PanelDelay);
        }
    }

    public void SetText()
    {
        // A missing camera or filter only costs the grey, and the texts below still fade in.
        wastedCamera.OrNone()?.Get<GrayscaleFilter>()?.Enabled = true;
        wastedSlider.TweenAlpha(1, TextFadeSeconds);
        wastedText.TweenAlpha(1, TextFadeSeconds);
    }

    public void FailedPanelSet() => failedPanel.SetActive(true);

    public void Retry()
    {
        ButtonFeedback.Pulse();
        LoadingManager.Load(SceneNames.GamePlay, this);
    }

    public void MainMenu()
    {
        ButtonFeedback.Pulse();
        LoadingManager.Load(SceneNames.MainMenu, this);
    }
}

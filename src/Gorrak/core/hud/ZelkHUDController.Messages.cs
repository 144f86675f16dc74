namespace Zelk.ZelkCharacterController;

public partial class ZelkHUDController
{
    private static readonly PerRun<ZelkHUDController?> stored = new();

    public Label? fadeText;

    private readonly Colour endColor = Colour.Clear;
    private Colour startColor;
    private float textDuration;
    private float fadeDuration;
    private float durationTimer;
    private float timer;

    /// <summary>A message is fading in.</summary>
    private bool fade;

    /// <summary>The scene's HUD, if it has one.</summary>
    public static ZelkHUDController? instance => stored.Value.OrNone();

    // It makes itself known before anyone asks, so that asking every frame in a scene without one costs no search.
    public override int Order => -1;

    protected override void Wake() => stored.Value = instance ?? this;

    protected override void Start()
    {
        if (fadeText is null)
        {
            Log.Info("Please assign a Text object on the field Fade Text");
            return;
        }
        startColor = fadeText.Colour;
        fadeText.Colour = endColor;
    }

    /// <summary>Shows a message. One that arrives while another is still fading in is added as a new line.</summary>
    public void ShowText(string message, float textTime = 2, float fadeTime = 0.5f)
    {
        if (fadeText is null)
        {
            return;
        }
        fadeText.Text = fade ? $"{fadeText.Text}\n{message}" : message;
        fade = true;
        (textDuration, fadeDuration) = (textTime, fadeTime);
        durationTimer = timer = 0;
    }

    private void FadeEffect()
    {
        if (fadeText is null)
        {
            return;
        }
        if (fade)
        {
            fadeText.Colour = Colour.Lerp(endColor, startColor, timer);
            fade = timer < 1;
            timer = fade ? Advanced(timer) : 0;
        }
        else if (durationTimer < textDuration)
        {
            durationTimer += Clock.Delta;
        }
        else if (fadeText.Colour.A > 0)
        {
            fadeText.Colour = Colour.Lerp(startColor, endColor, timer);
            timer = Advanced(timer);
        }
    }

    private float Advanced(float progress) => fadeDuration > 0 ? progress + Clock.Delta / fadeDuration : 1;
}

using Zelk;

/// <summary>The hub of the in-level HUD: the points and the power buttons, and the way into the pause and the results.</summary>
public sealed partial class UiManager : SimpleSingleton<UiManager>
{
    private const float PunchScale = 1.2f;
    private const float PunchSeconds = 0.3f;
    private const float ChargePerScore = 0.2f;
    private const float FlashSeconds = 0.4f;
    private const int Flashes = 5;

    private static readonly Colour flashColour = new(1, 0, 0);

    // The ground smash button's flashes, each with the fade back to white that ends it.
    private List<Tween> flashes = [];
    private Picture? flashedFace;

    public SceneObject Player = null!;
    public Button pickCar = null!;
    public Button pickNPC = null!;
    public Label points = null!;
    public Picture clapButtonFiller = null!;
    public Button clapButton = null!;
    public Button groundSnapButton = null!;

    /// <summary>The roar button's refill.</summary>
    public ButtonDelayActivator bDA = null!;

    /// <summary>Holds the ad break's countdown, which the level timer shows.</summary>
    public SceneObject Timertext = null!;
    public Label timerCount = null!;

    public void SetPickUpCar(bool shown) => pickCar.Object.SetActive(shown);

    public void SetPickUpNPC(bool shown) => pickNPC.Object.SetActive(shown);

    /// <summary>Shows the level's new total, and charges the clap.</summary>
    public void AddPoints(int total)
    {
        points.Text = $"{total}/{Activity.Instance.pointsRequired}";
        points.Transform.TweenScale(new Vector3(PunchScale), PunchSeconds);
        points.Transform.TweenScale(Vector3.One, PunchSeconds).After(PunchSeconds);
        IncreaseFiller();
    }

    public void IncreaseFiller()
    {
        clapButtonFiller.FillAmount += ChargePerScore;
        if (clapButtonFiller.FillAmount >= 1)
        {
            SetClapReady(true);
        }
    }

    public void OnClapButton()
    {
        SetClapReady(false);
        clapButtonFiller.FillAmount = 0;
    }

    public void RoarButtonSet() => bDA.DelayActivator();

    /// <summary>Flashes the ground smash's button while a jump is high enough for it.</summary>
    public void SnapGroundButtonHighlight()
    {
        if (groundSnapButton.Picture is not { } face)
        {
            return;
        }
        if (face != flashedFace)
        {
            (flashedFace, flashes) = (face, []);
        }
        // A long leap flashes it at every step: a flash that is over is started again rather than made anew.
        foreach (var flash in flashes)
        {
            if (flash.Restart())
            {
                return;
            }
        }
        Tween? fade = null;
        flashes.Add(
            face.TweenColour(flashColour, FlashSeconds)
                .BackAndForth(Flashes)
                .Then(() =>
                {
                    if (fade?.Restart() != true)
                    {
                        fade = face.TweenColour(Colour.White, FlashSeconds);
                    }
                })
        );
    }

    private void SetClapReady(bool ready)
    {
        clapButton.Interactable = ready;
        clapButton.Get<ButtonHandlerPushClap>()?.interactable = ready;
    }
}

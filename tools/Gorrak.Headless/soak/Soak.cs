using Gorrak.Content;
using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

/// <summary>A restless player under a <see cref="SoakWatch"/>. This file has its way through the screens.</summary>
public sealed partial class Soak : Driver
{
    // Seconds out of play: of random clicking, and in all, by when heading straight for a level must have led into one.
    private const float BrowsingSeconds = 70;
    private const float LongestInMenus = 240;

    private const float ReportPeriod = 300;

    private static readonly string[] quitting = ["Quit", "GiveUp", "Refuse"];
    private static readonly string[] onward = ["Play", "Rampage", "Next", "Retry", "Resume", "Agree", "Consent"];
    private static readonly Key[] menuKeys = [Key.Escape, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow];
    private static readonly float[] framesPerSecond = [60, 60, 60, 47, 31, 18];

    private readonly SortedDictionary<string, int> tally = [];
    private Dice dice = new(0);
    private ZelkThirdPersonController? hero;

    public SoakWatch Watch { get; } = new();

    private bool IsInPlay => hero.Exists() && !hero.isDead && !MenuLayer.AnyOpen;

    public void PlayAtRandom(float seconds, TextWriter report)
    {
        dice = new Dice(Run.Options.Seed + 1);
        Scenes.Loaded.Add(scene => Count(scene.Name));
        var hunter = new ScriptedPlayer(this);
        var (lastInPlay, nextReport) = (Clock.RealTime, ReportPeriod);
        for (float end = Clock.RealTime + seconds; Clock.RealTime < end && Log.ErrorCount == 0; )
        {
            FrameLength = 1 / dice.Pick(framesPerSecond);
            hero = SceneObject.FindComponent<ZelkThirdPersonController>();
            if (IsInPlay)
            {
                PlayAWhile(hunter);
                lastInPlay = Clock.RealTime;
            }
            else if (Clock.RealTime - lastInPlay < BrowsingSeconds)
            {
                Browse();
            }
            else
            {
                HeadForPlay();
            }

            // Without a network the start-up screen is meant to hold the game for ever.
            if (Clock.RealTime - lastInPlay > LongestInMenus && !Run.Options.Offline)
            {
                Watch.Report("No way into play", $"among {string.Join(", ", ButtonsInReach())}");
                break;
            }
            if (Clock.RealTime >= nextReport)
            {
                report.WriteLine($"{nextReport / 60, 3} min: {Watch.Growth}");
                nextReport += ReportPeriod;
            }
        }
        report.WriteLine(string.Join(", ", tally.Select(entry => $"{entry.Key} {entry.Value}")));
    }

    protected override void AfterFrame() => Watch.AfterFrame();

    private static string[] ButtonsInReach() =>
        [
            .. SceneObject
                .FindComponents<Button>()
                .Where(button => button.Interactable)
                .Select(button => button.Name)
                .Where(name => !LeadsAway(name) && Ui.TryFindPoint(name, out _)),
        ];

    /// <summary>No menu leads back to the yard, so a soak of the yard never goes home.</summary>
    private static bool LeadsAway(string button) =>
        quitting.Contains(button) || (button == "Home" && Run.Options is GameOptions { Scene: TrainingYard.Name });

    private void Browse()
    {
        InputFeed.ReleaseAll();
        Play(dice.Range(0.05f, 2f));
        string[] buttons = MenuLayer.AnyOpen ? ButtonsInReach() : [];
        string[] leadingOn = [.. buttons.Intersect(onward)];
        switch (dice.Value)
        {
            case < 0.35f when leadingOn.Length > 0:
                ClickAndCount(dice.Pick(leadingOn));
                break;

            // A lone side button, such as an ad's, mostly waits: pressed all the time, it can hold a screen for ever.
            case < 0.7f when buttons.Length > 0 && (leadingOn.Length > 0 || dice.Value < 0.15f):
                ClickAndCount(dice.Pick(buttons));
                break;
            case > 0.92f:
                Press(dice.Pick(menuKeys));
                break;
            case > 0.91f:
                LeaveAndComeBack();
                break;
        }
    }

    private void HeadForPlay()
    {
        Play(0.7f);
        string[] buttons = [.. ButtonsInReach().Intersect([.. onward, "Level1", "CloseHouseAd", "cross"])];
        if (buttons.Length > 0)
        {
            ClickAndCount(dice.Pick(buttons));
        }
    }

    private void ClickAndCount(string button)
    {
        Count(button);
        Click(button);
    }

    private void LeaveAndComeBack()
    {
        Count("minimised");
        InputFeed.ReleaseAll();
        Run.SetApplicationPaused(true);
        Run.SetApplicationPaused(false);
    }

    private void Count(string what) => tally[what] = tally.GetValueOrDefault(what) + 1;
}

namespace Gorrak.Content;

/// <summary>Consent as the settings demand it, obtained by a small dialog and remembered with the saved game.</summary>
public sealed class DialogConsent : IConsent
{
    private const string ObtainedKey = "adConsentObtained";

    public ConsentStatus Status =>
        !GameSettings.Current.ConsentRequired ? ConsentStatus.NotRequired
        : KeyValueStore.HasKey(ObtainedKey) ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    /// <summary>Adds the dialog to the scene being built, if the player has yet to agree.</summary>
    public static void AskIfRequired()
    {
        if (Services.Consent.Status != ConsentStatus.Required)
        {
            return;
        }
        var screen = Canvas.Create("ConsentDialog", CanvasOrder.Alert).Object;
        screen.KeepAcrossScenes();
        var panel = Dialogs.Add(
            screen,
            "Question",
            "BEFORE YOU PLAY",
            "Gorrak is paid for by ads.\nDo you agree to be shown them?"
        );
        panel.AddAnswer("Consent", "I AGREE", Icons.Check, Style.Primary, 1, Agree).First();
        panel.AddAnswer("Refuse", "QUIT", Icons.Quit, Style.Quiet, -1, Run.Quit);

        void Agree()
        {
            KeyValueStore.SetInt(ObtainedKey, 1);
            screen.Destroy();
        }
    }
}

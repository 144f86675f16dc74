/// <summary>Asks for the menu interstitial on every visit to the main menu but the first of a run.</summary>
public class MainMenuadloader : Component
{
    private static readonly PerRun<bool> onetime = new(() => true);

    protected override void WhenEnabled()
    {
        if (!onetime.Value)
        {
            GC.Collect();
            Adscaller.instance?.on_levelselection();
        }
        onetime.Value = false;
    }
}

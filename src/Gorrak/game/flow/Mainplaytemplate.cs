/// <summary>Starts the ad configuration once in a run, and asks for the menu's ads on every later start.</summary>
public sealed class Mainplaytemplate : Component
{
    private static readonly PerRun<bool> isFirstStart = new(() => true);

    /// <summary>The ad configuration reader, which runs by itself once it is created.</summary>
    public Template? xml_Readerobj;

    public static bool onetime
    {
        get => isFirstStart.Value;
        set => isFirstStart.Value = value;
    }

    protected override void Wake()
    {
        if (onetime)
        {
            xml_Readerobj?.Spawn();
        }
    }

    protected override void Start()
    {
        Clock.Scale = 1;
        if (!onetime || Services.Device.IsAndroid)
        {
            Adscaller.instance?.show_smartbanner();
        }
        if (!onetime)
        {
            Adscaller.instance?.on_levelselection();
        }
        onetime = false;
    }
}

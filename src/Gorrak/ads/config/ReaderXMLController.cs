using System.Text;

/// <summary>The three configuration files, in the order they are read.</summary>
public enum XMLType
{
    /// <summary>The one packaged with the game.</summary>
    local,

    /// <summary>The publisher's, which can only change the promoted apps.</summary>
    Acount,

    /// <summary>The game's own remote one.</summary>
    Global,
}

/// <summary>
/// Reads the ad configuration once a run, creates the ad facade and the cross-promotion loader, and goes. After a file
/// that it can't read it stays, so that the level screen can still ask it for the facade.
/// </summary>
public partial class ReaderXMLController : Component
{
    private const string PackagedFile = "/Data.xml";
    private const float EarlyFacadeDelay = 1.5f;

    private static readonly PerRun<ReaderXMLController?> stored = new();

    public Template AdsCaller = null!;
    public Template AdIcon_Loader = null!;
    public string encryption_password = "";

    private string xmlpath = "";
    private XMLType type_xml;

    public static ReaderXMLController? instance => stored.Value.OrNone();

    /// <summary>The facade has been created, or asked for.</summary>
    public bool is_Available_adscallerobj { get; set; }

    protected override void Wake()
    {
        stored.Value = this;
        Object.KeepAcrossScenes();
        Services.Device.KeepScreenAwake();
        Services.Mediation.Initialized.Add(() => Log.Info($"{Services.Mediation.Name} initialized"));
        Services.Mediation.Initialize(AdIDs.MediationKey);
    }

    protected override void Start() =>
        AdLog.Guard(() =>
        {
            is_Available_adscallerobj = false;
            AdIDs.icon_linkKey = PromoCache.IconKey;
            AdIDs.fullinters_linkKey = PromoCache.FullScreenKey;
            type_xml = XMLType.local;
            if (Services.Device.IsAndroid)
            {
                StartRoutine(Download(WebRequest.PackagedScheme + PackagedFile));
            }
            else
            {
                xmlpath = DataFolders.Packaged + PackagedFile;
                Read(Encoding.UTF8.GetString(DataFolders.ReadLimited(xmlpath, WebRequest.SizeLimit)));
            }
        });

    public void start_adscallerobj() => AdsCaller.Spawn();

    public void show_earlyadd()
    {
        if (Services.Device.IsAndroid)
        {
            AdLog.Guard(load_adfirst);
        }
    }

    public void load_adfirst() => CreateFacadeAndLoader("localcomplete");

    private IEnumerator<Wait> Download(string address)
    {
        xmlpath = address;
        if (xmlpath.Length == 0)
        {
            Log.Info("xml path is null");
            yield break;
        }
        var request = new WebRequest(xmlpath);
        yield return request.Finished;
        if (request.Error is null)
        {
            AdLog.Guard(() => Read(request.Text));
        }
        else
        {
            Log.Info("filenotfound");
            TryCreateFacade();
            Object.Destroy();
        }
    }

    private void Read(string sealedText)
    {
        getAdValues(Parse(StringCipher.Decrypt(sealedText, encryption_password)));
        parsing_done();
    }

    private void parsing_done()
    {
        if (!Services.Device.IsOnline)
        {
            AdIDs.is_ParsingDone = false;
            if (type_xml == XMLType.local)
            {
                TryCreateFacade();
            }
            Object.Destroy();
        }
        else if (type_xml == XMLType.local)
        {
            if (Services.Device.IsAndroid)
            {
                CallAfter(nameof(show_earlyadd), EarlyFacadeDelay);
            }
            GoOn(XMLType.Acount, "localcomplete", Account_UR);
        }
        else if (type_xml == XMLType.Acount)
        {
            GoOn(XMLType.Global, "Accountcomplete", Game_UR);
        }
        else
        {
            AdIDs.is_ParsingDone = true;
            ShowStartScreenAd();
            CreateFacadeAndLoader("globalcomplete");
            Object.Destroy();
        }
    }

    /// <summary>The start-up screen's own notice of ads is a nicety: trouble with it must not keep the ads away.</summary>
    private static void ShowStartScreenAd()
    {
        try
        {
            SceneObject.FindWithTag("Player")?.Get<StartImagecontroller>()?.On_NativeBanRun();
        }
        catch (Exception)
        {
            // Ignored on purpose: the facade and the loader come next, whatever the screen made of it.
        }
    }

    private void GoOn(XMLType stage, string trace, string address)
    {
        type_xml = stage;
        Log.Info(trace);
        StartRoutine(Download(address));
    }

    private bool TryCreateFacade()
    {
        if (is_Available_adscallerobj)
        {
            return false;
        }
        is_Available_adscallerobj = true;
        start_adscallerobj();
        return true;
    }

    private void CreateFacadeAndLoader(string trace)
    {
        if (!TryCreateFacade())
        {
            return;
        }
        Log.Info(trace);
        if (AdIDs.checkAdIcon || !AdIDs.AllAdsOff)
        {
            Log.Info("adiconloader");
            AdIcon_Loader.Spawn();
        }
    }
}

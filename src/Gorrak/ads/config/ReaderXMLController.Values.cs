/*
 * Turns the text of a configuration file into settings. Parse makes the XML tree, and getAdValues
 * walks its ADDIDs elements, with type_xml deciding how much each file may change. Switches and ad
 * ids go to the static AdIDs, while promoted entries stay in this object's properties until
 * add_icon_inList filters them into the lists there. The file also supplies Account_UR and
 * Game_UR, from which the controller downloads the next two stages.
 */
using System.Xml;
using System.Xml.Linq;

public partial class ReaderXMLController
{
    private static readonly PerRun<AdOrderHandler> adOrder = new(() => new AdOrderHandler());

    public static AdOrderHandler adorderhandler => adOrder.Value;

    /// <summary>
    /// Used once the publisher's file has been read. That file doesn't go through ReadTexts, so the
    /// address is still the packaged file's. An empty one ends the chain of downloads.
    /// </summary>
    public string Game_UR { get; set; } = "";
    public string Account_UR { get; set; } = "";

    // The promoted entries of the file read last; empty where it names none.
    public string Fullscreen_AdA { get; set; } = "";
    public string Fullscreen_AdB { get; set; } = "";
    public string Fullscreen_AdC { get; set; } = "";
    public string Fullscreen_AdD { get; set; } = "";
    public string Fullscreen_AdE { get; set; } = "";
    public string Fullscreen_AdF { get; set; } = "";
    public string ICON_AdA { get; set; } = "";
    public string ICON_AdB { get; set; } = "";
    public string ICON_AdC { get; set; } = "";
    public string ICON_AdD { get; set; } = "";
    public string ICON_AdE { get; set; } = "";
    public string ICON_AdF { get; set; } = "";
    public string ICON_AdG { get; set; } = "";
    public string ICON_AdH { get; set; } = "";
    public string ICON_AdI { get; set; } = "";
    public string ICON_AdJ { get; set; } = "";

    /// <inheritdoc cref="PromoEntry.Get_package"/>
    public static string? Get_package(string getstring, string endkey) => PromoEntry.Get_package(getstring, endkey);

    public static bool isapppresent(string app_packagename)
    {
        try
        {
            // Off Android this is false, so there no promoted app counts as installed.
            return Services.Device.IsAndroid && Services.Device.IsInstalled(app_packagename);
        }
        catch (Exception)
        {
            // The package manager says "not installed" by failing, and a broken bridge means no more than that.
            return false;
        }
    }

    /// <summary>Replaces one group of the ad-order table with the names of a comma-separated list.</summary>
    public static void add_adorderHandler(int set_adorder, string set_adnetworkname)
    {
        var table = adorderhandler.instance.ad_list;
        // Clearing the group first keeps a repeated call from doubling it; other groups stay. For
        // group 2, "X,Y" gives X place 0 and Y place 1. Names aren't trimmed, so a space after a
        // comma becomes part of the name.
        table.RemoveAll(entry => entry.AdOrder == set_adorder);
        table.AddRange(set_adnetworkname.Split(',').Select((name, place) => new AdOrderData(set_adorder, name, place)));
    }

    /// <summary>
    /// Throws on malformed or empty text. StringCipher.Decrypt returns empty text when it fails, so
    /// a wrong password also ends here; AdLog.Guard around the reading logs the exception, and
    /// parsing_done is not reached.
    /// </summary>
    internal static XElement Parse(string xml)
    {
        // The text may have come off the network: it gets no DTD, and so no entities, inside or outside.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        // A byte order mark left in a string counts as text before the root, which the reader
        // rejects.
        using var reader = XmlReader.Create(new StringReader(xml.TrimStart('\uFEFF')), settings);
        return XElement.Load(reader);
    }

    private void getAdValues(XElement xmlObj)
    {
        // Only direct children of the root count. With several, the later one overrides the
        // earlier; with none, nothing changes.
        foreach (var element in xmlObj.Elements("ADDIDs"))
        {
            // The publisher's file is kept away from switches, ad ids and addresses, and reaches
            // only the promotion below.
            if (type_xml != XMLType.Acount)
            {
                ReadSwitches(element);
                ReadTexts(element);
            }
            // Must come before the promotion switch, which builds its lists from these properties.
            ReadPromotedEntries(element);
            if (element.Attribute("CheckAdIcon") is { } promotion)
            {
                ReadPromotionSwitch(promotion);
            }
        }
    }

    private static void ReadSwitches(XElement element)
    {
        OptIn("CheckFull_Exit", ref AdIDs.checkFull_Exit);
        OptIn("CheckFull_Pause", ref AdIDs.checkFull_Pause);
        OptIn("CheckFull_LevelMain", ref AdIDs.checkFull_LevelMain);
        OptIn("CheckFull_GP", ref AdIDs.checkFull_GP);
        OptIn("CheckTwo_Banner", ref AdIDs.checkinter_connect);
        OptOut("CheckBanner", ref AdIDs.checkbanner);
        OptOut("CheckB_Banner", ref AdIDs.checkbig_banner);
        OptOut("CheckBannerST", ref AdIDs.checkbanner_st);
        OptOut("CheckOpnAd", ref AdIDs.checkopen_ad);

        // An absent attribute keeps the value so far. One that is given turns the switch on only
        // if it contains a t: "True" is on, "0" and empty text are off.
        void OptIn(string name, ref bool on) => on = element.Attribute(name) is { } given ? Has(given, 't') : on;

        // The mirror image: only an f turns it off. "False" is off, while "0" and empty text are
        // on.
        void OptOut(string name, ref bool on) => on = element.Attribute(name) is { } given ? !Has(given, 'f') : on;
    }

    /// <summary>
    /// Unlike a switch, a text that is absent falls back to its default here, not to what an
    /// earlier file gave.
    /// </summary>
    private void ReadTexts(XElement element)
    {
        var settings = GameSettings.Current;
        AdIDs.InterstitialAdUnitId = Text(element, "UnitInster_ID", settings.TestAdUnitId);
        AdIDs.RewardedAdUnitId = Text(element, "UnitVideo_ID", settings.TestAdUnitId);
        AdIDs.BannerAdUnitId = Text(element, "UnitBan_ID", settings.TestAdUnitId);
        AdIDs.MRecAdUnitId = Text(element, "UnitRec_ID", settings.TestAdUnitId);
        AdIDs.AppOpenAdUnitId = Text(element, "UnitApOpn_ID", settings.TestAppOpenAdUnitId);
        AdIDs.MediationKey = Text(element, "MediationKey_ID", settings.DefaultMediationKey);
        // Absent gives 150, "90" gives 90, and text that is no whole number, such as "90s", gives
        // 0. The built-in 200 in AdIDs lasts only until this runs.
        AdIDs.Time_OpnAd = int.TryParse(Text(element, "Tm_OpnAd", "150"), out int seconds) ? seconds : 0;
        AdIDs.Num_OpnAd = int.TryParse(Text(element, "Nm_OpnAd", "4"), out int count) ? count : 0;
        AdIDs.Account_Name = Text(element, "AO_N");
        Game_UR = Text(element, "GO_UR");
        Account_UR = Text(element, "AO_UR");
    }

    /// <summary>
    /// Replaces every entry, with empty text where the attribute is absent, so nothing carries over
    /// from the file before.
    /// </summary>
    private void ReadPromotedEntries(XElement element)
    {
        Fullscreen_AdA = Text(element, "FULAdA");
        Fullscreen_AdB = Text(element, "FULAdB");
        Fullscreen_AdC = Text(element, "FULAdC");
        Fullscreen_AdD = Text(element, "FULAdD");
        Fullscreen_AdE = Text(element, "FULAdE");
        Fullscreen_AdF = Text(element, "FULAdF");
        ICON_AdA = Text(element, "PakgeA");
        ICON_AdB = Text(element, "PakgeB");
        ICON_AdC = Text(element, "PakgeC");
        ICON_AdD = Text(element, "PakgeD");
        ICON_AdE = Text(element, "PakgeE");
        ICON_AdF = Text(element, "PakgeF");
        ICON_AdG = Text(element, "PakgeG");
        ICON_AdH = Text(element, "PakgeH");
        ICON_AdI = Text(element, "PakgeI");
        ICON_AdJ = Text(element, "PakgeJ");
    }

    private void ReadPromotionSwitch(XAttribute promotion)
    {
        // Whatever the packaged file says, promotion stays off until a downloaded file turns it
        // on.
        if (type_xml == XMLType.local)
        {
            AdIDs.checkAdIcon = false;
        }
        else if (Has(promotion, 't'))
        {
            AdIDs.checkAdIcon = true;
            add_icon_inList();
        }
        else if (type_xml == XMLType.Global && Has(promotion, 'n'))
        {
            AdIDs.Iconlist.Clear();
            AdIDs.checkAdIcon = false;
        }
    }

    private void add_icon_inList()
    {
        string[] icons =
        [
            ICON_AdA,
            ICON_AdB,
            ICON_AdC,
            ICON_AdD,
            ICON_AdE,
            ICON_AdF,
            ICON_AdG,
            ICON_AdH,
            ICON_AdI,
            ICON_AdJ,
        ];
        string[] fullScreen =
        [
            Fullscreen_AdA,
            Fullscreen_AdB,
            Fullscreen_AdC,
            Fullscreen_AdD,
            Fullscreen_AdE,
            Fullscreen_AdF,
        ];
        // New lists replace the old ones, so entries of two files never mix; the order from A on
        // is kept.
        AdIDs.Iconlist = [.. icons.Where(IsWorthPromoting)];
        AdIDs.FullInst_list = [.. fullScreen.Where(IsWorthPromoting)];

        // Drops an entry that yields no package name, and one whose app is already on the device.
        static bool IsWorthPromoting(string entry) => Get_package(entry, ".") is { } package && !isapppresent(package);
    }

    /// <summary>
    /// The fallback serves only an absent attribute; one that is present but empty gives empty
    /// text.
    /// </summary>
    private static string Text(XElement element, string name, string fallback = "") =>
        element.Attribute(name)?.Value ?? fallback;

    private static bool Has(XAttribute attribute, char letter) =>
        attribute.Value.Contains(letter, StringComparison.OrdinalIgnoreCase);
}

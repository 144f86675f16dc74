/// <summary>The ad configuration of this run: built-in defaults, until the reader has been through its files.</summary>
public static class AdIDs
{
    private static readonly PerRun<Values> values = new(() => new Values());

    // Who is asking for which ads.
    public static ref string InterstitialAdUnitId => ref values.Value.InterstitialAdUnitId;
    public static ref string RewardedAdUnitId => ref values.Value.RewardedAdUnitId;
    public static ref string BannerAdUnitId => ref values.Value.BannerAdUnitId;
    public static ref string MRecAdUnitId => ref values.Value.MRecAdUnitId;
    public static ref string AppOpenAdUnitId => ref values.Value.AppOpenAdUnitId;
    public static ref string MediationKey => ref values.Value.MediationKey;
    public static ref string Account_Name => ref values.Value.Account_Name;

    // After this many seconds of a run, this many interstitials may be followed by an app-open ad.
    public static ref int Time_OpnAd => ref values.Value.Time_OpnAd;
    public static ref int Num_OpnAd => ref values.Value.Num_OpnAd;

    // True suppresses the interstitial at that moment.
    public static ref bool checkFull_Exit => ref values.Value.checkFull_Exit;
    public static ref bool checkFull_Pause => ref values.Value.checkFull_Pause;
    public static ref bool checkFull_LevelMain => ref values.Value.checkFull_LevelMain;
    public static ref bool checkFull_SuccessFail => ref values.Value.checkFull_SuccessFail;
    public static ref bool checkFull_GP => ref values.Value.checkFull_GP;

    // True allows it: banner, rectangle, app-open ad, promoted icon, interstitial, rewarded video.
    public static ref bool checkbanner => ref values.Value.checkbanner;
    public static ref bool checkbig_banner => ref values.Value.checkbig_banner;
    public static ref bool checkopen_ad => ref values.Value.checkopen_ad;
    public static ref bool Check_AB => ref values.Value.Check_AB;
    public static ref bool Check_AD_Int => ref values.Value.Check_AD_Int;
    public static ref bool Check_AD_Vd => ref values.Value.Check_AD_Vd;

    public static ref bool AllAdsOff => ref values.Value.AllAdsOff;
    public static ref bool DebugLogs => ref values.Value.DebugLogs;

    /// <summary>Configurations set it; the game makes no use of it.</summary>
    public static ref bool checkbanner_st => ref values.Value.checkbanner_st;

    /// <summary>The banner may stay beside a rectangle.</summary>
    public static ref bool checkinter_connect => ref values.Value.checkinter_connect;

    /// <summary>Allows the immediate interstitial request.</summary>
    public static ref bool Check_T_Int => ref values.Value.Check_T_Int;

    /// <summary>The game's own full-screen ad is up, so the next return to the game brings no app-open ad.</summary>
    public static ref bool Check_FocusAd => ref values.Value.Check_FocusAd;

    /// <summary>All three files were read online.</summary>
    public static ref bool is_ParsingDone => ref values.Value.is_ParsingDone;

    /// <summary>Cross-promotion is on.</summary>
    public static ref bool checkAdIcon => ref values.Value.checkAdIcon;

    // The promoted apps that aren't installed, and what ends their cached pictures' names.
    public static ref List<string> Iconlist => ref values.Value.Iconlist;
    public static ref List<string> FullInst_list => ref values.Value.FullInst_list;
    public static ref string icon_linkKey => ref values.Value.icon_linkKey;
    public static ref string fullinters_linkKey => ref values.Value.fullinters_linkKey;

    // The first picture of a kind is cached; all of them are.
    public static ref bool icon_firstload => ref values.Value.icon_firstload;
    public static ref bool icon_iterate => ref values.Value.icon_iterate;
    public static ref bool fullinters_firstload => ref values.Value.fullinters_firstload;
    public static ref bool fullinters_iterate => ref values.Value.fullinters_iterate;

    private sealed class Values
    {
        public string InterstitialAdUnitId = "";
        public string RewardedAdUnitId = "";
        public string BannerAdUnitId = "";
        public string MRecAdUnitId = "";
        public string AppOpenAdUnitId = "";
        public string MediationKey = "";
        public string Account_Name = "";
        public int Time_OpnAd = 200;
        public int Num_OpnAd = 3;
        public bool checkFull_Exit;
        public bool checkFull_Pause;
        public bool checkFull_LevelMain;
        public bool checkFull_SuccessFail;
        public bool checkFull_GP;
        public bool checkbanner = true;
        public bool checkbig_banner = true;
        public bool checkopen_ad = true;
        public bool Check_AB = true;
        public bool Check_AD_Int = true;
        public bool Check_AD_Vd = true;
        public bool AllAdsOff;
        public bool DebugLogs;
        public bool checkbanner_st = true;
        public bool checkinter_connect;
        public bool Check_T_Int = true;
        public bool Check_FocusAd;
        public bool is_ParsingDone;
        public bool checkAdIcon;
        public List<string> Iconlist = [];
        public List<string> FullInst_list = [];
        public string icon_linkKey = "";
        public string fullinters_linkKey = "";
        public bool icon_firstload;
        public bool icon_iterate;
        public bool fullinters_firstload;
        public bool fullinters_iterate;
    }
}

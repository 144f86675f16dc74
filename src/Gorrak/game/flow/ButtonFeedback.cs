using Zelk;

/// <summary>What the player feels and hears of a button.</summary>
public static class ButtonFeedback
{
    private const string HapticsKey = "haptics";

    /// <summary>Stored as 0 for on, so that a new player has them.</summary>
    public static bool HapticsOn
    {
        get => KeyValueStore.GetInt(HapticsKey) == 0;
        set => KeyValueStore.SetInt(HapticsKey, value ? 0 : 1);
    }

    public static void Pulse()
    {
        if (HapticsOn)
        {
            Haptics.HeavyImpact();
        }
    }

    public static void Click() => SoundsManager.Instance.ButtonClickPlay();
}

using System.Text.Json;

/// <summary>The build's settings, from the packaged settings.json. The pass phrase and the key are never logged.</summary>
public sealed class GameSettings
{
    private static readonly PerRun<GameSettings> current = new(() =>
        JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(Path.Combine(DataFolders.Packaged, "settings.json")))!
    );

    public static GameSettings Current => current.Value;

    public required string ApplicationId { get; set; }
    public required string PrivacyPolicyAddress { get; set; }

    /// <summary>A promoted app's store page is this, followed by its package id.</summary>
    public required string PromotedAppStoreAddress { get; set; }

    /// <summary>What the ad configuration files are encrypted with.</summary>
    public required string ConfigurationPassPhrase { get; set; }

    // What the ad configuration falls back on when it names none.
    public required string DefaultMediationKey { get; set; }
    public required string TestAdUnitId { get; set; }
    public required string TestAppOpenAdUnitId { get; set; }

    /// <summary>Whether the player must agree to ads before the start-up screen goes on.</summary>
    public bool ConsentRequired { get; set; }
}

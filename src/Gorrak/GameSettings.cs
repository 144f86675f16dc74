using System.Text.Json;

/// <summary>The build's settings, from the packaged settings.json. The pass phrase and the key are never logged.</summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>Bytes. The file holds a handful of short texts.</summary>
    public const int SizeLimit = 64 * 1024;

    private static readonly PerRun<GameSettings> current = new(Load);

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

    /// <summary>Without its settings the game can't read its ads or open its links, so it says so and stops.</summary>
    private static GameSettings Load()
    {
        string path = Path.Combine(DataFolders.Packaged, FileName);
        try
        {
            var settings = JsonSerializer.Deserialize(
                DataFolders.ReadLimited(path, SizeLimit),
                GameSettingsJson.Default.GameSettings
            );
            return settings is { ConfigurationPassPhrase.Length: > 0 }
                ? settings
                : throw new JsonException("it names no pass phrase");
        }
        catch (Exception trouble) when (trouble is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DamagedInstallException($"Gorrak can't start: {path} is missing. Reinstall the game.");
        }
        catch (Exception trouble) when (trouble is JsonException || DataFolders.IsFileTrouble(trouble))
        {
            string why = trouble.Message.ReplaceLineEndings(" ").TrimEnd('.');
            throw new DamagedInstallException($"Gorrak can't start: {path} is damaged ({why}). Reinstall the game.");
        }
    }
}

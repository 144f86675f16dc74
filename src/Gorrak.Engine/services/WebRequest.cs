using System.Text;

namespace Gorrak.Engine;

/// <summary>
/// One download, over HTTP or HTTPS or from the packaged data folder ("packaged:/Data.xml"). It runs off the main
/// thread, within a time and a size limit; a routine waits for it and reads the answer on the main thread.
/// </summary>
public sealed class WebRequest
{
    public const string PackagedScheme = "packaged:";
    public const int SizeLimit = 4 * 1024 * 1024;

    private static readonly PerRun<TimeSpan> timeLimit = new(() => TimeSpan.FromSeconds(15));
    private static readonly Lazy<HttpClient> Client = new(() =>
        new HttpClient { MaxResponseContentBufferSize = SizeLimit }
    );

    private readonly Task<(byte[] Bytes, string? Error)> answer;

    public WebRequest(string? address) => answer = Fetch(address ?? "", TimeLimit);

    /// <summary>For the whole answer, so one that trickles in for ever ends too.</summary>
    public static ref TimeSpan TimeLimit => ref timeLimit.Value;

    public Wait Finished => Wait.Until(() => answer.IsCompleted);

    /// <summary>Why it failed, or none.</summary>
    public string? Error => answer.Result.Error;

    public byte[] Bytes => answer.Result.Bytes;
    public string Text => Encoding.UTF8.GetString(Bytes);

    private static async Task<(byte[], string?)> Fetch(string address, TimeSpan limit)
    {
        try
        {
            // Read on the spot, so that a run without a network takes the same frames every time.
            return address.StartsWith(PackagedScheme, StringComparison.Ordinal)
                ? (ReadPackaged(address[PackagedScheme.Length..]), null)
#pragma warning disable RS0030 // A download blocks on the network, off the game's thread, and is awaited.
                : (await Task.Run(() => Download(address, limit)).ConfigureAwait(false), null);
#pragma warning restore RS0030
        }
        catch (Exception exception)
        {
            // Whatever goes wrong out there, to the game it is a failed download.
            return ([], exception.Message);
        }
    }

    private static async Task<byte[]> Download(string address, TimeSpan limit)
    {
        using var deadline = new CancellationTokenSource(limit);
        return await Client.Value.GetByteArrayAsync(address, deadline.Token);
    }

    private static byte[] ReadPackaged(string name)
    {
        string path = Path.GetFullPath(Path.Join(DataFolders.Packaged, name));
        return path.StartsWith(DataFolders.Packaged + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? DataFolders.ReadLimited(path, SizeLimit)
            : throw new UnauthorizedAccessException($"\"{name}\" lies outside the packaged data.");
    }
}

namespace Gorrak.Engine;

/// <summary>Opens web pages and store pages outside the game.</summary>
public static class Links
{
    // Parts of an address come from downloaded files; any other scheme could start a program or open a local file.
    private static readonly string[] Schemes = ["http", "https", "market", "itms-apps"];

    public static void Open(string address)
    {
        if (address.Length == 0)
        {
            return;
        }
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && Schemes.Contains(uri.Scheme))
        {
            Services.Device.Open(uri);
        }
        else
        {
            Log.Warning($"Refused to open \"{address}\": it is neither a web nor a store link.");
        }
    }
}

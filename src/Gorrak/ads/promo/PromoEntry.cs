/// <summary>A promoted entry is a picture's address followed by "/", the promoted app's package id and an extension.</summary>
public static class PromoEntry
{
    /// <summary>
    /// What lies between the last "/" and the last <paramref name="endkey"/>. It comes from a downloaded file and goes
    /// into a file name and a link, so anything but letters, digits, ".", "_" and "-" gives none.
    /// </summary>
    public static string? Get_package(string getstring, string endkey)
    {
        int start = getstring.LastIndexOf('/') + 1;
        int end = getstring.LastIndexOf(endkey, StringComparison.Ordinal);
        if (start == 0 || end <= start)
        {
            return null;
        }
        string package = getstring[start..end];
        return package.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-') ? package : null;
    }

    /// <summary>Where the picture is downloaded from.</summary>
    public static string? Get_link(string entry) =>
        !entry.Contains('/') ? null
        : entry.EndsWith("dl=1", StringComparison.Ordinal) ? entry
        : entry[..entry.LastIndexOf('/')];

    public static void OpenStorePage(string? package)
    {
        if (package is not null)
        {
            Links.Open(GameSettings.Current.PromotedAppStoreAddress + package);
        }
    }
}

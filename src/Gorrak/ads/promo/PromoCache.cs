/// <summary>The promoted apps' pictures, downloaded once and kept in the data folder as they came.</summary>
public static class PromoCache
{
    public const string IconKey = "#icon";
    public const string FullScreenKey = "%fulladd";

    private static readonly PerRun<Dictionary<string, Texture>> decoded = new(() => []);

    /// <summary>Hands over the entry's picture, at once when it is cached; none when it can't be had.</summary>
    public static IEnumerator<Wait> Fetch(string entry, string kindKey, Action<Texture?> then)
    {
        if (PromoEntry.Get_package(entry, ".") is not { } package)
        {
            then(null);
            yield break;
        }
        string file = DataFolders.Writable + "/" + package + kindKey + ".png";
        var picture = decoded.Value.GetValueOrDefault(file) ?? Read(file);
        if (picture is null)
        {
            var request = new WebRequest(PromoEntry.Get_link(entry));
            yield return request.Finished;
            picture = request.Error is null ? Texture.Decode(file, request.Bytes) : null;

            // A cached file is never fetched again, so only a whole picture may become one.
            if (picture is not null)
            {
                Write(file, request.Bytes);
            }
        }
        if (picture is not null)
        {
            decoded.Value[file] = picture;
        }
        then(picture);
    }

    private static Texture? Read(string file)
    {
        try
        {
            return File.Exists(file) ? Texture.Decode(file, File.ReadAllBytes(file)) : null;
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            return null;
        }
    }

    private static void Write(string file, byte[] bytes)
    {
        try
        {
            DataFolders.WriteWhole(file, bytes);
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            Log.Warning($"A promoted picture could not be cached: {exception.Message}");
        }
    }
}

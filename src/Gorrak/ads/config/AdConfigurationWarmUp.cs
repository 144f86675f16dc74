/// <summary>
/// Readies the cipher and the XML reader of the ad configuration on a spare core as the game begins: the first read,
/// as the start-up screen comes in, would otherwise load and compile them there, and hold its first picture for a
/// fifteenth of a second. It reads and writes nothing of the game's, so play is the same with it or without it.
/// </summary>
public static class AdConfigurationWarmUp
{
    private const string Phrase = "warm-up";

    public static void Begin() =>
#pragma warning disable RS0030 // The task works on its own text alone; nobody waits for it.
        _ = Task.Run(() =>
            ReaderXMLController.Parse(StringCipher.Decrypt(StringCipher.Encrypt("<a/>", Phrase), Phrase))
        );
#pragma warning restore RS0030
}

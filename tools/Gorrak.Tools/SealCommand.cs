using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>Turns an ad configuration from its plain form into the one the game reads, and back.</summary>
internal static class SealCommand
{
    public static int Seal(string phrase, string file)
    {
        Console.WriteLine(StringCipher.Encrypt(File.ReadAllText(file), phrase));
        return 0;
    }

    public static int Unseal(string phrase, string file)
    {
        string plain = StringCipher.Decrypt(File.ReadAllText(file), phrase);

        // A wrong phrase now and then passes the padding check, but what comes out is no text.
        if (plain.Length == 0 || plain.Contains('\uFFFD'))
        {
            Console.Error.WriteLine($"{file} can't be opened with that phrase.");
            return 1;
        }
        Console.Write(plain);
        return 0;
    }
}

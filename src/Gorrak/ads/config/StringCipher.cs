using System.Security.Cryptography;
using System.Text;

/// <summary>The form of an ad configuration file: Base64 of a salt, an initialisation vector and the cipher text.</summary>
public static class StringCipher
{
    private const int Size = Rijndael256.BlockBytes;
    private const int DerivationIterations = 1000;

    public static string Encrypt(string plainText, string passPhrase)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(Size);
        byte[] iv = RandomNumberGenerator.GetBytes(Size);
        byte[] cipherText = Rijndael256.Encrypt(Encoding.UTF8.GetBytes(plainText), Key(passPhrase, salt), iv);
        return Convert.ToBase64String([.. salt, .. iv, .. cipherText]);
    }

    /// <summary>Empty when it can't be decrypted. Now and then a wrong phrase gives gibberish instead.</summary>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        try
        {
            byte[] bytes = Convert.FromBase64String(cipherText);
            byte[] key = Key(passPhrase, bytes[..Size]);
            return Encoding.UTF8.GetString(Rijndael256.Decrypt(bytes[(2 * Size)..], key, bytes[Size..(2 * Size)]));
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or CryptographicException)
        {
            return "";
        }
    }

    private static byte[] Key(string passPhrase, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DerivationIterations, HashAlgorithmName.SHA1, Size);
}

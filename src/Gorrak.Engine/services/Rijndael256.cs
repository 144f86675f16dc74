/*
 * Encrypting and decrypting share one helper that builds a new cipher for each call, so calls
 * share no state.
 */
using System.Security.Cryptography;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Gorrak.Engine;

/// <summary>Rijndael with a 256-bit block, which the framework lacks, in CBC mode with PKCS#7 padding.</summary>
public static class Rijndael256
{
    /// <summary>
    /// The IV must have this length too, as CBC mixes it into the first block.
    /// </summary>
    public const int BlockBytes = 32;

    /// <summary>
    /// Padding adds 1 to 32 bytes: 5 bytes become 32, and 32 become 64.
    /// </summary>
    public static byte[] Encrypt(byte[] plain, byte[] key, byte[] iv) => Apply(encrypt: true, plain, key, iv);

    /// <exception cref="CryptographicException">The length or the padding is wrong.</exception>
    public static byte[] Decrypt(byte[] cipherText, byte[] key, byte[] iv) =>
        Apply(encrypt: false, cipherText, key, iv);

    private static byte[] Apply(bool encrypt, byte[] input, byte[] key, byte[] iv)
    {
        // The engine takes its block size in bits, 32 * 8 = 256.
        var cipher = new PaddedBufferedBlockCipher(
            new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8)),
            new Pkcs7Padding()
        );
        // Outside the try, so an exception over a bad key or IV length reaches the caller
        // unconverted.
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        try
        {
            return cipher.DoFinal(input);
        }
        catch (CryptoException exception)
        {
            // Callers need not know the library's exception types; the first one is kept inside.
            throw new CryptographicException(exception.Message, exception);
        }
    }
}

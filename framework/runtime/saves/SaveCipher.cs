using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace ZirkPackage;

/// <summary>
/// The save files' cipher: DES in CBC mode with PKCS#7 padding. Some runtimes have no DES at all (Wine's throws on
/// first use), and there a managed implementation enciphers the same bytes, so that a save moves freely between them.
/// </summary>
static class SaveCipher
{
    static readonly byte[] ProbeKey = [1, 2, 3, 4, 5, 6, 7, 8];

    static bool? _hasPlatformCipher;

    static SaveCipher() => Statics.OnReset(() => CreatePlatformCipher = DES.Create);

    /// <summary>Makes the platform's DES. Tests replace it to stand for a runtime that has none.</summary>
    internal static Func<DES> CreatePlatformCipher
    {
        get;
        set
        {
            field = value;
            _hasPlatformCipher = null;
        }
    } = DES.Create;

    public static byte[] Encipher(byte[] plain, byte[] key, byte[] vector) =>
        HasPlatformCipher() ? WithPlatform(plain, key, vector, isEnciphering: true) : Managed(plain, key, vector, true);

    public static byte[] Decipher(byte[] enciphered, byte[] key, byte[] vector) =>
        HasPlatformCipher()
            ? WithPlatform(enciphered, key, vector, isEnciphering: false)
            : Managed(enciphered, key, vector, isEnciphering: false);

    [SuppressMessage("Security", "CA5351", Justification = "It is the file format, and only deters casual editing.")]
    internal static byte[] WithPlatform(byte[] input, byte[] key, byte[] vector, bool isEnciphering)
    {
        using DES cipher = CreatePlatformCipher();
        cipher.Key = key;
        return isEnciphering ? cipher.EncryptCbc(input, vector) : cipher.DecryptCbc(input, vector);
    }

    internal static byte[] Managed(byte[] input, byte[] key, byte[] vector, bool isEnciphering)
    {
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());
        cipher.Init(isEnciphering, new ParametersWithIV(new KeyParameter(key), vector));
        try
        {
            return cipher.DoFinal(input);
        }
        // Damaged bytes fail as they do with the platform's cipher, so that the readers see one kind of error.
        catch (Org.BouncyCastle.Crypto.CryptoException damaged)
        {
            throw new CryptographicException(damaged.Message, damaged);
        }
    }

    /// <summary>
    /// Asked once, on nothing with a key of its own: a damaged file or a weak key says nothing of the platform.
    /// </summary>
    static bool HasPlatformCipher() => _hasPlatformCipher ??= TryPlatformCipher();

    [SuppressMessage("Security", "CA5351", Justification = "Only proves that the platform has the file's cipher.")]
    static bool TryPlatformCipher()
    {
        try
        {
            WithPlatform([], ProbeKey, ProbeKey, isEnciphering: true);
            return true;
        }
        catch (Exception missing) when (missing is PlatformNotSupportedException or CryptographicException)
        {
            Log.Warning($"The platform has no DES ({missing.Message}), so the saves are enciphered by managed code.");
            return false;
        }
    }
}

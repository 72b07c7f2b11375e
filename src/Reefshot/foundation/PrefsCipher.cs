using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// The preference store's optional value encryption. Each key gets its own password (MD5 of the key and
/// the integer salt, as lower-case hex); PBKDF2-HMAC-SHA1 with 1000 iterations over that password and
/// the byte salt gives a 256-bit AES key and then the CBC initialisation vector. Values travel as UTF-16LE
/// and are stored as Base64. Deriving is slow, so each password's cipher is made once and cached.
/// </summary>
internal static class PrefsCipher
{
    const int ITERATIONS = 1000;
    const int KEY_BYTES = 32, IV_BYTES = 16;
    /// <summary>PBKDF2 wants at least eight bytes of salt.</summary>
    const int MIN_KEY_SALT = 8;

    sealed class Cipher
    {
        public Aes aes;
        public byte[] iv;
    }

    /// <summary>One game's salts, read from its settings on first use, and the ciphers made with them.</summary>
    sealed class Salted
    {
        public readonly Dictionary<string, Cipher> ciphers = new();
        public int? salt;
        public byte[] keySalt;
    }

    static Salted State => Engine.Current.Slots.Of<Salted>();

    /// <summary>The per-key password: MD5 of the key followed by the integer salt, in lower-case hex.</summary>
    internal static string Password(string key)
    {
        var state = State;
        state.salt ??= GameSettings.GetInt(GameSettings.PREFS_SALT);
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(key + state.salt.Value.ToString(CultureInfo.InvariantCulture)));
        return Convert.ToHexStringLower(digest);
    }

    public static string Encrypt(string key, string value)
    {
        var c = CipherFor(key);
        var cipherBytes = c.aes.EncryptCbc(Encoding.Unicode.GetBytes(value ?? ""), c.iv, PaddingMode.PKCS7);
        return Convert.ToBase64String(cipherBytes);
    }

    /// <summary>False when the stored text is not Base64 or does not decrypt under this key.</summary>
    public static bool TryDecrypt(string key, string stored, out string value)
    {
        value = null;
        if (stored == null) return false;
        try
        {
            var c = CipherFor(key);
            var plain = c.aes.DecryptCbc(Convert.FromBase64String(stored), c.iv, PaddingMode.PKCS7);
            value = Encoding.Unicode.GetString(plain);
            return true;
        }
        catch (FormatException) { return false; }
        catch (CryptographicException) { return false; }
    }

    static Cipher CipherFor(string key)
    {
        string password = Password(key);
        var state = State;
        if (state.ciphers.TryGetValue(password, out var cached)) return cached;
        state.keySalt ??= GameSettings.GetBytes(GameSettings.PREFS_KEY_SALT, MIN_KEY_SALT);
        var bytes = Rfc2898DeriveBytes.Pbkdf2(password, state.keySalt, ITERATIONS, HashAlgorithmName.SHA1, KEY_BYTES + IV_BYTES);
        var aes = Aes.Create();
        aes.Key = bytes[..KEY_BYTES];
        var cipher = new Cipher { aes = aes, iv = bytes[KEY_BYTES..] };
        state.ciphers[password] = cipher;
        return cipher;
    }
}

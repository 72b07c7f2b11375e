/*
 * Checks preferences with encryption switched on: the exact stored text, round trips of each type
 * and reads of text that can't be decrypted. EncryptingStore builds a host over a memory store and
 * hands the store back. Tests then write through CPlayerPrefs and look at the raw text in the
 * store, or put raw text there and read it through CPlayerPrefs.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class EncryptedPreferenceTests
{
    /// <summary>
    /// The configure action runs before the engine is created, so salts set in it are there from
    /// the start. Encryption is switched on after the host exists, since a new host begins with it
    /// off.
    /// </summary>
    static MemorySettingsStore EncryptingStore(Action<Services> configure = null)
    {
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(s => { configure?.Invoke(s); return ReefshotGame.CreateEngine(s); }, settings: store);
        host.Engine.Errors.Rethrow = true;
        CPlayerPrefs.useRijndael(true);
        return store;
    }

    [Fact]
    public void EncryptionIsOffUnlessSwitchedOn()
    {
        GameHosts.Bare();
        Assert.False(CommonConst.ENCRYPTION_PREFS);
        Assert.False(CPlayerPrefs.IsEncrypting);
    }

    // Expected texts computed apart from the game: MD5 password, PBKDF2-HMAC-SHA1 x1000, AES-256-CBC, UTF-16LE, Base64.
    [Theory]
    [InlineData(null, null, "coins", "1234", "4c/JyxeZqxRgwXt6GYgt7w==")]
    [InlineData(null, null, "username", "Nemo ổ", "Erl1cJj+fWYKhqWjZ50dYA==")]
    [InlineData("7", "MDEyMzQ1Njc4OWFiYw==", "coins", "1234", "e1LUBlZTaZmjeI6Vc0Rn+A==")]
    public void TheStoredFormIsExact(string salt, string keySalt, string key, string value, string expected)
    {
        var store = EncryptingStore(s =>
        {
            // A null in the data row leaves the option unset, so those rows pin the form made with
            // the default salts. Changing a default would make values already stored unreadable.
            if (salt != null) s.Options[GameSettings.PREFS_SALT] = salt;
            if (keySalt != null) s.Options[GameSettings.PREFS_KEY_SALT] = keySalt;
        });
        // "1234" goes through SetInt and "Nemo ổ" through SetString, yet both end up as text in
        // the string slot.
        if (int.TryParse(value, out int number)) CPlayerPrefs.SetInt(key, number);
        else CPlayerPrefs.SetString(key, value);
        Assert.Equal(expected, store.GetString(key));
    }

    [Fact]
    public void ThePasswordIsTheHexDigestOfKeyAndSalt()
    {
        EncryptingStore();
        // An MD5 digest is 16 bytes, hence 32 lower-case hex digits.
        Assert.Equal("707d121870bbcae4b0490f717ad7a6db", PrefsCipher.Password("coins"));
    }

    [Fact]
    public void EveryTypeRoundTripsAndDoublesStayPlain()
    {
        var store = EncryptingStore();
        CPlayerPrefs.SetInt("i", 77);
        CPlayerPrefs.SetBool("b", true);
        CPlayerPrefs.SetString("s", "héllo");
        CPlayerPrefs.SetLong("l", -5_000_000_000L);
        CPlayerPrefs.SetFloat("f", 2.25f);
        CPlayerPrefs.SetDouble("d", 0.1);

        Assert.Equal(77, CPlayerPrefs.GetInt("i"));
        Assert.True(CPlayerPrefs.GetBool("b", false));
        Assert.Equal("héllo", CPlayerPrefs.GetString("s"));
        Assert.Equal(-5_000_000_000L, CPlayerPrefs.GetLong("l"));
        Assert.Equal(2.25f, CPlayerPrefs.GetFloat("f"));
        Assert.Equal(0.1, CPlayerPrefs.GetDouble("d"));

        Assert.False(store.GetString("i") is "" or "77"); // ints become encrypted text
        // Doubles skip the cipher, so the text in the store is the number itself.
        Assert.Equal("0.1", store.GetString("d"));
    }

    [Fact]
    public void TheSameValueUnderTwoKeysIsStoredDifferently()
    {
        var store = EncryptingStore();
        CPlayerPrefs.SetInt("a", 5);
        CPlayerPrefs.SetInt("b", 5);
        // The key name goes into the password, so equal values give different text and can't be
        // copied from one key to another.
        Assert.NotEqual(store.GetString("a"), store.GetString("b"));
    }

    [Fact]
    public void AValueThatDoesNotDecryptReadsTheDefault()
    {
        var store = EncryptingStore();
        store.SetString("garbled", "not base64 !");
        store.SetString("wrongkey", "4c/JyxeZqxRgwXt6GYgt7w=="); // written under "coins"
        // This sits in the integer slot, where an encrypted read doesn't look, so the string read
        // gives its default.
        store.SetInt("plain", 3);
        Assert.Equal(9, CPlayerPrefs.GetInt("garbled", 9));
        Assert.Equal(9, CPlayerPrefs.GetInt("wrongkey", 9));
        Assert.Equal("d", CPlayerPrefs.GetString("plain", "d"));
        // A failed read leaves the stored text as it was.
        Assert.Equal("not base64 !", store.GetString("garbled"));
    }
}

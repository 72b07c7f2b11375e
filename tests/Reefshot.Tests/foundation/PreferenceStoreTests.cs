/*
 * Checks unencrypted preferences: which slot and text form each type is stored in, what missing or
 * unreadable values give, and how keys are deleted. CPlayerPrefs works on the store of the current
 * host, so each test starts one with GameHosts.Bare. Tests that look below CPlayerPrefs keep the
 * store and read or write its raw slots. These raw forms are what existing settings hold, so a
 * change to one breaks reading them.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class PreferenceStoreTests
{
    [Fact]
    public void TypedValuesSurviveARestartInTheirPlainSlots()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        CPlayerPrefs.SetInt("i", -42);
        CPlayerPrefs.SetBool("b", true);
        // The name has a letter outside ASCII to show that text is kept whole.
        CPlayerPrefs.SetString("s", "Nemo ổ");
        // Too large for the 32-bit integer slot, so longs are stored as text.
        CPlayerPrefs.SetLong("l", 9_000_000_000L);
        CPlayerPrefs.SetFloat("f", 0.1f);
        CPlayerPrefs.SetDouble("d", 1768471200.125);
        CPlayerPrefs.Save();

        GameHosts.Bare(store); // a new run on the same store
        Assert.Equal(-42, CPlayerPrefs.GetInt("i"));
        Assert.True(CPlayerPrefs.GetBool("b", false));
        Assert.Equal("Nemo ổ", CPlayerPrefs.GetString("s"));
        Assert.Equal(9_000_000_000L, CPlayerPrefs.GetLong("l"));
        Assert.Equal(0.1f, CPlayerPrefs.GetFloat("f"));
        Assert.Equal(1768471200.125, CPlayerPrefs.GetDouble("d"));

        // plain form: ints and bools in the integer slot, the rest as invariant text
        Assert.Equal(1, store.GetInt("b"));
        Assert.Equal(-42, store.GetInt("i"));
        Assert.Equal("9000000000", store.GetString("l"));
        Assert.Equal("0.1", store.GetString("f"));
        Assert.Equal("1768471200.125", store.GetString("d"));
    }

    [Fact]
    public void MissingKeysReadTheirDefaults()
    {
        GameHosts.Bare();
        Assert.Equal(1000, CPlayerPrefs.GetInt("coins", 1000));
        // Reading with a default of 1000 must not store it: the key is still missing afterwards.
        Assert.False(CPlayerPrefs.HasKey("coins"));
        Assert.Equal(0, CPlayerPrefs.GetInt("x"));
        Assert.Equal("", CPlayerPrefs.GetString("x"));
        Assert.Equal("dflt", CPlayerPrefs.GetString("x", "dflt"));
        Assert.Equal(0L, CPlayerPrefs.GetLong("x"));
        Assert.Equal(7L, CPlayerPrefs.GetLong("x", 7L));
        Assert.Equal(2.5f, CPlayerPrefs.GetFloat("x", 2.5f));
        Assert.Equal(0.0, CPlayerPrefs.GetDouble("x"));
        Assert.Equal(3.5, CPlayerPrefs.GetDouble("x", 3.5));
        Assert.True(CPlayerPrefs.GetBool("x", true));
        CPlayerPrefs.SetInt("coins", 5);
        Assert.True(CPlayerPrefs.HasKey("coins"));
    }

    /// <summary>
    /// Any stored number other than 1 reads false. The test passes true as the default, so a false
    /// can only come from the stored number.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyOneIsTrue(int stored, bool expected)
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        store.SetInt("flag", stored);
        Assert.Equal(expected, CPlayerPrefs.GetBool("flag", true));
    }

    /// <summary>
    /// Values that lose digits or leave the range if the text is shortened: 1/3 has no finite
    /// decimal form, and the last is the largest double.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 3.0)]
    [InlineData(-1e-300)]
    [InlineData(double.MaxValue)]
    public void DoublesRoundTripExactly(double value)
    {
        GameHosts.Bare();
        CPlayerPrefs.SetDouble("t", value);
        Assert.Equal(value, CPlayerPrefs.GetDouble("t"));
    }

    [Fact]
    public void EmptyDoubleTextReadsZero()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        store.SetString("t", "");
        // Empty text counts as a stored zero for doubles, so the default of 9 isn't used. An empty
        // float, in the next test, does read its default.
        Assert.Equal(0.0, CPlayerPrefs.GetDouble("t", 9.0));
    }

    [Fact]
    public void UnreadableTextReadsTheDefaultAndStaysStored()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        store.SetString("l", "12x");
        store.SetString("f", "");
        store.SetString("d", "soon");
        // "12x" is rejected as a whole; the leading 12 isn't used.
        Assert.Equal(5L, CPlayerPrefs.GetLong("l", 5L));
        Assert.Equal(1.5f, CPlayerPrefs.GetFloat("f", 1.5f));
        Assert.Equal(2.0, CPlayerPrefs.GetDouble("d", 2.0));
        // Reading never repairs or removes the bad text, so it is still there to be looked at.
        Assert.Equal("12x", store.GetString("l"));
        Assert.Equal("soon", store.GetString("d"));
    }

    /// <summary>
    /// Naming ISettingsStore again lets this class replace SetString for calls made through the
    /// interface, while the other members stay those of the memory store.
    /// </summary>
    sealed class RefusingStore : MemorySettingsStore, ISettingsStore
    {
        void ISettingsStore.SetString(string key, string value) => throw new IOException("disk full");
    }

    [Fact]
    public void ARefusedDoubleIsReportedToTheCaller()
    {
        GameHosts.Bare(new RefusingStore());
        // Doubles are stored through SetString, so the store's IOException is met there and
        // reaches the caller as an InvalidOperationException with a fixed message.
        var e = Assert.Throws<InvalidOperationException>(() => CPlayerPrefs.SetDouble("t", 1.0));
        Assert.Equal("Could not store preference value", e.Message);
    }

    [Fact]
    public void DeleteAndDeleteAllRemoveKeys()
    {
        GameHosts.Bare();
        CPlayerPrefs.SetInt("a", 1);
        CPlayerPrefs.SetInt("b", 2);
        CPlayerPrefs.DeleteKey("a");
        Assert.False(CPlayerPrefs.HasKey("a"));
        // Deleting one key must leave its neighbour.
        Assert.True(CPlayerPrefs.HasKey("b"));
        CPlayerPrefs.DeleteAll();
        Assert.False(CPlayerPrefs.HasKey("b"));
    }
}

/*
 * Writes a settings file by hand, opens it with a FileSettingsStore and starts a host on it, then
 * compares three things: the values in the store, the copy set aside in the folder and the lines
 * in the log. The values are looked at after GameHosts.Bare returns, when the start is over. The
 * tests work in a temporary folder that Dispose removes.
 */
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Stored values out of their range, from a damaged or hand-edited file, are brought back into it at start.</summary>
public sealed class StoredValueCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets a folder of its own.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-ranges-" + Guid.NewGuid().ToString("N"));
    string MainFile => Path.Combine(dir, FileSettingsStore.FileName);

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    FileSettingsStore StoreWith(string text, StringWriter log)
    {
        // The folder and the file must exist before the store is built on them.
        Directory.CreateDirectory(dir);
        File.WriteAllText(MainFile, text);
        return new FileSettingsStore(dir, new TextLogSink(log));
    }

    [Fact]
    public void ValuesThatMakeNoSenseAreClampedSaidOnceAndTheFileIsKeptAside()
    {
        // Seven values are out of range and two, the shark count and the gift time, are not. The
        // limits differ: counts and times stop at 0, the level at 1, and lives have an upper end,
        // DEFAULT_LIVES.
        const string text = "{\"int\":{\"coins\":-50,\"current_level_new\":0,\"num_of_bonus_20468\":-3,\"remain_lives\":9," +
            "\"bomb_count\":-1,\"killed_fish_Shark\":5,\"leaderboard_score\":-7},\"string\":{\"lives_refill_time\":\"-100\",\"gift_time\":\"12.5\"}}";
        var log = new StringWriter();
        var store = StoreWith(text, log);
        GameHosts.Bare(store);

        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal(1, store.GetInt(PrefKeys.CURRENT_LEVEL_NEW));
        Assert.Equal(0, store.GetInt("num_of_bonus_20468"));
        Assert.Equal(PrefKeys.DEFAULT_LIVES, store.GetInt(PrefKeys.REMAIN_LIVES));
        Assert.Equal(0, store.GetInt("bomb_count"));
        Assert.Equal(0, store.GetInt(PrefKeys.LEADERBOARD_SCORE));
        Assert.Equal(0, CUtils.GetActionTime("lives_refill"));
        Assert.Equal(5, store.GetInt("killed_fish_Shark")); // in range: untouched
        Assert.Equal(12.5, CUtils.GetActionTime("gift"));

        var aside = Directory.GetFiles(dir, "settings.json.damaged-*");
        // The copy holds the text as it was before the repair, so nothing the player had is lost.
        Assert.Equal(text, File.ReadAllText(Assert.Single(aside)));
        // The seven repairs share a single log line.
        var said = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("coins -50 → 0", said);
        Assert.Contains("current_level_new 0 → 1", said);

        // The repaired values must reach the disk before a second store reads the file; otherwise
        // the next start would find the old ones and warn again.
        store.Flush();
        var again = new StringWriter();
        GameHosts.Bare(new FileSettingsStore(dir, new TextLogSink(again)));
        Assert.Equal(0, CurrencyController.GetBalance());
        Assert.Equal("", again.ToString());
        Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
    }

    [Fact]
    public void ValuesInRangeAreLeftAlone()
    {
        var log = new StringWriter();
        // Coins at 0 are at the lowest value allowed, which must not be taken for damage.
        var store = StoreWith("{\"int\":{\"coins\":0,\"current_level_new\":3,\"remain_lives\":5}}", log);
        GameHosts.Bare(store);
        Assert.Equal(3, store.GetInt(PrefKeys.CURRENT_LEVEL_NEW));
        // Values in range are not even written back, so a sound file causes no save at start.
        Assert.False(store.HasUnsavedChanges);
        Assert.Empty(Directory.GetFiles(dir, "settings.json.damaged-*"));
        Assert.Equal("", log.ToString());
    }
}

using System.Text.Json;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The coin balance in the real settings file, read by a new run and by the real executable.</summary>
public sealed class BalanceOnDiskTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "reefshot-coins-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    static JsonElement RunExecutable(string dataDir) => GameProcess.RunHeadless($"--frames 10 --data-dir \"{dataDir}\"");

    [Fact]
    public void EachChangeIsOnDiskByTheEndOfItsFrameForTheNextRun()
    {
        var store = new FileSettingsStore(dir);
        var host = GameHosts.Bare(store);
        Assert.Equal(1000, CurrencyController.GetBalance());
        Assert.True(CurrencyController.DebitBalance(300));
        host.Step();
        store.Flush(); // only waits: the frame's write is already under way
        Assert.Equal(1, store.Writes);
        Assert.Equal(700, new FileSettingsStore(dir).GetInt(PrefKeys.CURRENCY));
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)]
    public void TheExecutableReadsAFreshInstallationAsAThousandAndThenTheStoredBalance()
    {
        Assert.Equal(1000, RunExecutable(dir).GetProperty("coins").GetInt32());
        var store = new FileSettingsStore(dir);
        Assert.Equal(1, store.GetInt(PrefKeys.INIT_GAME)); // the first run was set up and saved
        Assert.False(store.HasKey(PrefKeys.CURRENCY));

        GameHosts.Bare(store);
        CurrencyController.SetBalance(123);
        store.Flush();
        Assert.Equal(123, RunExecutable(dir).GetProperty("coins").GetInt32());
    }
}

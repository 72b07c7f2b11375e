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
    public void EachChangeIsOnDiskAtOnceForTheNextRun()
    {
        GameHosts.Bare(new FileSettingsStore(dir));
        Assert.Equal(1000, CurrencyController.GetBalance());
        Assert.True(CurrencyController.DebitBalance(300));
        // no further save: the debit itself reached the file
        GameHosts.Bare(new FileSettingsStore(dir));
        Assert.Equal(700, CurrencyController.GetBalance());
        CurrencyController.CreditBalance(45);
        GameHosts.Bare(new FileSettingsStore(dir));
        Assert.Equal(745, CurrencyController.GetBalance());
    }

    [Fact]
    public void TheExecutableReadsAFreshInstallationAsAThousandAndThenTheStoredBalance()
    {
        Assert.Equal(1000, RunExecutable(dir).GetProperty("coins").GetInt32());
        var store = new FileSettingsStore(dir);
        Assert.Equal(1, store.GetInt(PrefKeys.INIT_GAME)); // the first run was set up and saved
        Assert.False(store.HasKey(PrefKeys.CURRENCY));

        GameHosts.Bare(store);
        CurrencyController.SetBalance(123);
        Assert.Equal(123, RunExecutable(dir).GetProperty("coins").GetInt32());
    }
}

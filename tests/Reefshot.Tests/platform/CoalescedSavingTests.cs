using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Writes leave the frame: asked saves are coalesced on the engine's real time; pauses, scene changes and quits write at once.</summary>
public sealed class CoalescedSavingTests
{
    /// <summary>Records what each write carried instead of touching a disk; can be told to refuse.</summary>
    sealed class RecordingStore : BackgroundSavingStore
    {
        public readonly List<int> Written = new();
        public volatile bool Refusing;

        protected override void Write(IReadOnlyDictionary<string, SettingValue> values)
        {
            if (Refusing) throw new IOException("No space left on device");
            lock (Written) Written.Add(values.TryGetValue("coins", out var v) ? v.Int : -1);
        }

        protected override SaveProblem Explain(Exception e) => new(SaveProblemKind.DiskFull, e.Message);
    }

    static (HeadlessHost host, RecordingStore store) PlatformWith()
    {
        var store = new RecordingStore();
        var host = new HeadlessHost(s =>
        {
            var e = new Engine(s);
            PlatformSystems.Install(e);
            return e;
        }, settings: store);
        host.Engine.Errors.Rethrow = true;
        return (host, store);
    }

    static void Step(HeadlessHost host, RecordingStore store)
    {
        host.Step();
        store.WaitForWriter();
    }

    [Fact]
    public void NothingChangedIsNothingWritten()
    {
        var (host, store) = PlatformWith();
        for (int i = 0; i < 120; i++)
        {
            store.Save();
            Step(host, store);
        }
        store.Flush();
        Assert.Empty(store.Written);
    }

    [Fact]
    public void ChangesEveryFrameAreWrittenAtMostTwiceASecondAndNeverMoreThanHalfASecondBehind()
    {
        var (host, store) = PlatformWith();
        var writeTimes = new List<double>();
        int coins = 1000;
        for (int i = 0; i < 60 * 3; i++)
        {
            store.SetInt("coins", --coins);
            store.Save();
            int before = store.Written.Count;
            Step(host, store);
            if (store.Written.Count > before)
            {
                writeTimes.Add(Time.realtimeSinceStartup);
                Assert.Equal(coins, store.Written[^1]); // a write carries the values of its frame
            }
            // the disk is never further behind than the changes of the last interval
            int behind = store.Written.Count == 0 ? int.MaxValue : store.Written[^1] - coins;
            Assert.True(behind <= BackgroundSavingStore.INTERVAL * 60 + 1, $"{behind} changes not yet written at frame {i}");
        }
        Assert.InRange(writeTimes.Count, 6, 7);
        for (int i = 1; i < writeTimes.Count; i++) Assert.True(writeTimes[i] - writeTimes[i - 1] >= BackgroundSavingStore.INTERVAL - 1e-4);
        Assert.Equal(1000 - 1, store.Written[0]); // the first change after a quiet spell goes at once
    }

    [Fact]
    public void AFlushWritesAtOnceAndWaits()
    {
        var (host, store) = PlatformWith();
        store.SetInt("coins", 5);
        store.Save();
        Step(host, store);
        store.SetInt("coins", 6);
        store.Save();
        store.Flush(); // well inside the interval: no waiting for it
        Assert.Equal(new[] { 5, 6 }, store.Written);
        Step(host, store);
        store.Flush();
        Assert.Equal(2, store.Written.Count);
    }

    [Fact]
    public void ARefusedWriteIsCountedKeepsTheChangesAndIsTriedAgainAtTheNextSave()
    {
        var (host, store) = PlatformWith();
        store.Refusing = true;
        store.SetInt("coins", 5);
        store.Save();
        Step(host, store);
        Step(host, store);
        Assert.Equal(1, store.SaveErrors);
        Assert.Equal(SaveProblemKind.DiskFull, store.LastSaveProblem.Kind);
        Assert.True(store.HasUnsavedChanges);
        host.RunSeconds(1f);
        Assert.Equal(1, store.SaveErrors); // not retried on its own: nothing asked

        store.Refusing = false;
        store.Save();
        Step(host, store);
        Assert.Equal(new[] { 5 }, store.Written);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void PauseTheApplicationAndSceneChangesWriteAtOnce()
    {
        var store = new RecordingStore();
        var host = GameHosts.Start(Const.OFFLINE_SCENE, store);
        host.RunSeconds(1f);
        store.WaitForWriter();

        Assert.True(CurrencyController.DebitBalance(3)); // inside the interval of no write: coalesced
        host.Back(); // the pause dialog
        host.Step();
        Assert.Equal(CurrencyController.GetBalance(), store.Written[^1]);

        CurrencyController.CreditBalance(1);
        host.Engine.ApplicationPause(true); // focus loss, a minimised window, the quit
        Assert.Equal(CurrencyController.GetBalance(), store.Written[^1]);

        CurrencyController.CreditBalance(1);
        CUtils.LoadScene(Const.HOME_SCENE, false);
        host.RunSeconds(1.5f);
        store.WaitForWriter();
        Assert.Equal(Const.HOME_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(CurrencyController.GetBalance(), store.Written[^1]);
    }
}

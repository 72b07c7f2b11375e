namespace Reefshot.Platform;

/// <summary>
/// A store whose writes happen on a background thread, so a save never stalls a frame. Values are exact in
/// memory at once; <see cref="Save"/> only asks for a write. Asked writes are coalesced: the first one
/// after a quiet spell starts at the next frame, later ones wait until <see cref="INTERVAL"/> s of real
/// time have passed since the last write began, so held fire writes at most twice a second. Nothing is
/// written while nothing changed. <see cref="Flush"/> writes at once and waits. A failed write keeps the
/// changes pending; the next asked save tries again.
/// </summary>
public abstract class BackgroundSavingStore : MemorySettingsStore
{
    public const double INTERVAL = 0.5;

    // the values as they were when a write began; only the writer reads it while a write is in flight
    readonly Dictionary<string, SettingValue> snapshot = new(128);
    readonly object gate = new();
    readonly ManualResetEventSlim idle = new(true);
    readonly WriteJob job;
    bool requested;
    double lastWriteAt = double.NegativeInfinity;
    SaveProblem? pendingProblem; // set by the writer, taken on the main thread
    int saveErrors;
    SaveProblem? lastProblem;

    protected BackgroundSavingStore() => job = new WriteJob(this);

    /// <summary>Writes completed, in this session.</summary>
    public int Writes { get; private set; }
    public override int SaveErrors => saveErrors;
    public override SaveProblem? LastSaveProblem => lastProblem;
    /// <summary>Called on the main thread after a save failed, with why.</summary>
    public Action<SaveProblem>? SaveFailed;

    /// <summary>Writes <paramref name="values"/> to the disk; runs on the writer thread, or on the caller's for a flush.</summary>
    protected abstract void Write(IReadOnlyDictionary<string, SettingValue> values);

    /// <summary>What a failed write means, for the player and for the log.</summary>
    protected abstract SaveProblem Explain(Exception e);

    public override void Save() => requested = true;

    public override void Tick(double realTime)
    {
        TakeResult();
        if (!requested || !idle.IsSet) return;
        if (!HasUnsavedChanges) { requested = false; return; }
        if (realTime - lastWriteAt < INTERVAL) return;
        lastWriteAt = realTime;
        requested = false;
        TakeSnapshot();
        idle.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(job, preferLocal: false);
    }

    /// <summary>The one reusable work item, so handing a write to the pool allocates nothing.</summary>
    sealed class WriteJob : IThreadPoolWorkItem
    {
        readonly BackgroundSavingStore store;
        public WriteJob(BackgroundSavingStore store) => this.store = store;
        public void Execute() => store.WriteSnapshot();
    }

    /// <summary>Waits until a write under way has finished, without starting one (tests and measurements).</summary>
    public void WaitForWriter() => idle.Wait();

    public override void Flush()
    {
        idle.Wait();
        TakeResult();
        requested = false;
        if (!HasUnsavedChanges) return;
        TakeSnapshot();
        idle.Reset();
        WriteSnapshot();
        TakeResult();
    }

    void TakeSnapshot()
    {
        snapshot.Clear();
        foreach (var kv in values) snapshot[kv.Key] = kv.Value;
        base.Save(); // counts it and marks the values as saved; a failure marks them pending again
    }

    void WriteSnapshot()
    {
        try
        {
            Write(snapshot);
            lock (gate) Writes++;
        }
        catch (Exception e)
        {
            // whatever went wrong, a failed write must not take the game down with it: it is told and retried
            lock (gate) pendingProblem = Explain(e);
        }
        finally { idle.Set(); }
    }

    /// <summary>Takes the writer's failure, if any, onto the main thread.</summary>
    void TakeResult()
    {
        SaveProblem? problem;
        lock (gate)
        {
            problem = pendingProblem;
            pendingProblem = null;
        }
        if (problem == null) return;
        saveErrors++;
        lastProblem = problem;
        HasUnsavedChanges = true;
        SaveFailed?.Invoke(problem);
    }
}

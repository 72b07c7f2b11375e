namespace Reefshot.Platform;

/// <summary>Steps every running coroutine once per frame; ones started during the step run their first part at once.</summary>
internal sealed class Scheduler
{
    readonly List<Coroutine> running = new(64);

    public int Count => running.Count;

    public void Add(Coroutine co) => running.Add(co);

    /// <summary>Advances each running coroutine; one whose owner is no longer active and enabled is cancelled.</summary>
    public void Step(Engine engine)
    {
        int n = running.Count; // started during this step: they already ran their first part
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.State == CoroutineState.Running && !co.Owner.IsActiveAndEnabled) co.Cancel();
            else co.Step(engine);
        }
        Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var co = running[r];
            if (co.State == CoroutineState.Running) running[w++] = co;
            else co.Owner.coroutines.Remove(co);
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }

    public void Clear()
    {
        foreach (var co in running) co.Cancel();
        running.Clear();
    }
}

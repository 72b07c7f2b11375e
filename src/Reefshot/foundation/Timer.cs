using System.Collections;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Delayed tasks on top of coroutines. A task belongs to the component that scheduled it: if that
/// component is disabled or destroyed first, the task is cancelled and never runs. Delays are game time,
/// so a time scale of 0 freezes them; a delay of 0 runs the task on the next frame.
/// </summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>The component that scheduled last.</summary>
    public static Component behaviour
    {
        get => Engine.Current?.Slots.Get<LastScheduler>()?.behaviour;
        set => Engine.Current.Slots.Of<LastScheduler>().behaviour = value;
    }
    sealed class LastScheduler { public Component behaviour; }

    /// <summary>Runs <paramref name="task"/> once after <paramref name="delay"/> seconds; the handle can cancel it.</summary>
    public static Coroutine Schedule(Component _behaviour, float delay, Task task)
    {
        behaviour = _behaviour;
        return _behaviour.StartCoroutine(DoTask(task, delay));
    }

    public static IEnumerator DoTask(Task task, float delay)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}

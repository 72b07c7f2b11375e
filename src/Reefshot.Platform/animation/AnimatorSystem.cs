namespace Reefshot.Platform;

/// <summary>Advances every enabled <see cref="Animator"/> once per frame in the animation phase, in the order they were enabled.</summary>
public sealed class AnimatorSystem : IFrameSystem
{
    // a removed animator leaves a hole (null) until the list is compacted
    readonly List<Animator?> animators = new(64);
    int holes;

    public FramePhase Phase => FramePhase.Animation;
    public int Count => animators.Count - holes;

    /// <summary>The engine's animator system, installed on first use when the host did not install it.</summary>
    internal static AnimatorSystem Of(Engine engine) => engine.GetSystem<AnimatorSystem>() ?? engine.AddSystem(new AnimatorSystem());

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a)
    {
        int i = animators.IndexOf(a);
        if (i < 0) return;
        animators[i] = null; // compacted after the step, so a removal mid-step never shifts the list
        holes++;
    }

    public void Step(Engine engine)
    {
        var clock = engine.Clock;
        int n = animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            try { a.Advance(a.UnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime, engine.FrameCount); }
            catch (Exception e) { engine.Errors.Report(e); }
        }
        if (holes > 0) Compact();
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < animators.Count; r++)
            if (animators[r] != null) animators[w++] = animators[r];
        animators.RemoveRange(w, animators.Count - w);
        holes = 0;
    }

    public void OnDestroyed(GameObject go) { } // animators leave in OnDisable, which destruction runs first
}

using System.Collections;
using Reefshot.Platform;

namespace Reefshot.Battle;

/// <summary>
/// The spawner's head start: before the scene's first frame is drawn, its own release loop plays its first
/// seconds at once and every fish it let go swims on for the time it would have had, so the water is
/// already full of fishes mid-path instead of a few entering. After that the loop runs on its own clock,
/// <see cref="HEAD_START"/> seconds ahead of the game's, so every later pause keeps its length.
/// </summary>
public partial class FishSpawner
{
    /// <summary>Seconds of the release loop played before the first frame.</summary>
    public const float HEAD_START = 9f;

    /// <summary>Seconds the loop's clock runs ahead of game time.</summary>
    double lead;
    bool runningAhead;
    readonly List<Fish> aheadFishes = new();
    readonly List<double> aheadTimes = new();

    /// <summary>The release loop's clock.</summary>
    double Now => Time.timeAsDouble + lead;

    /// <summary>
    /// Plays <paramref name="seconds"/> of <paramref name="loop"/> now, then hands it on to run frame by frame
    /// from where it stands (waiting out the rest of the pause it was in).
    /// </summary>
    IEnumerator RunAhead(IEnumerator loop, float seconds)
    {
        double start = Now, end = start + seconds;
        runningAhead = true;
        try
        {
            while (loop.MoveNext())
            {
                if (loop.Current is not Pause wait) break;
                if (wait.Until >= end) break;
                lead += Math.Max(0.0, wait.Until - Now);
            }
        }
        finally { runningAhead = false; }
        lead = end - Time.timeAsDouble;
        SwimAhead(end);
        if (loop.Current != null) yield return loop.Current;
        while (loop.MoveNext()) yield return loop.Current;
    }

    void NoteRelease(Fish fish)
    {
        aheadFishes.Add(fish);
        aheadTimes.Add(Now);
    }

    /// <summary>Each fish let go during the head start swims the time it has had since; one at its path's end leaves.</summary>
    void SwimAhead(double end)
    {
        for (int i = 0; i < aheadFishes.Count; i++)
            aheadFishes[i].PathTween.Skip((float)(end - aheadTimes[i]));
        aheadFishes.Clear();
        aheadTimes.Clear();
    }

    /// <summary>Live fishes (not dying) whose centre is inside the camera's view.</summary>
    public int FishesInView()
    {
        if (fishRegion == null) return 0;
        var view = Camera.ViewOf(Engine.Current);
        float halfH = view.OrthographicSize, halfW = halfH * view.Aspect;
        int count = 0;
        for (int i = 0; i < fishRegion.ChildCount; i++)
        {
            var child = fishRegion.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var d = child.Position - view.Center;
            if (MathF.Abs(d.X) <= halfW && MathF.Abs(d.Y) <= halfH) count++;
        }
        return count;
    }
}

using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Autoplay;

/// <summary>
/// What a player could press on the screen now: buttons, input fields, anything that takes a click, a
/// press or a drag, whose middle is on the screen and not covered by something above it (so behind a
/// dialog only the dialog's own controls count). Pick one at random with <see cref="TryPick"/>.
/// </summary>
public sealed class ScreenControls
{
    /// <summary>Controls tried before giving up: the others may be covered.</summary>
    const int TRIES = 6;

    readonly List<Component> components = new(1024);
    readonly List<Component> candidates = new(64);
    readonly List<GameObject> hits = new(16);

    /// <summary>A random uncovered control's middle in screen pixels; false when none was found.</summary>
    public bool TryPick(Engine engine, GameRandom random, out Vector2 at)
    {
        at = default;
        var events = engine.GetSystem<EventSystem>();
        if (events == null) return false;
        Collect(engine);
        var size = engine.Input.ScreenSize;
        for (int i = 0; i < TRIES && candidates.Count > 0; i++)
        {
            int index = random.Range(0, candidates.Count);
            var control = candidates[index];
            candidates[index] = candidates[^1];
            candidates.RemoveAt(candidates.Count - 1);
            var centre = Centre(control.Transform);
            if (centre.X < 0f || centre.Y < 0f || centre.X > size.X || centre.Y > size.Y) continue;
            events.RaycastAll(centre, hits);
            bool onTop = hits.Count > 0 && hits[0].Transform.IsChildOf(control.Transform);
            hits.Clear();
            if (onTop) { at = centre; break; }
        }
        candidates.Clear();
        return at != default;
    }

    void Collect(Engine engine)
    {
        components.Clear();
        engine.FindComponents(components);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Selectable s ? s.IsInteractable() : c is IPointerClickHandler or IPointerDownHandler or IDragHandler)
                candidates.Add(c);
        }
        components.Clear();
    }

    /// <summary>The middle of a screen element in screen pixels, or a world object's position on the screen.</summary>
    public static Vector2 Centre(Transform element)
    {
        var rect = element.GameObject.GetComponent<UIRect>();
        if (rect == null) return Camera.ViewOf(Engine.Current).WorldToScreen(element.Position);
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}

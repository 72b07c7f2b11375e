using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Autoplay;

/// <summary>
/// A seeded random player: after a short idle it makes a gesture — a tap, a long hold, a drag, the back
/// key, the lock-on key or a few typed keys — anywhere on the screen, with a fair share of presses on the controls that
/// are showing (buttons, a dialog's controls), as a curious player would. It knows nothing of the game's
/// rules; it goes wherever its presses lead, so it wanders through every scene the input reaches.
/// </summary>
public sealed class Monkey : InputDriver
{
    enum Gesture { Tap, Hold, Drag }

    /// <summary>Share of presses that land on a showing control rather than anywhere.</summary>
    const float ON_CONTROLS = 0.55f;
    // how often each gesture comes, out of 100
    const int TAP = 52, HOLD = 18, DRAG = 18, BACK = 8; // the rest: typing
    const int IDLE_MAX = 24, TAP_MAX = 4, HOLD_MIN = 10, HOLD_MAX = 180, DRAG_MIN = 4, DRAG_MAX = 60;
    /// <summary>Pixels a held pointer wanders from its point: a finger is never quite still.</summary>
    const float JITTER = 3f;
    static readonly string[] keys = { "a", "Z", "7", " ", "ệ", "ñ", "Marina", "🐟", "\t" };

    readonly GameRandom random;
    readonly ScreenControls controls = new();
    int idle, frames, length;
    Gesture gesture;
    Vector2 from, to;
    bool pressing;

    public Monkey(int seed) => random = new GameRandom(seed ^ 0x4D4F4E4B);

    public override void Think(Engine engine)
    {
        back = backspace = enter = lockKey = false;
        typed = null;
        if (pressing) { Continue(); return; }
        if (idle > 0) { idle--; return; }
        idle = random.Range(0, IDLE_MAX + 1);
        int roll = random.Range(0, 100);
        if (roll < TAP) Press(engine, Gesture.Tap, random.Range(1, TAP_MAX + 1));
        else if (roll < TAP + HOLD) Press(engine, Gesture.Hold, random.Range(HOLD_MIN, HOLD_MAX + 1));
        else if (roll < TAP + HOLD + DRAG) Press(engine, Gesture.Drag, random.Range(DRAG_MIN, DRAG_MAX + 1));
        else if (roll < TAP + HOLD + DRAG + BACK) back = true;
        else Type();
    }

    void Press(Engine engine, Gesture kind, int frameCount)
    {
        gesture = kind;
        length = frameCount;
        frames = 0;
        from = PickPoint(engine);
        to = kind == Gesture.Drag ? Anywhere(engine) : from;
        pointer = from;
        held = pressing = true;
    }

    void Continue()
    {
        frames++;
        if (frames >= length)
        {
            held = pressing = false;
            return;
        }
        pointer = gesture switch
        {
            Gesture.Drag => Vector2.Lerp(from, to, frames / (float)length),
            Gesture.Hold => from + new Vector2(random.Range(-JITTER, JITTER), random.Range(-JITTER, JITTER)),
            _ => from,
        };
    }

    void Type()
    {
        int roll = random.Range(0, 5);
        if (roll == 0) backspace = true;
        else if (roll == 1) enter = true;
        else if (roll == 2) lockKey = true;
        else typed = keys[random.Range(0, keys.Length)];
    }

    Vector2 PickPoint(Engine engine) =>
        random.Value < ON_CONTROLS && controls.TryPick(engine, random, out var at) ? at : Anywhere(engine);

    Vector2 Anywhere(Engine engine)
    {
        var size = engine.Input.ScreenSize;
        return new Vector2(random.Range(0f, size.X - 1f), random.Range(0f, size.Y - 1f));
    }
}

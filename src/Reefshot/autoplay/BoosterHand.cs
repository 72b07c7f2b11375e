using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Autoplay;

/// <summary>
/// The scripted player's hand for the level's extras: it drags a booster it owns from its button onto the
/// water and touches the power meter once it is full (the laser then fires at its next shot). The simple
/// player drops one at random moments on the fish it follows; the good one says where and when. While it
/// works it holds the pointer; otherwise the player aims as usual.
/// </summary>
public sealed class BoosterHand
{
    /// <summary>Frames between booster uses, and the frames a drag takes from the button to the water.</summary>
    const int USE_MIN = 900, USE_MAX = 2100, DRAG_FRAMES = 10;

    readonly GameRandom random;
    long frame, nextUse;
    int step;
    Vector2 from, to;

    public BoosterHand(GameRandom random)
    {
        this.random = random;
        nextUse = random.Range(USE_MIN / 2, USE_MAX);
    }

    /// <summary>Whether the hand is busy this frame; if so it has set the pointer.</summary>
    public bool Drive(Fish target, ref Vector2 pointer, ref bool held)
    {
        frame++;
        if (step > 0) return Dragging(ref pointer, ref held);
        if (Cannon.instance is { powerActive: false } && TouchMeter(ref pointer, ref held)) return true;
        if (frame < nextUse || target == null || GameController.instance?.IsPlaying() != true) return false;
        var booster = Pick();
        if (booster == null) return false;
        nextUse = frame + random.Range(USE_MIN, USE_MAX);
        Drop(booster, Camera.ViewOf(Engine.Current).WorldToScreen(target.Transform.Position), ref pointer, ref held);
        return true;
    }

    /// <summary>A drag under way goes on; true while it does, with the pointer set.</summary>
    public bool Busy(ref Vector2 pointer, ref bool held) => step > 0 && Dragging(ref pointer, ref held);

    /// <summary>A touch on the full power meter: pressed this frame, let go the next; false while it is not full.</summary>
    public static bool TouchMeter(ref Vector2 pointer, ref bool held)
    {
        var power = Power.instance;
        if (power == null || !power.IsOn()) return false;
        pointer = ScreenControls.Centre(power.Transform);
        held = !held;
        return true;
    }

    /// <summary>Starts a drag of <paramref name="booster"/> from its button to the screen point <paramref name="at"/>.</summary>
    public void Drop(Booster booster, Vector2 at, ref Vector2 pointer, ref bool held)
    {
        from = ScreenControls.Centre(booster.Transform);
        to = at;
        step = 1;
        held = false; // a fresh press on the button
        pointer = from;
    }

    /// <summary>The booster is in the bar and some are left.</summary>
    public static bool Owns(Booster booster) => booster != null && booster.BoosterNumber > 0 && booster.GameObject.ActiveInHierarchy;

    bool Dragging(ref Vector2 pointer, ref bool held)
    {
        step++;
        held = step <= DRAG_FRAMES + 2;
        float t = Math.Clamp((step - 2) / (float)DRAG_FRAMES, 0f, 1f);
        pointer = Vector2.Lerp(from, to, t);
        if (!held) step = 0;
        return true;
    }

    /// <summary>One of the boosters the player still owns, at random; none when all are used up.</summary>
    Booster Pick()
    {
        var bar = BoosterController.instance;
        if (bar == null) return null;
        int first = random.Range(0, 3);
        for (int i = 0; i < 3; i++)
        {
            Booster b = ((first + i) % 3) switch { 0 => bar.boom, 1 => bar.cookie, _ => bar.thunder };
            if (Owns(b)) return b;
        }
        return null;
    }
}

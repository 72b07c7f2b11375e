using System.Numerics;
using Reefshot.Content;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// A coin lying in the aquarium. Touched (or collected by the tank), it is credited at once and flies in a
/// soft arc to the coin counter, once: a second touch or a collection during the flight changes nothing.
/// The flight is only a picture, so leaving the scene while it flies loses nothing; the counter's number
/// holds the coin back until it lands. The "+ value" shows at the touch; the landing chimes, sparkles and
/// bumps the counter.
/// </summary>
public sealed class Coin : Component
{
    /// <summary>World units per second.</summary>
    const float moveSpeed = 5f;
    /// <summary>How far the arc bows out, as a share of the flight's length (at most <see cref="MAX_BOW"/> units).</summary>
    public const float BOW = 0.22f, MAX_BOW = 1.2f, POP = 1.25f, LANDING_SCALE = 0.7f;
    public const float PLUS_SCORE_SECONDS = 0.6f;

    /// <summary>Where the coin flies to (the coin counter); the tank sets it and parents the coin under it.</summary>
    public Transform coinRegion;
    /// <summary>Told which fish dropped the coin when its flight starts.</summary>
    public Action<int> CoinClicked;
    /// <summary>The dropping fish's index in the tank's list; -1 when none.</summary>
    public int FishIndex = -1;
    /// <summary>Coins credited as the flight starts; 0 for a coin that only shows a prize paid already.</summary>
    public int Cost = 1;
    /// <summary>The counter's number, held back by the coin's value while it flies; none leaves numbers alone.</summary>
    public CountUpLabel counter;
    /// <summary>Set up with the scene; the landing plays <see cref="ClipIds.COIN_LAND"/>.</summary>
    public string coinCollected = ClipIds.COIN;

    bool collecting, held;
    /// <summary>The flight's three points, shared by one game's coins (the tween copies them).</summary>
    static Vector2[] arc => Engine.Current.Slots.Of<FlightPoints>().points;
    sealed class FlightPoints { public readonly Vector2[] points = new Vector2[3]; }

    public bool IsCollecting() => collecting;

    /// <summary>The coin is touched. Once it is on its way a touch does nothing, so it never shows a second "+ value".</summary>
    public void OnClick() => Touch(chime: true);

    /// <summary>A touch; among many coins touched at once (a sweep) only one chimes.</summary>
    public void Touch(bool chime)
    {
        if (collecting) return;
        if (chime) Sound.instance?.Play(Sound.Others.CoinCollected, 1f);
        ShowPlusScore();
        CollectThisCoin();
    }

    public void CollectThisCoin()
    {
        if (collecting) return;
        collecting = true;
        MoveToCoinRegion();
        if (CoinClicked != null && FishIndex != -1) CoinClicked(FishIndex);
    }

    public void MoveToCoinRegion()
    {
        if (coinRegion == null) return;
        Pay();
        Tweens.Kill(Transform); // whatever the coin was doing where it lay (settling, popping) gives way to the flight
        var from = Transform.Position;
        var to = coinRegion.Position;
        var along = to - from;
        float length = along.Length();
        // bow the path to the side that lifts it, so the coin is tossed up towards the counter
        var side = length > 0f ? new Vector2(-along.Y, along.X) / length : Vector2.Zero;
        if (side.Y < 0f) side = -side;
        var path = arc;
        path[0] = from;
        path[1] = (from + to) * 0.5f + side * MathF.Min(MAX_BOW, length * BOW);
        path[2] = to;
        var flight = Tweens.MovePath(Transform, path, moveSpeed).OnComplete(CompleteMoving);
        var rest = Transform.LocalScale;
        float seconds = MathF.Max(0.05f, flight.Duration);
        Tweens.Scale(Transform, rest * POP, seconds * 0.25f).SetEase(Ease.SineOut);
        Tweens.Scale(Transform, rest * LANDING_SCALE, seconds * 0.75f).SetDelay(seconds * 0.25f);
    }

    /// <summary>The value credited, held back on the counter until the landing (a coin of a prize already paid credits nothing).</summary>
    void Pay()
    {
        if (Cost <= 0) return;
        counter?.Hold(Cost);
        held = counter != null;
        CurrencyController.CreditBalance(Cost);
    }

    void ReleaseHeld()
    {
        if (!held) return;
        held = false;
        if (!counter.IsDestroyed) counter.Release(Cost);
    }

    protected override void OnDestroy() => ReleaseHeld();

    public void CompleteMoving()
    {
        ReleaseHeld();
        Sound.instance?.Play(ClipIds.COIN_LAND);
        if (coinRegion != null)
        {
            CounterBump.Of(coinRegion).Bump();
            CoinSparkle.At(coinRegion);
        }
        GameObject.Destroy(GameObject);
    }

    void ShowPlusScore()
    {
        var template = MonoUtil.instance?.plusScore;
        if (template == null) return;
        var parent = coinRegion ?? Transform.Parent;
        var go = GameObject.Instantiate(template, parent);
        go.Transform.Position = Transform.Position;
        go.Transform.LocalScale = Transform.LocalScale;
        var plus = go.GetComponent<PlusScore>();
        if (plus == null) return;
        plus.lifetime = PLUS_SCORE_SECONDS;
        plus.SetText("+ " + Cost);
        plus.Play();
    }
}

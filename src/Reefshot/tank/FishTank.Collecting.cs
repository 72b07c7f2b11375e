using System.Numerics;
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Tank;

/// <summary>
/// Gathering many coins at once: the collect-all button sends every coin on the floor home with one chime,
/// and a held pointer sweeps up every coin it passes over, so a full tank is not forty taps. Each coin is
/// still collected by its own <see cref="Coin.CollectThisCoin"/>, which credits it once; the fish list is
/// stored once for the whole gathering rather than once a coin.
/// </summary>
public sealed partial class FishTank
{
    /// <summary>The bar's button that gathers every coin.</summary>
    public const string COLLECT_ALL_BUTTON = "CollectAllButton";
    /// <summary>Screen pixels beyond a coin's edge that a sweeping pointer still picks it up from.</summary>
    const float SWEEP_SLACK = 6f;

    readonly List<Coin> gathered = new(16);
    /// <summary>While a gathering runs, collected coins leave the storing of the fish list to its end.</summary>
    bool gathering;
    Vector2 lastSweepPoint;
    bool sweeping;

    /// <summary>What the coins lying on the floor are worth together; <paramref name="count"/> of them.</summary>
    public int CoinsOnFloorValue(out int count)
    {
        ForgetCollectedCoins();
        int sum = 0;
        for (int i = 0; i < lyingCoins.Count; i++) sum += lyingCoins[i].Cost;
        count = lyingCoins.Count;
        return sum;
    }

    /// <summary>Every coin on the floor flies home at once, with one chime.</summary>
    public void CollectAllCoins()
    {
        ForgetCollectedCoins();
        if (lyingCoins.Count == 0) return;
        gathered.Clear();
        gathered.AddRange(lyingCoins);
        Sound.instance?.Play(Sound.Others.CoinCollected, 1f);
        Gather(showEach: false);
    }

    /// <summary>
    /// The held pointer went from <paramref name="from"/> to <paramref name="to"/> (screen pixels) this frame:
    /// every lying coin within reach of that stretch is collected as a touch would, a fast sweep included.
    /// </summary>
    public void SweepCoins(Vector2 from, Vector2 to)
    {
        ForgetCollectedCoins();
        gathered.Clear();
        Span<Vector2> corners = stackalloc Vector2[4];
        for (int i = 0; i < lyingCoins.Count; i++)
        {
            var rect = lyingCoins[i].GetComponent<UIRect>();
            if (rect == null || !lyingCoins[i].GameObject.ActiveInHierarchy) continue;
            rect.GetScreenCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            float reach = MathF.Min(MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y)) * 0.5f + SWEEP_SLACK;
            if (DistanceToStretch(centre, from, to) <= reach) gathered.Add(lyingCoins[i]);
        }
        if (gathered.Count > 0) Gather(showEach: true);
    }

    /// <summary>Collects the gathered coins (each shown as touched, with one chime, for a sweep), then stores the fish list once.</summary>
    void Gather(bool showEach)
    {
        gathering = true;
        bool chime = true;
        for (int i = 0; i < gathered.Count; i++)
        {
            var c = gathered[i];
            if (c.IsDestroyed || c.IsCollecting()) continue;
            if (showEach) c.Touch(chime);
            else c.CollectThisCoin();
            chime = false;
        }
        gathering = false;
        gathered.Clear();
        StoreFishTimes();
    }

    void StoreFishTimes()
    {
        SaveListFish();
        CPlayerPrefs.Save();
    }

    static float DistanceToStretch(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        float t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>While the pointer is held over the open tank (no dialog, no tutorial speaking), it sweeps.</summary>
    void SweepWithPointer()
    {
        bool held = Input.GetMouseButton(0) && DialogController.instance?.IsDialogShowing() != true && !TutorialHook.IsAnyOpen();
        if (!held)
        {
            sweeping = false;
            return;
        }
        var at = Input.mousePosition;
        SweepCoins(sweeping ? lastSweepPoint : at, at);
        lastSweepPoint = at;
        sweeping = true;
    }
}

using System.Collections;
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Flow;

namespace Reefshot.Tank;

/// <summary>
/// The tank's coins: once a second every fish that has waited its catalogue time drops one coin worth
/// half its cost, and drops no other until that one is collected; collecting resets its wait. Fishes and
/// decorations sell back for half their price. Leaving to play collects every coin on the floor first.
/// A coin stays tied to its own fish when fishes before it in the list are sold: the lying coins are
/// re-numbered, and a coin whose fish was sold is still paid but resets nobody.
/// </summary>
public sealed partial class FishTank
{
    public const string COIN_TAG = "Coin";
    const float COIN_X = 4f, COIN_Y = 2.5f, COIN_MAX_SCALE = 0.8f;
    const float COLLECT_STEP = 0.1f, COLLECT_SETTLE = 0.5f, COIN_POP_FROM = 0.2f, COIN_POP_SECONDS = 0.3f, COIN_SINK_SPEED = 1.4f;

    /// <summary>World heights of the sand band where dropped coins come to rest (scene data).</summary>
    public float coinFloorTop, coinFloorBottom;

    readonly List<Coin> lyingCoins = new(16);
    readonly List<Coin> foundCoins = new(16);
    Action<int> coinClicked;

    /// <summary>Game-clock seconds as the coin loop counts them.</summary>
    static long Now() => (long)CUtils.GetCurrentTime();

    public IEnumerator UpdateMoneyLoop()
    {
        UpdateMoney(true);
        var second = new WaitForSeconds(1f); // one wait for the tank's whole life
        while (true)
        {
            yield return second;
            UpdateMoney(false);
        }
    }

    /// <summary>
    /// One pass: every fish due drops its coin, at a random point on the first pass after the tank opens
    /// (the fishes have only just been placed) and where the fish swims afterwards.
    /// </summary>
    public void UpdateMoney(bool firstTime)
    {
        long now = Now();
        for (int i = 0; i < listFishInfos.Count; i++)
        {
            var info = listFishInfos[i];
            info.time = (long)CUtils.NotAheadOf(info.time, now); // a clock gone back: the wait runs from now
            if (info.isSpawned || now - info.time < Fishes.GetSpawnMoneyTime(info.type)) continue;
            int value = Fishes.GetSpawnMoneyCost(info.type);
            info.isSpawned = true;
            var at = firstTime || info.fish == null || info.fish.IsDestroyed
                ? new Vector2(Rand.Range(-COIN_X, COIN_X), Rand.Range(-COIN_Y, COIN_Y))
                : info.fish.Transform.Position;
            DropCoin(i, value, at);
        }
    }

    /// <summary>The drawn size of a coin worth <paramref name="value"/>: dearer coins are bigger, up to 0.8.</summary>
    public static float CoinScale(int value) => MathF.Min(COIN_MAX_SCALE, MathF.Sqrt(MathF.Sqrt(value)) / 1.5f);

    void DropCoin(int fishIndex, int value, Vector2 at)
    {
        if (coin == null) return;
        var go = GameObject.Instantiate(coin, at, 0f);
        var c = go.GetComponent<Coin>();
        if (c == null) { GameObject.Destroy(go); return; }
        c.FishIndex = fishIndex;
        c.Cost = value;
        c.CoinClicked += coinClicked ??= CoinClicked;
        go.Transform.SetParent(coinRegion, true);
        float s = CoinScale(value);
        // it pops out of the fish rather than appearing
        go.Transform.LocalScale = new Vector2(s * COIN_POP_FROM, s * COIN_POP_FROM);
        Tweens.Scale(go.Transform, new Vector2(s, s), COIN_POP_SECONDS).SetEase(Ease.SineOut);
        Settle(go.Transform, at);
        c.coinRegion = coinRegion;
        c.counter = coinCounter;
        lyingCoins.Add(c);
    }

    /// <summary>
    /// A coin dropped above the sand sinks to rest on it, somewhere between <see cref="coinFloorTop"/> and
    /// <see cref="coinFloorBottom"/> (scene data; none set, it stays where it was dropped).
    /// </summary>
    void Settle(Transform coinTransform, Vector2 at)
    {
        if (coinFloorTop <= coinFloorBottom || at.Y <= coinFloorTop) return;
        float rest = GameObject.Engine.Services.CosmeticRandom.Range(coinFloorBottom, coinFloorTop);
        Tweens.MoveAtSpeed(coinTransform, new Vector2(at.X, rest), COIN_SINK_SPEED).SetDelay(COIN_POP_SECONDS).SetEase(Ease.SineOut);
    }

    /// <summary>A coin of fish <paramref name="index"/> started its flight: that fish waits anew from now, and the list is stored (once for a whole gathering).</summary>
    public void CoinClicked(int index)
    {
        ForgetCollectedCoins();
        if (index < 0 || index >= listFishInfos.Count) return;
        var info = listFishInfos[index];
        info.time = Now();
        info.isSpawned = false;
        if (!gathering) StoreFishTimes();
    }

    /// <summary>Drops the coins gone or on their way, in one pass: a removal apiece would cost the square of a full floor.</summary>
    void ForgetCollectedCoins()
    {
        int kept = 0;
        for (int i = 0; i < lyingCoins.Count; i++)
        {
            var c = lyingCoins[i];
            if (c == null || c.IsDestroyed || c.IsCollecting()) continue;
            lyingCoins[kept++] = c;
        }
        lyingCoins.RemoveRange(kept, lyingCoins.Count - kept);
    }

    /// <summary>Record <paramref name="removed"/> is gone: the coins of the fishes after it move up one place, its own coin belongs to nobody.</summary>
    void RenumberCoins(int removed)
    {
        ForgetCollectedCoins();
        for (int i = 0; i < lyingCoins.Count; i++)
        {
            var c = lyingCoins[i];
            if (c.FishIndex == removed) c.FishIndex = -1;
            else if (c.FishIndex > removed) c.FishIndex--;
        }
    }

    /// <summary>Offers the selected fish or decoration for half its price; confirming sells it.</summary>
    public void SellButtonClick()
    {
        var selected = selectedObject;
        if (selected == null || selected.IsDestroyed) return;
        int price;
        string name;
        Action confirm;
        var decoration = selected.GetComponent<Decoration>();
        if (decoration != null && decoration.decorInfo != null)
        {
            var info = decoration.decorInfo;
            price = Decorations.GetPrice(info.type) / 2;
            name = Decorations.GetShownName(info.type);
            confirm = () => Sell(selected, listDecorationInfos.IndexOf(info), -1, price);
        }
        else
        {
            var fish = selected.GetComponent<Fish>();
            var info = fish != null ? GetFishInfo(fish) : null;
            if (info == null) return;
            price = Fishes.GetPrice(info.type) / 2;
            name = Fishes.GetShownName(info.type);
            confirm = () => Sell(selected, -1, listFishInfos.IndexOf(info), price);
        }
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog(DialogType.SellItem) is not SellItemDialog dialog) return;
        dialog.Setup(price, name);
        dialog.onSellClick = confirm;
        dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
    }

    void Sell(GameObject selected, int decorIndex, int fishIndex, int price)
    {
        // the object may have gone another way while the dialog was open
        if (selected.IsDestroyed || (decorIndex < 0 && fishIndex < 0)) return;
        if (decorIndex >= 0) listDecorationInfos.RemoveAt(decorIndex);
        else
        {
            listFishInfos.RemoveAt(fishIndex);
            RenumberCoins(fishIndex);
        }
        CurrencyController.CreditBalance(price);
        if (selected == selectedObject) UnselectObject();
        GameObject.Destroy(selected);
        SaveAll();
    }

    /// <summary>Leaving to play: every coin on the floor flies home, 0.1 s apart, then the level's start dialog.</summary>
    public IEnumerator StartLevel()
    {
        foundCoins.Clear();
        if (coinRegion != null)
            for (int i = 0; i < coinRegion.ChildCount; i++)
            {
                var child = coinRegion.GetChild(i).GameObject;
                if (child.CompareTag(COIN_TAG) && child.TryGetComponent(out Coin c) && !c.IsCollecting()) foundCoins.Add(c);
            }
        if (foundCoins.Count == 0)
        {
            ShowStartLevel();
            yield break;
        }
        Sound.instance?.Play(Sound.Others.CoinCollected, 1f);
        for (int i = 0; i < foundCoins.Count; i++)
        {
            if (!foundCoins[i].IsDestroyed) foundCoins[i].CollectThisCoin();
            yield return new WaitForSeconds(COLLECT_STEP);
        }
        foundCoins.Clear();
        yield return new WaitForSeconds(COLLECT_SETTLE);
        ShowStartLevel();
    }
}

using Reefshot.Platform;
using Reefshot.Shell;
using Utils = Quorvel.Utils;

namespace Reefshot.Rewards;

/// <summary>
/// The daily gift: a panel of shells, each hiding a prize drawn when it opens. The player picks one:
/// every shell opens, the picked prize is paid at once (coins fly to the counter) and said in the hint's
/// place, the day is marked as taken, and the panel goes by itself <see cref="CLOSE_AFTER"/> +
/// <see cref="HIDE_AFTER"/> seconds later with the shells still open: closing them first would read as a
/// second round. Only the first pick counts.
/// </summary>
public sealed class DailyBonus : Component
{
    public const int COIN = 0, BOMB = 1, FOOD = 2, ELECTRIC = 3;
    public const float CLOSE_AFTER = 3f, HIDE_AFTER = 0.5f;
    static readonly string[] prizeNames = { Prizes.COIN, Weapons.Booster.BOMB, Weapons.Booster.FOOD, Weapons.Booster.ELECTRIC };

    public ShellItem[] items = Array.Empty<ShellItem>();
    /// <summary>Where the coins of a coin prize fly (the scene's counter), and the coin they fly as.</summary>
    public Transform coinTarget;
    public Prefab coinPrefab;
    /// <summary>The line over the shells: what to do, then what was won.</summary>
    public Label hint;

    int picked = -1;

    /// <summary>The name a prize type pays in: "coin" or a booster's stock name; null for any other type.</summary>
    public static string PrizeName(int type) => (uint)type < (uint)prizeNames.Length ? prizeNames[type] : null;

    /// <summary>"You got 1 bomb!", "You got 2 shocks!", "You received 300 coins!".</summary>
    public static string WonText(int type, int amount)
    {
        string name = PrizeName(type);
        if (type == COIN) return Localization.Get("ReceiveCoin", amount);
        if (amount == 1) return Localization.Get("GiftWonOne_" + name);
        return Localization.Get("GiftWonMany", amount, Localization.Get("BoosterName_" + name));
    }

    /// <summary>Draws a new prize for every shell and shows the panel.</summary>
    public void ShowBonus()
    {
        picked = -1;
        for (int i = 0; i < items.Length; i++)
        {
            int type = Rand.Range(COIN, ELECTRIC + 1);
            int amount = type == COIN ? Rand.Range(1, 5) * 100 : Rand.Range(1, 3);
            items[i].Setup(type, amount);
        }
        hint?.GetComponent<LocalizedText>()?.Refresh();
        GameObject.SetActive(true);
    }

    public void OnShellClick(int index)
    {
        if (picked >= 0 || (uint)index >= (uint)items.Length) return;
        picked = index;
        for (int j = 0; j < items.Length; j++) items[j].Open(j == index);
        var shell = items[index];
        shell.rotateLight?.SetActive(true);
        Utils.SetGotGiftDay(Utils.GetToday());
        Prizes.Credit(PrizeName(shell.type), shell.amount);
        Foundation.CPlayerPrefs.Save();
        Sound.instance?.PlayButton(Sound.Button.Gratz);
        if (shell.type == COIN) CoinShower.Fly(coinPrefab, Transform, shell.Transform.Position, coinTarget, shell.amount);
        if (hint != null) hint.Text = WonText(shell.type, shell.amount);
        Timer.Schedule(this, CLOSE_AFTER + HIDE_AFTER, Hide);
    }

    // the shells close out of sight, so a panel shown again starts from closed shells
    void Hide()
    {
        GameObject.SetActive(false);
        if (picked >= 0) items[picked].rotateLight?.SetActive(false);
        for (int j = 0; j < items.Length; j++) items[j].Close();
    }
}

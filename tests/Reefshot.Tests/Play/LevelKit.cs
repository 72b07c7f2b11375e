using Reefshot.Content;
using System.Text;
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;
using Xunit;
using Reefshot.Flow;

namespace Reefshot.Tests.Play;

/// <summary>Starts the level scene on a level of the test's own (or a shipped one) and plays it as the fishes would.</summary>
static class LevelKit
{
    /// <summary>Two yellow fishes and a red one to hunt, 30 s, a budget of 10; rewards 100 coins and 2 bombs.</summary>
    public const string SMALL = """
        {"coin": 10, "time": 30,
         "targets": [{"type": 7, "amount": 2}, {"type": 4, "amount": 1}],
         "bonuses": [{"bonusType": 0, "amount": 100}, {"bonusType": 1, "amount": 2}],
         "fishes": [{"type": 7, "max": 3}]}
        """;

    public static GameController Level => GameController.instance;

    /// <summary>
    /// The level scene playing <paramref name="levelText"/> as the current level (or the shipped file when
    /// null), with the water emptied unless <paramref name="fishes"/>, so a bullet meets nothing.
    /// </summary>
    public static HeadlessHost Start(string levelText = SMALL, int level = 3, int lives = 5, bool fishes = false,
        ISettingsStore store = null, Func<string, string> files = null, Action setup = null)
    {
        store ??= new MemorySettingsStore();
        GameHosts.Bare(store);
        setup?.Invoke();
        LevelController.SetCurrentLevel(level);
        CPlayerPrefs.SetInt(PrefKeys.REMAIN_LIVES, lives);
        if (lives < LiveManager.MAX_LIVES) CUtils.SetActionTime(LiveManager.REFILL_ACTION); // the clock runs from now
        var host = GameHosts.Start(Const.MAIN_SCENE, store);
        // the level is read when the scene first updates
        if (files != null) LevelController.readFile = path => files(path) is { } text ? Encoding.UTF8.GetBytes(text) : null;
        else if (levelText != null) LevelController.readFile = path => path.StartsWith("Levels/") ? Encoding.UTF8.GetBytes(levelText) : GameContent.Files.LoadBytes(path);
        host.Step();
        if (!fishes) GameObject.Find("FishWater").SetActive(false);
        return host;
    }

    /// <summary>Runs past the announcement: play has started.</summary>
    public static void PastAnnouncement(HeadlessHost host)
    {
        host.RunSeconds(GameController.ANNOUNCE_SECONDS + 0.05f);
        Assert.True(Level.IsPlaying());
    }

    /// <summary>A fish of <paramref name="type"/> killed in the level, paying <paramref name="cost"/>.</summary>
    public static void Kill(Fishes.FishType type, int cost = 1) => FishHooks.onLevelKill(type, cost);

    /// <summary>One shot of the cannon at the open water above it (past the shot delay).</summary>
    public static void Shoot(HeadlessHost host)
    {
        host.RunSeconds(0.4f);
        Cannon.instance.FireShoot(Camera.ViewOf(Engine.Current).ScreenToWorld(new Vector2(683f, 200f)));
    }

    public static int BannerCount => Level.textRegion.ChildCount;
    public static string BannerName => Level.textRegion.GetChild(0).GameObject.Name;

    public static string Text(GameObject item) => item.Transform.Find("Text").GameObject.GetComponent<Label>().Text;
    public static bool Checked(GameObject item) => item.Transform.Find("Check").GameObject.ActiveSelf;
}

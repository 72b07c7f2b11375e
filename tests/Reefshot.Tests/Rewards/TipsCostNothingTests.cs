using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Weapons;
using Xunit;

namespace Reefshot.Tests.Rewards;

/// <summary>
/// A new player's first three levels with every tip still to see: a tip that darkens the water stands
/// only while the clock stands, no tip comes for what the player has already done, and held fire goes
/// on under every tip that lets play run.
/// </summary>
public class TipsCostNothingTests
{
    static TutorialHelper Helper => TutorialHelper.instance;
    static GameController Level => GameController.instance;

    public static IEnumerable<object[]> Sizes => new[] { new object[] { 1280, 720 }, new object[] { 1920, 1080 } };

    /// <summary>The tip on screen, not on its way out, with its darkness over the water.</summary>
    static bool DimmingTipUp(out string id)
    {
        var tip = Helper?.current;
        id = tip?.id;
        return tip != null && !tip.isClosing && tip.overlay != null && tip.overlay.Alpha > 0.01f;
    }

    /// <summary>Level <paramref name="level"/> on <paramref name="store"/>, its announcement over and the targets' step answered if it came.</summary>
    static HeadlessHost StartLevel(ISettingsStore store, int level, int width, int height)
    {
        GameHosts.Bare(store);
        LevelController.SetCurrentLevel(level);
        var host = GameHosts.Start(Const.MAIN_SCENE, store, tutorials: true);
        host.Engine.Input.ScreenSize = new Vector2(width, height);
        host.RunSeconds(GameController.ANNOUNCE_SECONDS + 0.2f);
        if (level == 1) Assert.Equal(TutorialHelper.TUT_TARGET, Helper.current?.id);
        if (Helper.current?.id == TutorialHelper.TUT_TARGET)
            Helper.current.Transform.FindDeep("OkButton").GameObject.GetComponent<Button>().Click();
        return host;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void HeldFireFiresThroughEveryTipAndADimmingTipNeverRunsTheClock(int width, int height)
    {
        var store = new MemorySettingsStore();
        var seen = new List<string>();
        for (int level = 1; level <= 3; level++)
        {
            var host = StartLevel(store, level, width, height);
            // pressed at once, while the targets' step is still fading out: the press must reach the water
            host.PointerDown(new Vector2(width * 0.5f, height * 0.4f));
            long shots = LifetimeStats.Shots;
            float clock = Level.RemainingTime;
            bool starved = false;
            for (int frame = 1; frame <= 60 * 30 && !Level.HasEnded; frame++)
            {
                bool dimmed = DimmingTipUp(out var id);
                host.Step();
                if (id != null && !seen.Contains(id)) seen.Add(id);
                if (dimmed) Assert.True(clock == Level.RemainingTime, $"level {level}: the clock ran under {id}");
                clock = Level.RemainingTime;
                starved |= Level.LevelCoin < Cannon.instance.GetLevelNumber() || Cannon.instance.powerActive;
                if (frame % 60 != 0) continue;
                if (frame == 60) Assert.True(Level.IsPlaying(), $"level {level}: the first press did not start play");
                if (Level.IsPlaying() && !starved)
                    Assert.True(LifetimeStats.Shots > shots, $"level {level} at {width}x{height}: no shot in a second under {id ?? "no tip"}");
                shots = LifetimeStats.Shots;
                starved = false;
            }
            host.PointerUp();
        }
        foreach (var id in new[] { TutorialHelper.TUT_FIRE, TutorialHelper.TUT_CHANGE, TutorialHelper.TUT_BOOSTER })
            Assert.Contains(id, seen);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void NoTipComesForWhatThePlayerHasAlreadyDone(int width, int height)
    {
        var store = new MemorySettingsStore();
        var seen = new List<string>();
        void Watch(HeadlessHost host, float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60f); i++)
            {
                host.Step();
                var id = Helper.current?.id;
                if (id != null && !seen.Contains(id)) seen.Add(id);
            }
        }

        // the first level: the player changes cannon by key before its tip's time
        var first = StartLevel(store, 1, width, height);
        Assert.True(Level.CanFireByTouch());
        Watch(first, 1f);
        first.Input.CannonStep = 1;
        Watch(first, GameController.TUTORIAL_DELAY * 3f);
        Assert.DoesNotContain(TutorialHelper.TUT_CHANGE, seen);
        Assert.Equal(1, store.GetInt(TutorialHelper.TUT_CHANGE));

        // the second: a bomb dragged onto the water before the boosters' tip
        var second = StartLevel(store, 2, width, height);
        var bomb = BoosterController.instance.boom;
        bomb.BoosterNumber = 2;
        var from = Play.PlayKit.ScreenCentre(bomb.GameObject);
        var to = new Vector2(width * 0.5f, height * 0.4f);
        second.PointerDown(from);
        Watch(second, 0.1f);
        for (int i = 1; i <= 10; i++) { second.PointerAt(Vector2.Lerp(from, to, i / 10f)); second.Step(); }
        second.PointerUp();
        Assert.Equal(1, bomb.BoosterNumber);
        Watch(second, GameController.TUTORIAL_DELAY * 3f);
        Assert.DoesNotContain(TutorialHelper.TUT_BOOSTER, seen);
        Assert.Equal(1, store.GetInt(TutorialHelper.TUT_BOOSTER));
    }
}

using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Rewards;

/// <summary>
/// Brings the coin budget's tutorial the first time a level's budget has fallen to half of what it
/// started with, while play runs and no other tutorial shows: the moment a new player needs to know
/// that shots cost coins and catches pay them back. Once shown it never comes again.
/// </summary>
public sealed class CoinTutorialCue : Component
{
    public float share = 0.5f;

    int startCoin = -1;
    bool done;

    protected override void Update()
    {
        if (done) return;
        var level = GameController.instance;
        if (level == null || !level.IsPlaying()) return;
        if (TutorialHook.IsShown(TutorialHelper.TUT_COIN)) { done = true; return; }
        if (startCoin < 0) startCoin = level.LevelCoin;
        if (level.LevelCoin > startCoin * share || TutorialHook.IsAnyOpen()) return;
        done = true;
        level.ShowCoinTutorial();
    }
}

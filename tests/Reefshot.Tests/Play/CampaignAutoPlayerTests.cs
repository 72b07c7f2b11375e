/*
 * Plays campaign levels with the scripted player and compares its campaign book with the live
 * level, the dialogs and the scenes visited. Most tests step a headless host in this process
 * through AutoPlay, while the last one launches a headless run and reads the figures it reports.
 * The player's seed is fixed in each case, and frame counts are written as seconds times 60.
 */
using Reefshot.Autoplay;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.LevelKit;
using static Reefshot.Tests.Play.PlayKit;
using Reefshot.Flow;

namespace Reefshot.Tests.Play;

/// <summary>The scripted player in the campaign: it waits for play, hunts the targets first, and goes on level after level.</summary>
public class CampaignAutoPlayerTests
{
    [Fact]
    public void ItHoldsFireUntilPlayStartsAndThenHuntsTheTargetSpeciesFirst()
    {
        var host = Start(levelText: null, level: 3, fishes: true);
        var player = new AutoPlayer(5);
        // Stops five frames short of the announcement's end, so a shot counted here would have
        // been fired before play began.
        AutoPlay(host, player, (int)(GameController.ANNOUNCE_SECONDS * 60) - 5);
        Assert.False(Level.IsPlaying());
        Assert.Equal(0, player.Campaign.Shots);
        AutoPlay(host, player, 60 * 20);
        Assert.True(player.Campaign.Shots > 20);
        int wanted = 0, all = 0;
        // The targets belong to the level now loaded, so this sum matches the player's book only
        // while level 3 is still the one in play.
        foreach (var target in Level.targets) wanted += target.huntedAmount;
        all = player.Ledger.Kills;
        // More than half the kills must be targets: 11 of 20 passes, 10 of 20 fails.
        Assert.True(wanted * 2 > all, $"{wanted} of {all} kills were targets");
        Assert.Equal(3, player.Campaign.Level);
        Assert.Equal(wanted, player.Campaign.TargetsHunted);
        Assert.Equal(Level.LevelCoin, player.Campaign.LevelCoin);
    }

    [Fact]
    public void ALongRunPlaysLevelAfterLevelThroughTheDialogsAndTheAquarium()
    {
        var host = Start(levelText: null, level: 1, fishes: true);
        var player = new AutoPlayer(5);
        var scenes = new HashSet<int>();
        // 14,400 frames are four minutes, sampled singly because the aquarium is only visited
        // between levels and need not be the scene active at the end.
        for (int i = 0; i < 60 * 60 * 4; i++)
        {
            AutoPlay(host, player, 1);
            scenes.Add(host.Engine.Scenes.ActiveIndex);
        }
        var book = player.Campaign;
        Assert.True(book.LevelsPlayed >= 3, $"{book.LevelsPlayed} levels played");
        Assert.True(book.Complete >= 1);
        // A finished level falls under exactly one result, so the three counts must add up to the
        // levels played.
        Assert.Equal(book.LevelsPlayed, book.Complete + book.TimeUp + book.OutOfCoin);
        Assert.Contains(Const.TANK_SCENE, scenes);
        Assert.True(LevelController.GetCurrentLevel() > 1);
        Assert.True(player.Ledger.Balanced);
        Assert.Equal(0, host.Engine.Errors.Count);
    }

    [Fact]
    public void WithNoLifeLeftItTakesTheReefBreakAndReplays()
    {
        var host = Start(lives: 1);
        var player = new AutoPlayer(5);
        PastAnnouncement(host);
        // Less than one frame of time is left, so the level is lost almost at once and takes the
        // only life with it.
        Level.RemainingTime = 0.01f;
        AutoPlay(host, player, 60 * 10);
        Assert.Equal(1, player.Campaign.LevelsPlayed);
        Assert.Equal(LevelResult.TimeUp, player.Campaign.LastResult);
        Assert.Equal(Const.MAIN_SCENE, host.Engine.Scenes.ActiveIndex);
        Assert.Equal(LevelResult.None, GameController.instance.Result); // a new try of the level
        Assert.Equal(1, LiveManager.GetLives());
        Assert.Null(DialogController.instance.current);
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)]
    public void TheHeadlessLineOfACampaignRunCarriesTheLevelsFigures()
    {
        // two and a half minutes of play from the first level: it is won long before
        var line = GameProcess.RunHeadless("--autoplay --scene 1 --frames 9000 --seed 5");
        Assert.True(line.GetProperty("levels_played").GetInt32() >= 1);
        Assert.True(line.GetProperty("levels_complete").GetInt32() >= 1);
        Assert.Contains(line.GetProperty("result").GetString(), new[] { "complete", "time_up", "out_of_coin" });
        // The run starts on level 1, so a win must have moved it to 2 or beyond.
        Assert.True(line.GetProperty("level").GetInt32() >= 2);
        int hunted = line.GetProperty("targets_hunted").GetInt32(), total = line.GetProperty("targets_total").GetInt32();
        Assert.InRange(hunted, 0, total);
        Assert.True(total > 0);
        Assert.True(line.GetProperty("level_coin").GetInt32() >= 0);
        Assert.InRange(line.GetProperty("lives").GetInt32(), 0, LiveManager.MAX_LIVES);
        Assert.True(line.GetProperty("shots").GetInt32() > 0);
        Assert.True(line.GetProperty("balanced").GetBoolean());
        Assert.Equal(0, line.GetProperty("errors").GetInt32());
    }
}

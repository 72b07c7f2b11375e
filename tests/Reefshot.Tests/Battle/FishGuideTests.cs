/*
 * Drives the fish guide through a headless game: it starts a scene, clicks the buttons a player
 * would, runs frames and reads the dialog's cards and labels. Game figures are set through static
 * classes and kept in a MemorySettingsStore, which a second start reuses to imitate a restart.
 * Frames must run after a click or a back press before the dialog controller is asked what is
 * showing.
 */
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The fish guide reads the catalogue and the kill counts; its records tab reads the lifetime figures, saved with the game's saves.</summary>
public sealed class FishGuideTests
{
    /// <summary>
    /// Needs a started home scene, as the button is found by name. The 40 frames give the dialog
    /// time to become the current one.
    /// </summary>
    static FishGuideDialog OpenFromHome(HeadlessHost host)
    {
        GameObject.Find("FishGuideButton").GetComponent<Button>().Click();
        host.Run(40);
        return Assert.IsType<FishGuideDialog>(DialogController.instance.current);
    }

    [Fact]
    public void EverySpeciesShowsTheCataloguesNumbersAndOnlyCaughtOnesShowTheirColours()
    {
        var store = new MemorySettingsStore();
        GameHosts.Bare(store);
        // Set before the home scene starts on the same store, so that the guide finds three sharks
        // caught and no other species.
        Fishes.SetKilledFish(Fishes.FishType.Shark, 3);
        var host = GameHosts.Start(Const.HOME_SCENE, store);
        host.Run(3);
        var guide = OpenFromHome(host);

        Assert.Equal(Fishes.NUM_OF_FISH_TYPES, guide.cards.Length);
        // Together with the length check, this proves that every species has exactly one card.
        Assert.Equal(Fishes.NUM_OF_FISH_TYPES, guide.cards.Select(c => c.type).Distinct().Count());
        // The health bars are relative to the highest health of any species. A fish with that
        // health fills its bar (share 1), and the others must stay between 0 and 1.
        int toughest = Enumerable.Range(0, Fishes.NUM_OF_FISH_TYPES).Max(t => Fishes.GetHealth((Fishes.FishType)t));
        foreach (var card in guide.cards)
        {
            Assert.Equal(Fishes.GetCost(card.type).ToString(), card.coin.Text);
            Assert.Contains(Fishes.GetUnlockAtLevel(card.type).ToString(), card.level.Text);
            Assert.Contains(Fishes.GetNumOfKilledFish(card.type).ToString(), card.caught.Text);
            Assert.False(string.IsNullOrEmpty(card.name.Text));
            Assert.DoesNotContain("Fish" + card.type, card.name.Text); // a phrase, not its key
            float share = card.health.Size.X / guide.healthWidth;
            Assert.InRange(share, 0f, 1f);
            if (Fishes.GetHealth(card.type) == toughest) Assert.Equal(1f, share, 3);
            // White leaves the picture's own colours; only the shark has a kill count, so the
            // other cards must be silhouettes.
            var expected = card.type == Fishes.FishType.Shark ? Color.White : FishGuideDialog.SILHOUETTE;
            Assert.Equal(expected, card.picture.Color);
        }
    }

    [Fact]
    public void TheRecordsTabCountsShotsCatchesAndCoinsAndTheyComeBackAfterARestart()
    {
        var store = new MemorySettingsStore();
        var host = GameHosts.Start(Const.HOME_SCENE, store);
        host.Run(3);
        CurrencyController.DebitBalance(30);
        CurrencyController.CreditBalance(12);
        for (int i = 0; i < 5; i++) LifetimeStats.CountShot();
        Fishes.KillFish(Fishes.FishType.Red);
        Fishes.KillFish(Fishes.FishType.Red);
        Reefshot.Battle.LevelController.SetCurrentLevel(7); // six won, the seventh to play
        host.RunSeconds(2f);
        // Has to precede the second start, which knows these figures only through the store.
        CPlayerPrefs.Save(); // the figures ride on the game's own save
        Assert.Equal(5, store.GetInt(LifetimeStats.SHOTS));

        var again = GameHosts.Start(Const.HOME_SCENE, store);
        again.Run(3);
        var guide = OpenFromHome(again);
        GameObject.Find("StatsTab").GetComponent<Button>().Click();
        again.Step();
        Assert.True(guide.statsPage.ActiveSelf);
        Assert.False(guide.fishesPage.ActiveSelf);
        // In label order: 5 shots, 2 catches, 12 coins credited, 30 coins debited and 6 levels
        // won, one less than the current level 7. Labels after these five are not compared.
        Assert.Equal(new[] { "5", "2", "12", "30", "6" }, guide.statValues.Take(5).Select(l => l.Text));
        Assert.True(LifetimeStats.SecondsPlayed >= 2);
    }

    [Fact]
    public void TheGuideOpensOverThePauseWhichKeepsTheTimeStoppedAndComesBack()
    {
        var host = GameHosts.Start(Const.OFFLINE_SCENE);
        host.Run(3);
        host.Back();
        host.Run(40);
        var pause = DialogController.instance.current;
        Assert.Equal(DialogType.Pause, pause.dialogType);
        // Searches under the pause dialog itself, so the button clicked is the pause's own.
        pause.Transform.FindDeep("FishGuideButton").GameObject.GetComponent<Button>().Click();
        host.Run(40);
        Assert.True(DialogController.instance.IsDialogShowing(DialogType.FishGuide));
        // Time is already stopped by the pause. Opening the guide must not restart it, and neither
        // must closing it, since the pause is showing again.
        Assert.Equal(0f, Time.timeScale);
        host.Back();
        host.Run(40);
        Assert.True(DialogController.instance.IsDialogShowing(DialogType.Pause));
        Assert.Equal(0f, Time.timeScale);
    }
}

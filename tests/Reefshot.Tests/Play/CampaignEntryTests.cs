/*
 * Checks the home screen from stored progress to what it shows and opens. Home fills a settings
 * store and starts the scene on it; the tests then press buttons by object name and inspect the
 * dialog, the labels or the active scene. Changes made while the screen is up need a host step
 * before the labels are read.
 */
using Reefshot.Flow;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using static Reefshot.Tests.Play.PlayKit;

namespace Reefshot.Tests.Play;

/// <summary>The home screen's way into the campaign: the next level's button, the player's badge and the quit button.</summary>
public class CampaignEntryTests
{
    static HeadlessHost Home(int level, string name = "Marina")
    {
        // The store is filled before Start, so the home scene comes up with this level and name
        // already in place.
        var store = new MemorySettingsStore();
        store.SetInt(PrefKeys.CURRENT_LEVEL_NEW, level);
        store.SetString(PrefKeys.USERNAME, name);
        return Start(Const.HOME_SCENE, store: store);
    }

    static string Text(string name) => GameObject.Find(name).GetComponent<Label>().Text;

    [Fact]
    public void ThePlayButtonNamesTheNextLevelAndOpensItsStartDialogThatLoadsIt()
    {
        var host = Home(7);
        Assert.Equal("Play · Level 7", GameObject.Find("PlayLevelButton").GetComponentInChildren<Label>().Text);
        Press(host, "PlayLevelButton");
        var start = Assert.IsType<StartLevelDialog>(Shown(host));
        Assert.Equal("Level 7", start.levelTxt.Text);
        Press(host, "PlayButton");
        // Pressing play only begins the scene change, so time has to run before the campaign scene
        // is the active one.
        host.RunSeconds(1.5f);
        Assert.Equal(Const.MAIN_SCENE, host.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void WithoutALifeThePlayButtonOffersOneInstead()
    {
        var host = Home(3);
        // Taking away the full number of lives leaves none, which turns the same button towards
        // the free life dialog instead of the level's start.
        for (int i = 0; i < LiveManager.MAX_LIVES; i++) LiveManager.LostALife();
        Press(host, "PlayLevelButton");
        Assert.Equal(DialogType.FreeLife, Shown(host).dialogType);
    }

    [Fact]
    public void TheBadgeShowsTheNameAndLevelAndFollowsANewNameAndLanguage()
    {
        var host = Home(12);
        Assert.Equal("Marina", Text("Name"));
        Assert.Equal("Level 12", Text("Level"));
        CPlayerPrefs.SetString(PrefKeys.USERNAME, "Coralie");
        host.Engine.Services.Localization.Language = "Vietnamese";
        // Both the name and the language change in the same frame, and one step must bring all
        // three texts up to date.
        host.Step();
        Assert.Equal("Coralie", Text("Name"));
        Assert.Equal("Màn 12", Text("Level"));
        Assert.Equal("Chơi · Màn 12", GameObject.Find("PlayLevelButton").GetComponentInChildren<Label>().Text);
    }

    [Fact]
    public void WithoutANameYetTheLevelStandsAloneInTheBadgesMiddleAndMovesUnderTheNameOnceGiven()
    {
        var host = Home(4, name: "");
        host.Step();
        var badge = GameObject.Find("PlayerBadge").GetComponent<UIRect>();
        var level = GameObject.Find("Level").GetComponent<Label>();
        Assert.Equal("", Text("Name"));
        // The last argument is a tolerance of one world unit, as the centres need not match to the
        // last decimal.
        Assert.Equal(MiddleY(badge), MiddleY(level.Rect), 1f);

        CPlayerPrefs.SetString(PrefKeys.USERNAME, "Marina");
        host.Step();
        Assert.True(MiddleY(GameObject.Find("Name").GetComponent<UIRect>()) > MiddleY(badge), "the name in the upper half");
        Assert.True(MiddleY(level.Rect) < MiddleY(badge), "the level under it");
    }

    // world units, y up
    static float MiddleY(UIRect rect)
    {
        // The mean of the four corner heights is the centre whatever the pivot or the order of the
        // corners; corners at 10, 10, 30 and 30 give 20.
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(c);
        return (c[0].Y + c[1].Y + c[2].Y + c[3].Y) * 0.25f;
    }

    [Fact]
    public void TheQuitButtonAsksTheQuestionTheBackKeyAsks()
    {
        var host = Home(1);
        Press(host, "HomeQuitButton");
        Assert.IsType<QuitGameDialog>(Shown(host));
        // This is the dialog's own button, not the one on the home screen: the first press only
        // asks, and this one requests the quit.
        Press(host, "QuitButton");
        Assert.True(host.Engine.QuitRequested);
    }
}

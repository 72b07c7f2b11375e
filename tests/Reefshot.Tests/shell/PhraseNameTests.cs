/*
 * Parses each language's phrase file and looks up the names the game uses as keys: a written list,
 * then the names of fish, cannons and decorations taken from the game's own types. The parsed
 * table is asked directly, so a missing phrase shows as a failed lookup.
 */
using Reefshot.Content;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Every phrase the game asks the localization for has a text in all three languages.</summary>
public class PhraseNameTests
{
    /// <summary>
    /// Kept by hand: a phrase newly asked for by name in the game is checked only once it is added
    /// here.
    /// </summary>
    static readonly string[] asked =
    {
        "NotEnoughCoin", "CantConnectInternet", "NoFreeCoinOnline", "FreeCoinOnlineBonus", "AdNotAvailable",
        "ExtraLife", "ReceiveCoin", "ReceiveBooster", "BuyBoosterMess", "Buy1", "Sell1", "CatchTheseFish", "Level",
        "TimeUp", "OutOfCoin", "NotEnoughFindMore", "CantFindOpponent", "FindOpponent", "HasJoin", "HasLeft",
        "NameRequire", "UnlockNow", "UnlockAtLevel", "UnlockAt", "UpgradeSpeedFor", "UpgradeDamageFor", "UnlockFor",
        "FigureDamage", "FigureRate", "FigureCatch", "CannonDropped", "ShotsLeft", "ShotLeft",
        "ButtonOk", "ButtonYes", "ButtonNo",
    };

    [Theory]
    [InlineData("English")]
    [InlineData("Vietnamese")]
    [InlineData("Indonesian")]
    public void EveryAskedPhraseIsInTheTable(string language)
    {
        // The host is not kept; it is built for what its construction sets up before content is
        // read.
        new HeadlessHost(s => new Engine(s));
        // Whatever problem the parser reports fails the test at once, before a lookup is made.
        var table = PhraseTable.Parse(GameContent.Files.LoadText("phrases/" + language), problem => Assert.Fail(problem));
        foreach (var name in asked)
        {
            Assert.True(table.TryGet(name, out string text), $"{language} lacks {name}");
            // A key with a blank text counts as missing too.
            Assert.False(string.IsNullOrWhiteSpace(text), name);
        }
        // every fish, cannon and decoration name is its own phrase
        for (int t = 0; t < Reefshot.Battle.Fishes.NUM_OF_FISH_TYPES; t++)
            Assert.True(table.TryGet(Reefshot.Battle.Fishes.GetFishName((Reefshot.Battle.Fishes.FishType)t), out _), $"{language} lacks fish {t}");
        // The displayed name doubles as the lookup key, so renaming a cannon means renaming its
        // phrase in all three files.
        foreach (var cannon in Reefshot.Weapons.CannonController.CANNON_NAMES)
            Assert.True(table.TryGet(cannon, out _), $"{language} lacks {cannon}");
        for (int d = 0; d <= Reefshot.Tank.Decorations.NUM_OF_DECORATIONS; d++) // one past the end: the unknown one's name
        {
            var decoration = Reefshot.Tank.Decorations.GetName((Reefshot.Tank.Decorations.DecorationType)d);
            Assert.True(table.TryGet(decoration, out _), $"{language} lacks {decoration}");
        }
        // appended to a seat's name, so they start with a space
        Assert.True(table.TryGet("HasJoin", out string join) && join.StartsWith(' ') && join.Length > 1);
        // The length check asks for words after the space, since a lone space would pass
        // StartsWith.
        Assert.True(table.TryGet("HasLeft", out string left) && left.StartsWith(' ') && left.Length > 1);
    }
}

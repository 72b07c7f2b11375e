/*
 * Exercises level loading, from the saved level number through the level's JSON file to the typed
 * record. Tests that use the current level first build a headless host, because the static
 * LevelController calls work on that host's settings store. LoadCurrentLevel is then checked
 * against known contents or against LoadLevel for a given file number. Parsing rules and error
 * reports are checked without a host, by handing JSON text straight to ParseLevel.
 */
using Reefshot.Battle;
using Reefshot.Platform;
using Xunit;
using static Reefshot.Battle.LevelController;
using FishType = Reefshot.Battle.Fishes.FishType;

namespace Reefshot.Tests.Battle;

public class LevelFileTests
{
    static HeadlessHost NewHost() => new(ReefshotGame.CreateEngine, 5);

    [Fact]
    public void CurrentLevelStartsAtOneAndIsSavedWhenAdvanced()
    {
        var host = NewHost();
        var store = (MemorySettingsStore)host.Services.Settings;
        Assert.Equal(1, GetCurrentLevel());
        // Counting from here leaves out saves made during start-up, so the setter itself must save
        // exactly once.
        int saves = store.SaveCount;
        SetCurrentLevel(12);
        Assert.Equal(12, GetCurrentLevel());
        Assert.Equal(12, store.GetInt("current_level_new"));
        Assert.Equal(saves + 1, store.SaveCount);
    }

    [Fact]
    public void ALevelReadsItsOwnFileInFileOrder()
    {
        NewHost();
        SetCurrentLevel(50);
        var info = LoadCurrentLevel();
        Assert.Equal(50, info.level);
        Assert.Equal(240, info.time);
        Assert.Equal(1300, info.coin);
        // These values mirror level 50's data file and are compared in sequence, so editing or
        // reordering that file breaks them.
        Assert.Equal(new[] { FishType.Mermaid, FishType.HammerShark, FishType.Ray }, info.targets.Select(t => t.type));
        Assert.Equal(new[] { 3, 5, 7 }, info.targets.Select(t => t.amount));
        Assert.All(info.targets, t => Assert.Equal(0, t.huntedAmount));
        Assert.Equal(new[] { BonusType.Coin, BonusType.Boom, BonusType.Food, BonusType.Electric }, info.bonuses.Select(b => b.type));
        Assert.Equal(FishType.Mermaid, info.fishes[0].type);
        Assert.Equal(2, info.fishes[0].max);
    }

    /// <summary>
    /// The borrowed file is 40 plus the level modulo 10, with the remainder kept non-negative: 137
    /// gives 40 + 7 = 47, and -3 also gives 47 because its remainder is taken as 7, not 3.
    /// </summary>
    [Theory]
    [InlineData(51, 41)]
    [InlineData(55, 45)]
    [InlineData(60, 40)]
    [InlineData(137, 47)]
    [InlineData(0, 40)]
    [InlineData(-3, 47)]
    public void LevelsWithoutAFileReplayTheFileOfTheirLastDigit(int level, int file)
    {
        NewHost();
        SetCurrentLevel(level);
        var info = LoadCurrentLevel();
        var expected = LoadLevel(file);
        Assert.Equal(level, info.level);
        Assert.Equal((expected.time, expected.coin), (info.time, info.coin));
        Assert.Equal(expected.targets.Select(t => (t.type, t.amount)), info.targets.Select(t => (t.type, t.amount)));
        Assert.Equal(expected.fishes.Select(f => (f.type, f.max)), info.fishes.Select(f => (f.type, f.max)));
    }

    [Fact]
    public void EveryLoadIsAFreshRecord()
    {
        NewHost();
        SetCurrentLevel(3);
        var first = LoadCurrentLevel();
        var second = LoadCurrentLevel();
        // A cached or shared record would carry these changes into the second load.
        first.targets[0].huntedAmount = 4;
        first.fishes.Clear();
        Assert.Equal(0, second.targets[0].huntedAmount);
        Assert.NotEmpty(second.fishes);
        Assert.NotSame(first.targets[0], second.targets[0]);
    }

    [Fact]
    public void IntegersAreReadFromWholeNumbersOrDigitStringsAndAnythingElseIsZero()
    {
        var info = ParseLevel(9, """
            {"fishes": [{"max": "12", "type": "4"}, {"type": 7}, {}, 5, {"type": 8, "max": 2.5}, {"type": 9, "max": 4.0}],
             "note": "ignored", "time": " 95 ", "coin": "300",
             "targets": [{"type": 4, "amount": "ten"}, {"amount": 3}, {"type": 2, "amount": true}, {"type": null, "amount": [1]}],
             "bonuses": [{"bonusType": "2", "amount": "-4"}, {"amount": 99999999999}]}
            """);
        // Whole numbers, 4.0 and digit strings with spaces around them are accepted. The fraction
        // 2.5, words, booleans, null, arrays and 99999999999, which overflows an int, become 0. A
        // missing type is also 0, which is Octopus for fish and Coin for bonuses.
        Assert.Equal(9, info.level);
        Assert.Equal(300, info.coin);
        Assert.Equal(95, info.time);
        Assert.Equal(new[] { (FishType.Red, 0), (FishType.Octopus, 3), (FishType.Colour, 0), (FishType.Octopus, 0) },
            info.targets.Select(t => (t.type, t.amount)));
        Assert.Equal(new[] { (BonusType.Food, -4), (BonusType.Coin, 0) }, info.bonuses.Select(b => (b.type, b.amount)));
        // The empty object and the bare 5 still yield an entry of type 0, so six elements give six
        // fishes.
        Assert.Equal(new[] { (FishType.Red, 12), (FishType.Yellow, 0), (FishType.Octopus, 0), (FishType.Octopus, 0), (FishType.Clown, 0), (FishType.Jelly, 4) },
            info.fishes.Select(f => (f.type, f.max)));
    }

    [Fact]
    public void MissingMembersReadAsDefaults()
    {
        // A string or a single object where an array is expected reads as an empty list, not as an
        // error.
        var info = ParseLevel(4, """{"targets": "none", "fishes": {"type": 4}}""");
        Assert.Equal((4, 0, 0), (info.level, info.coin, info.time));
        Assert.Empty(info.targets);
        Assert.Empty(info.bonuses);
        Assert.Empty(info.fishes);
    }

    /// <summary>
    /// Bad syntax, a root that is not an object and type numbers outside the known range throw,
    /// whereas an unreadable amount only becomes 0.
    /// </summary>
    [Theory]
    [InlineData("""{"coin": 100, "time": """, "is not valid JSON")]
    [InlineData("", "is not valid JSON")]
    [InlineData("""[{"coin": 100}]""", "does not hold a JSON object")]
    [InlineData("\"level\"", "does not hold a JSON object")]
    [InlineData("""{"targets": [{"type": 14, "amount": 1}]}""", "names fish type 14")]
    [InlineData("""{"fishes": [{"type": "-1", "max": 3}]}""", "names fish type -1")]
    [InlineData("""{"bonuses": [{"bonusType": 4, "amount": 1}]}""", "names reward type 4")]
    public void ADamagedFileIsReportedWithItsLevelAndPath(string text, string reason)
    {
        var e = Assert.Throws<LevelFileException>(() => ParseLevel(17, text));
        Assert.Equal(17, e.Level);
        Assert.Equal("Levels/level17", e.ResourcePath);
        Assert.Contains("Level 17", e.Message);
        Assert.Contains(reason, e.Message);
    }
}

/*
 * Checks the text TankLists writes for fishes and decorations letter by letter, then reads it
 * back, and feeds the reader text that is empty, odd or cut off. TankLists is called directly,
 * without a tank or an engine. The reader's answer to damage is to keep the entries it can use and
 * to log a warning, so the tests gather the log through CollectingLog, which has to be in place
 * before the read.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>The stored form of the tank's lists, and what a damaged one still gives back.</summary>
// captures Console.Error, which every game in the process writes to
public class TankListsTests
{
    [Fact]
    public void ListsAreWrittenInTheStoredFormAndReadBackTheSame()
    {
        // Two fishes of one type must stay two entries in their order. The third time is
        // 4294967296 + 7 = 4294967303, which would come back as 7 if it passed through 32 bits.
        var fishes = new List<FishSaveInfo>
        {
            new() { type = Fishes.FishType.Yellow, time = 1766570000 },
            new() { type = Fishes.FishType.Yellow, time = 5 },
            new() { type = Fishes.FishType.HammerShark, time = 0x1_0000_0007 }, // past 2038: kept whole
        };
        string text = TankLists.WriteFishes(fishes);
        Assert.Equal("{\"fishes\":[ {\"type\":\"Yellow\", \"time\":\"1766570000\"}, {\"type\":\"Yellow\", \"time\":\"5\"}, "
            + "{\"type\":\"HammerShark\", \"time\":\"4294967303\"} ]}", text);
        var back = TankLists.ReadFishes(text);
        Assert.Equal(new long[] { 1766570000, 5, 0x1_0000_0007 }, back.Select(f => f.time));
        // The text holds only type and time, so a fish just read counts as not yet spawned.
        Assert.All(back, f => Assert.False(f.isSpawned));

        var decors = new List<DecorationSaveInfo> { new() { type = Decorations.DecorationType.SilverAnchor, position = new Vector2(1.5f, -0.25f) } };
        string decorText = TankLists.WriteDecorations(decors);
        Assert.Equal("{\"decors\":[ {\"type\":\"SilverAnchor\", \"x\":\"1.5\", \"y\":\"-0.25\"} ]}", decorText);
        Assert.Equal(new Vector2(1.5f, -0.25f), TankLists.ReadDecorations(decorText).Single().position);
        // The brackets carry a space on each side of the entries, so an empty list shows two
        // spaces in a row.
        Assert.Equal("{\"fishes\":[  ]}", TankLists.WriteFishes(new()));
        Assert.Equal("{\"decors\":[  ]}", TankLists.WriteDecorations(new()));
    }

    /// <summary>
    /// Expected values are joined by commas, so an empty string means that nothing was read. Absent
    /// or empty text and an object without the list pass silently, as does a missing time, read as
    /// 0; a time that is no number also gives 0 but is reported. Type names must match exactly:
    /// "red" and "4" both cost their entry.
    /// </summary>
    public static IEnumerable<object[]> FishTexts => new[]
    {
        // text, types read, times read, whether anything is said
        new object[] { null, "", "", false },
        new object[] { "", "", "", false },
        new object[] { "{}", "", "", false },
        new object[] { "{\"fishes\":[ {\"type\":\"Red\", \"time\":\"12\"} ]}", "Red", "12", false },
        new object[] { "{\"fishes\":[{\"type\":\"Red\",\"time\":12}]}", "Red", "12", false }, // bare numbers read too
        new object[] { "{\"fishes\":[ {\"type\":\"Red\"} ]}", "Red", "0", false },
        new object[] { "{\"fishes\":[ {\"type\":\"Red\", \"time\":\"soon\"} ]}", "Red", "0", true },
        new object[] { "{\"fishes\":[ {\"type\":\"Goldfish\", \"time\":\"1\"}, {\"type\":\"Clown\", \"time\":\"2\"} ]}", "Clown", "2", true },
        new object[] { "{\"fishes\":[ {\"type\":\"red\", \"time\":\"1\"}, {\"time\":\"2\"}, {\"type\":\"4\", \"time\":\"3\"}, 7, {\"type\":\"Ray\", \"time\":\"4\"} ]}", "Ray", "4", true },
        // cut off mid-entry: the whole entries before the cut are kept
        new object[] { "{\"fishes\":[ {\"type\":\"Red\", \"time\":\"1\"}, {\"type\":\"Jelly\", \"time\":\"2\"}, {\"type\":\"Sha", "Red,Jelly", "1,2", true },
        new object[] { "{\"fishes\":\"many\"}", "", "", true },
        new object[] { "[ 1, 2 ]", "", "", true },
        new object[] { "not json at all", "", "", true },
    };

    [Theory]
    [MemberData(nameof(FishTexts))]
    public void AFishListLosesOnlyItsBadEntriesAndSaysSoOnce(string text, string types, string times, bool told)
    {
        var log = CollectingLog.OnThisThread();
        var read = TankLists.ReadFishes(text);
        Assert.Equal(types, string.Join(",", read.Select(f => f.type)));
        Assert.Equal(times, string.Join(",", read.Select(f => f.time)));
        // One warning covers the whole text, however many entries are bad: the row that keeps only
        // the Ray has four of them and still gives a single line.
        Assert.Equal(told ? 1 : 0, log.Lines.Count);
        Assert.All(log.Levels, l => Assert.Equal(LogLevel.Warning, l));
    }

    [Fact]
    public void ADecorationWhosePositionIsNoNumberStandsInTheMiddleAndAnUnknownOneIsLeftOut()
    {
        var log = CollectingLog.OnThisThread();
        // Each coordinate falls back to 0 by itself, so the rock keeps its height of 2, and the
        // jar without any position stands at (0, 0). An unknown type has no such fallback and the
        // entry goes.
        var read = TankLists.ReadDecorations("{\"decors\":[ {\"type\":\"Rock\", \"x\":\"left\", \"y\":\"2\"}, {\"type\":\"Castle\", \"x\":\"1\", \"y\":\"1\"}, {\"type\":\"Jar\"} ]}");
        Assert.Equal(new[] { Decorations.DecorationType.Rock, Decorations.DecorationType.Jar }, read.Select(d => d.type));
        Assert.Equal(new Vector2(0f, 2f), read[0].position);
        Assert.Equal(Vector2.Zero, read[1].position);
        // Assert.Single hands back the only line, so the castle and the rock's bad x share one
        // warning.
        Assert.Contains("Castle", Assert.Single(log.Lines));
    }
}

/*
 * Pins down JsonNode as a parser, an editable tree and a writer. The reading tests parse text and
 * convert it through the As methods, which return the caller's default when a value does not fit.
 * The writing tests cover the compact style and the stored style, and reparse the result. The last
 * tests feed malformed, very deep, truncated and random text, where JsonFormatException is the
 * only exception allowed.
 */
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class JsonTests
{
    [Fact]
    public void ReadsATreeAndKeepsMemberOrder()
    {
        var n = JsonNode.Parse(" {\"z\": 1, \"a\": [true, null, \"x\\n\\u00e9\\ud83d\\udc1f\"], \"m\": {\"k\": -2.5e1}} ");
        Assert.Equal(new[] { "z", "a", "m" }, n.Keys);
        Assert.Equal(JsonKind.Array, n["a"].Kind);
        Assert.Equal(3, n["a"].Count);
        Assert.True(n["a"][0].AsBool());
        Assert.True(n["a"][1].IsNull);
        // The escaped surrogate pair must join into the single fish character.
        Assert.Equal("x\né🐟", n["a"][2].AsString());
        Assert.Equal(-25f, n["m"]["k"].AsFloat());
        // An integer index on an object picks the member by position, so 0 is "z".
        Assert.Equal(1, n[0].AsInt());
        Assert.Equal("a", n.KeyAt(1));
    }

    [Fact]
    public void AbsentMembersChainToMissingAndReadAsDefaults()
    {
        var n = JsonNode.Parse("{\"a\":{}}");
        // Looking up a member of a missing node gives the same shared Missing instance again, so
        // long chains need no null checks. Because it is shared, the writes below must throw
        // rather than change it.
        Assert.Same(JsonNode.Missing, n["b"]["c"][3]);
        Assert.Equal(7, n["b"]["c"].AsInt(7));
        Assert.Equal("d", n["a"]["x"].AsString("d"));
        Assert.Equal(0, n["nope"].Count);
        Assert.Empty(n["nope"]);
        Assert.False(n.ContainsKey("b"));
        Assert.Throws<InvalidOperationException>(() => JsonNode.Missing["k"] = 1);
        Assert.Throws<InvalidOperationException>(() => JsonNode.Missing.Add(1));
    }

    /// <summary>
    /// Text is trimmed and read like a number, and a whole value such as 12.0 or 1.2e1 is accepted.
    /// 12.5 is not rounded, and 2147483648, one above int.MaxValue, gives the default instead of
    /// wrapping.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("\"12\"", 12)]
    [InlineData("\"12.0\"", 12)]
    [InlineData("12.0", 12)]
    [InlineData("1.2e1", 12)]
    [InlineData("\" -7 \"", -7)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("\"12.5\"", 99)]
    [InlineData("\"abc\"", 99)]
    [InlineData("\"\"", 99)]
    [InlineData("2147483648", 99)]
    [InlineData("1e400", 99)]
    [InlineData("true", 99)]
    [InlineData("null", 99)]
    [InlineData("[1]", 99)]
    public void IntegersReadFromNumbersAndTheirText(string json, int expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsInt(99));
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double cannot hold, so whole digits must not be read
    /// by way of a double. 9.3e18 exceeds long.MaxValue, about 9.22e18, and gives the default.
    /// </summary>
    [Theory]
    [InlineData("\"9007199254740993\"", 9007199254740993L)]
    [InlineData("-9223372036854775808", long.MinValue)]
    [InlineData("\"1e3\"", 1000L)]
    [InlineData("9223372036854775808", -1L)]
    [InlineData("9.3e18", -1L)]
    public void LongsReadExactlyWhenWritten(string json, long expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsLong(-1));
    }

    /// <summary>
    /// 1e50 is valid JSON but overflows a float, so it gives the default, as NaN and Infinity do.
    /// The decimal separator is the point whatever the culture, so "1,5" is refused.
    /// </summary>
    [Theory]
    [InlineData("\"1.5\"", 1.5f)]
    [InlineData("-0.25", -0.25f)]
    [InlineData("\"3\"", 3f)]
    [InlineData("\"NaN\"", 9f)]
    [InlineData("\"Infinity\"", 9f)]
    [InlineData("1e50", 9f)]
    [InlineData("\"1,5\"", 9f)]
    [InlineData("{}", 9f)]
    public void FloatsReadFiniteValuesOnly(string json, float expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsFloat(9f));
    }

    /// <summary>
    /// Numbers and text follow different rules: the number 0 is false, but the text "0" is true,
    /// like "yes". Case does not matter in "TRUE" or "False".
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("\"TRUE\"", true)]
    [InlineData("\"False\"", false)]
    [InlineData("\"yes\"", true)]
    [InlineData("\"0\"", true)]
    [InlineData("0", false)]
    [InlineData("2", true)]
    [InlineData("\"\"", false)]
    [InlineData("null", false)]
    public void BooleansFollowTheTextRule(string json, bool expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsBool(false));
    }

    [Fact]
    public void StoredStyleQuotesEveryScalarAndSpacesOnlyBetweenItems()
    {
        var cannon = JsonNode.NewObject();
        cannon["speedLevel"] = 3;
        cannon["damageLevel"] = 1;
        Assert.Equal("{\"speedLevel\":\"3\", \"damageLevel\":\"1\"}", cannon.ToJson(JsonStyle.Stored));

        var tank = JsonNode.NewObject();
        var fishes = JsonNode.NewArray();
        tank["fishes"] = fishes;
        // The empty array has two spaces: one after the opening bracket and one before the closing
        // one.
        Assert.Equal("{\"fishes\":[  ]}", tank.ToJson(JsonStyle.Stored));
        var a = JsonNode.NewObject(); a["type"] = "Yellow"; a["time"] = 1700000000;
        var b = JsonNode.NewObject(); b["x"] = 1.5f; b["y"] = -0.25f; b["on"] = true; b["none"] = (string)null;
        fishes.Add(a);
        fishes.Add(b);
        // Null stays unquoted in the stored style, which keeps it distinct from the text "null".
        // ToString gives the compact style, where numbers and booleans are bare.
        Assert.Equal("{\"fishes\":[ {\"type\":\"Yellow\", \"time\":\"1700000000\"}, {\"x\":\"1.5\", \"y\":\"-0.25\", \"on\":\"true\", \"none\":null} ]}",
            tank.ToJson(JsonStyle.Stored));
        Assert.Equal("{\"fishes\":[{\"type\":\"Yellow\",\"time\":1700000000},{\"x\":1.5,\"y\":-0.25,\"on\":true,\"none\":null}]}",
            tank.ToString());
    }

    [Fact]
    public void WrittenTextReadsBackTheSameInBothStyles()
    {
        string tricky = "quote\" back\\ tab\t nl\n ctl\u0001 lone\ud800 pair🐟 é";
        // a lone surrogate is no character at all: it is written as the replacement character
        string readBack = tricky.Replace('\ud800', '\ufffd');
        var n = JsonNode.NewObject();
        n["s"] = tricky;
        n["f"] = 0.1f;
        n["d"] = 0.1;
        n["big"] = long.MaxValue;
        // There is no JSON number for NaN, so it comes back as text in both styles.
        n["nan"] = float.NaN;
        foreach (var style in new[] { JsonStyle.Compact, JsonStyle.Stored })
        {
            var back = JsonNode.Parse(n.ToJson(style));
            Assert.Equal(readBack, back["s"].AsString());
            Assert.Equal(0.1f, back["f"].AsFloat());
            Assert.Equal(0.1, back["d"].AsDouble());
            Assert.Equal(long.MaxValue, back["big"].AsLong());
            Assert.Equal("NaN", back["nan"].AsString());
            // Stored style turns numbers into text, so the reparsed tree differs in kind from the
            // first one. What must hold is that writing, reading and writing again changes nothing
            // more.
            string again = back.ToJson(style);
            Assert.Equal(again, JsonNode.Parse(again).ToJson(style));
        }
    }

    [Fact]
    public void EditingKeepsOrderAndReplacesInPlace()
    {
        // With a repeated key the last value wins but the first position is kept, so a is 3 and
        // still comes before b.
        var n = JsonNode.Parse("{\"a\":1,\"b\":2,\"a\":3}");
        Assert.Equal("{\"a\":3,\"b\":2}", n.ToString());
        n["a"] = "x";
        n.Add("c", JsonNode.NewArray());
        n["c"].Add(1);
        n["c"].Add(null);
        Assert.True(n.Remove("b"));
        Assert.False(n.Remove("b"));
        Assert.Equal("{\"a\":\"x\",\"c\":[1,null]}", n.ToString());
        // The array is [1,null] here. Removing index 0 moves the null down, and the next line
        // replaces it with false.
        n["c"].RemoveAt(0);
        n["c"][0] = false;
        Assert.Equal("{\"a\":\"x\",\"c\":[false]}", n.ToString());
        // Containers do not change kind: an array takes no key, and an object takes no value
        // without one.
        Assert.Throws<InvalidOperationException>(() => n["c"]["k"] = 1);
        Assert.Throws<InvalidOperationException>(() => n.Add(1));
    }

    [Fact]
    public void BigObjectsKeepOrderAndFindMembersAfterRemovals()
    {
        var n = JsonNode.NewObject();
        for (int i = 0; i < 100; i++) n["k" + i] = i;
        // Removing every second member shifts the positions of those that remain, so any lookup by
        // key must keep up with the shifts. The odd keys k1 to k99 are left, 50 in all.
        for (int i = 0; i < 100; i += 2) Assert.True(n.Remove("k" + i));
        Assert.Equal(50, n.Count);
        Assert.Equal("k1", n.KeyAt(0));
        for (int i = 1; i < 100; i += 2) Assert.Equal(i, n["k" + i].AsInt(-1));
        // Assigning to an existing key replaces its value in place, so neither the order nor the
        // count changes.
        n["k1"] = "again";
        Assert.Equal("k1", n.KeyAt(0));
        Assert.Equal(50, n.Count);
    }

    /// <summary>
    /// The rows cover blank and truncated text, missing or extra punctuation, bad escapes, a raw
    /// tab inside a string, malformed numbers, wrong case and a second value after the first. Parse
    /// must throw for each, and TryParse must return false with a null node.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{a:1}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("[1,2")]
    [InlineData("[1 2]")]
    [InlineData("\"abc")]
    [InlineData("\"a\\q\"")]
    [InlineData("\"\\u12\"")]
    [InlineData("\"\\u12G4\"")]
    [InlineData("\"tab\there\"")]
    [InlineData("01")]
    [InlineData("-")]
    [InlineData("1.")]
    [InlineData("1e")]
    [InlineData(".5")]
    [InlineData("tru")]
    [InlineData("nul")]
    [InlineData("True")]
    [InlineData("{} {}")]
    [InlineData("\u0000")]
    [InlineData("NaN")]
    public void TextThatIsNotJsonRaisesAFormatError(string text)
    {
        var e = Assert.Throws<JsonFormatException>(() => JsonNode.Parse(text));
        Assert.StartsWith("JSON: ", e.Message);
        Assert.False(JsonNode.TryParse(text, out var node));
        Assert.Null(node);
    }

    [Fact]
    public void ErrorsSayWhereTheyAre()
    {
        var e = Assert.Throws<JsonFormatException>(() => JsonNode.Parse("{\n  \"a\": 1,\n  \"b\" 2\n}"));
        Assert.Equal(3, e.Line);
        Assert.Equal(7, e.Column);
        Assert.Throws<JsonFormatException>(() => JsonNode.Parse(null));
    }

    [Fact]
    public void DeepNestingIsRefusedNotAStackOverflow()
    {
        // Exactly MaxDepth levels are still accepted; the count of 1 is the single array inside
        // the outermost one.
        string ok = new string('[', JsonReader.MaxDepth) + new string(']', JsonReader.MaxDepth);
        Assert.Equal(1, JsonNode.Parse(ok).Count);
        string deep = new string('[', 100_000) + new string(']', 100_000);
        var e = Assert.Throws<JsonFormatException>(() => JsonNode.Parse(deep));
        Assert.Contains("nesting too deep", e.Message);
        // An array that contains itself has no end, so the writer also needs a limit and throws an
        // exception that can be caught, unlike a stack overflow.
        var self = JsonNode.NewArray();
        self.Add(self);
        Assert.Throws<InvalidOperationException>(() => self.ToString());
    }

    [Fact]
    public void EveryCutOfAValidTextAndRandomGarbageFailCleanly()
    {
        // Starts with a byte order mark, which the parser skips. The outer object closes with the
        // final character, so every shorter prefix is incomplete and must fail, including the
        // empty one and the mark alone.
        const string text = "\uFEFF{\"fishes\":[ {\"type\":\"Yellow\", \"time\":\"17\"}, {\"x\":-1.5e-3, \"ok\":true, \"n\":null, \"s\":\"\\u00e9\\\"\"} ]}";
        Assert.Equal(2, JsonNode.Parse(text)["fishes"].Count);
        for (int len = 0; len < text.Length; len++)
            Assert.Throws<JsonFormatException>(() => JsonNode.Parse(text.Substring(0, len)));

        // The fixed argument is meant to give the same garbage in each run, so that a failing
        // round can be repeated.
        var random = new GameRandom(7);
        const string alphabet = "{}[]:,\"\\ tfnrue0123456789.-+eEu\n\u00e9\ud800";
        var buf = new char[64];
        for (int round = 0; round < 3000; round++)
        {
            int n = random.Range(1, buf.Length);
            for (int i = 0; i < n; i++) buf[i] = alphabet[random.Range(0, alphabet.Length)];
            string garbage = new string(buf, 0, n);
            // Garbage may happen to be valid, so success is accepted too. Only the format error is
            // caught; any other exception, such as an index out of range, fails the test.
            try { JsonNode.Parse(garbage); }
            catch (JsonFormatException) { }
        }
    }
}

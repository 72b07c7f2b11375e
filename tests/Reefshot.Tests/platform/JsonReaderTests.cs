/*
 * Parses JSON from text and from bytes and checks the resulting trees, either by walking them or
 * by writing them out again. Comparing ToString results compares whole trees at once, member order
 * included. The later tests change trees and parse on many threads, to show that trees share no
 * state a caller could notice.
 */
using System.Text;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>How the reader builds its trees: from text or from a file's bytes, with escapes, names and repeats.</summary>
public class JsonReaderTests
{
    // a decoder replaces bytes that are not UTF-8; reading the bytes straight must give the same tree
    public static TheoryData<byte[]> Files => new()
    {
        Encoding.UTF8.GetBytes("{\"a\":{\"b\":[1,{\"c\":\"d\"}],\"e\":\"Nguyễn\"},\"f\":[[],{}],\"g\":-0.5e3}"),
        Encoding.UTF8.GetBytes("\uFEFF{\"bom\":true}"),
        new byte[] { (byte)'{', (byte)'"', (byte)'a', (byte)'"', (byte)':', (byte)'"', 0xFF, (byte)'x', 0xE2, (byte)'"', (byte)'}' },
        new byte[] { (byte)'{', (byte)'"', 0xC3, (byte)'"', (byte)':', (byte)'"', 0xE2, 0x82, (byte)'\\', (byte)'n', 0xC3, 0xA9, (byte)'"', (byte)'}' },
        new byte[] { (byte)'[', (byte)'"', 0xF0, 0x9F, 0x90, 0x9F, (byte)'\\', (byte)'"', 0xED, 0xA0, 0x80, (byte)'"', (byte)']' },
    };

    /// <summary>
    /// Some files hold broken UTF-8: a stray 0xFF, letters cut short by a quote or a backslash, and
    /// an encoded surrogate half (ED A0 80). The byte reader must put in as many replacement
    /// letters as the decoder does, or the trees differ.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void AFileReadAsBytesGivesTheTreeItsDecodedTextGives(byte[] file)
    {
        // GetString keeps a leading byte order mark as U+FEFF, so Parse has to accept it at the
        // start of a text too.
        string text = new UTF8Encoding(false).GetString(file);
        Assert.Equal(JsonNode.Parse(text).ToString(), JsonNode.ParseUtf8(file).ToString());
    }

    /// <summary>
    /// A high and a low surrogate in a row join into one letter; a half without its partner becomes
    /// U+FFFD. In "two highs" the first half is replaced and the second pairs with the low one that
    /// follows.
    /// </summary>
    [Theory]
    [InlineData(@"""\n\t\r\b\f\/\\\""""", "\n\t\r\b\f/\\\"")]
    [InlineData(@"""\u00e9t\u00C9 \u0041""", "étÉ A")]
    [InlineData(@"""fish \ud83d\udc1f!""", "fish 🐟!")]
    [InlineData(@"""lone \ud800 half""", "lone \ufffd half")]
    [InlineData(@"""low first \udc1f\ud83d""", "low first \ufffd\ufffd")]
    [InlineData(@"""high then text \ud83dx""", "high then text \ufffdx")]
    [InlineData(@"""two highs \ud83d\ud83d\udc1f""", "two highs \ufffd🐟")]
    [InlineData(@"""Nguy\u1ec5n Th\u1ecb H\u01b0\u01a1ng \""Ann\"" ễ""", "Nguyễn Thị Hương \"Ann\" ễ")]
    public void EscapesBecomeTheirLetters(string json, string expected)
    {
        Assert.Equal(expected, JsonNode.Parse(json).AsString());
        // The same literal is used as a member name, because names must be unescaped just as
        // values are.
        Assert.Equal(expected, JsonNode.Parse("{" + json + ":0}").KeyAt(0));
    }

    [Fact]
    public void NestedContainersKeepTheirOwnNamesAndPlaces()
    {
        var n = JsonNode.Parse("{\"a\":{\"b\":{\"c\":1},\"d\":2},\"e\":[{\"f\":[3,{\"g\":4}]},[5]],\"h\":{}}");
        Assert.Equal(new[] { "a", "e", "h" }, n.Keys);
        Assert.Equal(new[] { "b", "d" }, n["a"].Keys);
        Assert.Equal(1, n["a"]["b"]["c"].AsInt());
        Assert.Equal(4, n["e"][0]["f"][1]["g"].AsInt());
        Assert.Equal(5, n["e"][1][0].AsInt());
        // Array elements have no names: KeyAt gives null and Keys is empty, with no exception.
        Assert.Null(n["e"].KeyAt(0));
        Assert.Empty(n["e"][0]["f"].Keys);
        Assert.Equal(0, n["h"].Count);
    }

    /// <summary>
    /// With 3 members the text ends in k0 and k1 again: the count stays 3, k0 is still first but
    /// now "again", and index 1 holds "and again". The untouched last member, k2, is still 2.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void ANameGivenTwiceKeepsItsFirstPlaceAndLastValueInSmallAndBigObjects(int members)
    {
        var text = new StringBuilder("{");
        for (int i = 0; i < members; i++) text.Append($"\"k{i}\":{i},");
        text.Append("\"k0\":\"again\",\"k1\":\"and again\"}");
        var n = JsonNode.Parse(text.ToString());
        Assert.Equal(members, n.Count);
        Assert.Equal("k0", n.KeyAt(0));
        Assert.Equal("again", n["k0"].AsString());
        Assert.Equal("and again", n[1].AsString());
        Assert.Equal(members - 1, n["k" + (members - 1)].AsInt());
    }

    [Fact]
    public void TreesReadFromTheSameTextAreApartFromEachOther()
    {
        const string text = "{\"type\":2,\"list\":[1,\"x\",true],\"inner\":{\"max\":3}}";
        var first = JsonNode.Parse(text);
        var second = JsonNode.Parse(text);
        // Changes both the root and its nested containers, so sharing at either level would show
        // up in the second tree.
        first["type"] = 9;
        first["list"].Add(4);
        first["list"][0] = "changed";
        first["inner"].Remove("max");
        Assert.Equal(text, second.ToString());
        Assert.Equal("{\"type\":9,\"list\":[\"changed\",\"x\",true,4],\"inner\":{}}", first.ToString());
    }

    [Fact]
    public void ElementsAreVisitedInOrderWhileTheArrayGrows()
    {
        var list = JsonNode.Parse("[1,2,3]");
        var seen = new List<int>();
        foreach (var element in list) seen.Add(element.AsInt());
        // The array grows between the two loops, so the second one starts afresh and also meets
        // the 4.
        list.Add(4);
        foreach (var element in list) seen.Add(element.AsInt());
        Assert.Equal(new[] { 1, 2, 3, 1, 2, 3, 4 }, seen);
        // A plain number can be enumerated too and yields no elements.
        Assert.Empty(JsonNode.Parse("7"));
    }

    [Fact]
    public void ReadersOnManyThreadsAtOnceEachGetTheirOwnTree()
    {
        // The inner string runs from 0 to 70 letters before its escape, so text leaking from one
        // thread's parse into another's would change the output.
        string[] texts = Enumerable.Range(0, 8).Select(i => $"{{\"id\":{i},\"names\":[\"n{i}\",\"m{i}\"],\"deep\":{{\"v\":\"{new string('x', i * 10)}\\n\"}}}}").ToArray();
        Parallel.For(0, 4000, i =>
        {
            string text = texts[i % texts.Length];
            Assert.Equal(text, JsonNode.Parse(text).ToString());
        });
    }
}

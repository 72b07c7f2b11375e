/*
 * Reads settings and list files embedded in the test assembly and writes them out again through
 * SettingsFileFormat and JsonNode. The written text is compared whole with the fixture, so a
 * change in key order, spacing or number format fails even when the values still match.
 */
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

/// <summary>Files saved by earlier builds read the same, and are written back to the very same bytes.</summary>
public class StoredFormatFixtureTests
{
    static byte[] FixtureBytes(string name)
    {
        using var s = typeof(StoredFormatFixtureTests).Assembly.GetManifestResourceStream("fixtures/" + name);
        // The buffer takes the stream's full length, and ReadExactly throws if fewer bytes arrive,
        // so a fixture is never compared half read.
        var bytes = new byte[s.Length];
        s.ReadExactly(bytes);
        return bytes;
    }

    static string Fixture(string name) => System.Text.Encoding.UTF8.GetString(FixtureBytes(name));

    [Theory]
    [InlineData("settings-rich.json")]
    [InlineData("settings-freeplay.json")]
    public void ASavedSettingsFileReadsAndWritesBackUnchanged(string name)
    {
        byte[] file = FixtureBytes(name);
        var values = new Dictionary<string, SettingValue>();
        // A failed read shows the reader's own explanation as the test's message.
        Assert.True(SettingsFileFormat.TryRead(file, values, out string problem), problem);
        Assert.Null(problem);
        Assert.Equal(Fixture(name), SettingsFileFormat.ToText(values));
    }

    [Fact]
    public void TheRichFileKeepsEveryKindOfValue()
    {
        var values = new Dictionary<string, SettingValue>();
        SettingsFileFormat.TryRead(FixtureBytes("settings-rich.json"), values, out _);
        Assert.Equal(12345, values["coins"].Int);
        Assert.Equal(0.35f, values["music_volume"].Float);
        // A value this small is normally written with an exponent, so the reader has to accept
        // that form.
        Assert.Equal(1e-7f, values["odd_float"].Float);
        Assert.Equal("Nguyễn Thị Hương", values["username"].String);
        Assert.Equal("say \"hi\" \\ back/slash", values["quote_name"].String);
        // The setting is a string that itself holds JSON, so it is parsed a second time.
        var cannon = JsonNode.Parse(values["cannon_info_ref_0"].String);
        // The stored style puts a space after the comma and none after the colon, and levels stay
        // strings.
        Assert.Equal("{\"speedLevel\":\"3\", \"damageLevel\":\"1\"}", cannon.ToJson(JsonStyle.Stored));
    }

    [Fact]
    public void AStoredListReadsAndWritesBackUnchanged()
    {
        string text = Fixture("tank-list.json");
        var tank = JsonNode.Parse(text);
        Assert.Equal("Shark", tank["fishes"][1]["type"].AsString());
        Assert.Equal(-2f, tank["fishes"][1]["y"].AsFloat());
        Assert.Equal(text, tank.ToJson(JsonStyle.Stored));
    }
}

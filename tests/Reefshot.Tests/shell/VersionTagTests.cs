/*
 * Follows the version from the project file to the places that show it. Layout tests start the
 * home scene with a version option, find the label named "Version" and compare world-space boxes,
 * so they notice when a moved or longer label runs into it. The rest check the program's own
 * number against the project file and a headless run, and how a stamped version is split and
 * described.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Reefshot.Desktop.Options;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tests.Play;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The version the host names shows in the home screen's corner and in the settings dialog, clear of everything else, and heads the headless line.</summary>
public class VersionTagTests
{
    /// <summary>
    /// A null version leaves the option unset, which is different from setting it to an empty text.
    /// </summary>
    static HeadlessHost Home(string version) =>
        GameHosts.Start(Foundation.Const.HOME_SCENE, configure: s => { if (version != null) s.Options[GameVersion.OPTION] = version; });

    /// <summary>
    /// The smallest and largest coordinates over all four corners give an upright box whatever
    /// order the corners come in.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Box(UIRect rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: spans 0..10 and 10..20
    /// fail on 10 &lt; 10.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The tag under <paramref name="root"/>, checked to share no space with any other label or button there.</summary>
    static Label TagClearOfTheRest(GameObject root)
    {
        var labels = root.GetComponentsInChildren<Label>();
        // Fails on a second "Version" label as well as on none.
        var tag = Assert.Single(labels, l => l.GameObject.Name == "Version");
        var box = Box(tag.Rect);
        // Empty labels are passed over because they draw nothing, even where their box crosses the
        // tag. Buttons get no such exception.
        foreach (var other in labels)
            if (other != tag && other.Text.Length > 0) Assert.False(Overlap(box, Box(other.Rect)), $"the version overlaps '{other.Text}'");
        foreach (var button in root.GetComponentsInChildren<Button>())
            Assert.False(Overlap(box, Box(button.GetComponent<UIRect>())), $"the version overlaps {button.GameObject.Name}");
        return tag;
    }

    [Fact]
    public void TheHomeScreenShowsTheVersionInItsLowerRightCorner()
    {
        var host = Home("1.2.3");
        host.Step();
        var canvas = GameObject.Find("Canvas");
        var tag = TagClearOfTheRest(canvas);
        Assert.Equal("v1.2.3", tag.Text);
        var (min, max) = Box(tag.Rect);
        var screen = Box(canvas.GetComponent<UIRect>());
        // Halfway between the lower edge and this centre is the quarter line: on a screen from 0
        // to 720 the centre is 360, and the tag's top must stay below 180.
        var centre = (screen.Min + screen.Max) / 2;
        Assert.True(min.X > centre.X && max.X <= screen.Max.X, $"not at the right: {min}..{max} on {screen}");
        // y grows upward: the lower quarter of the screen, and not below its edge
        Assert.True(min.Y >= screen.Min.Y && max.Y < (screen.Min.Y + centre.Y) / 2, $"not at the bottom: {min}..{max} on {screen}");
    }

    [Fact]
    public void TheSettingsDialogShowsItUnderItsRows()
    {
        var host = Home("1.2.3");
        DialogController.instance.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        var dialog = PlayKit.Shown(host);
        Assert.Equal("v1.2.3", TagClearOfTheRest(dialog.GameObject).Text);
    }

    [Fact]
    public void AHostThatNamesNoVersionShowsNone()
    {
        var host = Home(null);
        host.Step();
        // The label still exists without a version; only its text is empty.
        Assert.Equal("", Assert.Single(GameObject.Find("Canvas").GetComponentsInChildren<Label>(), l => l.GameObject.Name == "Version").Text);
    }

    [Fact]
    [Trait(Tier.NAME, Tier.WINDOW)] // starts the real executable
    public void TheVersionComesFromTheProjectFileAndHeadsTheHeadlessLine()
    {
        var project = File.ReadAllText(Path.Combine(Architecture.SourceGraph.RepositoryRoot(), "src", "Reefshot.Desktop", "Reefshot.Desktop.csproj"));
        // With no Version element the match yields an empty text, and the comparisons below then
        // fail unless the program reports an empty version too.
        var version = Regex.Match(project, "<Version>(.*)</Version>").Groups[1].Value;
        Assert.Equal(version, ProgramVersion.Number);
        Assert.Equal(version, GameProcess.RunHeadless("--frames 1").GetProperty("version").GetString());
    }

    /// <summary>
    /// The part after '+' is the commit. Without a '+' the commit is null, not an empty text.
    /// </summary>
    [Theory]
    [InlineData("0.9.0+62bcab9", "0.9.0", "62bcab9")]
    [InlineData("0.9.0", "0.9.0", null)]
    public void TheStampedVersionSplitsIntoNumberAndCommit(string stamped, string number, string commit) =>
        Assert.Equal((number, commit), ProgramVersion.Split(stamped));

    /// <summary>
    /// The description cuts the commit to its first 12 characters, here from 20, and drops the
    /// parentheses when there is none.
    /// </summary>
    [Theory]
    [InlineData("0.9.0+62bcab9d1e2f3a4b5c6d", "Reefshot 0.9.0 (commit 62bcab9d1e2f)")]
    [InlineData("0.9.0", "Reefshot 0.9.0")]
    public void VersionSaysTheNumberAndTheCommit(string stamped, string said) =>
        Assert.Equal(said, ProgramVersion.Describe(stamped));
}

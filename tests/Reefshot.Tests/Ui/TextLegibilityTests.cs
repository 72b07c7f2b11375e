/*
 * Measures the texts of each screen row in three languages and at two window sizes, six fresh game
 * hosts to a row. A host is started on the scene, resized and run for a while, then the dialog and
 * the tab of the row are opened before TextLegibility.Measure reads what is drawn. Texts that
 * break a limit are gathered in one list and asserted after the sixth host, so a single run names
 * them together. A second test checks the measure itself on a small panel whose sizes and colours
 * are known.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Xunit;
using Xunit.Abstractions;

namespace Reefshot.Tests.Ui;

/// <summary>
/// Every screen and dialog, in the three languages, at 1024 × 768 and at the smallest window: no text under
/// the smallest legible size and none under 4.5:1 against what is behind it (3:1 for large text), as the
/// renderer is asked to draw them (<see cref="TextLegibility"/>).
/// </summary>
public class TextLegibilityTests
{
    /// <summary>
    /// In pixels of the tested window, not design units. On a canvas that scales with the window
    /// height, as the probe below does, a font size of 12 comes out at 12 × 660 / 768 ≈ 10.3 px in
    /// the smallest window and fails; it takes about 14 to pass there.
    /// </summary>
    public const float SMALLEST_PX = 12f;
    public const double CONTRAST = 4.5, LARGE_CONTRAST = 3.0;

    readonly ITestOutputHelper output;
    public TextLegibilityTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Each row: a name, the scene, the dialog opened over it (-1 none) and the tab then clicked ("" none).</summary>
    public static readonly TheoryData<string, int, int, string> Screens = Cases(
        ("home", Const.HOME_SCENE, -1), ("level", Const.MAIN_SCENE, -1), ("aquarium", Const.TANK_SCENE, -1),
        ("arena", Const.ONLINE_SCENE, -1), ("free play", Const.OFFLINE_SCENE, -1),
        ("settings", 0, (int)DialogType.Settings), ("name", 0, (int)DialogType.EditName), ("language", 0, (int)DialogType.SelectLanguage),
        ("guide", 0, (int)DialogType.FishGuide), ("quit", 0, (int)DialogType.QuitGame), ("yesno", 0, (int)DialogType.YesNo), ("ok", 0, (int)DialogType.Ok),
        ("missions", 2, (int)DialogType.Achievement), ("equip", 2, (int)DialogType.Equip), ("fishshop", 2, (int)DialogType.FishShop),
        ("boostershop", 2, (int)DialogType.BoosterShop), ("sell", 2, (int)DialogType.SellItem), ("buy", 2, (int)DialogType.BuyItem),
        ("freelife", 2, (int)DialogType.FreeLife), ("start", 1, (int)DialogType.StartLevel), ("end", 1, (int)DialogType.EndLevel),
        ("pause", 1, (int)DialogType.Pause), ("endgame", 1, (int)DialogType.EndGame), ("find", 3, (int)DialogType.FindOpponent),
        ("quitonline", 3, (int)DialogType.QuitOnlineDialog), ("retry", 3, (int)DialogType.Retry));

    /// <summary>
    /// Rows passed in get an empty tab, so a dialog is measured on the page it opens with. Its
    /// other pages need rows of their own, added by hand below with the name of the tab to press.
    /// </summary>
    static TheoryData<string, int, int, string> Cases(params (string, int, int)[] rows)
    {
        var data = new TheoryData<string, int, int, string>();
        foreach (var (name, scene, dialog) in rows) data.Add(name, scene, dialog, "");
        // the other pages of the dialogs that have tabs
        data.Add("guide records", Const.HOME_SCENE, (int)DialogType.FishGuide, "StatsTab");
        data.Add("shop corals", Const.TANK_SCENE, (int)DialogType.FishShop, "Tab1");
        data.Add("shop decorations", Const.TANK_SCENE, (int)DialogType.FishShop, "Tab2");
        return data;
    }

    public static readonly TheoryData<string> Languages = new() { "English", "Vietnamese", "Indonesian" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryTextIsLargeEnoughAndStandsOutFromWhatIsBehindIt(string name, int scene, int dialog, string tab)
    {
        var failures = new List<string>();
        foreach (var language in new[] { "English", "Vietnamese", "Indonesian" })
            foreach (var size in new[] { new Vector2(1024, 768), Screen.Minimum })
            {
                var host = GameHosts.Start(scene, configure: s => s.Localization.Language = language);
                // The size is set after the start, so the 2 s that follow also give the layout
                // time to settle at the new size before anything is measured.
                host.Input.ScreenSize = size;
                host.RunSeconds(2f);
                // Only a negative number means no dialog; type 0 would still be opened.
                if (dialog >= 0)
                {
                    DialogController.instance.ShowDialog((DialogType)dialog, DialogShow.REPLACE_CURRENT);
                    host.RunSeconds(1f);
                    // Without this check a dialog that failed to open would leave the bare scene
                    // to be measured under the dialog's name. The null-conditional turns "no
                    // dialog" into a failed comparison instead of an exception.
                    Assert.Equal((DialogType)dialog, DialogController.instance.current?.dialogType);
                    if (tab.Length > 0)
                    {
                        Play.PlayKit.Press(host, tab);
                        host.RunSeconds(0.5f);
                    }
                }
                var texts = TextLegibility.Measure(host.Engine);
                // An empty list would pass the loop below without testing anything. It also makes
                // sure that both running minimums have left their MaxValue start before they are
                // printed.
                Assert.NotEmpty(texts);
                float smallest = float.MaxValue;
                double lowest = double.MaxValue;
                foreach (var t in texts)
                {
                    smallest = MathF.Min(smallest, t.FontPixels);
                    lowest = Math.Min(lowest, t.Contrast);
                    // Both limits are inclusive: 12 px exactly passes. A contrast of 3.2 passes
                    // for a text the measure calls large and fails for any other.
                    if (t.FontPixels < SMALLEST_PX || t.Contrast < (t.Large ? LARGE_CONTRAST : CONTRAST))
                        failures.Add($"{language} {size.X}x{size.Y}: {t}");
                }
                // Written for passing combinations too, so the margin left above each limit can be
                // read from the test output.
                output.WriteLine($"{name} {language} {size.X}x{size.Y}: {texts.Count} texts, smallest {smallest:0.0} px, lowest contrast {lowest:0.00}:1");
            }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Guards the theory above against a measure that reports everything as fine. The faint label
    /// is only 0.1 brighter than the panel in each channel, so its plain contrast lies between 1
    /// and 2; the same colour with an outline has to come out above 4.5.
    /// </summary>
    [Fact]
    public void TheMeasureSeesASmallOrFaintLabelAndTheOutlineThatCarriesALargeOne()
    {
        var host = GameHosts.Start(Const.HOME_SCENE);
        host.Input.ScreenSize = new Vector2(1024, 768);
        var canvas = Scenes.SceneCanvas.Make("Probe", 50);
        var panel = new GameObject("Panel", canvas.Transform).AddComponent<Image>();
        panel.Rect.Size = new Vector2(400f, 200f);
        panel.Color = new Color(0.2f, 0.4f, 0.8f);
        // The text doubles as the object's name and as the key used to find the measurement again.
        Label Add(string text, float size, bool outline, Color colour)
        {
            var label = new GameObject(text, panel.Transform).AddComponent<Label>();
            label.Rect.Size = new Vector2(300f, 40f);
            label.Text = text;
            label.FontSize = size;
            label.Outline = outline;
            label.Color = colour;
            return label;
        }
        Add("tiny", 10f, false, Color.White);
        Add("faint", 30f, false, new Color(0.3f, 0.5f, 0.9f));
        Add("carried", 30f, true, new Color(0.3f, 0.5f, 0.9f));
        host.Run(2);
        // ToDictionary throws on a repeated key, so no two measured texts may be equal; keep that
        // in mind when adding a label.
        var found = TextLegibility.Measure(host.Engine).ToDictionary(t => t.Text);
        Assert.Equal(10f, found["tiny"].FontPixels, 2);
        Assert.Equal(TextLegibility.Ratio(Color.White, panel.Color), found["tiny"].Contrast, 2);
        Assert.InRange(found["faint"].Contrast, 1.0, 2.0);
        Assert.True(found["carried"].Contrast > 4.5, found["carried"].ToString());

        host.Input.ScreenSize = Screen.Minimum;
        host.Run(2);
        // The canvas shrinks with the window height: 10 × 660 / 768 ≈ 8.59 px, where the 768 high
        // window gave the full 10.
        Assert.Equal(10f * 660f / 768f, TextLegibility.Measure(host.Engine).Single(t => t.Text == "tiny").FontPixels, 2);
    }
}

/*
 * Opens message dialogs and the toast in a DialogWorld and measures the finished layout against
 * the text it carries. The dialog tests set the window size or language, show a dialog through the
 * controller and let it settle; most then hand it to AssertLaidOut, which compares boxes that Box
 * has brought into the panel's own space. Texts are looked up after the language is set, because
 * Localization answers in the current language. The world is built before Engine.Current is
 * touched, as the language and the text measurer are reached through it.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Scenes;
using Reefshot.Shell;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The message dialogs and the toast lay themselves out to their texts in every language.</summary>
public class DialogLayoutTests
{
    public static readonly TheoryData<string> Languages = new() { "English", "Vietnamese", "Indonesian" };

    /// <summary>
    /// A null arg marks a phrase that is looked up without a format argument; the loops below
    /// choose the Localization.Get overload by it.
    /// </summary>
    static readonly (string phrase, object arg)[] messages =
    {
        ("NotEnoughCoin", null), ("CantConnectInternet", null), ("NoFreeCoinOnline", null),
        ("FreeCoinOnlineBonus", 200), ("NotEnoughFindMore", null), ("CantFindOpponent", null),
        ("AdNotAvailable", null), ("ReceiveCoin", 250),
    };

    /// <summary>An element's box in the panel's space: (min, max).</summary>
    static (Vector2 min, Vector2 max) Box(UIRect element, UIRect panel)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        element.GetWorldCorners(c);
        var a = panel.Transform.InverseTransformPoint(c[0]);
        // Corners 0 and 2 lie diagonally opposite, so these two are enough to span the box.
        var b = panel.Transform.InverseTransformPoint(c[2]);
        // Taking min and max per axis orders the pair whichever way the corners come: (3, -2) and
        // (-1, 4) give min (-1, -2) and max (3, 4).
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The 0.01 slack lets edges that coincide pass despite float rounding: an inner right edge at
    /// 300.005 still fits an outer one at 300.
    /// </summary>
    static bool Inside((Vector2 min, Vector2 max) inner, (Vector2 min, Vector2 max) outer) =>
        inner.min.X >= outer.min.X - 0.01f && inner.min.Y >= outer.min.Y - 0.01f
        && inner.max.X <= outer.max.X + 0.01f && inner.max.Y <= outer.max.Y + 0.01f;

    /// <summary>
    /// Y grows upwards in the panel's space, so the title's bottom must not lie below the message's
    /// top, and a button's top must not lie above the message's bottom. The boxes are read as they
    /// stand at the call, which is why callers settle the world first.
    /// </summary>
    static void AssertLaidOut(Dialog dialog, GameObject title, GameObject message, params string[] buttons)
    {
        var panel = dialog.background.GetComponent<UIRect>();
        // Relies on the panel's origin being its centre: a 600 by 300 panel spans (-300, -150) to
        // (300, 150).
        var panelBox = (-panel.Size / 2, panel.Size / 2);
        // The upper bound is 728, the canvas's 768 design pixels of height less 40, so long texts
        // may stretch the panel but not past the screen.
        Assert.InRange(panel.Height, MessageLayout.MIN_HEIGHT, 768f - 40f);

        var text = message.GetComponent<Label>();
        var measurer = Engine.Current.Services.TextMeasurer;
        // Lines are measured one by one because wrapping limits the line, not the whole text; the
        // offending line becomes the failure message.
        foreach (var line in text.Lines) Assert.True(measurer.Measure(line, text.FontSize) <= text.Rect.Width, line);
        var messageBox = Box(text.Rect, panel);
        Assert.True(Inside(messageBox, panelBox));
        // A rect can lie inside the panel and still be too short for its text, so its height is
        // also held against what the label asks for.
        Assert.True(text.Rect.Height >= text.PreferredHeight - 0.01f);

        var titleLabel = title.GetComponent<Label>();
        // An empty title has nothing to place, so its box is left unchecked and untitled dialogs
        // can use this method too.
        if (titleLabel.Text.Length > 0)
        {
            var titleBox = Box(titleLabel.Rect, panel);
            Assert.True(Inside(titleBox, panelBox));
            Assert.True(titleBox.min.Y >= messageBox.max.Y, "the title sits above the message");
        }

        var boxes = new List<(Vector2 min, Vector2 max)>();
        foreach (var name in buttons)
        {
            var button = dialog.Transform.FindDeep(name).GameObject.GetComponent<UIRect>();
            Assert.True(button.Height >= 64f, "touch-sized");
            var box = Box(button, panel);
            Assert.True(Inside(box, panelBox), name + " inside the panel");
            Assert.True(box.max.Y <= messageBox.min.Y, name + " below the message");
            // Compares X alone, so buttons must stand side by side: spans -200..-20 and 20..200
            // pass, while two buttons stacked in one column would fail.
            foreach (var other in boxes) Assert.True(box.min.X >= other.max.X || box.max.X <= other.min.X, "buttons apart");
            boxes.Add(box);

            var label = button.GameObject.GetComponentInChildren<Label>();
            // Looks the key up again, so a caption left in a language other than the current one
            // is caught.
            string caption = Localization.Get(label.GetComponent<LocalizedText>().Key);
            Assert.Equal(caption, label.Text);
            Assert.True(measurer.Measure(caption, label.FontSize) <= label.Rect.Width, caption);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void OkDialogsFitTheirMessagesWithAndWithoutATitle(string language)
    {
        var w = new DialogWorld();
        Engine.Current.Services.Localization.Language = language;
        foreach (var (phrase, arg) in messages)
        {
            foreach (string title in new[] { null, Localization.Get("Level") + " 12" })
            {
                string text = arg == null ? Localization.Get(phrase) : Localization.Get(phrase, arg);
                // Replacing the dialog of the previous round keeps the stack from growing, so
                // current is the one that carries this phrase.
                w.Controller.ShowOkDialog(title, text, null, DialogShow.REPLACE_CURRENT);
                var dialog = (OkDialog)w.Controller.current;
                w.Settle();
                AssertLaidOut(dialog, dialog.title, dialog.message, "OkButton");
            }
        }
    }

    /// <summary>
    /// The first two sizes are 4:3 and the last is 16:9. At 768 design pixels of height that makes
    /// canvases 1024 and about 1365 wide.
    /// </summary>
    [Theory]
    [InlineData(640, 480)]
    [InlineData(1024, 768)]
    [InlineData(800, 450)]
    public void OnSmallWindowsTheMessagesStillWrapInsideThePanel(int width, int height)
    {
        var w = new DialogWorld();
        w.Host.Input.ScreenSize = new Vector2(width, height);
        // The canvas has to take up the new window size before a dialog is laid out on it.
        w.Step(2);
        foreach (string language in new[] { "English", "Vietnamese", "Indonesian" })
        {
            Engine.Current.Services.Localization.Language = language;
            foreach (var (phrase, arg) in messages)
            {
                string text = arg == null ? Localization.Get(phrase) : Localization.Get(phrase, arg);
                w.Controller.ShowOkDialog(Localization.Get("Level") + " 12", text, null, DialogShow.REPLACE_CURRENT);
                var dialog = (OkDialog)w.Controller.current;
                w.Settle();
                // a 4:3 or wider window shows 768 design pixels of height: the panel keeps its width
                Assert.Equal(OkDialogTemplate.WIDTH, dialog.background.GetComponent<UIRect>().Width);
                AssertLaidOut(dialog, dialog.title, dialog.message, "OkButton");
            }
        }
    }

    [Fact]
    public void APanelNarrowedForTheCanvasWrapsItsMessageToItsNewWidth()
    {
        var w = new DialogWorld();
        w.Host.Input.ScreenSize = new Vector2(640, 480); // a canvas 1024 design pixels wide
        w.Step(2);
        // Get hands out the dialog without showing it, which leaves room to widen the panel and
        // set the text before the layout runs.
        var dialog = w.Get<OkDialog>();
        var panel = dialog.background.GetComponent<UIRect>();
        panel.Width = 1000f; // wider than the canvas less its margin
        DialogText.Set(dialog.message, Localization.Get("CantConnectInternet") + " " + Localization.Get("NoFreeCoinOnline"));
        w.Controller.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        w.Settle();
        // The message is checked after the panel has shrunk, so a text still wrapped for the 1000
        // it started with would overflow and fail below.
        Assert.Equal(1024f - DialogScaler.SCREEN_MARGIN, panel.Width, 2);
        AssertLaidOut(dialog, dialog.title, dialog.message, "OkButton");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void YesNoDialogsFitTheirQuestionsAndButtons(string language)
    {
        var w = new DialogWorld();
        Engine.Current.Services.Localization.Language = language;
        // Built after the language is set, since the strings are fixed once fetched.
        string[] questions =
        {
            Localization.Get("BuyBoosterMess", 5, "bomb", 1500),
            Localization.Get("UpgradeDamageFor", 3, 1500),
            Localization.Get("Buy1", "Clownfish"),
            Localization.Get("NotEnoughFindMore"),
        };
        foreach (var question in questions)
        {
            w.Controller.ShowYesNoDialog("", question, null, null, DialogShow.REPLACE_CURRENT);
            var dialog = (YesNoDialog)w.Controller.current;
            w.Settle();
            AssertLaidOut(dialog, dialog.title, dialog.message, "NoButton", "YesButton");
        }
    }

    [Fact]
    public void AnEmptyTitleLeavesNoGapAboveTheMessage()
    {
        var w = new DialogWorld();
        w.Controller.ShowOkDialog(null, "Short", null, DialogShow.REPLACE_CURRENT);
        var plain = (OkDialog)w.Controller.current;
        w.Settle();
        // Read now because the titled dialog further down replaces this one.
        float plainHeight = plain.background.GetComponent<UIRect>().Height;
        var panel = plain.background.GetComponent<UIRect>();
        // In the panel's space its top edge is at Height / 2. The gap above the message is counted
        // from half a PADDING below that edge and must equal the gap between message and button,
        // to one decimal.
        var message = Box(plain.message.GetComponent<UIRect>(), panel);
        var button = Box(plain.Transform.FindDeep("OkButton").GameObject.GetComponent<UIRect>(), panel);
        // centred between the panel's top padding and the button row
        Assert.Equal(panel.Height / 2 - DialogLook.PADDING / 2 - message.max.Y, message.min.Y - button.max.Y, 1);
        w.Controller.ShowOkDialog("A title", "Short", null, DialogShow.REPLACE_CURRENT);
        var titled = (OkDialog)w.Controller.current;
        w.Settle();
        Assert.True(titled.background.GetComponent<UIRect>().Height > plainHeight);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheToastBannerStaysOnTheCanvasWithItsText(string language)
    {
        var w = new DialogWorld();
        Engine.Current.Services.Localization.Language = language;
        // No space is added between name and phrase, so HasJoin has to bring its own leading space
        // in every language; the StartsWith check below depends on it.
        Toast.instance.ShowMessage("Marina" + Localization.Get("HasJoin"), 2f);
        w.Host.RunSeconds(0.5f);
        var banner = Toast.instance.backgroundTransform;
        Assert.InRange(banner.Width, 200f, 1366f - 100f);
        Span<Vector2> c = stackalloc Vector2[4];
        // Screen Y counts down from the top edge, unlike the panel space used by Box, so a small Y
        // means near the top.
        banner.GetScreenCorners(c);
        Assert.InRange(c[1].Y, 0f, 80f); // near the top edge, fully on screen
        Assert.StartsWith("Marina ", Toast.instance.messageTransform.GetComponent<Label>().Text);
    }
}

/*
 * Checks the UI elements: images, group transparency, labels, localized captions, horizontal
 * layout and text input. A test starts a host first, then makes a canvas and hangs elements below
 * it, since the services and the engine clock are reached through that host. Some results, such as
 * a label's lines or an image's drawn size, are read straight after a property is set, while
 * layout and key presses are read only after the host has stepped a frame. Expected numbers are
 * worked out by hand from the sizes set in the test, with the canvas centre as zero and y pointing
 * up.
 */
using System.Numerics;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests.Ui;

// counts allocations on its thread, which other tests running at the same time disturb
[Collection(AllocationCountCollection.Name)]
public class ElementTests
{
    /// <summary>
    /// Knows one sprite, twice as wide as it is high, so that a stretched picture and one that
    /// keeps its aspect give different sizes.
    /// </summary>
    sealed class Catalog : ISpriteCatalog
    {
        public bool Has(string id) => id == "coin";
        public Vector2 NativeSize(string id) => id == "coin" ? new Vector2(64, 32) : new Vector2(1, 1);
    }

    [Fact]
    public void ImageTakesItsSpritesNativeSizeAndKeepsAspectWhenAsked()
    {
        var host = UiKit.Host();
        host.Services.SpriteCatalog = new Catalog();
        var canvas = UiKit.Canvas();
        var img = UiKit.Image("img", canvas.Transform, 0, 0, 10, 10);
        img.SetNativeSize(); // no sprite yet: unchanged
        Assert.Equal(new Vector2(10, 10), img.Rect.Size);
        img.SpriteId = "coin";
        img.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), img.Rect.Size);

        // The square rectangle no longer fits the 2:1 sprite. Without PreserveAspect the picture
        // fills it; with it the width of 100 is the tighter limit, so the height becomes 100 × 32
        // / 64 = 50.
        img.Rect.Size = new Vector2(100, 100);
        Assert.Equal(new Vector2(100, 100), img.DrawSize);
        img.PreserveAspect = true;
        Assert.Equal(new Vector2(100, 50), img.DrawSize);
        // The fill is held within 0 to 1. NaN needs its own check because an ordinary clamp lets
        // it through; here it must come out as 0.
        img.FillAmount = 3f;
        Assert.Equal(1f, img.FillAmount);
        img.FillAmount = float.NaN;
        Assert.Equal(0f, img.FillAmount);
    }

    [Fact]
    public void GroupAlphaMultipliesDownTheTree()
    {
        UiKit.Host();
        var canvas = UiKit.Canvas();
        var panel = UiKit.Image("panel", canvas.Transform, 0, 0, 100, 100);
        var outer = panel.GameObject.AddComponent<CanvasGroup>();
        var row = new GameObject("row", panel.Transform);
        var inner = row.AddComponent<CanvasGroup>();
        var icon = UiKit.Image("icon", row.Transform, 0, 0, 10, 10);
        outer.Alpha = 0.5f;
        inner.Alpha = 0.6f;
        icon.Alpha = 0.5f;

        // A group also applies to the graphic on its own object, not just to those below it.
        Assert.Equal(0.5f, panel.DrawColor.A, 5);
        // Both groups above the icon and its own alpha multiply: 0.5 × 0.6 × 0.5 = 0.15. Color
        // keeps the icon's own 0.5, so the product must never be written back into it.
        Assert.Equal(0.15f, icon.DrawColor.A, 5);
        Assert.Equal(0.5f, icon.Color.A);
        inner.Enabled = false; // a disabled group counts for nothing
        Assert.Equal(0.25f, icon.DrawColor.A, 5);
    }

    [Fact]
    public void LabelMeasuresAndWrapsItsText()
    {
        UiKit.Host();
        var canvas = UiKit.Canvas();
        var label = new GameObject("label", canvas.Transform).AddComponent<Label>();
        label.FontSize = 20f; // the stand-in measurer: 0.52 × font size per character
        label.Text = "Hello\nfishy world";
        // The widest line decides, not the whole text: "fishy world" has 11 characters, 114.4
        // wide.
        Assert.Equal(11 * 20 * 0.52f, label.PreferredWidth, 3);
        Assert.Equal(new[] { "Hello", "fishy world" }, label.Lines);
        // Each line takes 1.2 × the font size, so two lines need 48.
        Assert.Equal(2 * 20 * 1.2f, label.PreferredHeight, 3);

        label.Wrap = true;
        label.Rect.Width = 70f; // "fishy" is 52 wide, "fishy world" 114
        Assert.Equal(new[] { "Hello", "fishy", "world" }, label.Lines);
        // Null text is accepted and measures as no lines at all, not as one empty line.
        label.Text = null;
        Assert.Empty(label.Lines);
        Assert.Equal(0f, label.PreferredWidth);
    }

    [Fact]
    public void LocalizedLabelsFollowTheLanguage()
    {
        var host = UiKit.Host();
        // The second argument hands over a language's table by name, as key, tab, text; null
        // stands for a language without one. It is set before the label exists, because giving the
        // key looks the text up at once.
        host.Services.Localization = new LocalizationService(null,
            name => name == "English" ? "Play\tPlay" : name == "Vietnamese" ? "Play\tChơi" : null);
        var canvas = UiKit.Canvas();
        var go = new GameObject("title", canvas.Transform);
        var label = go.AddComponent<Label>();
        go.AddComponent<LocalizedText>().Key = "Play";
        Assert.Equal("Play", label.Text);
        Engine.Current.Services.Localization.Language = "Vietnamese";
        Assert.Equal("Chơi", label.Text);

        go.SetActive(false);
        Engine.Current.Services.Localization.Language = "English";
        // A hidden label does not follow the change, so it still holds the Vietnamese text until
        // it is shown.
        Assert.Equal("Chơi", label.Text);
        go.SetActive(true); // a label shown again catches up
        Assert.Equal("Play", label.Text);

        // a caption hidden and shown in play makes no garbage
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The language stays the same in these rounds, and the label has already been hidden and
        // shown once above, so first-time work is not counted.
        for (int i = 0; i < 3; i++)
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Play", label.Text);
    }

    [Fact]
    public void HorizontalLayoutPlacesChildrenByTheirWidths()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var rowGo = new GameObject("row", canvas.Transform);
        var row = rowGo.AddComponent<UIRect>();
        row.Size = new Vector2(400, 100);
        var group = rowGo.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.PaddingLeft = 20;
        group.PaddingRight = 30;
        group.PaddingTop = 5;
        var a = UiKit.Image("a", rowGo.Transform, 0, 0, 100, 40);
        var hidden = UiKit.Image("hidden", rowGo.Transform, 0, 0, 999, 40);
        // A hidden child must take neither its width nor a gap. If its 999 counted, b would land
        // far to the right.
        hidden.GameObject.SetActive(false);
        var b = UiKit.Image("b", rowGo.Transform, 0, 0, 50, 20);
        // With the pivot at the upper left, b's position is its corner, while a's is its centre;
        // the layout has to allow for both.
        b.Rect.Pivot = new Vector2(0f, 1f);
        host.Step();

        // upper left: from x = -200 + 20; the tops sit 5 below the row's top (y = 50)
        Assert.Equal(new Vector2(-130, 25), a.Transform.LocalPosition);
        // a runs from -180 to -80, and the gap of 10 puts b's left edge at -70. Its top is at 50 -
        // 5 = 45.
        Assert.Equal(new Vector2(-70, 45), b.Transform.LocalPosition);

        group.ChildAlignment = Alignment.MiddleCenter; // row of 160 centred in the 350 inside the padding
        host.Step();
        // The 350 inside the padding less the row's 160 leaves 190, half of it on each side: a's
        // centre is at -35.
        Assert.Equal(-200f + 20f + 95f + 50f, a.Transform.LocalPosition.X, 3);
        // Only the top has padding, so the middle lies between 45 and -50, at -2.5.
        Assert.Equal(-2.5f, a.Transform.LocalPosition.Y, 3);

        var name = new GameObject("name", rowGo.Transform).AddComponent<Label>();
        name.FontSize = 20;
        name.Text = "Player";
        // The label gets its width from its text, 6 × 10.4 = 62.4, while the images keep the 100
        // and 50 they were given. FitWidth then shrinks the row itself from 400 to 282.4.
        group.ControlChildWidth = true;
        group.FitWidth = true;
        host.Step();
        float nameWidth = 6 * 20 * 0.52f;
        Assert.Equal(nameWidth, name.Rect.Width, 3);
        Assert.Equal(20 + 100 + 10 + 50 + 10 + nameWidth + 30, row.Width, 3);
    }

    [Fact]
    public void InputFieldTakesTypingWhileFocused()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var box = UiKit.Image("box", canvas.Transform, 0, 0, 300, 60);
        var field = box.GameObject.AddComponent<InputField>();
        var shown = UiKit.Image("text", box.Transform, 0, 0, 280, 50).GameObject.AddComponent<Label>();
        var hint = new GameObject("hint", box.Transform).AddComponent<Label>();
        field.TextComponent = shown;
        field.Placeholder = hint;
        field.CharacterLimit = 6;
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged += changes.Add;
        field.OnEndEdit += ended.Add;

        host.Type("ignored");
        Assert.Equal("", field.Text);
        Assert.True(hint.Enabled);

        host.Click(UiKit.Screen(0, 0));
        Assert.True(field.IsFocused);
        // The tab is dropped and the letters before it are kept.
        host.Type("Nemo\t");
        Assert.Equal("Nemo", field.Text);
        Assert.Equal("Nemo", shown.Text);
        Assert.False(hint.Enabled);
        host.Type("rocks");
        Assert.Equal("Nemoro", field.Text); // limit of six
        host.Input.BackspacePressed = true;
        host.Step();
        Assert.Equal("Nemor", field.Text);
        Assert.Equal(5, field.CaretPosition);
        // One change is reported for each typed run or key, not for each letter.
        Assert.Equal(new[] { "Nemo", "Nemoro", "Nemor" }, changes);

        host.Input.EnterPressed = true;
        host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Nemor" }, ended);
        host.Type("x");
        Assert.Equal("Nemor", field.Text);

        host.Click(UiKit.Screen(0, 0));
        host.Click(UiKit.Screen(500, 300)); // pressing elsewhere ends the edit too
        host.Step();
        // The end of an edit is reported even when the text did not change during it.
        Assert.Equal(new[] { "Nemor", "Nemor" }, ended);
        host.Click(UiKit.Screen(0, 0));
        box.GameObject.SetActive(false); // hiding a focused field ends the edit and frees the selection
        // No step is needed: hiding the object ends the edit within the call.
        Assert.Equal(3, ended.Count);
        Assert.Null(EventSystem.Current.CurrentSelectedGameObject);
        // The limit also cuts text set from code, and on a hidden field too.
        field.Text = "Captain Haddock";
        Assert.Equal("Captai", field.Text);
    }
    [Fact]
    public void InputFieldEditsAtItsCaretAndShowsItBlinkingWhileFocused()
    {
        var host = UiKit.Host();
        var canvas = UiKit.Canvas();
        var box = UiKit.Image("box", canvas.Transform, 0, 0, 300, 60);
        var field = box.GameObject.AddComponent<InputField>();
        var shown = UiKit.Image("text", box.Transform, 0, 0, 280, 50).GameObject.AddComponent<Label>();
        var hint = UiKit.Image("hint", box.Transform, 0, 0, 280, 50).GameObject.AddComponent<Label>();
        hint.Text = "Your name";
        field.TextComponent = shown;
        field.Placeholder = hint;
        field.Caret = UiKit.Image("caret", box.Transform, 0, 0, 3, 40);
        field.CharacterLimit = 8;
        float glyph = shown.FontSize * 0.52f; // the headless measurer's width of a letter
        float CaretX() => field.Caret.Transform.LocalPosition.X;
        // Sets one key on the input and steps a frame, since the field reads keys only during a
        // step.
        void Press(Action<InputState> key) { key(host.Input); host.Step(); }

        host.Step();
        Assert.False(field.CaretShown); // no focus, no caret
        host.Click(UiKit.Screen(0, 0));
        Assert.True(field.CaretShown);
        Assert.True(CaretX() < -hint.PreferredWidth / 2); // just before the placeholder's first letter

        host.Type("Nemo");
        // Four centred letters reach from -2 to +2 glyphs, so the caret after the last is at +2.
        Assert.Equal(2 * glyph, CaretX(), 2); // after the centred text's last letter
        Press(i => i.ArrowStep = -1);
        Press(i => i.ArrowStep = -1);
        Assert.Equal(2, field.CaretPosition);
        Assert.Equal(0f, CaretX(), 2);
        // Typing goes in at the caret, giving "NeXmo"; Delete then takes the letter after it, the
        // "m".
        host.Type("X");
        Press(i => i.DeletePressed = true);
        Assert.Equal("NeXo", field.Text);
        // Home and "A" give "ANeXo" with the caret at 1. The arrow moves it to 2, and Backspace
        // takes the "N" before it.
        Press(i => i.HomePressed = true);
        host.Type("A");
        Press(i => i.ArrowStep = 1);
        Press(i => i.BackspacePressed = true);
        Assert.Equal("AeXo", field.Text);
        Assert.Equal(1, field.CaretPosition);
        Press(i => i.EndPressed = true);
        Press(i => i.ArrowStep = 1); // already at the end
        Assert.Equal(4, field.CaretPosition);
        host.Type("Dory-Marlin");
        Assert.Equal("AeXoDory", field.Text); // the limit: the rest is not taken
        Assert.Equal(8, field.CaretPosition);

        // it blinks on the engine's clock, and every key shows it again at once
        host.RunSeconds(InputField.BLINK_SECONDS + 0.05f);
        // The extra 0.05 seconds keeps this check and the next two clear of the moment the caret
        // switches.
        Assert.False(field.CaretShown);
        host.RunSeconds(InputField.BLINK_SECONDS);
        Assert.True(field.CaretShown);
        host.RunSeconds(InputField.BLINK_SECONDS);
        Assert.False(field.CaretShown);
        Press(i => i.ArrowStep = -1);
        Assert.True(field.CaretShown);

        // a press on the text puts the caret at the nearest letter boundary: just after the second letter
        host.Click(UiKit.Screen(-4 * glyph + 2 * glyph + 0.3f * glyph, 0));
        // Eight centred letters start at -4 glyphs. The press is 2.3 glyphs in, which is nearer to
        // boundary 2 than to 3.
        Assert.Equal(2, field.CaretPosition);

        Press(i => i.EnterPressed = true);
        Assert.False(field.IsFocused);
        Assert.False(field.CaretShown);
    }
}

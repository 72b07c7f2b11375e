/*
 * Drives the language, name and settings dialogs on the home scene, with a store in memory that
 * each test fills through Home. Tests open a dialog, or let the first start open it, take it from
 * PlayKit.Shown, act on its fields or methods, and step the host where a change needs a frame to
 * show. Results are read from the static helpers and from the dialog itself.
 */
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tests.Play;
using Xunit;

namespace Reefshot.Tests;

/// <summary>The first start's language and name, the name rule, the settings dialog's flags and rows.</summary>
public class SettingsTests
{
    /// <summary>
    /// Both defaults describe a returning player, so the first-start questions stay away. A null
    /// name or languageChosen: false leaves that key out of the store, and the matching question is
    /// then asked.
    /// </summary>
    static HeadlessHost Home(string name = "Marina", bool languageChosen = true)
    {
        var store = new MemorySettingsStore();
        if (languageChosen) store.SetInt(PrefKeys.SELECTED_LANGUAGE, 1);
        if (name != null) store.SetString(PrefKeys.USERNAME, name);
        return PlayKit.Start(Const.HOME_SCENE, store: store, firstStart: true);
    }

    [Fact]
    public void TheFirstStartAsksForTheLanguageThenTheNameAndTheChoiceClosesTheDialog()
    {
        var host = Home(name: null, languageChosen: false);
        var language = Assert.IsType<SelectLanguageDialog>(PlayKit.Shown(host));
        language.SetLanguage("Vietnamese");
        Assert.Equal("Vietnamese", Engine.Current.Services.Localization.Language);
        Assert.True(Utils.IsSelectedLanguage());
        Assert.IsType<EditNameDialog>(PlayKit.Shown(host)); // closed, then the follow-up: the empty name
        Assert.True(language.IsClosed);
    }

    [Fact]
    public void WithALanguageChosenAndNoNameOnlyTheNameIsAsked()
    {
        var host = Home(name: null);
        Assert.IsType<EditNameDialog>(PlayKit.Shown(host));
    }

    /// <summary>
    /// Both ends count: 4 and 12 characters are kept, 3 and 13 refused. Four spaces are kept as
    /// typed, since the rule looks at length without trimming.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("abcd", true)]
    [InlineData("abcdefghijkl", true)]
    [InlineData("abcdefghijklm", false)]
    [InlineData("    ", true)]
    [InlineData("", false)]
    public void ANameIsKeptOnlyFromFourToTwelveCharactersARefusalShowsTheRuleAndAKeptNameIsGreeted(string typed, bool kept)
    {
        var host = Home(name: "Marina");
        DialogController.instance.ShowDialog(DialogType.EditName, DialogShow.REPLACE_CURRENT);
        var dialog = Assert.IsType<EditNameDialog>(PlayKit.Shown(host));
        // The field is read one frame after the dialog appears.
        host.Step();
        Assert.Equal("Marina", dialog.inputUsername.Text); // the stored name to start from
        Assert.False(dialog.rule.GameObject.ActiveSelf); // no rule before an attempt
        dialog.inputUsername.Text = typed;
        dialog.SaveNewName();
        host.Step();
        // A refusal leaves the stored name alone, shows the rule, raises no toast and keeps the
        // dialog open; a kept name does the opposite on each point.
        Assert.Equal(kept ? typed : "Marina", Utils.GetUsername());
        Assert.Equal(!kept, dialog.rule.GameObject.ActiveSelf);
        Assert.Equal(kept, Toast.instance.isShowing);
        if (kept) Assert.Equal(Localization.Get("NameSaved", typed), Toast.instance.messageTransform.GetComponent<Label>().Text);
        Assert.Equal(kept, dialog.IsClosing);
    }

    [Fact]
    public void TheNameFieldShowsItsCaretAfterTheStoredNameAndKeepsTheSideArrowsForIt()
    {
        var host = Home(name: "Marina");
        DialogController.instance.ShowDialog(DialogType.EditName, DialogShow.REPLACE_CURRENT);
        var dialog = Assert.IsType<EditNameDialog>(PlayKit.Shown(host));
        var field = dialog.inputUsername;
        host.Step();
        Assert.True(field.IsFocused);
        Assert.True(field.CaretShown);
        // "Marina" has six letters, so position 6 is just behind the last one.
        Assert.Equal(6, field.CaretPosition);

        var keys = GameObject.Find("Dialogs").GetComponent<KeyboardFocus>();
        // One step left moves the caret from 6 to 5 and must not move the keyboard focus between
        // buttons.
        host.Input.ArrowStep = -1;
        host.Step();
        Assert.Equal(5, field.CaretPosition);
        Assert.Null(keys.Focused); // no focus ring on Save or the close control while typing
        // Typed at position 5, the x lands between "Marin" and "a". The seven letters of "Marinxa"
        // are within the length rule, so Enter can save them.
        host.Type("x");
        host.Input.EnterPressed = true;
        host.Step();
        Assert.Equal("Marinxa", Utils.GetUsername()); // Enter saves the name, it presses no button
        Assert.True(dialog.IsClosing);
    }

    [Theory]
    [InlineData("English", 1)]
    [InlineData("Vietnamese", 0)]
    [InlineData("Klingon", 1)]
    public void TheCurrentLanguagesFlagIsHighlightedAndAnUnknownOneCountsAsEnglish(string language, int lit)
    {
        var host = Home();
        Engine.Current.Services.Localization.Language = language;
        DialogController.instance.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        var dialog = Assert.IsType<SettingsDialog>(PlayKit.Shown(host));
        // Same order as the dialog's two sprite arrays: Vietnamese 0, English 1, Indonesian 2. The
        // lit index in the rows counts in this order.
        var images = new[] { dialog.vieFlag, dialog.engFlag, dialog.indoFlag };
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == lit ? dialog.selectedFlags[i] : dialog.flags[i], images[i].SpriteId);
        // The task file follows the language as well: only the Vietnamese row expects its own
        // file, and the unknown language gets the same one as English.
        Assert.Equal(lit == 0 ? "tasks_vn" : "tasks", Utils.GetTaskFilePath());
    }

    [Fact]
    public void ALanguageChangeInTheSettingsUpdatesTheFlagsAndKeepsItOpenAndANewNameShowsAtOnce()
    {
        var host = Home();
        DialogController.instance.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        var dialog = Assert.IsType<SettingsDialog>(PlayKit.Shown(host));
        host.Step();
        Assert.Equal("Marina", dialog.username.Text);
        // Unlike the first-start dialog, which closes on a choice, this one must swap the
        // highlight in place.
        dialog.SetLanguage("Indonesian");
        Assert.Equal(dialog.selectedFlags[2], dialog.indoFlag.SpriteId);
        Assert.Equal(dialog.flags[1], dialog.engFlag.SpriteId);
        // Half a second of frames gives a closing that had wrongly begun time to show.
        host.Run(30);
        Assert.Same(dialog, PlayKit.Current);
        Assert.False(dialog.IsClosing);

        dialog.OnEditNameClick();
        var edit = Assert.IsType<EditNameDialog>(PlayKit.Shown(host));
        edit.inputUsername.Text = "Coralie";
        edit.SaveNewName();
        // Gives the name dialog time to go and the settings dialog to become current again; it
        // must be the same instance, with its name text refreshed.
        host.Run(40);
        Assert.Same(dialog, PlayKit.Current);
        Assert.Equal("Coralie", dialog.username.Text);
    }

    [Fact]
    public void TheLevelsSwitchesAndTheReducedFlashesAreStored()
    {
        var host = Home();
        DialogController.instance.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        var dialog = Assert.IsType<SettingsDialog>(PlayKit.Shown(host));
        dialog.sliders[0].slider.Value = 0.3f;
        dialog.sliders[1].slider.Value = 0.6f;
        // Compared to three decimals, as the slider's value is a float.
        Assert.Equal(0.3f, Music.Volume, 3);
        Assert.Equal(0.6f, Sound.Volume, 3);
        // Read before the switches are flipped, to show that full strength is the starting state
        // and 0.25 comes from the flip.
        Assert.Equal(1f, FlashSettings.Strength);
        // Each switch starts off here, so one flip turns on both fullscreen and the reduced
        // flashes.
        foreach (var s in dialog.switches) s.Flip();
        Assert.True(Engine.Current.Services.Window.Fullscreen);
        Assert.True(FlashSettings.Reduced);
        Assert.Equal(0.25f, FlashSettings.Strength);
        host.Step();
        Assert.True(CPlayerPrefs.GetBool(PrefKeys.FULLSCREEN, false)); // remembered for the next start
    }
}

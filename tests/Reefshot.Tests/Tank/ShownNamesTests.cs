/*
 * Opens the fish shop and then the cannon upgrade dialog in one tank, and looks for the translated
 * names among the labels of each. Texts gathers those labels, and the last two checks ask the name
 * lookups directly, without a dialog. The language is set once the kit exists but before a dialog
 * opens, so the dialogs are built in it.
 */
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Tank;
using Xunit;

namespace Reefshot.Tests.Tank;

/// <summary>Fish, cannon and decoration names reach the player in the chosen language, wherever they are shown.</summary>
public class ShownNamesTests
{
    [Theory]
    [InlineData("English", "Red Fish", "Hammerhead Shark", "Cannon", "Brain Coral", "Silver Anchor")]
    [InlineData("Vietnamese", "Cá đỏ", "Cá mập búa", "Súng", "San hô não", "Mỏ neo bạc")]
    [InlineData("Indonesian", "Ikan Merah", "Hiu Martil", "Meriam", "Karang Otak", "Jangkar Perak")]
    public void TheShopTheUpgradeDialogAndTheFishNoticeSpeakTheLanguage(string language, string red, string hammer, string cannon,
        string coral, string ornament)
    {
        var kit = new TankKit();
        Engine.Current.Services.Localization.Language = language;
        TankController.instance.OpenFishShop();
        kit.Host.RunSeconds(0.5f);
        var dialog = kit.Shown();
        var shop = Texts(dialog);
        Assert.Contains(red, shop);
        Assert.Contains(hammer, shop);
        Assert.Contains(coral, shop); // the corals' tab
        Assert.Contains(ornament, shop); // the decorations' tab
        dialog.Close();
        // The shop must be gone before the next dialog opens, or Shown could return the wrong one.
        Play.PlayKit.RunUntilNoDialog(kit.Host);

        TankController.instance.OpenUpgradeCannon();
        kit.Host.RunSeconds(0.5f);
        var texts = Texts(kit.Shown());
        // The whole label must be the translated word, a space and one digit from 1 to 9, such as
        // "Cannon 3".
        Assert.True(texts.Exists(t => System.Text.RegularExpressions.Regex.IsMatch(t, $"^{cannon} [1-9]$")), string.Join("|", texts));

        Assert.Equal(red, Fishes.GetShownName(Fishes.FishType.Red)); // the name the fish-received notice and the sale use
        Assert.Equal(coral, Decorations.GetShownName(Decorations.DecorationType.Coral9));
    }

    static List<string> Texts(Dialog dialog)
    {
        var texts = new List<string>();
        // Inactive labels count, so names on tabs that are not open are found without switching
        // tabs.
        foreach (var label in dialog.GameObject.GetComponentsInChildren<Label>(includeInactive: true)) texts.Add(label.Text);
        return texts;
    }
}

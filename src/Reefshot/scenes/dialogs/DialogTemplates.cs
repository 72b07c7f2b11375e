/*
 * Fills the table that DialogShell hands to the DialogController as its baseDialogs, with each
 * template stored at the numeric value of its DialogType. The position is the only link between
 * type and template, so the order of the assignments does not matter, but the index does.
 */
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The dialog templates by <see cref="DialogType"/>; each dialog's template goes in its type's slot here.</summary>
public static class DialogTemplates
{
    public static Prefab[] All()
    {
        // Sized by the count of enum members, which fits only while their values run from 0
        // without gaps; a higher value would index past the end. A type given no template below
        // leaves its slot null.
        var templates = new Prefab[Enum.GetValues<DialogType>().Length];
        templates[(int)DialogType.Ok] = OkDialogTemplate.Prefab;
        templates[(int)DialogType.YesNo] = YesNoDialogTemplate.Prefab;
        templates[(int)DialogType.Pause] = PauseDialogTemplate.Prefab;
        templates[(int)DialogType.FishGuide] = FishGuideDialogTemplate.Prefab;
        templates[(int)DialogType.QuitGame] = QuitGameDialogTemplate.Prefab;
        templates[(int)DialogType.FishShop] = FishShopDialogTemplate.Prefab;
        templates[(int)DialogType.BuyItem] = ItemQuestionDialogTemplate.Buy;
        templates[(int)DialogType.SellItem] = ItemQuestionDialogTemplate.Sell;
        templates[(int)DialogType.StartLevel] = StartLevelDialogTemplate.Prefab;
        templates[(int)DialogType.EndLevel] = EndLevelDialogTemplate.Prefab;
        // The question asked on leaving a level, with Resume and Quit; the result shown after a
        // level is EndLevel, above.
        templates[(int)DialogType.EndGame] = EndGameDialogTemplate.Prefab;
        templates[(int)DialogType.FreeLife] = MoreLifeDialogTemplate.Prefab;
        templates[(int)DialogType.Equip] = EquipDialogTemplate.Prefab;
        templates[(int)DialogType.BoosterShop] = BoosterDialogTemplate.Prefab;
        templates[(int)DialogType.Achievement] = TaskDialogTemplate.Prefab;
        templates[(int)DialogType.Retry] = RetryDialogTemplate.Prefab;
        templates[(int)DialogType.QuitOnlineDialog] = QuitOnlineDialogTemplate.Prefab;
        templates[(int)DialogType.FindOpponent] = FindOpponentDialogTemplate.Prefab;
        templates[(int)DialogType.BetDalog] = StakeRuleDialogTemplate.Prefab;
        templates[(int)DialogType.SummaryDialog] = RoundResultDialogTemplate.Prefab;
        templates[(int)DialogType.Settings] = SettingsDialogTemplate.Prefab;
        templates[(int)DialogType.EditName] = NameAndLanguageDialogTemplates.EditName;
        templates[(int)DialogType.SelectLanguage] = NameAndLanguageDialogTemplates.SelectLanguage;
        templates[(int)DialogType.TableScores] = TableScoresDialogTemplate.Prefab;
        // Comes from the same class as TableScores, like the Buy and Sell pair and the EditName
        // and SelectLanguage pair.
        templates[(int)DialogType.GuestName] = TableScoresDialogTemplate.GuestName;
        templates[(int)DialogType.Replays] = ReplaysDialogTemplate.Prefab;
        return templates;
    }
}

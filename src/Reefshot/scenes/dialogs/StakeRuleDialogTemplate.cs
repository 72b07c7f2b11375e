/*
 * Builds the stake rule dialog and hands its title and rule labels to StakeRuleDialog, which
 * supplies both texts and answers the two buttons. The layout is measured from the title down and
 * from the buttons up, and the rule takes whatever lies between.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>What a stake buys: the table's stake as the title, a coin, the round's rule, then "Find a table" beside "Cancel".</summary>
public static class StakeRuleDialogTemplate
{
    public const float WIDTH = 780f, HEIGHT = 470f;
    public static readonly Prefab Prefab = new("StakeRuleDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "StakeRuleDialog", null, WIDTH, HEIGHT, withClose: true);
        var dialog = look.Attach<StakeRuleDialog>();
        dialog.titleTxt = look.Title;
        float below = look.Title.Transform.LocalPosition.Y - look.Title.Rect.Height * 0.5f;
        UiParts.AddPicture(look.Panel.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(0f, below - 34f), 56f);
        // The coin ends at below - 62, so the rule starts 8 under it and stops 16 above the
        // buttons. HEIGHT must keep top above bottom, since their difference is the label's
        // height.
        float top = below - 70f, bottom = look.ButtonsY + UiParts.BUTTON_HEIGHT * 0.5f + 16f;
        dialog.ruleTxt = UiParts.AddLabel(look.Panel.Transform, "Rule", DialogLook.BODY_TEXT - 4f, new Vector2(0f, (top + bottom) * 0.5f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, top - bottom), wrap: true);
        var (find, cancel) = UiParts.AddButtonPair(look.Panel.Transform, look.ButtonsY,
            "FindTableButton", "ButtonFindTable", ButtonStyle.Primary, "RuleCancelButton", "ButtonCancel", ButtonStyle.Secondary);
        find.OnClick += dialog.OnFindClick;
        cancel.OnClick += dialog.OnCancelClick;
        return look.Root;
    }
}

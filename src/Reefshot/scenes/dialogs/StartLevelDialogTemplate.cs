using System.Numerics;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// The start of a level: "Level N", the line asking for the catch, the targets in a row, the time and the
/// budget, each named, a line saying the shots are paid from the budget and not the wallet, and the play button.
/// </summary>
public static class StartLevelDialogTemplate
{
    public const float WIDTH = 720f, HEIGHT = 640f, FACT_ICON = 40f, CAPTION_TEXT = 24f, FACT_Y = -100f;
    public static readonly Prefab Prefab = new("StartLevelDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "StartLevelDialog", null, WIDTH, HEIGHT, withClose: true);
        var dialog = look.Attach<StartLevelDialog>();
        var panel = look.Panel.Transform;
        look.Title.Color = LevelHud.GOLD;
        dialog.levelTxt = look.Title;
        dialog.messageTxt = UiParts.AddLabel(panel, "Message", DialogLook.BODY_TEXT, new Vector2(0f, look.Top - 130f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 50f), "StartLevelMessage", wrap: true);

        var card = UiParts.AddSliced(panel, "Targets", Content.Art.SpriteIds.UI_CARD, 30f, new Vector2(WIDTH - 2f * DialogLook.PADDING, 190f), new Vector2(0f, 40f));
        var row = card.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f; // four targets fit
        row.ChildAlignment = Alignment.MiddleCenter;
        dialog.itemTransform = card.Transform;
        dialog.targetItemPrefab = LevelHud.AnnouncementItem;

        dialog.timeTxt = Fact(panel, "Time", Content.Art.SpriteIds.ICON_CLOCK, new Vector2(-130f, FACT_Y), "StartLevelTime");
        dialog.coinTxt = Fact(panel, "Coin", Content.Art.SpriteIds.ICON_COIN, new Vector2(130f, FACT_Y), "StartLevelBudget");
        var note = UiParts.AddLabel(panel, "BudgetNote", CAPTION_TEXT, new Vector2(0f, FACT_Y - 78f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 36f), "StartLevelBudgetNote");
        note.Color = LevelHud.CAPTION;

        var play = UiParts.AddButton(panel, "PlayButton", "ButtonPlay", ButtonStyle.Primary,
            new Vector2(0f, look.ButtonsY), 300f);
        play.OnClick += dialog.StartGame;
        return look.Root;
    }

    /// <summary>An icon with a number beside it (the time limit, the budget) and what it is, under them.</summary>
    static Label Fact(Transform panel, string name, string icon, Vector2 at, string caption)
    {
        var named = UiParts.AddLabel(panel, name + "Caption", CAPTION_TEXT, at + new Vector2(-26f, -38f), new Vector2(240f, 32f), caption);
        named.Color = LevelHud.CAPTION;
        UiParts.AddPicture(panel, name + "Icon", icon, at - new Vector2(72f, 0f), FACT_ICON);
        var label = UiParts.AddLabel(panel, name + "Text", 32f, at + new Vector2(20f, 0f), new Vector2(120f, 44f));
        label.Alignment = Alignment.MiddleLeft;
        label.Color = LevelHud.GOLD;
        return label;
    }
}

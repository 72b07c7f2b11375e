using System.Numerics;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>The start of a level: "Level N", the line asking for the catch, the targets in a row, and the play button.</summary>
public static class StartLevelDialogTemplate
{
    public const float WIDTH = 720f, HEIGHT = 500f;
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

        var card = new GameObject("Targets", panel).AddComponent<Image>();
        card.SpriteId = Content.Art.SpriteIds.UI_CARD;
        card.Type = ImageType.Sliced;
        card.SliceBorder = 30f;
        card.RaycastTarget = false;
        card.Rect.Size = new Vector2(WIDTH - 2f * DialogLook.PADDING, 190f);
        card.Transform.LocalPosition = new Vector2(0f, -10f);
        var row = card.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30f;
        row.ChildAlignment = Alignment.MiddleCenter;
        dialog.itemTransform = card.Transform;
        dialog.targetItemPrefab = LevelHud.AnnouncementItem;

        var play = UiParts.AddButton(panel, "PlayButton", "ButtonPlay", ButtonStyle.Primary,
            new Vector2(0f, look.Bottom + DialogLook.PADDING + UiParts.BUTTON_HEIGHT * 0.5f), 300f);
        play.OnClick += dialog.StartGame;
        return look.Root;
    }
}

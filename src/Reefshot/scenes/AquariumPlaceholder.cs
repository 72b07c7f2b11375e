using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The aquarium until its tank is built: the water with the home button, and in the middle a card with
/// the way into the campaign ("Play level N": the lives check, then the start dialog).
/// </summary>
public static class AquariumPlaceholder
{
    const float CARD_W = 640f, CARD_H = 320f, BUTTON_W = 380f;

    public static void Content(Transform canvas)
    {
        SceneAssets.Add();
        var card = new GameObject("Campaign", canvas).AddComponent<Image>();
        card.SpriteId = SpriteIds.UI_PANEL;
        card.Type = ImageType.Sliced;
        card.SliceBorder = 44f;
        card.RaycastTarget = false;
        card.Rect.Size = new Vector2(CARD_W, CARD_H);
        var title = UiParts.AddLabel(card.Transform, "Title", 46f, new Vector2(0f, CARD_H * 0.5f - 64f), new Vector2(CARD_W - 80f, 60f), "HomeAquarium");
        title.Color = LevelHud.GOLD;
        var icon = new GameObject("Icon", card.Transform).AddComponent<Image>();
        icon.SpriteId = SpriteIds.ICON_FISH;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.Size = new Vector2(72f, 72f);
        icon.Transform.LocalPosition = new Vector2(0f, 14f);

        var play = UiParts.AddButton(card.Transform, "PlayLevelButton", null, ButtonStyle.Primary, new Vector2(0f, -CARD_H * 0.5f + 74f), BUTTON_W);
        var starter = play.GameObject.AddComponent<PlayLevelButton>();
        starter.label = play.Transform.Find("Label").GameObject.GetComponent<Label>();
    }
}

using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// The free-life dialog: the lives pill, large, a line on how lives come back, and the reef-break button
/// that gives one more (greyed, with the time, while the next break is not ready).
/// </summary>
public static class MoreLifeDialogTemplate
{
    public const float WIDTH = 640f, HEIGHT = 470f, PILL_SCALE = 1.6f, BUTTON_WIDTH = 440f, ICON = 46f, ICON_INSET = 22f;
    public static readonly Prefab Prefab = new("MoreLifeDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "MoreLifeDialog", "MoreLivesTitle", WIDTH, HEIGHT, withClose: true);
        look.Attach<MoreLifeDialog>();
        var panel = look.Panel.Transform;

        float pillY = look.Top - 150f;
        LivesPill.Build(panel, new Vector2(0.5f), new Vector2(0f, pillY), PILL_SCALE);
        UiParts.AddLabel(panel, "Message", 28f, new Vector2(0f, pillY - 100f), new Vector2(WIDTH - 2f * DialogLook.PADDING, 80f),
            "MoreLivesMessage", wrap: true);

        float y = look.ButtonsY;
        var button = UiParts.AddButton(panel, "BreakButton", null, ButtonStyle.Primary, new Vector2(0f, y), BUTTON_WIDTH);
        var caption = button.GetComponentInChildren<Label>();
        caption.FontSize = 30f;
        // the caption keeps clear of the icon on its left and of the button's rounded end on its right
        float left = -BUTTON_WIDTH * 0.5f + ICON_INSET + ICON + 12f, right = BUTTON_WIDTH * 0.5f - 16f;
        caption.Rect.Width = right - left;
        caption.Transform.LocalPosition = new Vector2((left + right) * 0.5f, 3f);
        UiParts.AddPicture(button.Transform, "Icon", SpriteIds.ICON_VIDEO, new Vector2(-BUTTON_WIDTH * 0.5f + ICON_INSET + ICON * 0.5f, 2f), ICON);

        var reward = button.GameObject.AddComponent<RewardedVideoButton>();
        reward.rewardType = 1;
        reward.caption = caption;
        reward.skin = button.GetComponent<Image>();
        return look.Root;
    }
}

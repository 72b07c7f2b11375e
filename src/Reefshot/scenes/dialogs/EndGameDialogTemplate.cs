using System.Numerics;
using Reefshot.Platform;
using Reefshot.Weapons;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>The quit-level question: what leaving costs, "Resume" (the safe answer, primary) beside "Quit".</summary>
public static class EndGameDialogTemplate
{
    public const float WIDTH = 680f, HEIGHT = 380f, BUTTON_GAP = 40f, HEART = 72f;
    public static readonly Prefab Prefab = new("EndGameDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "EndGameDialog", "QuitLevelTitle", WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<EndGameDialog>();
        var panel = look.Panel.Transform;
        UiParts.AddPicture(panel, "Heart", Content.Art.SpriteIds.ICON_HEART, new Vector2(-230f, 20f), HEART);
        UiParts.AddLabel(panel, "Message", DialogLook.BODY_TEXT, new Vector2(40f, 20f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING - HEART - 40f, 90f), "QuitLevelMessage", wrap: true);

        float x = (UiParts.BUTTON_WIDTH + BUTTON_GAP) * 0.5f, y = look.Bottom + DialogLook.PADDING + UiParts.BUTTON_HEIGHT * 0.5f;
        UiParts.AddButton(panel, "ResumeButton", "ButtonResume", ButtonStyle.Primary, new Vector2(-x, y)).OnClick += dialog.ResumeGame;
        UiParts.AddButton(panel, "QuitButton", "ButtonQuit", ButtonStyle.Secondary, new Vector2(x, y)).OnClick += dialog.QuitGame;
        return look.Root;
    }
}

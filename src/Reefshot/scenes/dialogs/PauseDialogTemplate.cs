using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The pause dialog: a title with the pause sign and two wide buttons, resume over quit. The back key
/// resumes as the resume button does; a press outside does nothing.
/// </summary>
public static class PauseDialogTemplate
{
    public const float WIDTH = 520f, HEIGHT = 420f, BUTTON_WIDTH = 330f, ICON = 64f;
    public static readonly Prefab Prefab = new("PauseDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "PauseDialog", "PauseTitle", WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<PauseDialog>();
        dialog.closeIfClickOutside = false;

        var sign = new GameObject("Icon", look.Panel.Transform).AddComponent<Image>();
        sign.SpriteId = SpriteIds.ICON_PAUSE;
        sign.PreserveAspect = true;
        sign.RaycastTarget = false;
        sign.Rect.Size = new Vector2(ICON, ICON);
        sign.Transform.LocalPosition = new Vector2(0f, look.Top - DialogLook.PADDING - 70f - ICON * 0.5f);

        float resumeY = -20f, quitY = resumeY - UiParts.BUTTON_HEIGHT - 24f;
        var resume = UiParts.AddButton(look.Panel.Transform, "ResumeButton", "ButtonResume", ButtonStyle.Primary, new Vector2(0f, resumeY), BUTTON_WIDTH);
        resume.OnClick += dialog.ResumeGame;
        var quit = UiParts.AddButton(look.Panel.Transform, "QuitButton", "ButtonQuit", ButtonStyle.Secondary, new Vector2(0f, quitY), BUTTON_WIDTH);
        quit.OnClick += dialog.OnQuitLevelClick;
        return look.Root;
    }
}

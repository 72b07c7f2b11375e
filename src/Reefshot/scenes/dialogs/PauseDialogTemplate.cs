using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// The pause dialog: a title with the pause sign and three wide buttons, resume, the fish guide and quit. The back key
/// resumes as the resume button does; a press outside does nothing. Once a friend has sat down, a trophy in
/// its corner opens the table's scores.
/// </summary>
public static class PauseDialogTemplate
{
    public const float WIDTH = 520f, HEIGHT = 520f, BUTTON_WIDTH = 330f, ICON = 64f;
    public static readonly Prefab Prefab = new("PauseDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "PauseDialog", "PauseTitle", WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<PauseDialog>();
        dialog.closeIfClickOutside = false;

        UiParts.AddPicture(look.Panel.Transform, "Icon", SpriteIds.ICON_PAUSE, new Vector2(0f, look.Top - DialogLook.PADDING - 70f - ICON * 0.5f), ICON);

        float resumeY = 30f, guideY = resumeY - UiParts.BUTTON_HEIGHT - 24f, quitY = guideY - UiParts.BUTTON_HEIGHT - 24f;
        var resume = UiParts.AddButton(look.Panel.Transform, "ResumeButton", "ButtonResume", ButtonStyle.Primary, new Vector2(0f, resumeY), BUTTON_WIDTH);
        resume.OnClick += dialog.ResumeGame;
        var guide = UiParts.AddButton(look.Panel.Transform, "FishGuideButton", "ButtonFishGuide", ButtonStyle.Secondary, new Vector2(0f, guideY), BUTTON_WIDTH);
        guide.OnClick += dialog.OnFishGuideClick;
        var quit = UiParts.AddButton(look.Panel.Transform, "QuitButton", "ButtonQuit", ButtonStyle.Secondary, new Vector2(0f, quitY), BUTTON_WIDTH);
        quit.OnClick += dialog.OnQuitLevelClick;
        TableScoresDialogTemplate.AddOpener(look, dialog);
        return look.Root;
    }
}

/*
 * Lays out a heart, a message and two buttons on a DialogLook panel, and passes the button clicks
 * to the attached EndGameDialog's ResumeGame and QuitGame. The panel is built without a close
 * control, so Attach has none to wire.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>The quit-level question: what leaving costs, "Resume" (the safe answer, primary) beside "Quit".</summary>
public static class EndGameDialogTemplate
{
    public const float WIDTH = 680f, HEIGHT = 380f, HEART = 72f;
    public static readonly Prefab Prefab = new("EndGameDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "EndGameDialog", "QuitLevelTitle", WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<EndGameDialog>();
        var panel = look.Panel.Transform;
        UiParts.AddPicture(panel, "Heart", Content.Art.SpriteIds.ICON_HEART, new Vector2(-230f, 20f), HEART);
        // The text box gets what the padding, heart and a gap leave: 680 - 88 - 72 - 40 = 480
        // wide, shifted 40 right to make room for the heart.
        UiParts.AddLabel(panel, "Message", DialogLook.BODY_TEXT, new Vector2(40f, 20f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING - HEART - 40f, 90f), "QuitLevelMessage", wrap: true);

        var (resume, quit) = UiParts.AddButtonPair(panel, look.ButtonsY,
            "ResumeButton", "ButtonResume", ButtonStyle.Primary, "QuitButton", "ButtonQuit", ButtonStyle.Secondary);
        resume.OnClick += dialog.ResumeGame;
        quit.OnClick += dialog.QuitGame;
        return look.Root;
    }
}

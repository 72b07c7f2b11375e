using System.Numerics;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The lost connection: title, the message (with the round's stake under it while a round plays), "Try
/// again" (primary) beside "Quit". Neither the back key nor a press outside closes it.
/// </summary>
public static class RetryDialogTemplate
{
    public const float WIDTH = 800f, HEIGHT = 400f;
    public static readonly Prefab Prefab = new("RetryDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "RetryDialog", "RetryTitle", WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<RetryDialog>();
        dialog.enableEscape = false;
        dialog.closeIfClickOutside = false;
        UiParts.AddLabel(look.Panel.Transform, "Message", DialogLook.BODY_TEXT, new Vector2(0f, 20f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 120f), "CantConnectInternet", wrap: true);
        dialog.stakeNote = UiParts.AddLabel(look.Panel.Transform, "StakeNote", DialogLook.BODY_TEXT - 6f, new Vector2(0f, -58f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 36f));
        dialog.stakeNote.Color = new Color(1f, 0.9f, 0.45f);
        dialog.stakeNote.GameObject.SetActive(false);

        var (retry, quit) = UiParts.AddButtonPair(look.Panel.Transform, look.ButtonsY,
            "TryButton", "ButtonRetry", ButtonStyle.Primary, "QuitButton", "ButtonQuit", ButtonStyle.Secondary);
        retry.OnClick += dialog.OnTryClick;
        quit.OnClick += dialog.OnQuitClick;
        return look.Root;
    }
}

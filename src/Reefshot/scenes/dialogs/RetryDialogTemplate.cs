using System.Numerics;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>The lost connection: title, the message, "Try again" (primary) beside "Quit". Neither the back key nor a press outside closes it.</summary>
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

        var (retry, quit) = UiParts.AddButtonPair(look.Panel.Transform, look.ButtonsY,
            "TryButton", "ButtonRetry", ButtonStyle.Primary, "QuitButton", "ButtonQuit", ButtonStyle.Secondary);
        retry.OnClick += dialog.OnTryClick;
        quit.OnClick += dialog.OnQuitClick;
        return look.Root;
    }
}

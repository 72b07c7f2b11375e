/*
 * Builds the lost-connection dialog under a given parent: a DialogLook panel with a RetryDialog
 * attached, whose methods answer the two buttons.
 */
using System.Numerics;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>The lost connection: title, the message, "Try again" (primary) beside "Quit". Neither the back key nor a press outside closes it.</summary>
public static class RetryDialogTemplate
{
    public const float WIDTH = 800f, HEIGHT = 400f, BUTTON_GAP = 40f;
    public static readonly Prefab Prefab = new("RetryDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "RetryDialog", "RetryTitle", WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<RetryDialog>();
        // With no close control built and both of these off, the two buttons are the ways out
        // offered here.
        dialog.enableEscape = false;
        dialog.closeIfClickOutside = false;
        UiParts.AddLabel(look.Panel.Transform, "Message", DialogLook.BODY_TEXT, new Vector2(0f, 20f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 120f), "CantConnectInternet", wrap: true);

        // Each centre is half a button plus half the gap from the middle, so the inner edges of
        // BUTTON_WIDTH buttons fall at -20 and 20.
        float x = (UiParts.BUTTON_WIDTH + BUTTON_GAP) * 0.5f, y = look.Bottom + DialogLook.PADDING + UiParts.BUTTON_HEIGHT * 0.5f;
        var retry = UiParts.AddButton(look.Panel.Transform, "TryButton", "ButtonRetry", ButtonStyle.Primary, new Vector2(-x, y));
        retry.OnClick += dialog.OnTryClick;
        var quit = UiParts.AddButton(look.Panel.Transform, "QuitButton", "ButtonQuit", ButtonStyle.Secondary, new Vector2(x, y));
        quit.OnClick += dialog.OnQuitClick;
        return look.Root;
    }
}

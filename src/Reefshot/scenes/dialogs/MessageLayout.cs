using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// Fits a message dialog to its texts, which the code sets after the dialog is made: the message wraps
/// to the panel's width, the panel grows to hold the title (none when it is empty), the message and the
/// button row, and the message sits centred between the title and the buttons. Lays out again whenever
/// a text or the panel's width changes (a narrow screen narrows the panel).
/// </summary>
public sealed class MessageLayout : Component
{
    public const float MIN_HEIGHT = 300f, MAX_HEIGHT = 700f, SIDE_PADDING = 48f, GAP = 28f;

    public DialogLook look;
    public Label message;
    /// <summary>The row of buttons, placed along the panel's bottom.</summary>
    public Transform buttons;

    string laidTitle, laidMessage;
    float laidWidth;

    public static MessageLayout AddTo(DialogLook look, Label message, Transform buttons)
    {
        var layout = look.Root.AddComponent<MessageLayout>();
        layout.look = look;
        layout.message = message;
        layout.buttons = buttons;
        message.Wrap = true;
        message.Rect.Width = look.Width - 2f * SIDE_PADDING;
        return layout;
    }

    protected override void LateUpdate()
    {
        if (ReferenceEquals(look.Title.Text, laidTitle) && ReferenceEquals(message.Text, laidMessage) && look.Width == laidWidth) return;
        laidTitle = look.Title.Text;
        laidMessage = message.Text;
        laidWidth = look.Width;
        Layout();
    }

    /// <summary>Places everything for the current texts.</summary>
    public void Layout()
    {
        var title = look.Title;
        message.Rect.Width = look.Width - 2f * SIDE_PADDING;
        bool hasTitle = title.Text.Length > 0;
        float titleHeight = hasTitle ? title.Rect.Height : 0f;
        float messageHeight = MathF.Max(message.PreferredHeight, message.FontSize * message.LineSpacing);
        float height = DialogLook.PADDING + (hasTitle ? titleHeight + GAP : 0f) + messageHeight + GAP * 1.5f
            + UiParts.BUTTON_HEIGHT + DialogLook.PADDING;
        height = Math.Clamp(height, MIN_HEIGHT, MAX_HEIGHT);
        look.Resize(look.Width, height);

        float buttonsY = look.ButtonsY;
        buttons.LocalPosition = new Vector2(0f, buttonsY);
        float above = hasTitle ? title.Transform.LocalPosition.Y - titleHeight * 0.5f : look.Top - DialogLook.PADDING * 0.5f;
        float below = buttonsY + UiParts.BUTTON_HEIGHT * 0.5f;
        message.Rect.Height = messageHeight;
        message.Transform.LocalPosition = new Vector2(0f, (above + below) * 0.5f);
    }
}

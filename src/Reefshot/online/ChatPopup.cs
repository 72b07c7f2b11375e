using Reefshot.Platform;

namespace Reefshot.Online;

/// <summary>
/// A seat's chat bubble: a sentence or an emoticon, shown for <see cref="pendingShowChatTime"/> seconds of
/// game time. A new message while it shows replaces the old one and gets the full time again.
/// </summary>
public sealed class ChatPopup : Component
{
    public Label chatMessageText;
    public Image emoticonImage;
    public float pendingShowChatTime = 3f;

    /// <summary>Game time at which the bubble goes; checked every frame, so a chat makes no timer.</summary>
    double hideAt;

    /// <summary>What the bubble shows now: the sentence, or null while it shows an emoticon.</summary>
    public string Message => chatMessageText != null && chatMessageText.GameObject.ActiveSelf ? chatMessageText.Text : null;
    public string Emoticon => emoticonImage != null && emoticonImage.GameObject.ActiveSelf ? emoticonImage.SpriteId : null;

    public void ShowChatMessage(string message)
    {
        emoticonImage?.GameObject.SetActive(false);
        if (chatMessageText != null)
        {
            chatMessageText.GameObject.SetActive(true);
            chatMessageText.Text = message;
        }
        RestartHideTimer();
    }

    public void ShowEmoticon(string emoticon)
    {
        chatMessageText?.GameObject.SetActive(false);
        if (emoticonImage != null)
        {
            emoticonImage.GameObject.SetActive(true);
            emoticonImage.SpriteId = emoticon;
        }
        RestartHideTimer();
    }

    void RestartHideTimer() => hideAt = Time.timeAsDouble + pendingShowChatTime;

    protected override void Update()
    {
        if (Time.timeAsDouble >= hideAt - 1e-9) GameObject.SetActive(false);
    }
}

namespace Reefshot.Online;

/// <summary>What a seat says in its bubble: a sentence, or an emoticon (its sprite id).</summary>
public readonly struct ChatContent
{
    public readonly string Text;
    public readonly string Emoticon;

    ChatContent(string text, string emoticon)
    {
        Text = text;
        Emoticon = emoticon;
    }

    public bool IsEmoticon => Emoticon != null;

    public static ChatContent Sentence(string text) => new(text ?? "", null);
    public static ChatContent Of(string emoticon) => new(null, emoticon);
}

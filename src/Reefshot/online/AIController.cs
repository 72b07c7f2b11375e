using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Online;

/// <summary>
/// What the bots say: an answer to the player's chat (an emoticon for an emoticon, the partner sentence for a
/// sentence) after 2 to 4 s, less likely when the player chats often, and now and then an emoticon of their own.
/// </summary>
public sealed class AIController : Component
{
    /// <summary>Seconds between two looks at whether the bots chat by themselves.</summary>
    public float delayAutoChat = 15f;
    public Vector2 delayBotAnswer = new(2f, 4f);
    /// <summary>Chance of an answer to a quick follow-up chat (x) and to any other (y).</summary>
    public Vector2 botWantToAnswerPercent = new(0.3f, 0.8f);
    /// <summary>A chat within this many seconds of the last answered one is a quick follow-up.</summary>
    public float timeIncreaseBotAnswerPecent = 16f;
    public float lastBotChatTime, lastUserChatTime;

    public const float OWN_CHAT_CHANCE = 0.2f, OTHERS_CHAT_CHANCE = 0.05f;
    public const int OWN_CHAT_DELAY_MAX = 5;

    static AIController _instance
    {
        get => Engine.Current.Slots.Get<AIController>();
        set => Engine.Current.Slots.Set(value);
    }

    public static AIController Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed) _instance = GameObject.FindObjectOfType<AIController>();
            return _instance;
        }
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    protected override void Start()
    {
        // the first look passes 25 s after the start with the defaults
        lastBotChatTime = Time.time + delayAutoChat - 5f;
    }

    public void OnPlayerChat(ChatContent content)
    {
        float now = Time.time;
        float p = now - lastUserChatTime < timeIncreaseBotAnswerPecent ? botWantToAnswerPercent.X : botWantToAnswerPercent.Y;
        if (Rand.value >= p) return;
        var bot = GetRandomBot();
        if (bot == null) return;
        var answer = content.IsEmoticon ? ChatContent.Of(GetRandomChatContent()) : ChatContent.Sentence(ChatGroup.GetAnswer(content.Text));
        bot.DoChat(answer, Rand.Range(delayBotAnswer.X, delayBotAnswer.Y));
        lastUserChatTime = now;
    }

    /// <summary>A bot seated at the table, or none.</summary>
    public Player GetRandomBot()
    {
        var bots = OnlineController.instance?.listBot;
        return bots == null || bots.Count == 0 ? null : bots[Rand.Range(0, bots.Count)];
    }

    public string GetRandomChatContent() => ChatGroup.Instance?.GetRandomEmoticonSprite();

    /// <summary>The answer draw alone.</summary>
    public bool BotWantToAnswer() =>
        Rand.value < (Time.time - lastUserChatTime < timeIncreaseBotAnswerPecent ? botWantToAnswerPercent.X : botWantToAnswerPercent.Y);

    protected override void Update()
    {
        var table = OnlineController.instance;
        float now = Time.time;
        if (table == null || table.listBot.Count == 0 || now - lastBotChatTime <= delayAutoChat || !table.isPlaying) return;
        var chosen = GetRandomBot();
        if (Rand.value < OWN_CHAT_CHANCE) SendEmoticon(chosen);
        var bots = table.listBot;
        for (int i = 0; i < bots.Count; i++)
            if (bots[i] != chosen && Rand.value < OTHERS_CHAT_CHANCE) SendEmoticon(bots[i]);
        lastBotChatTime = now;
    }

    void SendEmoticon(Player bot)
    {
        string emoticon = GetRandomChatContent();
        if (emoticon != null) bot.DoChat(ChatContent.Of(emoticon), Rand.Range(0, OWN_CHAT_DELAY_MAX));
    }
}

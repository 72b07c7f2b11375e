using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Online;

/// <summary>
/// The table's chat panel: a list of twelve fixed sentences and a grid of emoticons, each opened by its
/// button and closed by a choice, by its button again or by a press outside the chat area. Sentence i and
/// sentence i + 6 answer each other. Each sentence is a phrase, so it reads in the game's language.
/// </summary>
public sealed class ChatGroup : Component
{
    /// <summary>The sentences' phrases, in the order that pairs them.</summary>
    public static readonly string[] sentencePhrases =
    {
        "ChatSentence1", "ChatSentence2", "ChatSentence3", "ChatSentence4", "ChatSentence5", "ChatSentence6",
        "ChatSentence7", "ChatSentence8", "ChatSentence9", "ChatSentence10", "ChatSentence11", "ChatSentence12",
    };

    /// <summary>The sentences in the current language (a new array on each call).</summary>
    public static string[] chatSentences
    {
        get
        {
            var sentences = new string[sentencePhrases.Length];
            for (int i = 0; i < sentences.Length; i++) sentences[i] = Localization.Get(sentencePhrases[i]);
            return sentences;
        }
    }

    static ChatGroup _instance
    {
        get => Engine.Current.Slots.Get<ChatGroup>();
        set => Engine.Current.Slots.Set(value);
    }

    public GameObject chatSentencePanel, chatSentenceContentPanel;
    public GameObject chatEmoticonPanel, chatEmoticonContentPanel;
    public ChatPopup chatPopup;
    /// <summary>Told when a sentence or emoticon panel opens, so the scene's other panels make way.</summary>
    public Action onPanelOpened;
    /// <summary>The emoticon sprites, in their set's order (filled from <see cref="emoticonsFile"/> when the panel starts).</summary>
    public string[] emoticonsList = Array.Empty<string>();
    /// <summary>Names the set of emoticon sprites.</summary>
    public string emoticonsFile = EMOTICON_SET;
    /// <summary>Templates of one sentence item (a button with a "Text" label) and one emoticon item (a button with an "Image").</summary>
    public Prefab sentenceItem, emoticonItem;

    public const string EMOTICON_SET = "emo";

    UIRect area;

    public static ChatGroup Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed) _instance = GameObject.FindObjectOfType<ChatGroup>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        _instance = this;
        area = GetComponent<UIRect>();
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    protected override void Start()
    {
        emoticonsList = EmoticonSet(emoticonsFile);
        chatSentencePanel?.SetActive(true);
        chatEmoticonPanel?.SetActive(true);
        if (chatSentenceContentPanel != null && sentenceItem != null)
            for (int i = 0; i < sentencePhrases.Length; i++) AddSentenceItem(sentencePhrases[i]);
        if (chatEmoticonContentPanel != null && emoticonItem != null)
            for (int i = 0; i < emoticonsList.Length; i++) AddEmoticonItem(emoticonsList[i]);
        SetShowPanel(0);
    }

    /// <summary>The sprites of a named set: the emoticons are the only set the chat knows.</summary>
    public static string[] EmoticonSet(string name)
    {
        if (name != EMOTICON_SET) return Array.Empty<string>();
        var set = new string[SpriteIds.EMOTICONS];
        for (int i = 0; i < set.Length; i++) set[i] = SpriteIds.Emoticon(i);
        return set;
    }

    void AddSentenceItem(string phrase)
    {
        var item = GameObject.Instantiate(sentenceItem, chatSentenceContentPanel.Transform);
        item.Transform.LocalScale = System.Numerics.Vector2.One;
        var text = item.Transform.FindDeep("Text")?.GameObject;
        if (text != null) (text.GetComponent<LocalizedText>() ?? text.AddComponent<LocalizedText>()).Key = phrase;
        var button = item.GetComponent<Button>();
        if (button != null) button.OnClick += () => OnSentenceItemClicked(Localization.Get(phrase));
    }

    void AddEmoticonItem(string emoticon)
    {
        var item = GameObject.Instantiate(emoticonItem, chatEmoticonContentPanel.Transform);
        item.Transform.LocalScale = System.Numerics.Vector2.One;
        var image = item.Transform.FindDeep("Image")?.GameObject.GetComponent<Image>();
        if (image != null) image.SpriteId = emoticon;
        var button = item.GetComponent<Button>();
        if (button != null) button.OnClick += () => OnEmoticonItemClicked(emoticon);
    }

    /// <summary>1 toggles the sentences, 2 the emoticons (hiding the other); anything else hides both.</summary>
    public void SetShowPanel(int type)
    {
        if (type == 1)
        {
            chatEmoticonPanel?.SetActive(false);
            Toggle(chatSentencePanel);
        }
        else if (type == 2)
        {
            chatSentencePanel?.SetActive(false);
            Toggle(chatEmoticonPanel);
        }
        else
        {
            chatSentencePanel?.SetActive(false);
            chatEmoticonPanel?.SetActive(false);
        }
        if (IsOpen(chatSentencePanel) || IsOpen(chatEmoticonPanel)) onPanelOpened?.Invoke();
    }

    static bool IsOpen(GameObject panel) => panel != null && panel.ActiveSelf;

    /// <summary>The back key's first answer while a panel is open: the panel closes (true), the table stays.</summary>
    public bool CloseOpenPanel()
    {
        if (!IsOpen(chatSentencePanel) && !IsOpen(chatEmoticonPanel)) return false;
        SetShowPanel(0);
        return true;
    }

    static void Toggle(GameObject panel) => panel?.SetActive(!panel.ActiveSelf);

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var at = Input.mousePosition;
        // an open panel counts as the chat's own ground too, so a press on its items is never taken for outside
        if (!Contains(area, at) && !OpenAndContains(chatSentencePanel, at) && !OpenAndContains(chatEmoticonPanel, at)) SetShowPanel(0);
    }

    static bool Contains(UIRect rect, System.Numerics.Vector2 screen) => rect != null && rect.ContainsScreenPoint(screen);

    static bool OpenAndContains(GameObject panel, System.Numerics.Vector2 screen) =>
        panel != null && panel.ActiveInHierarchy && Contains(panel.GetComponent<UIRect>(), screen);

    public void OnSentenceItemClicked(string text) => PlayerSays(ChatContent.Sentence(text));

    public void OnEmoticonItemClicked(string emoticon) => PlayerSays(ChatContent.Of(emoticon));

    void PlayerSays(ChatContent content)
    {
        SetShowPanel(0);
        OnlineController.instance?.GetMine()?.DoChat(content, 0f);
        AIController.Instance?.OnPlayerChat(content);
    }

    /// <summary>The partner of a sentence (i ↔ i + 6); a text not in the table gets the empty string.</summary>
    public static string GetAnswer(string chat)
    {
        int i = IndexOf(chat);
        if (i < 0) return "";
        int half = sentencePhrases.Length / 2;
        return Localization.Get(sentencePhrases[i < half ? i + half : i - half]);
    }

    static int IndexOf(string chat)
    {
        for (int i = 0; i < sentencePhrases.Length; i++)
            if (Localization.Get(sentencePhrases[i]) == chat) return i;
        return -1;
    }

    /// <summary>Any emoticon but the last of the set.</summary>
    public string GetRandomEmoticonSprite() =>
        emoticonsList.Length == 0 ? null : emoticonsList[Rand.Range(0, emoticonsList.Length - 1)];

    public static string GetSentence(int index) => Localization.Get(sentencePhrases[Math.Clamp(index, 0, sentencePhrases.Length - 1)]);

    public static string GetRandomChatSentence() => Localization.Get(sentencePhrases[Rand.Range(0, sentencePhrases.Length - 1)]);
}

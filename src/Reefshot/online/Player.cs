using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Weapons;

namespace Reefshot.Online;

/// <summary>
/// A seat at the arena table: its cannon, the coins shown beside it, the name label, the chat bubble and
/// the collector (<see cref="propeller"/>) its kills fly to. Free (cannon hidden, no name, 0 coins) →
/// taken by <see cref="JoinGame"/> → free again by <see cref="LeaveGame"/>. The player's seat pays its shots
/// from the coin balance as well; a bot's seat plays by itself (Player.Bot.cs) from
/// <see cref="StartAutoFire"/> until <see cref="StopAuto"/>.
/// </summary>
public sealed partial class Player : Component, IShotPurse
{
    /// <summary>The player's own name colour; every other seat's is white.</summary>
    public static readonly Color MINE_COLOR = Color.FromBytes(247, 255, 79, 255);

    public bool isReady;
    public bool isInGame;
    public Cannon cannon;
    public Label coinBalance;
    public Label playerName;
    public UIRect propeller;
    public ChatPopup chatPopup;
    /// <summary>Swells the seat's coin as a catch pays it, so everyone sees who caught what.</summary>
    public CounterBump coinBump;
    /// <summary>What shows only while the seat is taken: the cannon's rig, its controls, the name and coin card.</summary>
    public GameObject[] seatParts = Array.Empty<GameObject>();

    int coins;
    // a seat's coins drift in a range of their own: their texts are kept apart from the shared table
    readonly NumberTextTable coinTexts = new(NumberText.SIZE);
    /// <summary>Chats waiting for their moment (game time).</summary>
    readonly List<(double due, ChatContent content)> pendingChats = new(8);

    /// <summary>The seat's index at the table (its cannon's seat).</summary>
    public int SeatIndex => cannon != null && cannon.shooter != null ? cannon.shooter.playerIndex : -1;

    bool IsMineSeat => OnlineController.instance != null && OnlineController.instance.IsMine(SeatIndex);

    public int Coins
    {
        get => coins;
        set
        {
            coins = value;
            if (coinBalance != null) coinBalance.Text = coinTexts.Of(value);
        }
    }

    int IShotPurse.Coins => coins;
    bool IShotPurse.Pay(int cost) => SubCoins(cost);

    protected override void Awake()
    {
        fireWait = new WaitUntil(() => Time.timeAsDouble >= fireDue - 1e-9);
        changeWait = new WaitUntil(() => Time.timeAsDouble >= changeDue - 1e-9);
    }

    public void JoinGame(string name, int coin)
    {
        ShowParts(true);
        isInGame = true;
        coinTexts.WarmAround(coin);
        Coins = coin;
        UpdateName(name);
    }

    public void LeaveGame()
    {
        string name = playerName != null ? playerName.Text : "";
        Toast.instance?.ShowMessage(name + Localization.Get("HasLeft"), 2f);
        ClearSeat();
    }

    /// <summary>The seat free, with nothing said: the table's empty seats at the start.</summary>
    public void ClearSeat()
    {
        ShowParts(false);
        isInGame = false;
        Coins = 0;
        if (playerName != null) playerName.Text = "";
        StopAuto();
    }

    void ShowParts(bool show)
    {
        for (int i = 0; i < seatParts.Length; i++) seatParts[i]?.SetActive(show);
    }

    public void UpdateName(string name)
    {
        if (playerName == null) return;
        bool mine = IsMineSeat;
        // a player who has not chosen a name yet still sees which seat is theirs
        playerName.Text = mine && string.IsNullOrEmpty(name) ? Localization.Get("ArenaYou") : name ?? "";
        playerName.Color = mine ? MINE_COLOR : Color.White;
    }

    /// <summary>Takes a shot's price; the player's seat takes it from the balance too.</summary>
    public bool SubCoins(int nCoins)
    {
        if (coins < nCoins) return false;
        Coins = coins - nCoins;
        if (IsMineSeat) CurrencyController.DebitBalance(nCoins);
        return true;
    }

    /// <summary>A catch or a bonus lands on the seat (the balance is credited by whoever pays the player).</summary>
    public void AddCoins(int nCoins)
    {
        Coins = CoinRange.Add(coins, nCoins);
        coinBump?.Bump();
    }

    /// <summary>After <paramref name="delay"/> seconds of game time the bubble shows the content; leaving does not cancel it.</summary>
    public void DoChat(ChatContent content, float delay)
    {
        if (delay <= 0f)
        {
            Say(content);
            return;
        }
        pendingChats.Add((Time.timeAsDouble + delay, content));
    }

    // the seat's own object stays when it is left, so a pending chat still shows
    protected override void Update()
    {
        double now = Time.timeAsDouble;
        for (int i = 0; i < pendingChats.Count; i++)
        {
            if (pendingChats[i].due > now + 1e-9) continue;
            var content = pendingChats[i].content;
            pendingChats.RemoveAt(i--);
            Say(content);
        }
    }

    void Say(ChatContent content)
    {
        if (chatPopup == null) return;
        chatPopup.GameObject.SetActive(true);
        if (content.IsEmoticon) chatPopup.ShowEmoticon(content.Emoticon);
        else chatPopup.ShowChatMessage(content.Text);
    }
}

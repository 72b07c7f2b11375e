using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// The arena table's controller: seats the player (bottom left or right, with the whole balance) and one to
/// three bots, points at the player's cannon for the first 3 s, then fires the player's cannon where the
/// pointer is held, offers the day's free coins when the seat runs dry, lets bots come and go, drifts the
/// bots' coins after time in the background and watches the connection (OnlineController.Table.cs).
/// Opening guide → playing; within playing connected ↔ disconnected (time stopped behind the retry
/// dialog). Every way out loads the home screen.
/// </summary>
public sealed partial class OnlineController : BaseController
{
    public const float GUIDE_SECONDS = 3f, GUIDE_SCALE = 10f, ARROW_HEIGHT = 1.5f;
    /// <summary>Names of bots are this long.</summary>
    public const int NAME_MIN = 4, NAME_MAX = 12;

    public static OnlineController instance => Engine.Current?.Slots.Get<OnlineController>();

    /// <summary>The table's seats in seat order: 0 and 1 along the bottom, 2 and 3 along the top.</summary>
    public Player[] players = Array.Empty<Player>();
    public readonly List<Player> listBot = new(4);
    public int mineIndex;
    /// <summary>The opening guide: the spotlight that opens from the player's cannon, and the pointer above it.</summary>
    public GameObject guideOverlay, arrow;
    public bool isPlaying;
    public bool disconnected;
    /// <summary>Whole seconds since 1970 (local clock) when the game last went to the background.</summary>
    public long goOutTime;

    bool wentOut;
    Timer.Task startPlay;
    Action takeBonus, goHome;
    Func<bool> canShoot;

    protected override void Awake()
    {
        base.Awake();
        Engine.Current.Slots.Set(this);
        startPlay = StartPlay;
        takeBonus = TakeBonus;
        goHome = GoHome;
        canShoot = CanShoot;
        onInternetDisconnected = OnInternetDisconnected;
        clearDisconnection = ClearDisconnection;
        MakeWaits();
    }

    protected override void Start()
    {
        base.Start();
        OpenRound();
        SeatTheTable();
        StartGuide();
        Timer.Schedule(this, GUIDE_SECONDS, startPlay);
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
        // a table left while frozen must not leave the next scene frozen
        if (disconnected) Time.timeScale = 1f;
    }

    public Player GetMine() => GetPlayer(mineIndex);
    public Player GetPlayer(int index) => index >= 0 && index < players.Length ? players[index] : null;
    public bool IsMine(int index) => index == mineIndex;

    void SeatTheTable()
    {
        mineIndex = Rand.Range(0, 20) % 2;
        for (int i = 0; i < players.Length; i++)
        {
            if (players[i].cannon == null) continue;
            players[i].cannon.isUserCannon = i == mineIndex;
            // the keys' shots ask the seat as the pointer's do
            players[i].cannon.canFireByTouch = i == mineIndex ? canShoot : null;
            players[i].cannon.shooter.WarmPools(); // the empty seats too: a bot sitting down later builds nothing
        }

        var mine = GetMine();
        mine.cannon.purse = mine;
        mine.JoinGame(CPlayerPrefs.GetString(PrefKeys.USERNAME, Const.DEFAULT_NAME), CurrencyController.GetBalance());
        TakeStake(mine, paid: true); // the search took it from the balance
        ShowLevelButtons(mine, true);

        listBot.Clear();
        for (int i = 0; i < players.Length; i++)
        {
            if (i == mineIndex) continue;
            players[i].cannon.purse = players[i];
            listBot.Add(players[i]);
            players[i].ClearSeat();
        }
        int n = RandomBotAmount();
        while (listBot.Count > n) listBot.RemoveAt(Rand.Range(0, listBot.Count));
        for (int i = 0; i < listBot.Count; i++)
            if (!BotPlayerJoin(listBot[i])) listBot.RemoveAt(i--);
    }

    void StartGuide()
    {
        var at = GetMine().cannon.Transform.Position;
        if (guideOverlay != null)
        {
            guideOverlay.SetActive(true);
            guideOverlay.Transform.Position = at;
            guideOverlay.Transform.LocalScale = Vector2.One;
            Tweens.Move(guideOverlay.Transform, Vector2.Zero, GUIDE_SECONDS);
            Tweens.Scale(guideOverlay.Transform, new Vector2(GUIDE_SCALE, GUIDE_SCALE), GUIDE_SECONDS);
        }
        if (arrow != null)
        {
            arrow.SetActive(true);
            arrow.Transform.Position = at + new Vector2(0f, ARROW_HEIGHT);
        }
    }

    void StartPlay()
    {
        arrow?.SetActive(false);
        guideOverlay?.SetActive(false);
        isPlaying = true;
        StartCoroutine(ConnectivityWatch());
        StartCoroutine(BotTurnover());
    }

    /// <summary>v below 0.2 seats one bot, below 0.7 two, else three.</summary>
    public static int RandomBotAmount()
    {
        float v = Rand.value;
        return v < 0.2f ? 1 : v < 0.7f ? 2 : 3;
    }

    /// <summary>The range of a bot's coins as it sits down: [200, 100000).</summary>
    public const int BOT_COIN_MIN = 200, BOT_COIN_MAX = 100000;

    /// <summary>Rich, middling or poor: [20000, 100000), [1000, 20000) or [200, 1000) coins.</summary>
    public static int RandomBotCoin()
    {
        float v = Rand.value;
        if (v < 0.2f) return Rand.Range(20000, BOT_COIN_MAX);
        return v < 0.7f ? Rand.Range(1000, 20000) : Rand.Range(BOT_COIN_MIN, 1000);
    }

    /// <summary>A bot sits down with a name, its purse and a cannon; false when it cannot pay the round's stake (the seat stays free).</summary>
    public bool BotPlayerJoin(Player seat)
    {
        seat.cannon.RandomCannonLevel();
        seat.JoinGame(NameGenerator.GetRandomName(NAME_MIN, NAME_MAX), BotPurse());
        if (!TakeStake(seat, paid: false))
        {
            seat.ClearSeat();
            return false;
        }
        seat.StartAutoFire();
        ShowLevelButtons(seat, false);
        return true;
    }

    static void ShowLevelButtons(Player seat, bool show)
    {
        seat.cannon.upBtn?.SetActive(show);
        seat.cannon.downBtn?.SetActive(show);
    }

    protected override void Update()
    {
        StepChecks();
        if (isPlaying && Input.GetMouseButton(0)) PointerHeld();
        if (Input.GetBackKeyDown() && !IsDialogShowing() && ChatGroup.Instance?.CloseOpenPanel() != true) ShowQuitDialog();
    }

    void PointerHeld()
    {
        var mine = GetMine();
        if (mine == null || mine.cannon.isChanging) return;
        // a press that a screen element took (a button, the chat) never reaches the water
        var events = EventSystem.Current;
        if (events != null && (events.CurrentSelectedGameObject != null || events.PressTakenByScreenElement)) return;
        if (CanShoot()) mine.cannon.FireShoot(Camera.ViewOf(Engine.Current).ScreenToWorld(Input.mousePosition));
    }

    /// <summary>
    /// Asked by the player's cannon before each shot, the pointer's and the keys': the table plays and the
    /// seat has coins; with none left it offers the free top-up (or the way home) instead.
    /// </summary>
    bool CanShoot()
    {
        var mine = GetMine();
        if (!isPlaying || mine == null) return false;
        if (mine.Coins > 0) return true;
        if (IsDialogShowing()) return false;
        if (Utils.GetNumOfBonusToday() < Const.BONUS_PER_DAY) OkDialog.ShowAnswer(Localization.Get("FreeCoinOnlineBonus", Const.BONUS_COIN), takeBonus);
        // in a round the catches so far still count: sending the player home would give up the stake
        else if (RoundStake > 0) OkDialog.ShowAnswer(Localization.Get("NoFreeCoinRound"), null);
        else OkDialog.ShowAnswer(Localization.Get("NoFreeCoinOnline"), goHome);
        return false;
    }

    void TakeBonus()
    {
        Utils.GetABonusToday();
        GetMine().AddCoins(Const.BONUS_COIN);
        CurrencyController.CreditBalance(Const.BONUS_COIN);
    }

    static void GoHome() => CUtils.LoadScene(Const.HOME_SCENE, false);

    /// <summary>The table's pause button: the question whether to leave.</summary>
    public void OnPauseClick() => ShowQuitDialog();

    static void ShowQuitDialog() => DialogController.instance?.ShowDialog(DialogType.QuitOnlineDialog, DialogShow.REPLACE_CURRENT);

    public void OnReadyChange(bool isReady)
    {
        var mine = GetMine();
        if (mine != null) mine.isReady = isReady;
    }

    static bool IsDialogShowing() => DialogController.instance?.IsDialogShowing() == true;

    /// <summary>Seat <paramref name="seat"/> gains <paramref name="coins"/> from a catch, which counts in the round.</summary>
    public void OnSeatCoins(int seat, int coins)
    {
        GetPlayer(seat)?.AddCoins(coins);
        round?.Catch(seat, coins);
    }

    /// <summary>Where seat <paramref name="seat"/>'s kills fly to: its own collector.</summary>
    public Vector2 PropellerOf(int seat)
    {
        var player = GetPlayer(seat);
        if (player?.propeller == null || player.propeller.IsDestroyed) return Vector2.Zero;
        return player.propeller.Transform.Position;
    }
}

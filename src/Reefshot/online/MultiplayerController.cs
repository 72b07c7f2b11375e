using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>
/// The search for a table with a stake: the searching dialog shows for a random time, then either the stake
/// is taken and the arena opens, or no opponent was found and the player may search again. The chance
/// depends on the stake. Idle → searching → arena loaded (stake taken) or the "search again?" question
/// (stake kept). The stake buys a round at the table it opens (<see cref="TableRound"/>). The one instance outlives scene loads once it has been reached through <see cref="Instance"/>.
/// </summary>
public sealed class MultiplayerController : Component
{
    /// <summary>Shortest and longest search, seconds.</summary>
    public Vector2 timeDelayFindOpponent = new(3f, 8f);
    /// <summary>(stake limit, chance of success), by increasing limit: the first limit at or above the stake gives the chance.</summary>
    public Vector2[] percentFindOpponentBaseBetMoney = DefaultChances();
    public int currentBetMoney = 100;

    static MultiplayerController _instance
    {
        get => Engine.Current.Slots.Get<MultiplayerController>();
        set => Engine.Current.Slots.Set(value);
    }
    Coroutine search;
    /// <summary>The dialog of the running search: a search never outlives it.</summary>
    FindOpponentDialog searchDialog;
    Action cancel, findAgain, homeFromArena, getCoins;
    Action<FindOpponentDialog> dialogGone;

    /// <summary>The stakes the arena offers, and their chance of finding a table.</summary>
    public static Vector2[] DefaultChances() => new[]
    {
        new Vector2(500f, 0.9f), new Vector2(2000f, 0.75f), new Vector2(10000f, 0.55f), new Vector2(50000f, 0.35f),
    };

    public static MultiplayerController Instance
    {
        get
        {
            if (_instance != null && !_instance.IsDestroyed) return _instance;
            _instance = GameObject.FindObjectOfType<MultiplayerController>()
                ?? new GameObject("MultiplayerController").AddComponent<MultiplayerController>();
            GameObject.DontDestroyOnLoad(_instance.GameObject);
            return _instance;
        }
    }

    protected override void Awake()
    {
        _instance ??= this;
        cancel = CancelSearch;
        findAgain = FindOpponent;
        homeFromArena = HomeFromArena;
        getCoins = GetMoreCoins;
        dialogGone = OnDialogGone;
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>A stake button: not enough coins asks nothing of the table and takes nothing.</summary>
    public void FindGameWithBetMoney(int betMoney)
    {
        if (CurrencyController.GetBalance() < betMoney)
        {
            DialogController.instance?.ShowYesNoDialog("", Localization.Get("NotEnoughFindMore"), getCoins, null, DialogShow.OVER_CURRENT);
            return;
        }
        currentBetMoney = betMoney;
        FindOpponent();
    }

    public void FindOpponent()
    {
        var dialogs = DialogController.instance;
        StopFindOpponent();
        FindOpponentDialog shown = null;
        if (dialogs?.GetDialog(DialogType.FindOpponent) is FindOpponentDialog dialog)
        {
            dialog.onCancel = cancel;
            dialog.SetStake(currentBetMoney);
            dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
            if (!dialog.IsDestroyed) shown = dialog;
        }
        bool success = CheckFindOpponentBaseBetMoney();
        float delay = success ? Rand.Range(timeDelayFindOpponent.X, timeDelayFindOpponent.Y) : timeDelayFindOpponent.Y;
        search = StartCoroutine(WaitToFindOpponent(delay, success));
        searchDialog = shown;
        if (shown != null) shown.onGone = dialogGone;
    }

    /// <summary>Whether this search finds a table; a stake above every limit always does.</summary>
    public bool CheckFindOpponentBaseBetMoney()
    {
        var table = percentFindOpponentBaseBetMoney ?? Array.Empty<Vector2>();
        for (int i = 0; i < table.Length; i++)
            if (table[i].X >= currentBetMoney) return Rand.value < table[i].Y;
        return true;
    }

    public System.Collections.IEnumerator WaitToFindOpponent(float delay, bool playAfterDelay)
    {
        yield return new WaitForSeconds(delay);
        search = null;
        var dialog = searchDialog;
        searchDialog = null;
        if (dialog != null) dialog.onGone = null;
        DialogController.instance?.CloseCurrentDialog();
        if (playAfterDelay)
        {
            // the stake is taken only as the table opens; a balance spent meanwhile leaves the search empty-handed
            if (!CurrencyController.DebitBalance(currentBetMoney))
            {
                DialogController.instance?.ShowYesNoDialog("", Localization.Get("NotEnoughFindMore"), getCoins, homeFromArena, DialogShow.REPLACE_CURRENT);
                yield break;
            }
            Engine.Current.Slots.Of<PaidStake>().coins = currentBetMoney;
            CUtils.LoadScene(Const.ONLINE_SCENE, false);
            yield break;
        }
        DialogController.instance?.ShowYesNoDialog("", Localization.Get("CantFindOpponent"), findAgain, homeFromArena, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>Stops the running search, if any; the dialog stays.</summary>
    public void StopFindOpponent()
    {
        search?.Cancel();
        search = null;
        if (searchDialog != null) searchDialog.onGone = null;
        searchDialog = null;
    }

    // the searching dialog went before the search ended (replaced by the retry dialog, the scene left):
    // the search goes with it, so no table opens, and no stake is taken, behind the player's back
    void OnDialogGone(FindOpponentDialog dialog)
    {
        if (dialog == searchDialog) StopFindOpponent();
    }

    void CancelSearch()
    {
        StopFindOpponent();
        HomeFromArena();
    }

    // free play is where coins are won without a stake
    static void GetMoreCoins() => CUtils.LoadScene(Const.OFFLINE_SCENE, false);

    static void HomeFromArena()
    {
        if (Const.IsOnlineMode()) CUtils.LoadScene(Const.HOME_SCENE, false);
    }

    public bool IsSearching => search != null && !search.IsDone;

    /// <summary>The stake the last search took, handed once to the table it opened (0: the table was entered without one).</summary>
    public static int TakePaidStake()
    {
        var paid = Engine.Current.Slots.Of<PaidStake>();
        int coins = paid.coins;
        paid.coins = 0;
        return coins;
    }

    // the stake outlives the scene load between the search and its table
    sealed class PaidStake { public int coins; }
}

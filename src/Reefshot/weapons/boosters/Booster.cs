using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// A booster's button in the level scene, and the stocks of the three boosters by name. The player drags a
/// token from the button onto the water and lets go to use it: the count goes down as the drag begins, and
/// the kind's <see cref="DoWork"/> runs on release (the keys drop one where the cannon aims, <see cref="DropAt"/>).
/// With none left, a touch opens the booster shop. Tokens
/// dropped and not yet consumed wait in <see cref="boosters"/>, oldest first.
/// </summary>
public class Booster : GameBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string BOMB = "bomb";
    public const string FOOD = "food";
    public const string ELECTRIC = "electric";
    const float DRAG_HINT_SECONDS = 2f;
    /// <summary>Tokens of each kind a scene builds ahead, and what rests with them: more than a player has out at once.</summary>
    public const int WARM_TOKENS = 3;

    /// <summary>A booster was used (its name): for the missions and the play ledger.</summary>
    public static Action<string> onBoosterUsed
    {
        get => Shared.onBoosterUsed;
        set => Shared.onBoosterUsed = value;
    }

    /// <summary>The token created when a drag begins.</summary>
    public Prefab boosterPrefab;
    public Label countTxt;
    /// <summary>Where tokens live while dragged and until consumed.</summary>
    public Transform mainUI;

    protected readonly Queue<GameObject> boosters = new(8);
    protected string boosterName;
    /// <summary>The fishes a query found; one list serves every booster, as they run one at a time.</summary>
    protected static List<Fish> inRange => Shared.inRange;

    /// <summary>What the boosters of one game share.</summary>
    sealed class SharedState
    {
        public Action<string> onBoosterUsed;
        public readonly List<Fish> inRange = new(64);
    }
    static SharedState Shared => Engine.Current.Slots.Of<SharedState>();

    GameObject currentBooster;
    int boosterNumber;
    bool isUsing;

    /// <summary>The button's own store key, made once: a count changed in play builds no string.</summary>
    readonly string countKey;

    protected Booster(string name)
    {
        boosterName = name;
        countKey = PrefKeys.BoosterCount(name);
    }

    public Booster() : this(BOMB) { }

    /// <summary>How many of booster <paramref name="name"/> the player owns; a fresh player owns two of each.</summary>
    public static int GetBoosterCount(string name) => CPlayerPrefs.GetInt(PrefKeys.BoosterCount(name), PrefKeys.DEFAULT_BOOSTER_COUNT);

    public static void SetBoosterCount(string name, int value) => CPlayerPrefs.SetInt(PrefKeys.BoosterCount(name), value);

    public int GetBoosterCount() => CPlayerPrefs.GetInt(countKey, PrefKeys.DEFAULT_BOOSTER_COUNT);

    public void SetBoosterCount(int value) => CPlayerPrefs.SetInt(countKey, value);

    public string BoosterName => boosterName;
    public bool IsUsing => isUsing;
    /// <summary>Tokens dropped and not yet consumed.</summary>
    public int Waiting => boosters.Count;

    public int BoosterNumber
    {
        get => boosterNumber;
        set
        {
            boosterNumber = value;
            SetBoosterCount(value);
            UpdateBoosterNumberUI();
        }
    }

    protected override void Awake()
    {
        // the default becomes stored at once
        BoosterNumber = GetBoosterCount();
    }

    public void UpdateBoosterNumberUI()
    {
        if (countTxt != null) countTxt.Text = boosterNumber <= 0 ? "+" : NumberText.Of(boosterNumber);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (!TakeOne()) return;
        isUsing = true;
        Follow(data);
    }

    /// <summary>
    /// The keys' way: a token dropped at once at the world point <paramref name="at"/> (where the cannon
    /// aims), used as a dragged one let go there; false when none can be taken now.
    /// </summary>
    public bool DropAt(Vector2 at)
    {
        if (isUsing || !TakeOne()) return false;
        if (currentBooster != null) currentBooster.Transform.Position = at;
        currentBooster = null;
        onBoosterUsed?.Invoke(boosterName);
        DoWork();
        return true;
    }

    /// <summary>One token out of the stock, made current and queued; not while play waits or is paused.</summary>
    bool TakeOne()
    {
        if (GameController.instance != null && !GameController.instance.IsPlaying()) return false;
        // a paused game takes no booster
        if (Time.timeScale <= 0f || boosterNumber <= 0) return false;
        BoosterNumber = boosterNumber - 1;
        var token = boosterPrefab != null ? GameObject.Instantiate(boosterPrefab, Transform.Position, Transform.Rotation, mainUI) : null;
        if (token != null) token.Transform.LocalScale = Vector2.One;
        TutorialHook.Done(TutorialHook.TUT_BOOSTER);
        currentBooster = token;
        boosters.Enqueue(token);
        return true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (isUsing) Follow(data);
    }

    void Follow(PointerEventData data)
    {
        if (currentBooster != null) currentBooster.Transform.Position = Camera.ViewOf(Engine.Current).ScreenToWorld(data.Position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!isUsing) return;
        Follow(data);
        currentBooster = null;
        isUsing = false;
        onBoosterUsed?.Invoke(boosterName);
        DoWork();
    }

    /// <summary>The button's touch: with none left it offers the shop; with some, it says how one is used.</summary>
    public void OnClick()
    {
        if (boosterNumber > 0)
        {
            ShowDragHint();
            return;
        }
        Sound.instance?.PlayButton(Sound.Button.Default);
        DialogController.instance?.ShowDialog(DialogType.BoosterShop, DialogShow.REPLACE_CURRENT);
    }

    /// <summary>A booster is dragged, never tapped: a tap tells the player so, one notice at a time.</summary>
    static void ShowDragHint()
    {
        var toast = Toast.instance;
        if (toast == null || toast.isShowing || toast.queue.Count > 0) return;
        toast.ShowMessage(Localization.Get("BoosterDragHint"), DRAG_HINT_SECONDS);
    }

    /// <summary>The kind's effect, run when a dragged token is let go.</summary>
    public virtual void DoWork() { }

    /// <summary>The oldest token waiting, taken from the queue, with where it lies; none when the queue is empty.</summary>
    protected GameObject TakeToken(out Vector2 at)
    {
        var token = boosters.Count > 0 ? boosters.Dequeue() : null;
        at = token != null && !token.IsDestroyed ? token.Transform.Position : Transform.Position;
        return token;
    }

    /// <summary>A token's end: back to its pool, or destroyed.</summary>
    protected static void DropToken(GameObject token)
    {
        if (token != null) PoolMember.Release(token);
    }

    protected override void OnDestroy()
    {
        if (currentBooster != null && !currentBooster.IsDestroyed) DropToken(currentBooster);
    }
}

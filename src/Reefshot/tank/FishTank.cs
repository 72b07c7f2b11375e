using System.Numerics;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// The aquarium's controller: it owns the lists of the player's fishes and decorations while the tank is
/// open, shows them, lets them be selected, dragged and sold, and runs the coin loop. Its start takes the
/// place of the spawner's, so no level fishes are released here; it uses the spawner's fish region and
/// pool. The lists are read when the tank opens and written when it ends, when the application pauses or
/// closes, at every coin collected and at every change the player makes (a purchase, a sale, a move), so
/// a crash never takes back a fish that was paid for.
/// </summary>
public sealed partial class FishTank : FishSpawner
{
    public const string LIST_OWN_FISH = PrefKeys.LIST_OWN_FISHES;
    public const string LIST_DECORS = PrefKeys.LIST_OWN_DECORS;
    /// <summary>A new decoration lands within ±4.5 of the middle, on the least crowded of this many random spots.</summary>
    const float NEW_DECOR_X = 4.5f;
    const int NEW_DECOR_TRIES = 6;
    const float TOAST_SECONDS = 4f;

    public static FishTank instance => Engine.Current?.Slots.Get<FishTank>();

    /// <summary>The tank coin template a fish's coin is made from.</summary>
    public Prefab coin;
    /// <summary>Where tank coins lie and where a collected coin flies to (the balance's coin).</summary>
    public Transform coinRegion;
    /// <summary>The balance's number, which a flying coin holds back until it lands.</summary>
    public CountUpLabel coinCounter;
    /// <summary>Parent of the decorations; its children's order is their drawing order.</summary>
    public Transform decorRegion;
    public Prefab decorPrefab;
    /// <summary>The keys' handle over each decoration and fish, and the canvas part that holds them (none: the keys do not reach them).</summary>
    public Prefab handlePrefab;
    public Transform handles;
    /// <summary>Shows the campaign's current level.</summary>
    public Label levelTxt;
    /// <summary>The selected fish's name; it follows the fish.</summary>
    public Label fishNameText;
    /// <summary>Shown while something is selected.</summary>
    public GameObject sellBtn;
    /// <summary>World heights between which a bought decoration's foot lands: the sand, from its far edge to the front (scene data).</summary>
    public float decorFloorTop, decorFloorBottom;

    public List<FishSaveInfo> listFishInfos = new();
    public List<DecorationSaveInfo> listDecorationInfos = new();
    /// <summary>A stored list held more than the tank does and was cut to it at this opening.</summary>
    public bool cutToCap;
    public GameObject selectedObject;
    /// <summary>True while the first-visit guiding runs.</summary>
    public bool guiding;

    protected override void Awake()
    {
        base.Awake();
        Engine.Current.Slots.Set(this);
    }

    protected override void Start()
    {
        StartGuiding();
        if (levelTxt != null) levelTxt.Text = Localization.Get("Level") + " " + LevelController.GetCurrentLevel();
        LoadSaved();
        if (cutToCap) Shell.Toast.instance?.ShowMessage(Localization.Get("TankOverCap", TankCap.MAX_FISHES, TankCap.MAX_DECORATIONS), TOAST_SECONDS);
        StartCoroutine(UpdateMoneyLoop());
    }

    protected override void OnDestroy()
    {
        SaveAll();
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>Closing the window or pausing the application stores the tank as leaving it would.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAll();
    }

    public void LoadSaved()
    {
        LoadListFish();
        LoadListDecor();
        SpawnFishes();
        SpawnDecors();
        UpdateDecorSibling();
    }

    /// <summary>The tank's own fish list; it replaces the spawner's list of species to release.</summary>
    public override void LoadListFish()
    {
        listFishInfos = TankLists.ReadFishes(CPlayerPrefs.GetString(LIST_OWN_FISH, null), out bool damaged);
        cutToCap |= TankCap.Cut(listFishInfos, TankCap.MAX_FISHES, TankLists.FISHES);
        if (damaged) KeepDamagedAside(TankLists.FISHES, SaveListFish);
    }

    public void LoadListDecor()
    {
        listDecorationInfos = TankLists.ReadDecorations(CPlayerPrefs.GetString(LIST_DECORS, null), out bool damaged);
        cutToCap |= TankCap.Cut(listDecorationInfos, TankCap.MAX_DECORATIONS, TankLists.DECORS);
        if (damaged) KeepDamagedAside(TankLists.DECORS, SaveListDecor);
    }

    public bool FishesFull => listFishInfos.Count >= TankCap.MAX_FISHES;
    public bool DecorationsFull => listDecorationInfos.Count >= TankCap.MAX_DECORATIONS;

    /// <summary>
    /// The stored file keeps the damaged text in a copy aside, then the salvaged list takes its place at
    /// once: the copy is made once per damaged text, never again at a later save.
    /// </summary>
    static void KeepDamagedAside(string list, Action storeSalvage)
    {
        Engine.Current.Services.Settings.KeepCopyAside($"aquarium: the saved list of {list} was damaged");
        storeSalvage();
        CPlayerPrefs.Save();
    }

    public void SaveListFish() => CPlayerPrefs.SetString(LIST_OWN_FISH, TankLists.WriteFishes(listFishInfos));

    public void SaveListDecor() => CPlayerPrefs.SetString(LIST_DECORS, TankLists.WriteDecorations(listDecorationInfos));

    /// <summary>Both lists, decorations first, then the store goes to disk.</summary>
    void SaveAll()
    {
        SaveListDecor();
        SaveListFish();
        CPlayerPrefs.Save();
    }

    public static FishSaveInfo NewFish(Fishes.FishType type) => new() { type = type, time = (long)CUtils.GetCurrentTime() };

    public static DecorationSaveInfo NewDecoration(Decorations.DecorationType type, Vector2 at) => new() { type = type, position = at };

    /// <summary>
    /// Where a bought decoration stands: on the sand, never in mid-water over the rocks behind it, at the one
    /// of a few random spots farthest from the decorations already standing, so a full tank does not pile up.
    /// </summary>
    public Vector2 SpotOnSand()
    {
        var best = Vector2.Zero;
        float bestRoom = -1f;
        for (int i = 0; i < NEW_DECOR_TRIES; i++)
        {
            var spot = new Vector2(Rand.Range(-NEW_DECOR_X, NEW_DECOR_X), Rand.Range(decorFloorBottom, decorFloorTop));
            float room = float.MaxValue;
            for (int d = 0; d < listDecorationInfos.Count; d++) room = MathF.Min(room, Vector2.DistanceSquared(spot, listDecorationInfos[d].position));
            if (room > bestRoom) (best, bestRoom) = (spot, room);
        }
        return best;
    }

    /// <summary>A bought fish: recorded, stored with the coins just paid for it, and swimming at once.</summary>
    public void AddNewFish(Fishes.FishType type)
    {
        var info = NewFish(type);
        listFishInfos.Add(info);
        SpawnNewFish(info);
        SaveAll();
    }

    /// <summary>A bought decoration: recorded, stored, and standing on the sand at once, in its place among the others.</summary>
    public void AddNewDecor(Decorations.DecorationType type)
    {
        var info = NewDecoration(type, SpotOnSand());
        listDecorationInfos.Add(info);
        SpawnNewDecor(info);
        UpdateDecorSibling();
        SaveAll();
    }

    public FishSaveInfo GetFishInfo(Fish selectedFish)
    {
        for (int i = 0; i < listFishInfos.Count; i++)
            if (listFishInfos[i].fish == selectedFish) return listFishInfos[i];
        return null;
    }

    public void UpdateDecorPosition(DecorationSaveInfo decorInfo, Vector2 pos) => decorInfo.position = pos;

    /// <summary>A decoration was put down somewhere new: stored at once.</summary>
    internal void DecorMoved() => SaveAll();
}

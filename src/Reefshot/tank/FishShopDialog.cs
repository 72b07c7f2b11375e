using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Tank;

/// <summary>
/// The aquarium shop: three tabs (fishes, corals, decorations) of items made anew at each opening, so
/// what is locked follows the current level. Opening it marks the fish tab as seen, each tab button its
/// own tab; the tabs' badges (their <see cref="ShopNotificationAlert"/>s) follow every frame. When it has closed, the first-visit guiding goes on to
/// the play button.
/// </summary>
public sealed class FishShopDialog : Dialog
{
    public static readonly Color DIMMED_TAB = new(0.7f, 0.7f, 0.7f, 1f);
    const float UNSELECTED_SCALE = 0.9f, DIMMED_ICON = 0.6f;

    public Button[] tabButtons = Array.Empty<Button>();
    public GameObject[] tabContents = Array.Empty<GameObject>();
    public Prefab fishItemPrefab;
    public Prefab decorItemPrefab;
    public Transform fishContent, coralContent, decorContent;
    /// <summary>The tabs' new-item badges: fishes, corals, decorations.</summary>
    public GameObject[] notifications = Array.Empty<GameObject>();
    public int currentTab;

    protected override void Awake()
    {
        base.Awake();
        enableAd = enableEscape = closeIfClickOutside = true;
        for (int i = 0; i < tabButtons.Length; i++)
        {
            int index = i;
            if (tabButtons[i] != null) tabButtons[i].OnClick += () => SetCurrentTab(index);
        }
    }

    protected override void Start()
    {
        base.Start();
        ShopNotificationAlert.ShowNewItem(ShopNotificationAlert.FISH_TAB);
        SpawnItems();
    }

    public void SpawnItems()
    {
        foreach (var type in Fishes.GetListFishSorted()) Place<FishItem>(fishItemPrefab, fishContent)?.Setup(type);
        foreach (var type in Decorations.GetListCoralSorted()) Place<DecorationItem>(decorItemPrefab, coralContent)?.Setup(type);
        foreach (var type in Decorations.GetListDecorSorted()) Place<DecorationItem>(decorItemPrefab, decorContent)?.Setup(type);
    }

    static T Place<T>(Prefab prefab, Transform content) where T : class
    {
        if (prefab == null || content == null) return null;
        var go = GameObject.Instantiate(prefab, content);
        go.Transform.LocalScale = Vector2.One;
        return go.GetComponent<T>();
    }

    public void SetCurrentTab(int index)
    {
        ShopNotificationAlert.ShowNewItem(index);
        if (index != currentTab) TabChanged(index);
    }

    void TabChanged(int index)
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        currentTab = index;
        for (int i = 0; i < tabContents.Length; i++) UpdateTab(i, i == index);
    }

    void UpdateTab(int i, bool visible)
    {
        tabContents[i]?.SetActive(visible);
        var button = i < tabButtons.Length ? tabButtons[i] : null;
        if (button == null) return;
        float s = visible ? 1f : UNSELECTED_SCALE;
        button.Transform.LocalScale = new Vector2(s, s);
        if (button.TargetGraphic != null) button.TargetGraphic.Color = visible ? Color.White : DIMMED_TAB;
        var picture = button.Transform.Find("Image")?.GameObject.GetComponent<Image>();
        if (picture != null) picture.Color = Color.White.WithAlpha(visible ? 1f : DIMMED_ICON);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        FishTank.instance?.ShowPlayTutorial();
    }
}

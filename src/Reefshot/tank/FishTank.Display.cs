using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>The tank on screen: its fishes and decorations, their drawing order, and the selection.</summary>
public sealed partial class FishTank
{
    /// <summary>A screen element of this name (and what lies inside it) keeps the selection when pressed.</summary>
    public const string SELL_BUTTON = "SellBtn";

    readonly List<Transform> decorOrder = new(32);
    readonly List<(float y, int index)> decorKeys = new(32);
    /// <summary>Higher first; equal heights keep their order.</summary>
    static readonly Comparison<(float y, int index)> higherFirst = (a, b) => a.y != b.y ? b.y.CompareTo(a.y) : a.index.CompareTo(b.index);

    public void SpawnFishes()
    {
        for (int i = 0; i < listFishInfos.Count; i++) SpawnNewFish(listFishInfos[i]);
    }

    public void SpawnNewFish(FishSaveInfo fishInfo)
    {
        var fish = GetFish(fishInfo.type);
        if (fish == null) return;
        fish.Transform.SetParent(fishRegion, false);
        fish.Transform.LocalScale = Vector2.One;
        var side = TankFish.Of(fish, this);
        side.InitInTank();
        side.MoveInTank();
        fishInfo.fish = fish;
        Handle()?.Fit(fish);
    }

    public void SpawnDecors()
    {
        for (int i = 0; i < listDecorationInfos.Count; i++) SpawnNewDecor(listDecorationInfos[i]);
    }

    public void SpawnNewDecor(DecorationSaveInfo decorInfo)
    {
        if (decorPrefab == null) return;
        var go = GameObject.Instantiate(decorPrefab);
        var decoration = go.GetComponent<Decoration>();
        decoration?.Setup(decorInfo);
        go.Transform.SetParent(decorRegion, true);
        go.Transform.Position = decorInfo.position;
        go.Transform.LocalScale = Vector2.One;
        if (decoration != null) Handle()?.Fit(decoration);
    }

    /// <summary>A new keys' handle on the canvas, none where the scene gives no place for them.</summary>
    TankHandle Handle() => handlePrefab != null && handles != null ? GameObject.Instantiate(handlePrefab, handles).GetComponent<TankHandle>() : null;

    /// <summary>
    /// Orders the decorations from the highest to the lowest, so a lower one is drawn over those behind it.
    /// A drag re-sorts as it goes, so this is a sort and one reordering, never a pass per pair.
    /// </summary>
    public void UpdateDecorSibling()
    {
        if (decorRegion == null) return;
        decorKeys.Clear();
        for (int i = 0; i < decorRegion.ChildCount; i++) decorKeys.Add((decorRegion.GetChild(i).Position.Y, i));
        decorKeys.Sort(higherFirst);
        decorOrder.Clear();
        for (int i = 0; i < decorKeys.Count; i++) decorOrder.Add(decorRegion.GetChild(decorKeys[i].index));
        decorRegion.SetChildrenOrder(decorOrder);
        decorOrder.Clear();
    }

    public void SelectObject(GameObject obj)
    {
        if (obj == null || obj == selectedObject) return;
        SelectedDecoration()?.SelectThisDecor(false);
        selectedObject = obj;
        var fish = obj.GetComponent<Fish>();
        sellBtn?.SetActive(true);
        if (fish == null || fishNameText == null) return;
        fishNameText.GetComponent<FollowAnObject>()?.SetMovingObject(fish.Transform);
        fishNameText.Text = Fishes.GetShownName(fish.fishType);
    }

    public void UnselectObject()
    {
        if (selectedObject != null && selectedObject.GetComponent<Fish>() != null)
        {
            if (fishNameText != null)
            {
                fishNameText.Text = "";
                fishNameText.GetComponent<FollowAnObject>()?.SetMovingObject(null);
            }
        }
        else SelectedDecoration()?.SelectThisDecor(false);
        selectedObject = null;
        sellBtn?.SetActive(false);
    }

    /// <summary>
    /// Null for a fish, for no selection and for a destroyed object, so callers can use `?.` alone.
    /// </summary>
    Decoration SelectedDecoration() => selectedObject != null && !selectedObject.IsDestroyed ? selectedObject.GetComponent<Decoration>() : null;

    protected override void Update()
    {
        SweepWithPointer();
        KeepOrDropSelection();
    }

    /// <summary>A press anywhere but on the selected object or the sell button lets the selection go; a press on a dialog is the dialog's.</summary>
    void KeepOrDropSelection()
    {
        if (selectedObject == null || !Input.GetMouseButtonDown(0) || Shell.DialogController.instance?.IsDialogShowing() == true) return;
        if (selectedObject.IsDestroyed) { UnselectObject(); return; }
        var events = EventSystem.Current;
        if (events == null) return;
        var hits = events.PointerHits;
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].Transform.IsChildOf(selectedObject.Transform) || IsSellButton(hits[i].Transform)) return;
        UnselectObject();
    }

    static bool IsSellButton(Transform t)
    {
        // Climbs the parents so that a press on a picture inside the button counts too; otherwise
        // the selection would be gone before `SellButtonClick` reads it.
        for (; t != null; t = t.Parent) if (t.GameObject.Name == SELL_BUTTON) return true;
        return false;
    }
}

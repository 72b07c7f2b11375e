using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Tank;

/// <summary>
/// One card of the shop: the item's picture, name, price and, for a fish, what it earns a minute, or, while the campaign has not reached the
/// item's level, the picture dimmed under a padlock with the level that unlocks it (the card cannot be
/// pressed then); once the tank holds all it can of the item's kind, the card says so in the same place
/// and cannot be pressed either. A price the balance cannot pay shows in red. Pressing an unlocked card
/// asks to buy.
/// </summary>
public abstract class ShopItem : Component
{
    public static readonly Color AFFORDABLE = new(1f, 0.9f, 0.45f), TOO_DEAR = new(1f, 0.45f, 0.4f);

    public Label priceTxt;
    public Label unlockTxt;
    public Image icon;
    public Label nameTxt;
    /// <summary>What the item earns in the tank, where it earns anything (fishes).</summary>
    public Label yieldTxt;
    public Button button;
    /// <summary>Shown over a locked item.</summary>
    public GameObject lockMark;
    /// <summary>Picture of each type, indexed by the type's value (scene data).</summary>
    public string[] icons = Array.Empty<string>();

    protected int typeValue = -1;
    Action balanceChanged;

    protected abstract int Price { get; }
    protected abstract int UnlockLevel { get; }
    protected abstract string DisplayName { get; }
    /// <summary>The card's line of what the item earns in the tank; empty for what earns nothing.</summary>
    protected virtual string Yield => "";
    /// <summary>The icon's uniform scale for a picture of native size <paramref name="size"/>.</summary>
    protected abstract float IconScale(Vector2 size);
    /// <summary>Puts the bought item in the tank.</summary>
    protected abstract void Deliver(FishTank tank);
    /// <summary>The tank holds all it can of this kind.</summary>
    protected abstract bool Full(FishTank tank);

    bool TankFull => FishTank.instance is { } tank && Full(tank);

    protected void SetupItem(int value)
    {
        typeValue = value;
        if (icon != null && (uint)value < (uint)icons.Length)
        {
            icon.SpriteId = icons[value];
            icon.SetNativeSize();
            float s = IconScale(icon.Rect.Size);
            icon.Transform.LocalScale = new Vector2(s, s);
        }
        bool locked = LevelController.GetCurrentLevel() < UnlockLevel;
        bool full = !locked && TankFull;
        if (button != null) button.Interactable = !locked && !full;
        priceTxt?.Transform.Parent?.GameObject.SetActive(!locked && !full);
        if (priceTxt != null) priceTxt.Text = Price.ToString();
        if (unlockTxt != null) unlockTxt.Text = locked ? Localization.Get("UnlockAt") + " " + UnlockLevel : full ? Localization.Get("TankFull") : "";
        if (icon != null) icon.Color = locked ? Color.White.WithAlpha(0.6f) : Color.White;
        if (nameTxt != null) Fit(nameTxt, DisplayName);
        if (yieldTxt != null) yieldTxt.Text = Yield; // one short line, under the name
        lockMark?.SetActive(locked);
        ShowAffordable();
    }

    /// <summary>A long name takes a second line rather than a smaller size: the shop is drawn scaled down on a 4:3 screen.</summary>
    static void Fit(Label label, string text)
    {
        label.Text = text;
        label.Wrap = label.PreferredWidth > label.Rect.Width;
    }

    protected override void Awake()
    {
        balanceChanged = ShowAffordable;
        CurrencyController.onBalanceChanged += balanceChanged;
        if (button != null) button.OnClick += OnClick;
    }

    protected override void OnDestroy() => CurrencyController.onBalanceChanged -= balanceChanged;

    void ShowAffordable()
    {
        if (priceTxt != null && typeValue >= 0) priceTxt.Color = CurrencyController.GetBalance() >= Price ? AFFORDABLE : TOO_DEAR;
    }

    /// <summary>Asks to buy: the not-enough-coins notice when the balance is short, otherwise the buy question over the shop.</summary>
    public void OnClick()
    {
        int price = Price;
        var dialogs = DialogController.instance;
        if (dialogs == null) return;
        if (TankFull)
        {
            SetupItem(typeValue); // filled since the shop opened: the card says so now
            return;
        }
        if (CurrencyController.GetBalance() < price)
        {
            dialogs.ShowNotEnoughDialog();
            return;
        }
        if (dialogs.GetDialog(DialogType.BuyItem) is not BuyItemDialog dialog) return;
        dialog.Setup(price, DisplayName);
        dialog.SetPicture(icon?.SpriteId);
        dialog.onBuyClick = () =>
        {
            var tank = FishTank.instance;
            if (tank == null || Full(tank)) return; // nowhere to put it: nothing is paid
            if (!CurrencyController.DebitBalance(price)) return; // spent elsewhere meanwhile: nothing is given for nothing
            Deliver(tank);
            Celebrate();
            if (!IsDestroyed && Full(tank)) SetupItem(typeValue);
        };
        dialogs.ShowDialog(dialog, DialogShow.OVER_CURRENT);
    }

    /// <summary>A purchase is heard and seen: the fanfare, and the card of what was bought swells.</summary>
    void Celebrate()
    {
        Sound.instance?.Play(ClipIds.FANFARE);
        if (!IsDestroyed) CounterBump.Of(Transform).Bump();
    }
}

/// <summary>A fish of the shop.</summary>
public sealed class FishItem : ShopItem
{
    Fishes.FishType type;

    public void Setup(Fishes.FishType fishType)
    {
        type = fishType;
        SetupItem((int)fishType);
    }

    protected override int Price => Fishes.GetPrice(type);
    protected override int UnlockLevel => Fishes.GetUnlockAtLevel(type);
    protected override string DisplayName => Fishes.GetShownName(type);
    protected override string Yield => TankYield.Text(type);
    protected override float IconScale(Vector2 size) => size.X > 0f ? MathF.Max(0.15f, 100f / size.X) : 1f;

    protected override bool Full(FishTank tank) => tank.FishesFull;

    protected override void Deliver(FishTank tank)
    {
        tank.AddNewFish(type);
        ReceivedFishToast.instance?.SetFishTypeAndShow(type);
    }
}

/// <summary>A coral or an ornament of the shop.</summary>
public sealed class DecorationItem : ShopItem
{
    Decorations.DecorationType type;

    public void Setup(Decorations.DecorationType decorationType)
    {
        type = decorationType;
        SetupItem((int)decorationType);
    }

    protected override int Price => Decorations.GetPrice(type);
    protected override int UnlockLevel => Decorations.GetUnlockAtLevel(type);
    protected override string DisplayName => Decorations.GetShownName(type);
    protected override float IconScale(Vector2 size) => size.X > 0f && size.Y > 0f ? MathF.Max(90f / size.X, 105f / size.Y) : 1f;

    protected override bool Full(FishTank tank) => tank.DecorationsFull;

    protected override void Deliver(FishTank tank) => tank.AddNewDecor(type);
}

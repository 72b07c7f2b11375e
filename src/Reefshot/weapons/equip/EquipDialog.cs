using Reefshot.Battle;
using Reefshot.Content;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The cannon upgrade dialog: a pager of the nine cannons, the last first, opening on the selected one,
/// with the shown cannon's name, and either its unlock offer (locked) or its speed and damage bars with the price of the next step
/// and what they mean in play (<see cref="EquipFigures"/>: damage a shot, shots a second, shots to catch three fishes, now and
/// after the next step). Every purchase names its price in its question, is checked against the balance before it and debited
/// once on yes (a debit that fails then, the balance dropped meanwhile, changes nothing); a bought step is an event: the
/// cannon fires on its page and the bar fills with a flourish.
/// </summary>
public sealed class EquipDialog : Dialog
{
    public SnapScrollRect scrollView;
    public Label cannonName;
    public Image speedProgress, damageProgress;
    public Label speedProgressText, damageProgressText;
    public Label maxSpeedText, maxDamageText;
    public Label unlockText;
    public CButton upgradeSpeedBtn, upgradeDamageBtn, unlockBtn;
    public GameObject unlockRegion, detailRegion;
    public CannonItem[] Items = Array.Empty<CannonItem>();
    public EquipFigures figures;
    public BarFlourish speedFlourish, damageFlourish;
    public DialogCannonShot shot;

    /// <summary>
    /// No cannon has index -1, so the first page shown always counts as a change and loads its
    /// record.
    /// </summary>
    int cannonIndex = -1;
    CannonInfo currentCannonInfo;
    /// <summary>The open question, if any: a second press while it is open asks nothing more.</summary>
    YesNoDialog question;

    public int CannonIndex => cannonIndex;

    public EquipDialog()
    {
        enableAd = true;
        enableEscape = true;
        closeIfClickOutside = true;
    }

    protected override void Awake()
    {
        base.Awake();
        if (scrollView != null)
        {
            scrollView.onPageChanged += OnPageChanged;
            scrollView.acceptsKeys = IsOnTop;
        }
    }

    protected override void Start()
    {
        base.Start();
        UpdateItemsState();
        // the cannon in hand is the one the player came to upgrade
        scrollView?.SetPage(PageOf(Preference.GetCannonLevel()));
        OnScrollValueChanged();
    }

    /// <summary>The pager's page showing cannon <paramref name="cannon"/>: the pages run from the last cannon.</summary>
    public static int PageOf(int cannon) => CannonController.NUM_OF_CANNONS - 1 - cannon;

    bool IsOnTop() => isShowing && DialogController.instance?.current == this;

    void OnPageChanged(int page) => OnScrollValueChanged();

    public void UpdateItemsState()
    {
        for (int i = 0; i < Items.Length && i < CannonController.NUM_OF_CANNONS; i++)
            Items[i]?.SetLocked(CannonController.GetCannonInfo(i).IsLocked());
    }

    public void OnScrollValueChanged()
    {
        if (scrollView == null) return;
        int index = PageOf(scrollView.index); // the same mirror turns a page back into its cannon
        if (index == cannonIndex || index < 0 || index >= CannonController.NUM_OF_CANNONS) return;
        cannonIndex = index;
        currentCannonInfo = CannonController.GetCannonInfo(cannonIndex);
        if (cannonName != null) cannonName.Text = currentCannonInfo.ShownName;
        UpdateInfoRegion();
        UpdateSpeedStatus();
        UpdateDamageStatus();
    }

    public void UpdateInfoRegion()
    {
        bool locked = currentCannonInfo.IsLocked();
        unlockRegion?.SetActive(locked);
        detailRegion?.SetActive(!locked);
        int level = LevelController.GetCurrentLevel(), unlockAt = CannonController.GetUnlockAtLevel(cannonIndex);
        bool reached = level >= unlockAt;
        if (unlockBtn != null)
        {
            unlockBtn.SetText(NumberText.Of(CannonController.GetUnlockCost(cannonIndex)));
            unlockBtn.SetActiveSprite(reached);
        }
        if (unlockText != null)
            unlockText.Text = reached ? Localization.Get("UnlockNow") : Localization.Get("UnlockAtLevel") + " " + unlockAt;
    }

    public void UpdateSpeedStatus()
    {
        ShowStatus(upgradeSpeedBtn, speedProgress, speedProgressText, maxSpeedText, currentCannonInfo.speedLevel,
            CannonController.MaxSpeedLevel(cannonIndex), level => CannonController.GetUpgradeSpeedCost(cannonIndex, level));
        figures?.Show(cannonIndex, currentCannonInfo);
    }

    public void UpdateDamageStatus()
    {
        ShowStatus(upgradeDamageBtn, damageProgress, damageProgressText, maxDamageText, currentCannonInfo.damageLevel,
            CannonController.MaxDamageLevel(cannonIndex), level => CannonController.GetUpgradeDamageCost(cannonIndex, level));
        figures?.Show(cannonIndex, currentCannonInfo);
    }

    /// <summary>
    /// Shared by speed and damage; only the widgets, the level, its maximum and the price function
    /// differ. At the maximum the button gives way to the max label, while the bar and its text are
    /// still updated.
    /// </summary>
    void ShowStatus(CButton button, Image bar, Label text, Label maxLabel, int level, int max, Func<int, int> priceOf)
    {
        bool atMax = level >= max;
        if (button != null)
        {
            button.SetActiveSprite(!currentCannonInfo.IsLocked());
            // The price is asked for level 1 at the lowest, so a cannon at level 0 shows the cost
            // of the step from level 1.
            button.SetText(NumberText.Of(priceOf(Math.Max(level, 1))));
            button.GameObject.SetActive(!atMax);
        }
        maxLabel?.GameObject.SetActive(atMax);
        // The cast comes before the division, as whole numbers would give 0 for each level below
        // the maximum; level 3 of 10 fills 0.3 of the track.
        if (bar != null) SetBar(bar, Math.Clamp((float)level / max, 0f, 1f));
        if (text != null) text.Text = level + "/" + max;
    }

    /// <summary>The bar's share of its track, the rectangle of its parent; it grows from the left.</summary>
    public static void SetBar(Image bar, float fraction)
    {
        var track = bar.Transform.Parent?.GameObject.GetComponent<UIRect>();
        if (track != null) bar.Rect.Width = track.Width * fraction;
        // An empty bar is switched off as well as narrowed, and BarFraction reads a switched-off
        // bar as 0.
        bar.GameObject.SetActive(fraction > 0f);
    }

    /// <summary>The share of its track a bar shows.</summary>
    public static float BarFraction(Image bar)
    {
        var track = bar.Transform.Parent?.GameObject.GetComponent<UIRect>();
        return track == null || track.Width <= 0f || !bar.GameObject.ActiveSelf ? 0f : bar.Rect.Width / track.Width;
    }

    public void OnUpgradeSpeedClicked()
    {
        if (upgradeSpeedBtn != null && !upgradeSpeedBtn.IsActive) return;
        int level = currentCannonInfo.speedLevel;
        if (level < 1 || level >= CannonController.MaxSpeedLevel(cannonIndex)) return;
        int cost = CannonController.GetUpgradeSpeedCost(cannonIndex, level);
        Offer(cost, Localization.Get("UpgradeSpeedFor", level + 1, NumberText.Of(cost)), BuySpeed);
    }

    public void OnUpgradeDamageClicked()
    {
        if (upgradeDamageBtn != null && !upgradeDamageBtn.IsActive) return;
        int level = currentCannonInfo.damageLevel;
        if (level < 1 || level >= CannonController.MaxDamageLevel(cannonIndex)) return;
        int cost = CannonController.GetUpgradeDamageCost(cannonIndex, level);
        Offer(cost, Localization.Get("UpgradeDamageFor", level + 1, NumberText.Of(cost)), BuyDamage);
    }

    public void OnUnlockClicked()
    {
        if (unlockBtn != null && !unlockBtn.IsActive) return;
        if (!currentCannonInfo.IsLocked()) return;
        int cost = CannonController.GetUnlockCost(cannonIndex);
        Offer(cost, Localization.Get("UnlockFor", currentCannonInfo.ShownName, NumberText.Of(cost)), BuyUnlock);
    }

    /// <summary>The purchase flow shared by the three buttons; <paramref name="buy"/> runs on yes with what it is to pay.</summary>
    void Offer(int cost, string questionText, Action<int, int> buy)
    {
        if (question != null && !question.IsClosed) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        var dialogs = DialogController.instance;
        // A balance equal to the cost is enough. This check only decides which dialog appears; the
        // coins are taken in Paid.
        if (CurrencyController.GetBalance() < cost)
        {
            dialogs?.ShowNotEnoughDialog();
            return;
        }
        if (dialogs?.GetDialog(DialogType.YesNo) is not YesNoDialog ask) return;
        // The index is copied because the lambda would otherwise read the field at the time of the
        // yes, when another cannon may be shown.
        int index = cannonIndex;
        DialogText.Set(ask.title, null);
        DialogText.Set(ask.message, questionText);
        ask.onYesClick = () => buy(index, cost);
        question = ask;
        dialogs.ShowDialog(ask, DialogShow.OVER_CURRENT);
    }

    /// <summary>The record of the cannon asked about, re-read: the page may have moved under the question.</summary>
    CannonInfo Paid(int index, int cost)
    {
        // The order matters: a destroyed dialog returns before the debit, so no coins are taken
        // for a step that would not be applied. Null tells the caller to change nothing.
        if (IsDestroyed || !CurrencyController.DebitBalance(cost)) return null;
        // For the shown cannon the loaded record itself is returned, so the redraw that follows
        // reads the raised level from currentCannonInfo.
        return index == cannonIndex ? currentCannonInfo : CannonController.GetCannonInfo(index);
    }

    void BuySpeed(int index, int cost)
    {
        var info = Paid(index, cost);
        if (info == null) return;
        float before = speedProgress != null ? BarFraction(speedProgress) : 0f;
        info.speedLevel++;
        CannonController.SaveCannonInfo(index, info);
        if (index == cannonIndex) UpdateSpeedStatus();
        Cannon.instance?.UpdateSpeed();
        Celebrate(index, speedProgressText, speedFlourish, speedProgress, before);
    }

    void BuyDamage(int index, int cost)
    {
        var info = Paid(index, cost);
        if (info == null) return;
        float before = damageProgress != null ? BarFraction(damageProgress) : 0f;
        info.damageLevel++;
        CannonController.SaveCannonInfo(index, info);
        if (index == cannonIndex) UpdateDamageStatus();
        Celebrate(index, damageProgressText, damageFlourish, damageProgress, before);
    }

    void BuyUnlock(int index, int cost)
    {
        var info = Paid(index, cost);
        if (info == null) return;
        info.speedLevel = 1;
        info.damageLevel = 1;
        CannonController.SaveCannonInfo(index, info);
        if (index == cannonIndex)
        {
            UpdateInfoRegion();
            UpdateDamageStatus();
            UpdateSpeedStatus();
        }
        UpdateItemsState();
        Celebrate(index, cannonName, null, null, 0f);
        // the new cannon is the one the player wants to try
        if (index < CannonController.MaxCannonLevel())
        {
            if (Cannon.instance != null && Cannon.instance.rules.Cannons == CannonPlay.Player) Cannon.instance.SelectCannon(index);
            else Preference.SetCannonLevel(index);
        }
    }

    /// <summary>
    /// A paid step is heard and seen: the fanfare, the number or name that grew swells, the cannon fires on its
    /// page and the bar that grew fills from where it was with a flourish.
    /// </summary>
    void Celebrate(int index, Label grown, BarFlourish flourish, Image bar, float before)
    {
        Sound.instance?.Play(ClipIds.FANFARE);
        if (index != cannonIndex) return;
        if (grown != null) CounterBump.Of(grown.Transform).Bump();
        // the question is still closing over this dialog, which shows itself again: the event waits to be seen
        celebrating = true;
        celebrateWait = CELEBRATE_AFTER;
        celebrateShot = index;
        celebrateBar = flourish;
        celebrateFrom = before;
        celebrateTo = bar != null ? BarFraction(bar) : 0f;
        if (bar != null) SetBar(bar, before);
    }

    /// <summary>Seconds the dialog takes to come back once the question has closed over it.</summary>
    const float CELEBRATE_AFTER = 0.26f;
    bool celebrating;
    float celebrateWait;
    int celebrateShot;
    BarFlourish celebrateBar;
    float celebrateFrom, celebrateTo;

    protected override void Update()
    {
        base.Update();
        if (!celebrating || !IsOnTop()) return;
        celebrateWait -= Time.unscaledDeltaTime;
        if (celebrateWait > 0f) return;
        celebrating = false;
        if (celebrateShot == cannonIndex && celebrateShot < Items.Length) shot?.Fire(Items[celebrateShot], celebrateShot);
        celebrateBar?.Play(celebrateFrom, celebrateTo);
    }
}

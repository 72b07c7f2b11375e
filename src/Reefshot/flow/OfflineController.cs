using System.Collections;
using System.Numerics;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// Free play's controller: endless shooting paid from the coin balance. Two states: shooting, and waiting
/// on the out-of-coin dialog. The balance counts as dry only once no bullet is in flight, so a last shot
/// can still earn; then the player is offered the day's free top-up, or sent home when the day's top-ups
/// are used up. The back key pauses; killed fishes fly to the <see cref="propeller"/>.
/// </summary>
public sealed class OfflineController : BaseController
{
    /// <summary>
    /// Seconds between the "out of coins" ribbon and the dialog that follows it, which shows only if the
    /// balance is still dry by then.
    /// </summary>
    public const float OUT_OF_COIN_DELAY = 0.9f;

    public static OfflineController instance => Engine.Current?.Slots.Get<OfflineController>();

    /// <summary>Where killed fishes fly to, whoever's seat killed them: the collector on the screen.</summary>
    public UIRect propeller;
    /// <summary>The notice that the coins are gone.</summary>
    public Prefab outOfCoinPrefab;
    /// <summary>Container of the bullets in flight (the bullet shooter's region).</summary>
    public Transform bulletTransform;
    /// <summary>Container of on-screen notices.</summary>
    public Transform textRegion;
    /// <summary>Pours the taken top-up into the counter.</summary>
    public CatchPayout payout;

    Action takeTopUp, goHome;
    /// <summary>The ribbon is up and the dialog on its way.</summary>
    bool announcing;

    protected override void Awake()
    {
        base.Awake();
        Engine.Current.Slots.Set(this);
        takeTopUp = TakeTopUp;
        goHome = GoHome;
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    protected override void Update()
    {
        if (!announcing && !HasBullet() && !IsDialogShowing() && CurrencyController.GetBalance() <= 0) OutOfCoin();
        if (Input.GetBackKeyDown() && !IsDialogShowing()) PauseGame();
    }

    /// <summary>Switching away pauses as the back key would; bullets in flight wait with the fishes.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && !IsDialogShowing()) PauseGame();
        base.OnApplicationFocus(focused);
    }

    /// <summary>True while at least one bullet is in flight.</summary>
    public bool HasBullet() => CUtils.HasActiveChild(bulletTransform);

    /// <summary>The ribbon first, then, once it has been read, the day's top-up or the way home.</summary>
    void OutOfCoin()
    {
        announcing = true;
        ShowText(outOfCoinPrefab);
        StartCoroutine(OfferAfterRibbon());
    }

    IEnumerator OfferAfterRibbon()
    {
        yield return new WaitForSeconds(OUT_OF_COIN_DELAY);
        announcing = false;
        if (CurrencyController.GetBalance() > 0 || IsDialogShowing()) yield break;
        if (Utils.GetNumOfBonusToday() < Const.BONUS_PER_DAY)
            OkDialog.ShowAnswer(Localization.Get("FreeCoinOnlineBonus", Const.BONUS_COIN), takeTopUp);
        else OkDialog.ShowAnswer(Localization.Get("NoFreeCoinOnline"), goHome);
    }

    /// <summary>A copy of <paramref name="prefab"/> under the notice region at its own size.</summary>
    public GameObject ShowText(Prefab prefab)
    {
        if (prefab == null) return null;
        var go = GameObject.Instantiate(prefab, textRegion);
        go.Transform.LocalScale = Vector2.One;
        return go;
    }

    void TakeTopUp()
    {
        Utils.GetABonusToday();
        CurrencyController.CreditBalance(Const.BONUS_COIN);
        payout?.Pour(Const.BONUS_COIN, Transform.Position);
    }

    static void GoHome() => CUtils.LoadScene(Const.HOME_SCENE, false);

    public void PauseGame() => DialogController.instance?.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);

    /// <summary>Opens the cannon upgrade dialog in place of the current one.</summary>
    public void UpgradeCannonClick() => DialogController.instance?.ShowDialog(DialogType.Equip, DialogShow.REPLACE_CURRENT);

    static bool IsDialogShowing() => DialogController.instance?.IsDialogShowing() == true;

    /// <summary>Where killed fishes fly to: the collector on the screen.</summary>
    public Vector2 PropellerPoint(int _)
    {
        if (propeller == null || propeller.IsDestroyed) return Transform.Position;
        return propeller.Transform.Position;
    }
}

using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;
using Reefshot.Flow;

namespace Reefshot.Tank;

/// <summary>
/// The aquarium's button bar: play the next level (with every coin on the floor collected first), go
/// home, the shop, the cannon upgrades, the missions and the daily gift. A button whose dialog this
/// build does not have yet is hidden rather than left dead. During the first visit's guiding the
/// missions and upgrade buttons wait until the guiding is over. The back key goes home.
/// </summary>
public sealed class TankController : BaseController
{
    public static TankController instance => Engine.Current?.Slots.Get<TankController>();

    /// <summary>The daily gift panel, when the scene has one (its gift button opens it).</summary>
    public GameObject dailyBonus;
    public GameObject upgradeButton, missionsButton, giftButton;

    protected override void Awake()
    {
        base.Awake();
        Engine.Current.Slots.Set(this);
    }

    protected override void Start()
    {
        base.Start();
        var dialogs = DialogController.instance;
        upgradeButton?.SetActive(dialogs != null && dialogs.HasTemplate(DialogType.Equip));
        missionsButton?.SetActive(dialogs != null && dialogs.HasTemplate(DialogType.Achievement));
        giftButton?.SetActive(dailyBonus != null);
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    protected override void Update()
    {
        if (Input.GetBackKeyDown() && DialogController.instance?.IsDialogShowing() != true && !TankHandle.PutDownCarried()) OnHomeClick();
    }

    static FishTank Tank => FishTank.instance;

    public void PlayGame()
    {
        if (TutorialHook.IsOpen(FishTank.TUT_PLAY))
        {
            TutorialHook.Close();
            Tank?.SetGuideOff();
        }
        // without a life the campaign's way in offers one, and the coins stay on the floor
        if (LiveManager.GetUpdateLives() <= 0 || Tank == null) LevelStarter.PlayCurrentLevel();
        else StartCoroutine(Tank.StartLevel());
    }

    public void OnHomeClick() => CUtils.LoadScene(Const.HOME_SCENE, false);

    public void OpenFishShop()
    {
        DialogController.instance?.ShowDialog(DialogType.FishShop, DialogShow.REPLACE_CURRENT);
        if (TutorialHook.IsOpen(FishTank.TUT_SHOP)) TutorialHook.Close();
    }

    public void OpenTask()
    {
        if (Tank?.IsGuiding() == true) return;
        DialogController.instance?.ShowDialog(DialogType.Achievement, DialogShow.REPLACE_CURRENT);
    }

    public void OpenUpgradeCannon()
    {
        if (TutorialHook.IsOpen(FishTank.TUT_UPGRADE))
        {
            TutorialHook.Close();
            Tank?.SetGuideOff();
        }
        if (Tank?.IsGuiding() == true) return;
        DialogController.instance?.ShowDialog(DialogType.Equip, DialogShow.REPLACE_CURRENT);
    }
}

using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Program start, on the home scene, created before its controller: sets the frame rate and the store's
/// encryption switch, and on the very first run stores the advertising unit ids for the advert component.
/// Its back key asks whether to quit, unless a dialog is showing (that dialog handles the key itself).
/// </summary>
public sealed class FirstSceneController : Component
{
    public const int FRAME_RATE = 60;
    public static FirstSceneController instance => Engine.Current?.Slots.Get<FirstSceneController>();

    protected override void Awake()
    {
        Engine.Current.Slots.Set(this);
        Time.targetFrameRate = FRAME_RATE;
        CPlayerPrefs.useRijndael(CommonConst.ENCRYPTION_PREFS);
        if (CPlayerPrefs.GetBool(PrefKeys.INIT_GAME, false)) return;
        CPlayerPrefs.SetBool(PrefKeys.INIT_GAME, true);
        CPlayerPrefs.SetString(PrefKeys.AD_BANNER_ANDROID, GameSettings.GetString(GameSettings.AD_BANNER_ANDROID));
        CPlayerPrefs.SetString(PrefKeys.AD_VIDEO_ANDROID, GameSettings.GetString(GameSettings.AD_VIDEO_ANDROID));
        CPlayerPrefs.SetString(PrefKeys.AD_BANNER_IOS, GameSettings.GetString(GameSettings.AD_BANNER_IOS));
        CPlayerPrefs.SetString(PrefKeys.AD_VIDEO_IOS, GameSettings.GetString(GameSettings.AD_VIDEO_IOS));
    }

    protected override void Update()
    {
        if (!Input.GetBackKeyDown()) return;
        if (DialogController.instance?.IsDialogShowing() == true) return;
        QuitGame.instance?.ShowConfirmDialog();
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }
}

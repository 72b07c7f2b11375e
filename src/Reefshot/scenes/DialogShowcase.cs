using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// A look at the dialog framework in the current language (--dialogs, with --lang): an OK dialog, a
/// Yes/No dialog opened over it, and a toast, over the free-play water.
/// </summary>
public static class DialogShowcase
{
    public const int INDEX = 92;

    public static void Build()
    {
        WaterScene.Builder(Const.OFFLINE_SCENE, "Showcase", Music.Type.MainMusic)();
        new GameObject("Showcase").AddComponent<Opener>();
    }

    sealed class Opener : Component
    {
        protected override void Start() => StartCoroutine(Open());

        System.Collections.IEnumerator Open()
        {
            yield return new WaitForSeconds(0.2f);
            var dialogs = DialogController.instance;
            dialogs.ShowOkDialog(Localization.Get("OutOfCoin"), Localization.Get("FreeCoinOnlineBonus", 200), null, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
            yield return new WaitForSeconds(0.6f);
            dialogs.ShowYesNoDialog(Localization.Get("UnlockNow"), Localization.Get("NotEnoughFindMore"), null, null, DialogShow.OVER_CURRENT);
            yield return new WaitForSeconds(0.3f);
            Toast.instance.ShowMessage(Localization.Get("CantConnectInternet"), 5f);
        }
    }
}

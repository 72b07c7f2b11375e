using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Controller of a scene whose own content is not built yet: the common controller steps, and the back
/// key or the home button returns to the home scene.
/// </summary>
public sealed class WaterSceneController : BaseController
{
    protected override void Update()
    {
        // the back key closes a dialog first (the dialog itself does that)
        if (Input.GetBackKeyDown() && DialogController.instance?.IsDialogShowing() != true) GoHome();
    }

    public void GoHome() => CUtils.LoadScene(Const.HOME_SCENE);
}

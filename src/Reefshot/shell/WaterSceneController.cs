using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Controller of a scene whose own content is not built yet: the common controller steps, and the back
/// key returns to the home scene (on the home scene itself it does nothing).
/// </summary>
public sealed class WaterSceneController : BaseController
{
    protected internal override void Update()
    {
        if (Input.GetBackKeyDown() && Engine.Current.Scenes.ActiveIndex != Const.HOME_SCENE)
            CUtils.LoadScene(Const.HOME_SCENE);
    }
}

using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Controller of a scene whose own content is not built yet: the common controller steps, and the back
/// key or the home button returns to the home scene.
/// </summary>
public sealed class WaterSceneController : BaseController
{
    protected internal override void Update()
    {
        if (Input.GetBackKeyDown()) GoHome();
    }

    public void GoHome() => CUtils.LoadScene(Const.HOME_SCENE);
}

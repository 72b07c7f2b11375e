using Reefshot.Foundation;
using Reefshot.Shell;

namespace Reefshot.Online;

/// <summary>The question whether to leave the table; leaving goes to the home screen.</summary>
public sealed class QuitOnlineDialog : Dialog
{
    public void QuitClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        CUtils.LoadScene(Const.HOME_SCENE, false);
    }
}

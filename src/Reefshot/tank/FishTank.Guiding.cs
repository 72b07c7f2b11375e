using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Flow;

namespace Reefshot.Tank;

/// <summary>
/// The first visit's guiding (hello, then the shop, then play) and the upgrade hint at level 2, and the
/// hand-over to the campaign. The tutorials answer through <see cref="TutorialHook"/>; while
/// they are not there every tutorial counts as shown and no guiding starts.
/// </summary>
public sealed partial class FishTank
{
    public const string TUT_HELLO = "Tut_Hello", TUT_SHOP = "Tut_Shop", TUT_PLAY = "Tut_Play", TUT_UPGRADE = "Tut_Upgrade";
    const float HELLO_SECONDS = 4f;
    const int UPGRADE_HINT_LEVEL = 2;

    void StartGuiding()
    {
        if (!TutorialHook.IsShown(TUT_HELLO))
        {
            guiding = true;
            TutorialHook.Open(TUT_HELLO);
            Timer.Schedule(this, HELLO_SECONDS, HelloDone);
        }
        else if (!TutorialHook.IsShown(TUT_UPGRADE) && LevelController.GetCurrentLevel() == UPGRADE_HINT_LEVEL)
        {
            guiding = true;
            TutorialHook.Open(TUT_UPGRADE);
        }
    }

    /// <summary>The hello's end, after its seconds or at a key: the shop's step follows.</summary>
    public static void HelloDone()
    {
        if (!TutorialHook.IsOpen(TUT_HELLO)) return;
        TutorialHook.Close();
        TutorialHook.Open(TUT_SHOP);
    }

    public void SetGuideOff() => guiding = false;

    public bool IsGuiding() => guiding;

    /// <summary>After the shop has closed during the first visit: the play button's turn.</summary>
    public void ShowPlayTutorial()
    {
        if (guiding) TutorialHook.Open(TUT_PLAY);
    }

    /// <summary>The way into the current level: its start dialog (the campaign's own way in, lives checked).</summary>
    public void ShowStartLevel() => LevelStarter.PlayCurrentLevel();
}

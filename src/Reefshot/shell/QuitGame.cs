using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Owns the question before the game ends; the home screen's back key asks it.</summary>
public sealed class QuitGame : Component
{
    public static QuitGame instance;

    internal static void Reset() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowConfirmDialog() => DialogController.instance?.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);
}

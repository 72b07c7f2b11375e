using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Owns the question before the game ends; the home screen's back key asks it.</summary>
public sealed class QuitGame : Component
{
    public static QuitGame instance => Engine.Current?.Slots.Get<QuitGame>();

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    public void ShowConfirmDialog() => DialogController.instance?.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);
}

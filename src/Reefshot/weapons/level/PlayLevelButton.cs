using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>A button that reads "Play level N" for the current level and takes the way into it (<see cref="LevelStarter"/>).</summary>
public sealed class PlayLevelButton : Component
{
    public Label label;

    protected internal override void Start()
    {
        if (label != null) label.Text = Localization.Get("PlayLevel", LevelController.GetCurrentLevel());
        var button = GetComponent<Button>();
        if (button != null) button.OnClick += OnClick;
    }

    public void OnClick()
    {
        Shell.Sound.instance?.PlayButton(Shell.Sound.Button.Default);
        LevelStarter.PlayCurrentLevel();
    }
}

using System.Globalization;
using System.Numerics;
using Quorvel;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>
/// The home screen's way into the campaign: the play button names the next level, and the player's badge
/// shows the name and that level. The texts are rebuilt only when the name, the level or the language has
/// changed (the name dialog of a first start closes over this screen).
/// </summary>
public sealed class CampaignEntry : Component
{
    public Label playLabel, nameLabel, levelLabel;
    /// <summary>The level's place under the name; a player with no name yet sees it alone in the badge's middle.</summary>
    public Vector2 levelAt;

    string shownName, shownLanguage;
    int shownLevel = -1;

    /// <summary>The play button: the current level's start dialog, as the aquarium's play button opens it.</summary>
    public void Play() => LevelStarter.PlayCurrentLevel();

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    void Refresh()
    {
        string name = Utils.GetUsername();
        int level = Math.Max(1, LevelController.GetCurrentLevel());
        string language = Engine.Current.Services.Localization.Language;
        if (level == shownLevel && name == shownName && language == shownLanguage) return;
        shownName = name;
        shownLevel = level;
        shownLanguage = language;
        string number = level.ToString(CultureInfo.InvariantCulture);
        if (playLabel != null) playLabel.Text = Localization.Get("HomePlayLevel", number);
        if (nameLabel != null) nameLabel.Text = name;
        if (levelLabel == null) return;
        levelLabel.Text = Localization.Get("Level") + " " + number;
        levelLabel.Transform.LocalPosition = string.IsNullOrEmpty(name) ? new Vector2(levelAt.X, 0f) : levelAt;
    }
}

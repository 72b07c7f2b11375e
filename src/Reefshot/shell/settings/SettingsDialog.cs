using Quorvel;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The settings: the player's name (with the button that edits it), the three language flags (the
/// current one highlighted), and the rows of levels and switches the template lays under them. It
/// always shows the stored name, also right after the name dialog over it has saved a new one; a
/// language change keeps it open.
/// </summary>
public sealed class SettingsDialog : Dialog
{
    public Label username;
    public string lastName;
    /// <summary>Normal and highlighted flag sprites, by language index.</summary>
    public string[] flags, selectedFlags;
    public Image vieFlag, engFlag, indoFlag;
    public HorizontalLayoutGroup userNameGroup, languageGroup;
    public SettingSwitch[] switches = Array.Empty<SettingSwitch>();
    public SettingSlider[] sliders = Array.Empty<SettingSlider>();

    public override void Show()
    {
        base.Show();
        RefreshFlags();
        for (int i = 0; i < switches.Length; i++) switches[i]?.Refresh();
        for (int i = 0; i < sliders.Length; i++) sliders[i]?.Refresh();
    }

    public void SetLanguage(string language)
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton();
        Utils.ChangeLanguage(language);
        RefreshFlags();
    }

    public void OnEditNameClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton();
        DialogController.instance?.ShowDialog(DialogType.EditName, DialogShow.OVER_CURRENT);
    }

    protected override void Update()
    {
        base.Update();
        if (username == null) return;
        string stored = Utils.GetUsername();
        if (username.Text == stored) return;
        lastName = stored;
        username.Text = stored;
        // the rows centre again on their new content
        Recentre(userNameGroup);
        Recentre(languageGroup);
    }

    static void Recentre(HorizontalLayoutGroup group)
    {
        if (group == null) return;
        group.Enabled = false;
        group.Enabled = true;
    }

    void RefreshFlags()
    {
        int current = Utils.GetLanguageIndex();
        var images = new[] { vieFlag, engFlag, indoFlag };
        for (int i = 0; i < images.Length; i++)
        {
            if (images[i] == null) continue;
            var set = i == current ? selectedFlags : flags;
            if (set != null && i < set.Length) images[i].SpriteId = set[i];
        }
    }
}

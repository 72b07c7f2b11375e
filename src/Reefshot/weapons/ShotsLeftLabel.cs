using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// Under the cannon's price: how many shots the purse still pays at the cannon in hand ("42 shots left"),
/// so a budget running low is seen before the cannon has to step down. The number comes from the shared
/// number texts and the words are made once per language, so a shot makes no text.
/// </summary>
public sealed class ShotsLeftLabel : Component
{
    public Cannon cannon;
    public Label numberText, wordText;
    int shown = -1;
    string language;

    protected override void LateUpdate()
    {
        if (cannon == null || numberText == null) return;
        bool own = cannon.isUserCannon;
        if (numberText.GameObject.ActiveSelf != own) numberText.GameObject.SetActive(own);
        if (wordText != null && wordText.GameObject.ActiveSelf != own) wordText.GameObject.SetActive(own);
        if (!own) return;
        int shots = cannon.ShotsLeft;
        bool newLanguage = !ReferenceEquals(language, GameObject.Engine.Services.Localization.Language);
        if (shots == shown && !newLanguage) return;
        bool wasOne = shown == 1;
        shown = shots;
        numberText.Text = NumberText.Of(shots);
        if (wordText == null || (!newLanguage && wasOne == (shots == 1))) return;
        language = GameObject.Engine.Services.Localization.Language;
        wordText.Text = Localization.Get(shots == 1 ? "ShotLeft" : "ShotsLeft");
    }
}

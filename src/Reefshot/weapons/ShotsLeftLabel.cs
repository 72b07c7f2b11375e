using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// Under the cannon's price: how many shots the purse still pays at the cannon in hand ("42 shots left"),
/// so a budget running low is seen before the cannon has to step down. What matters is the last few hundred:
/// above <see cref="MOST"/> it reads "999+". Its numbers are made with the label and the words once per
/// language, so a shot makes no text.
/// </summary>
public sealed class ShotsLeftLabel : Component
{
    public const int MOST = 999;
    static readonly string[] numbers = MakeNumbers();

    public Cannon cannon;
    public Label numberText, wordText;
    int shown = -1;
    string language;

    static string[] MakeNumbers()
    {
        var texts = new string[MOST + 2];
        for (int i = 0; i <= MOST; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        texts[MOST + 1] = MOST + "+";
        return texts;
    }

    protected override void LateUpdate()
    {
        if (cannon == null || numberText == null) return;
        bool own = cannon.isUserCannon;
        if (numberText.GameObject.ActiveSelf != own) numberText.GameObject.SetActive(own);
        if (wordText != null && wordText.GameObject.ActiveSelf != own) wordText.GameObject.SetActive(own);
        if (!own) return;
        int shots = Math.Min(cannon.ShotsLeft, MOST + 1);
        bool newLanguage = !ReferenceEquals(language, GameObject.Engine.Services.Localization.Language);
        if (shots == shown && !newLanguage) return;
        bool wasOne = shown == 1;
        shown = shots;
        numberText.Text = numbers[Math.Max(0, shots)];
        if (wordText == null || (!newLanguage && wasOne == (shots == 1))) return;
        language = GameObject.Engine.Services.Localization.Language;
        wordText.Text = Localization.Get(shots == 1 ? "ShotLeft" : "ShotsLeft");
    }
}

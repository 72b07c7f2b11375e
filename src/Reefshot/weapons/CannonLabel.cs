using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// Shows the cannon's number and its price per shot (the same figure, as "n / shot" in the player's
/// language), refreshed when the cannon or the language changes; hidden while the power cannon is up,
/// whose shot costs nothing.
/// </summary>
public sealed class CannonLabel : Component
{
    static readonly string[] figures = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" };
    /// <summary>The price line's largest and smallest type: a long word for "shot" shrinks to fit.</summary>
    public const float PRICE_TEXT = 24f, PRICE_TEXT_MIN = 16f;
    readonly string[] prices = new string[figures.Length];
    string pricesLanguage;

    public Cannon cannon;
    public Label numberText, priceText;
    /// <summary>What is hidden during the power shot.</summary>
    public GameObject content;
    int shown = -1;

    protected override void LateUpdate()
    {
        if (cannon == null) return;
        bool power = cannon.powerActive;
        if (content != null && content.ActiveSelf == power) content.SetActive(!power);
        int number = cannon.GetLevelNumber();
        bool newLanguage = !ReferenceEquals(pricesLanguage, GameObject.Engine.Services.Localization.Language);
        if (number == shown && !newLanguage) return;
        shown = number;
        bool known = number >= 1 && number <= figures.Length;
        string text = known ? figures[number - 1] : number.ToString();
        if (numberText != null) numberText.Text = text;
        if (priceText == null) return;
        if (newLanguage) MakePrices();
        priceText.Text = known ? prices[number - 1] : Localization.Get("PerShot", text);
        priceText.FitFontSize(PRICE_TEXT, PRICE_TEXT_MIN);
    }

    // made once per language, so changing cannons in play makes no text
    void MakePrices()
    {
        pricesLanguage = GameObject.Engine.Services.Localization.Language;
        for (int i = 0; i < figures.Length; i++) prices[i] = Localization.Get("PerShot", figures[i]);
    }
}

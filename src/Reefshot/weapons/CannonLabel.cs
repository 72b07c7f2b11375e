using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// Shows the cannon's number and its price per shot (the same figure), refreshed when the cannon
/// changes; hidden while the power cannon is up, whose shot costs nothing.
/// </summary>
public sealed class CannonLabel : Component
{
    static readonly string[] figures = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "10" };

    public Cannon cannon;
    public Label numberText, priceText;
    /// <summary>What is hidden during the power shot.</summary>
    public GameObject content;
    int shown = -1;

    protected internal override void LateUpdate()
    {
        if (cannon == null) return;
        bool power = cannon.powerActive;
        if (content != null && content.ActiveSelf == power) content.SetActive(!power);
        int number = cannon.GetLevelNumber();
        if (number == shown) return;
        shown = number;
        string text = number >= 1 && number <= figures.Length ? figures[number - 1] : number.ToString();
        if (numberText != null) numberText.Text = text;
        if (priceText != null) priceText.Text = text;
    }
}

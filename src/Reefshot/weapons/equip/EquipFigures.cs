using System.Globalization;
using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>
/// The upgrade dialog's figures for the cannon shown: the damage a shot, the shots a second and the shots a
/// yellow fish, a turtle and a shark take, each as it is now and, beside an arrow, as the next step of its
/// upgrade would make it (the damage step for damage and catches, the speed step for the rate). At the top
/// step the arrow and the second figure go.
/// </summary>
public sealed class EquipFigures : Component
{
    /// <summary>One figure: now, the arrow and after the next step.</summary>
    public sealed class Row
    {
        public Label now, next;
        public GameObject arrow;

        public void Show(string nowText, string nextText)
        {
            if (now != null) now.Text = nowText;
            bool more = nextText != null;
            arrow?.SetActive(more);
            if (next == null) return;
            next.GameObject.SetActive(more);
            if (more) next.Text = nextText;
        }
    }

    public Row damage = new(), rate = new();
    /// <summary>One row per fish of <see cref="CannonFigures.Examples"/>, in that order.</summary>
    public Row[] catches = Array.Empty<Row>();

    public void Show(int cannonIndex, CannonInfo info)
    {
        int damageLevel = Math.Max(1, info.damageLevel), speedLevel = Math.Max(1, info.speedLevel);
        bool moreDamage = damageLevel < CannonController.MaxDamageLevel(cannonIndex);
        bool moreSpeed = speedLevel < CannonController.MaxSpeedLevel(cannonIndex);
        // a damage step is 5 % of the base: whole numbers would often read the same on both sides
        damage.Show(Tenths(CannonFigures.MeanDamage(cannonIndex, damageLevel)),
            moreDamage ? Tenths(CannonFigures.MeanDamage(cannonIndex, damageLevel + 1)) : null);
        rate.Show(Tenths(CannonFigures.ShotsPerSecond(speedLevel)), moreSpeed ? Tenths(CannonFigures.ShotsPerSecond(speedLevel + 1)) : null);
        for (int i = 0; i < catches.Length && i < CannonFigures.Examples.Length; i++)
        {
            var fish = CannonFigures.Examples[i];
            catches[i].Show(NumberText.Of(CannonFigures.ShotsToCatch(fish, cannonIndex, damageLevel)),
                moreDamage ? NumberText.Of(CannonFigures.ShotsToCatch(fish, cannonIndex, damageLevel + 1)) : null);
        }
    }

    /// <summary>One decimal, with the decimal mark of the player's language.</summary>
    string Tenths(float value)
    {
        string text = value.ToString("0.0", CultureInfo.InvariantCulture);
        return GameObject.Engine.Services.Localization.Language == "English" ? text : text.Replace('.', ',');
    }
}

using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>A quantity picker: minus and plus step the number, kept at least <see cref="min"/> and, with a limit, at most <see cref="max"/>.</summary>
public sealed class UpDownNumber : Component
{
    public bool hasLimit;
    public int max = 1000;
    public int min = 1;
    public int number = 1;
    public Label label;
    public Action onNumberChanged;

    public int Number
    {
        get => number;
        set
        {
            number = value;
            if (label != null) label.Text = hasLimit ? number + "/" + max : NumberText.Of(number);
            onNumberChanged?.Invoke();
        }
    }

    protected override void Start() => Number = number;

    /// <summary>The minus (-1) and plus (+1) buttons.</summary>
    public void OnNumberChanged(int step)
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        if (max == 0) return;
        int next = number + step;
        next = hasLimit ? Math.Clamp(next, min, Math.Max(min, max)) : Math.Max(min, next);
        Number = next;
    }
}

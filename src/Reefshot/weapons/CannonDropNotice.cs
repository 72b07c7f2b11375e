using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// Says so on the screen when the purse runs too low for the cannon in hand and the cannon steps down to
/// the dearest one it can still pay: a ribbon over the cannon naming the cannon it came down to. The step
/// itself is the cannon's; this only tells the player why the shots got weaker.
/// </summary>
public sealed class CannonDropNotice : Component
{
    /// <summary>The ribbon's type sizes: a long language's sentence shrinks to fit.</summary>
    public const float LARGEST = 34f, SMALLEST = 22f;

    public Cannon cannon;
    public RibbonFlash ribbon;
    public Label text;
    int seen;

    protected override void Start() => seen = cannon != null ? cannon.StepDowns : 0;

    protected override void LateUpdate()
    {
        if (cannon == null || cannon.StepDowns == seen) return;
        seen = cannon.StepDowns;
        if (!cannon.isUserCannon || ribbon == null) return;
        // made only when the cannon steps down, a handful of times a level at most
        if (text != null)
        {
            text.Text = Localization.Get("CannonDropped", cannon.GetLevelNumber());
            text.FitFontSize(LARGEST, SMALLEST);
        }
        ribbon.Show();
    }
}

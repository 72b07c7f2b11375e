using System.Globalization;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// The bar's collect-all button: shown while coins lie on the floor, with what they are worth together;
/// pressing it sends them all home. It sits on a holder that stays active, so it can bring the button back.
/// </summary>
public sealed class CollectAllButton : Component
{
    public FishTank tank;
    /// <summary>The button itself, shown and hidden.</summary>
    public Button button;
    /// <summary>Says what the lying coins are worth.</summary>
    public Label valueTxt;

    int shownValue = -1;

    protected override void Start()
    {
        if (button != null && tank != null) button.OnClick += tank.CollectAllCoins;
        Refresh();
    }

    protected override void Update() => Refresh();

    void Refresh()
    {
        if (button == null || tank == null) return;
        int value = tank.CoinsOnFloorValue(out int count);
        bool any = count > 0;
        if (button.GameObject.ActiveSelf != any) button.GameObject.SetActive(any);
        if (value == shownValue || valueTxt == null) return;
        shownValue = value; // a new text only when the worth changes
        valueTxt.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
    }
}

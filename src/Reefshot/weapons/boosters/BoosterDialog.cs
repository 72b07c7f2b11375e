using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>The booster shop: one offer per booster.</summary>
public sealed class BoosterDialog : Dialog
{
    public ShopItem[] items = Array.Empty<ShopItem>();
}

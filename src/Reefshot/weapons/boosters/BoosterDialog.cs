using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The booster shop: one offer per booster. Opened in the middle of a level, it stops the level's clock
/// while the player shops, and gives the time back as it closes or is pushed aside.
/// </summary>
public sealed class BoosterDialog : Dialog
{
    public ShopItem[] items = Array.Empty<ShopItem>();

    bool holdsTime;

    protected override void Start()
    {
        base.Start();
        if (GameController.instance == null || !GameController.instance.IsPlaying() || Time.timeScale <= 0f) return;
        Time.timeScale = 0f;
        holdsTime = true;
    }

    public override void Close()
    {
        base.Close();
        GiveTimeBack();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GiveTimeBack();
    }

    void GiveTimeBack()
    {
        if (!holdsTime) return;
        holdsTime = false;
        Time.timeScale = 1f;
    }
}

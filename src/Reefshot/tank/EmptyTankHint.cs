using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// A friendly word in an empty tank, pointing to the shop; it goes once anything lives there, and steps
/// aside while the daily gift is open over the tank or a tutorial speaks, so the player never has two
/// bubbles to read at once.
/// </summary>
public sealed class EmptyTankHint : Component
{
    /// <summary>What is shown while the tank is empty (a child, so this keeps watching).</summary>
    public GameObject hint;

    protected override void Update()
    {
        var tank = FishTank.instance;
        bool show = tank != null && tank.listFishInfos.Count == 0 && tank.listDecorationInfos.Count == 0
            && TankController.instance?.dailyBonus?.ActiveSelf != true && !TutorialHook.IsAnyOpen();
        if (hint != null && hint.ActiveSelf != show) hint.SetActive(show);
    }
}

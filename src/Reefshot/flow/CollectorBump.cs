using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>Swells the collector it sits on each time a caught fish lands in it, so every catch is seen to arrive.</summary>
public sealed class CollectorBump : Component
{
    readonly Action<Fishes.FishType> onLanded;
    CounterBump bump;

    public CollectorBump() => onLanded = Landed;

    protected override void Start()
    {
        bump = CounterBump.Of(Transform);
        FishHooks.onFishHunter += onLanded;
    }

    protected override void OnDestroy() => FishHooks.onFishHunter -= onLanded;

    void Landed(Fishes.FishType type) => bump.Bump();
}

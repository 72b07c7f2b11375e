using Reefshot.Content;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Battle;

/// <summary>
/// Tells the player the special round is coming: as its columns set off from beyond the edges, a ribbon
/// flashes up and the horn sounds, a moment before the first fish swims into view.
/// </summary>
public sealed class WaveAnnouncer : Component
{
    public FishSpawner spawner;
    public RibbonFlash ribbon;
    readonly Action onWave;

    /// <summary>Special rounds announced so far.</summary>
    public int Announced { get; private set; }

    public WaveAnnouncer() => onWave = Announce;

    protected override void Start()
    {
        if (spawner != null) spawner.onSpecialRound += onWave;
    }

    protected override void OnDestroy()
    {
        if (spawner != null) spawner.onSpecialRound -= onWave;
    }

    void Announce()
    {
        Announced++;
        ribbon?.Show();
        Sound.instance?.Play(ClipIds.WAVE);
    }
}

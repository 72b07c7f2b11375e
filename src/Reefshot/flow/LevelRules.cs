using Reefshot.Battle;

namespace Reefshot.Flow;

/// <summary>
/// The campaign level's rules: full damage; a kill counts for the missions, the power meter and the
/// catalogue and refills the level's budget (not the balance) and its targets; killed fishes fly to the
/// budget's coin; the level file lists the species; the player's own cannon, whose change answers the
/// level's tutorial.
/// </summary>
public sealed class LevelRules : ModeRules
{
    readonly GameController level;

    /// <param name="level">The level's controller, which the kills reach; none leaves the hooks to whoever sets them.</param>
    public LevelRules(GameController level = null)
    {
        this.level = level;
        if (level != null) Wire(level.PropellerPoint, level.OnLevelKill);
    }

    public override void BulletLanded(int playerIndex)
    {
        base.BulletLanded(playerIndex);
        if (level != null) level.tally.hits++;
    }

    public override void PayOut(Fish fish, int playerIndex)
    {
        CountHunt(fish);
        FishHooks.onLevelKill?.Invoke(fish.fishType, fish.cost);
    }

    public override void Collected(Fish fish) => FishHooks.onFishHunter?.Invoke(fish.fishType);

    /// <summary>The current level's species; a broken file is the level controller's to report, and the water swims the level played in its place.</summary>
    public override void ListFish(FishSpawner spawner)
    {
        var level = LevelController.LoadPlayableLevel(out _);
        foreach (var node in level.fishes) spawner.AddToListFish(node.type, node.max);
    }

    public override CannonPlay Cannons => CannonPlay.Player;
    public override bool CannonTutorial => true;
}

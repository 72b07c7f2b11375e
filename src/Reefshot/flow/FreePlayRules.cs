using Reefshot.Battle;
using Reefshot.Foundation;

namespace Reefshot.Flow;

/// <summary>
/// Free play's rules: full damage; a kill counts for the missions, the power meter and the catalogue and
/// credits its cost to the coin balance; killed fishes fly to the balance's coin; every species swims,
/// with the special rounds; the player's own cannon.
/// </summary>
public sealed class FreePlayRules : ModeRules
{
    /// <param name="play">Free play's controller, whose collector the kills fly to; none leaves the hook to whoever sets it.</param>
    public FreePlayRules(OfflineController play = null)
    {
        if (play != null) Wire(play.PropellerPoint);
    }

    public override void PayOut(Fish fish, int playerIndex)
    {
        CountHunt(fish);
        CurrencyController.CreditBalance(fish.cost);
    }

    public override void Collected(Fish fish) => FishHooks.onFishHunter?.Invoke(fish.fishType);

    public override void ListFish(FishSpawner spawner) => spawner.LoadAllFish();

    public override bool SpecialRounds => true;
    public override CannonPlay Cannons => CannonPlay.Player;
}

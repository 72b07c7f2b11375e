using Reefshot.Battle;
using Reefshot.Foundation;

namespace Reefshot.Flow;

/// <summary>
/// Free play's rules: full damage; a kill counts for the missions, the power meter and the catalogue and
/// credits its cost to the coin balance; killed fishes fly to the balance's coin; every species swims,
/// with the special rounds; the player's own cannon. A friend's kill on this screen (<see cref="FreePlaySeats"/>)
/// pays only their own purse and flies to their card.
/// </summary>
public sealed class FreePlayRules : ModeRules
{
    /// <param name="play">Free play's controller, whose collector the kills fly to; none leaves the hook to whoever sets it.</param>
    /// <param name="friends">The friends' seats beside the owner's; none leaves every kill the owner's.</param>
    public FreePlayRules(OfflineController play = null, FreePlaySeats friends = null)
    {
        if (play == null) return;
        if (friends == null) Wire(play.PropellerPoint);
        else Wire(seat => friends.CollectorOf(seat) ?? play.PropellerPoint(seat), isMine: friends.IsOwners, seatCoins: friends.PayGuest);
    }

    public override void PayOut(Fish fish, int playerIndex)
    {
        if (FishHooks.isMine?.Invoke(playerIndex) == false)
        {
            FishHooks.onSeatCoins?.Invoke(playerIndex, fish.cost);
            return;
        }
        CountHunt(fish);
        CurrencyController.CreditBalance(fish.cost);
    }

    public override void Collected(Fish fish)
    {
        // a friend's catch is theirs: it counts for none of the owner's missions
        if (FishHooks.isMine?.Invoke(fish.killedBy) == false) return;
        FishHooks.onFishHunter?.Invoke(fish.fishType);
    }

    public override void ListFish(FishSpawner spawner) => spawner.LoadAllFish();

    public override bool SpecialRounds => true;
    public override CannonPlay Cannons => CannonPlay.Player;
}

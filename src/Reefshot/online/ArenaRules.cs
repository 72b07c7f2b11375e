using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Online;

/// <summary>
/// The arena's rules: bullets draw 1.35 times their damage and every unlocked hit lands at 0.6; a kill pays
/// twice the fish's cost to its killer's seat (and the player's own seat's pay to the balance too, a friend's
/// on this screen to their seat alone), a bot's seat up to 15 % more; nothing counts for the missions or the
/// power meter; killed fishes fly to their killer's seat; every species swims, with the special rounds; a table of seats. A stake buys a
/// round of <see cref="ROUND_MINUTES"/> minutes: every seat's stake goes into the pot, which the seat that
/// catches the most coins in the round takes (<see cref="ArenaRound"/>).
/// </summary>
public sealed class ArenaRules : ModeRules
{
    public const float BULLET_FACTOR = 1.35f, DAMAGE_FACTOR = 0.6f;
    public const int PAY_FACTOR = 2;
    public const float BOT_BONUS_MAX = 1.15f;
    public const int ROUND_MINUTES = 3;
    public const float ROUND_SECONDS = ROUND_MINUTES * 60f;

    /// <param name="table">The table's controller, which knows the seats; none leaves the hooks to whoever sets them.</param>
    public ArenaRules(OnlineController table = null)
    {
        if (table != null) Wire(table.PropellerOf, isMine: table.IsMine, seatCoins: table.OnSeatCoins);
    }

    public override float BulletFactor => BULLET_FACTOR;
    public override float DamageFactor => DAMAGE_FACTOR;

    public override void PayOut(Fish fish, int playerIndex)
    {
        // the popup and the coins in flight show the doubled pay too; the fish's next InitFish restores its cost
        fish.cost *= PAY_FACTOR;
        if (FishHooks.isMine?.Invoke(playerIndex) == true)
        {
            FishHooks.onSeatCoins?.Invoke(playerIndex, fish.cost);
            CurrencyController.CreditBalance(fish.cost);
        }
        else if (OnlineController.IsGuestSeat(playerIndex)) FishHooks.onSeatCoins?.Invoke(playerIndex, fish.cost);
        else FishHooks.onSeatCoins?.Invoke(playerIndex, (int)(fish.cost * Rand.Range(1f, BOT_BONUS_MAX)));
    }

    public override void ListFish(FishSpawner spawner) => spawner.LoadAllFish();

    public override bool SpecialRounds => true;
    public override CannonPlay Cannons => CannonPlay.Table;
}

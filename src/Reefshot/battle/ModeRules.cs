using System.Numerics;

namespace Reefshot.Battle;

/// <summary>How a scene's cannons are played: none, the player's own, or a table of seats.</summary>
public enum CannonPlay { None, Player, Table }

/// <summary>
/// What differs between the playing modes, asked by the fish, the spawner, the cannon and its bullets.
/// Each mode's scene builder makes its own rules and hands them to the parts it builds; this base is the
/// water where nothing is played (the home screen, the aquarium, the showcases): full damage, no pay, no
/// cannon. A mode's rules also wire where its kills reach, bound while its scene plays (<see cref="ModeRulesBinding"/>).
/// </summary>
public class ModeRules
{
    public static readonly ModeRules None = new();

    /// <summary>Multiplies an ordinary bullet's damage draw before the hit.</summary>
    public virtual float BulletFactor => 1f;
    /// <summary>Multiplies every hit on a fish that is not locked by the thunder.</summary>
    public virtual float DamageFactor => 1f;

    /// <summary>What the kill of <paramref name="fish"/> by seat <paramref name="playerIndex"/> pays, and to whom.</summary>
    public virtual void PayOut(Fish fish, int playerIndex) { }

    /// <summary>A bullet of seat <paramref name="playerIndex"/> struck a fish (the splash around it is not counted).</summary>
    public virtual void BulletLanded(int playerIndex) => FishHooks.onBulletLanded?.Invoke(playerIndex);

    /// <summary>The killed fish has reached its collector.</summary>
    public virtual void Collected(Fish fish) { }

    /// <summary>Lists the species that swim in the mode's water.</summary>
    public virtual void ListFish(FishSpawner spawner) { }

    /// <summary>Whether the spawner plays the cycle of rounds with its special round of columns.</summary>
    public virtual bool SpecialRounds => false;

    public virtual CannonPlay Cannons => CannonPlay.None;

    /// <summary>Whether the cannons' bought upgrades count (everywhere but at the arena's table).</summary>
    public bool UpgradesCount => Cannons != CannonPlay.Table;

    /// <summary>Whether changing the cannon answers the level's tutorial on it.</summary>
    public virtual bool CannonTutorial => false;

    Func<int, Vector2> collectorOf;
    Action<Fishes.FishType, int> levelKill;
    Func<int, bool> isMine;
    Action<int, int> seatCoins;

    /// <summary>What the mode's kills reach besides the rules' own pay: set once, by the mode's constructor.</summary>
    protected void Wire(Func<int, Vector2> collectorOf, Action<Fishes.FishType, int> levelKill = null,
        Func<int, bool> isMine = null, Action<int, int> seatCoins = null)
    {
        this.collectorOf = collectorOf;
        this.levelKill = levelKill;
        this.isMine = isMine;
        this.seatCoins = seatCoins;
    }

    /// <summary>Sets the hooks the mode's kills reach; called as its scene starts.</summary>
    public void Bind()
    {
        if (collectorOf != null) FishHooks.propellerOf = collectorOf;
        if (levelKill != null) FishHooks.onLevelKill = levelKill;
        if (isMine != null) FishHooks.isMine = isMine;
        if (seatCoins != null) FishHooks.onSeatCoins = seatCoins;
    }

    /// <summary>Clears the hooks <see cref="Bind"/> set, unless a newer scene has taken them.</summary>
    public void Unbind()
    {
        if (collectorOf != null && FishHooks.propellerOf == collectorOf) FishHooks.propellerOf = null;
        if (levelKill != null && FishHooks.onLevelKill == levelKill) FishHooks.onLevelKill = null;
        if (isMine != null && FishHooks.isMine == isMine) FishHooks.isMine = null;
        if (seatCoins != null && FishHooks.onSeatCoins == seatCoins) FishHooks.onSeatCoins = null;
    }

    /// <summary>A hunt's kill (level and free play) counts for the missions, the power meter and the catalogue.</summary>
    protected static void CountHunt(Fish fish)
    {
        FishHooks.onGoldHunter?.Invoke(fish.cost);
        FishHooks.onPowerScore?.Invoke(fish.cost);
        Fishes.KillFish(fish.fishType);
    }
}

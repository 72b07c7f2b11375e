using Quorvel;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Rewards;

/// <summary>
/// The game's missions: the first five unclaimed ones in file order are active, and an event advances
/// the active ones of its type that are not complete yet. Kills, coins from kills, each booster and the
/// laser are the events (<see cref="TaskType"/>).
/// </summary>
public sealed class MissionTasks : MyAchievements
{
    public const int MAX_SHOWN = 5;
    public enum TaskType { fishHunter = 0, useLaser = 1, goldHunter = 2, useElectric = 3, useFood = 4, useBomb = 5 }

    /// <summary>The game's missions, made on first use.</summary>
    public static MissionTasks instance
    {
        get
        {
            var slots = Engine.Current.Slots;
            var tasks = slots.Get<MissionTasks>();
            if (tasks == null) slots.Set(tasks = new MissionTasks());
            return tasks;
        }
    }

    // made once, so an event builds no text
    static readonly string[] typeNames = Enum.GetNames<TaskType>();
    static readonly string[] fishHunterTypes = MakeFishHunterTypes();

    MissionTasks() => maxShown = MAX_SHOWN;

    /// <summary>"fishHunter_" and the species for a kill, the type's own name otherwise; null for an unknown type.</summary>
    public override string BuildType(int type, int additionalParam)
    {
        if (type == (int)TaskType.fishHunter)
            return (uint)additionalParam < (uint)fishHunterTypes.Length ? fishHunterTypes[additionalParam] : null;
        return (uint)type < (uint)typeNames.Length ? typeNames[type] : null;
    }

    /// <summary>The active missions of exactly this type that are not complete.</summary>
    public override List<Achievement> GetMatchAchievement(string type)
    {
        matches.Clear();
        if (type == null) return matches;
        int active = 0;
        for (int i = 0; i < achievements.Count && active < maxShown; i++)
        {
            var a = achievements[i];
            if (a.reward.received) continue;
            active++;
            if (!a.isUnlocked && a.type == type) matches.Add(a);
        }
        return matches;
    }

    /// <summary>The active missions that are complete and wait for their claim.</summary>
    public List<Achievement> GetAchievementNeedtoReceive()
    {
        var list = GetAchievementsToShow();
        list.RemoveAll(a => !a.isUnlocked);
        return list;
    }

    /// <summary>How many active missions wait for their claim (counted without a list, for badges).</summary>
    public int CountNeedToReceive()
    {
        int active = 0, waiting = 0;
        for (int i = 0; i < achievements.Count && active < maxShown; i++)
        {
            var a = achievements[i];
            if (a.reward.received) continue;
            active++;
            if (a.isUnlocked) waiting++;
        }
        return waiting;
    }

    static string[] MakeFishHunterTypes()
    {
        var names = Enum.GetNames<Fishes.FishType>();
        var types = new string[names.Length];
        for (int i = 0; i < names.Length; i++) types[i] = nameof(TaskType.fishHunter) + "_" + names[i];
        return types;
    }
}

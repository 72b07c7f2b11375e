using Reefshot.Rewards;
using Reefshot.Platform;

namespace Reefshot.Tests.Rewards;

/// <summary>Small mission files written in the tests, and the missions' single instance.</summary>
static class MissionKit
{
    public static MissionTasks Tasks => MissionTasks.instance;

    /// <summary>One mission object of a mission file; a null total leaves "totalStep" out.</summary>
    public static string Mission(string id, string type, string total = "10", string reward = "coin", int number = 100)
    {
        string steps = total == null ? "" : $", \"totalStep\":\"{total}\"";
        return $"{{\"id\":\"{id}\", \"description\":\"Do {id}\", \"icon\":\"goldHunter\"{steps}, \"type\":\"{type}\", \"reward_type\":\"{reward}\", \"reward_number\":\"{number}\"}}";
    }

    public static string File(params string[] missions) => "[" + string.Join(", ", missions) + "]";

    /// <summary>n gold hunts "g1".."gn" of 100 coins each, paying 100 coins.</summary>
    public static string GoldHunts(int n) =>
        File(Enumerable.Range(1, n).Select(i => Mission("g" + i, "goldHunter", "100")).ToArray());

    /// <summary>Loads a file the way the game does, after the worker's own load.</summary>
    public static void Use(HeadlessHost host, string file)
    {
        host.RunSeconds(JobWorker.LOAD_DELAY + 0.1f);
        Tasks.Load(file);
        Tasks.UpdateData();
    }

    public static void Complete(string id)
    {
        var mission = Tasks.GetAchievement(id);
        Tasks.Increasement(id, mission.totalStep);
    }
}

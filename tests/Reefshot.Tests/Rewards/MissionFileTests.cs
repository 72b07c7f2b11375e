/*
 * Reads the mission lists shipped with the game and checks them as data. The English list is the
 * measure: the other two must match it entry by entry except for the description. It is also
 * loaded through MissionTasks, to show that no entry is lost and that each has a known event type,
 * a step count and a reward. The last test checks which file a language leads to.
 */
using Reefshot.Content;
using Reefshot.Platform;
using Reefshot.Rewards;
using Xunit;

namespace Reefshot.Tests.Rewards;

/// <summary>The game's own mission files: one list in three languages.</summary>
public class MissionFileTests
{
    static readonly string[] Members = { "id", "icon", "totalStep", "type", "reward_type", "reward_number" };

    static JsonNode Read(string name)
    {
        string text = GameContent.Files.LoadText(name);
        Assert.NotNull(text);
        return JsonNode.Parse(text);
    }

    [Fact]
    public void TheThreeFilesAgreeOnEverythingButTheText()
    {
        var english = Read("tasks");
        Assert.True(english.Count >= 40);
        // Entries are compared by position, so the order must agree as well. An equal description
        // fails too, as it would be text left untranslated.
        foreach (var name in new[] { "tasks_vn", "tasks_id" })
        {
            var other = Read(name);
            Assert.Equal(english.Count, other.Count);
            for (int i = 0; i < english.Count; i++)
            {
                foreach (var member in Members) Assert.Equal(english[i][member].AsString(), other[i][member].AsString());
                Assert.NotEqual(english[i]["description"].AsString(), other[i]["description"].AsString());
            }
        }
    }

    [Fact]
    public void EveryMissionCanBeAdvancedAndPaysSomething()
    {
        GameHosts.Bare();
        var tasks = MissionTasks.instance;
        tasks.LoadFile();
        // The bare fishHunter is left out because such a mission must name its fish, as in
        // fishHunter_Shark; each fish adds one allowed type.
        var types = new HashSet<string>(Enum.GetNames<MissionTasks.TaskType>().Where(t => t != "fishHunter"));
        foreach (var fish in Enum.GetNames<Reefshot.Battle.Fishes.FishType>()) types.Add("fishHunter_" + fish);
        Assert.Equal(Read("tasks").Count, tasks.achievements.Count);
        // Progress is stored under the id, so two missions sharing one would overwrite each other.
        Assert.Equal(tasks.achievements.Count, tasks.achievements.Select(a => a.id).Distinct().Count());
        foreach (var mission in tasks.achievements)
        {
            Assert.Contains(mission.type, types);
            Assert.True(mission.totalStep >= 1, mission.id);
            Assert.True(mission.reward.number > 0, mission.id);
            Assert.True(mission.reward.type == Prizes.COIN || Prizes.IsBooster(mission.reward.type), mission.id);
            Assert.False(string.IsNullOrWhiteSpace(mission.description));
        }
        // every kind of event has missions of its own
        foreach (var kind in Enum.GetNames<MissionTasks.TaskType>())
            Assert.Contains(tasks.achievements, a => a.type.StartsWith(kind));
    }

    /// <summary>
    /// A language without a list of its own, here Klingon, falls back to the English file.
    /// </summary>
    [Theory]
    [InlineData("English", "tasks")]
    [InlineData("Vietnamese", "tasks_vn")]
    [InlineData("Indonesian", "tasks_id")]
    [InlineData("Klingon", "tasks")]
    public void TheLanguageNamesItsFile(string language, string file)
    {
        GameHosts.Bare();
        Engine.Current.Services.Localization.Language = language;
        Assert.Equal(file, Quorvel.Utils.GetTaskFilePath());
    }
}

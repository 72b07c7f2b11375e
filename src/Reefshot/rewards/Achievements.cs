using Reefshot.Content;
using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Rewards;

/// <summary>
/// A store of missions read from a mission file, with the player's progress kept per mission in the
/// preference store ("achievement_" + id). Events come in through <see cref="Check"/>; subclasses say how
/// an event's type text is built and which missions it advances, and what claiming a reward pays.
/// Steps on the way reach the store every <see cref="SAVE_PERIOD"/> seconds of play, when a scene starts
/// and when the game is paused or closed (<see cref="SavePending"/>), so a run of kills builds no text per
/// kill; a completion and a claim are written at once.
/// </summary>
public class Achievements
{
    public const float SAVE_PERIOD = 10f;
    const string ID = "id", DESCRIPTION = "description", ICON = "icon", IS_UNLOCKED = "isUnlocked", TYPE = "type";
    const string CURRENT_STEP = "currentStep", TOTAL_STEP = "totalStep", REWARD_TYPE = "reward_type";
    const string REWARD_NUMBER = "reward_number", IS_REWARD_RECEIVED = "isRewardReceived";

    public readonly List<Achievement> achievements = new();
    /// <summary>The most missions active at a time.</summary>
    public int maxShown = int.MaxValue;
    /// <summary>Raised each time a mission becomes complete.</summary>
    public Action onAchievementComplete;
    /// <summary>The mission that completed last (what <see cref="onAchievementComplete"/> is about).</summary>
    public Achievement LastCompleted { get; private set; }
    /// <summary>Raised each time a reward is claimed.</summary>
    public Action onRewardReceived;

    readonly List<Achievement> pending = new(8);
    /// <summary>One list lent to every event's matching step.</summary>
    protected readonly List<Achievement> matches = new(8);

    /// <summary>Advances one mission by <paramref name="step"/>, within 0..its step count; reaching the count completes it.</summary>
    public void Increasement(string id, int step)
    {
        var achievement = GetAchievement(id, out _);
        if (achievement == null) return;
        int top = achievement.totalStep;
        achievement.currentStep = (int)Math.Clamp((long)achievement.currentStep + step, 0, top);
        if (achievement.currentStep == top && !achievement.isUnlocked)
        {
            achievement.isUnlocked = true;
            LastCompleted = achievement;
            SaveAchievement(achievement);
            onAchievementComplete?.Invoke();
            return;
        }
        if (!pending.Contains(achievement)) pending.Add(achievement);
    }

    public Achievement GetAchievement(string id, out int index)
    {
        for (index = 0; index < achievements.Count; index++)
            if (achievements[index].id == id) return achievements[index];
        index = -1;
        return null;
    }

    public Achievement GetAchievement(string id) => GetAchievement(id, out _);

    /// <summary>The missions not yet claimed, in file order, at most <see cref="maxShown"/> of them.</summary>
    public List<Achievement> GetAchievementsToShow()
    {
        var shown = new List<Achievement>();
        for (int i = 0; i < achievements.Count && shown.Count < maxShown; i++)
            if (!achievements[i].reward.received) shown.Add(achievements[i]);
        return shown;
    }

    /// <summary>Marks the reward claimed and pays it, once: a mission not complete or already claimed pays nothing.</summary>
    public virtual void ReceiveReward(string id)
    {
        var achievement = GetAchievement(id);
        if (achievement == null || !achievement.isUnlocked || achievement.reward.received) return;
        achievement.reward.received = true;
        Reward(achievement);
        onRewardReceived?.Invoke();
    }

    public virtual void Reward(Achievement achievement) { }

    /// <summary>Reads a mission file's text; anything but an array of missions gives none.</summary>
    public virtual void Load(string json)
    {
        achievements.Clear();
        pending.Clear();
        if (!JsonNode.TryParse(json ?? "", out var root) || !root.IsArray) return;
        foreach (var element in root)
        {
            var achievement = ParseAchievement(element);
            // a mission without an id could never keep its progress; a repeated id would share it
            if (achievement == null || string.IsNullOrEmpty(achievement.id) || GetAchievement(achievement.id) != null) continue;
            achievement.currentStep = Math.Clamp(achievement.currentStep, 0, achievement.totalStep);
            achievements.Add(achievement);
            StoreKey(achievement);
            Record(achievement);
        }
    }

    public void LoadFile() => Load(GameContent.Files.LoadText(Utils.GetTaskFilePath()));

    /// <summary>Takes back the stored progress of every mission that has some.</summary>
    public void UpdateData()
    {
        foreach (var achievement in achievements)
        {
            var saved = GetAchievementFromPref(achievement.id);
            if (saved == null) continue;
            achievement.isUnlocked = saved.isUnlocked;
            achievement.reward.received = saved.reward.received;
            achievement.currentStep = Math.Clamp(saved.currentStep, 0, achievement.totalStep);
        }
    }

    public void SaveAchievement(Achievement achievement)
    {
        if (achievement == null) return;
        CPlayerPrefs.SetString(StoreKey(achievement), Record(achievement).ToJson(JsonStyle.Stored));
        pending.Remove(achievement);
        CPlayerPrefs.Save();
    }

    static string StoreKey(Achievement achievement) => achievement.storeKey ??= PrefKeys.Achievement(achievement.id);

    /// <summary>
    /// The mission's stored record, kept with it: only the values that changed since the last save are
    /// replaced (in place, so the members keep their order), and a save of progress builds little beyond its text.
    /// </summary>
    static JsonNode Record(Achievement achievement)
    {
        var record = achievement.record ??= JsonNode.NewObject();
        Put(record, ID, achievement.id);
        Put(record, DESCRIPTION, achievement.description ?? "");
        Put(record, ICON, achievement.icon ?? "");
        Put(record, IS_UNLOCKED, achievement.isUnlocked);
        Put(record, TYPE, achievement.type ?? "");
        Put(record, CURRENT_STEP, achievement.currentStep);
        Put(record, TOTAL_STEP, achievement.totalStep);
        Put(record, REWARD_TYPE, achievement.reward.type ?? "");
        Put(record, REWARD_NUMBER, achievement.reward.number);
        Put(record, IS_REWARD_RECEIVED, achievement.reward.received);
        return record;
    }

    static void Put(JsonNode record, string key, string value)
    {
        if (!record.ContainsKey(key) || record[key].AsString(null) != value) record[key] = value;
    }

    static void Put(JsonNode record, string key, int value)
    {
        if (!record.ContainsKey(key) || record[key].AsInt() != value) record[key] = value;
    }

    static void Put(JsonNode record, string key, bool value)
    {
        if (!record.ContainsKey(key) || record[key].AsBool() != value) record[key] = value;
    }

    public void SaveAchievement(string id) => SaveAchievement(GetAchievement(id));

    public void SaveAllAchievements()
    {
        foreach (var achievement in achievements) SaveAchievement(achievement);
    }

    /// <summary>Whether progress is waiting to be written.</summary>
    public bool HasPending => pending.Count > 0;

    /// <summary>Writes every mission advanced since its last write.</summary>
    public void SavePending()
    {
        while (pending.Count > 0) SaveAchievement(pending[^1]);
    }

    public static Achievement ParseAchievement(string json) =>
        JsonNode.TryParse(json ?? "", out var node) ? ParseAchievement(node) : null;

    /// <summary>A mission from a file's or the store's object; null for anything that is not an object.</summary>
    public static Achievement ParseAchievement(JsonNode node)
    {
        if (node == null || !node.IsObject) return null;
        int total = node[TOTAL_STEP].AsInt(1);
        var achievement = new Achievement
        {
            id = node[ID].AsString(null),
            description = node[DESCRIPTION].AsString(""),
            icon = node[ICON].AsString(""),
            isUnlocked = node[IS_UNLOCKED].AsBool(false),
            type = node[TYPE].AsString(""),
            // a count below nothing cannot be reached: it completes on the first event, as 0 does
            totalStep = Math.Max(0, total),
        };
        achievement.currentStep = node[CURRENT_STEP].AsInt(0);
        achievement.reward.type = node[REWARD_TYPE].AsString("");
        achievement.reward.number = node[REWARD_NUMBER].AsInt(0);
        achievement.reward.received = node[IS_REWARD_RECEIVED].AsBool(false);
        return achievement;
    }

    /// <summary>The stored progress of mission <paramref name="id"/>; null when none is stored or it is not readable.</summary>
    public Achievement GetAchievementFromPref(string id)
    {
        string key = PrefKeys.Achievement(id);
        if (!CPlayerPrefs.HasKey(key)) return null;
        string text = CPlayerPrefs.GetString(key, "");
        return text.Length == 0 ? null : ParseAchievement(text);
    }

    public virtual string BuildType(int type, int additionalParam) => null;

    /// <summary>The missions an event of type text advances; the list is lent until the next event.</summary>
    public virtual List<Achievement> GetMatchAchievement(string type) => null;

    /// <summary>An event: every mission it matches advances by <paramref name="step"/>.</summary>
    public void Check(int type, int step, int additionalParam = 0)
    {
        var found = GetMatchAchievement(BuildType(type, additionalParam));
        if (found == null) return;
        for (int i = 0; i < found.Count; i++) Increasement(found[i].id, step);
    }
}

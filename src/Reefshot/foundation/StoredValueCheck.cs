using System.Globalization;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Values that make no sense (a negative balance, a daily count below zero, a level below 1, an action
/// time before 1970) can only come from a damaged or hand-edited file. At start each is brought into its
/// valid range, the file as it was is kept aside, and one line says what was repaired.
/// </summary>
public static class StoredValueCheck
{
    enum Match { Exact, Prefix, Suffix }

    readonly record struct Rule(string Key, Match How, int Min, int Max)
    {
        public bool Fits(string key) => How switch
        {
            Match.Exact => key == Key,
            Match.Prefix => key.StartsWith(Key, StringComparison.Ordinal),
            _ => key.EndsWith(Key, StringComparison.Ordinal),
        };
    }

    static readonly Rule[] IntRules =
    {
        new(PrefKeys.CURRENCY, Match.Exact, 0, int.MaxValue),
        new(PrefKeys.LEADERBOARD_SCORE, Match.Exact, 0, int.MaxValue),
        new(PrefKeys.CURRENT_LEVEL_NEW, Match.Exact, 1, int.MaxValue),
        new(PrefKeys.CANNON_LEVEL, Match.Exact, 0, int.MaxValue),
        new(PrefKeys.ONLINE_CANNON_LEVEL, Match.Exact, 0, int.MaxValue),
        new(PrefKeys.POWER_SCORE, Match.Exact, 0, int.MaxValue),
        new(PrefKeys.REMAIN_LIVES, Match.Exact, 0, PrefKeys.DEFAULT_LIVES),
        new(PrefKeys.KILLED_FISH_PREFIX, Match.Prefix, 0, int.MaxValue),
        new(PrefKeys.NUM_OF_BONUS_PREFIX, Match.Prefix, 0, int.MaxValue),
        new(PrefKeys.BOOSTER_COUNT_SUFFIX, Match.Suffix, 0, int.MaxValue),
    };

    /// <summary>Repairs the stored values; what was repaired, or null when every value made sense.</summary>
    public static string Run()
    {
        var store = Engine.Current.Services.Settings;
        var keys = new List<string>(store.Keys);
        keys.Sort(StringComparer.Ordinal);
        List<string> repaired = null;
        foreach (string key in keys)
        {
            string note = key.EndsWith(PrefKeys.ACTION_TIME_SUFFIX, StringComparison.Ordinal) ? RepairTime(key) : RepairInt(key);
            if (note != null) (repaired ??= new List<string>()).Add(note);
        }
        if (repaired == null) return null;
        string said = "values that make no sense were brought into range: " + string.Join(", ", repaired);
        store.KeepCopyAside(said);
        CPlayerPrefs.Save();
        return said;
    }

    static string RepairInt(string key)
    {
        for (int i = 0; i < IntRules.Length; i++)
        {
            var rule = IntRules[i];
            if (!rule.Fits(key)) continue;
            if (!CPlayerPrefs.HasKey(key)) return null;
            int stored = CPlayerPrefs.GetInt(key, rule.Min);
            int clamped = Math.Clamp(stored, rule.Min, rule.Max);
            if (clamped == stored) return null;
            CPlayerPrefs.SetInt(key, clamped);
            return $"{key} {stored} → {clamped}";
        }
        return null;
    }

    /// <summary>An action time before 1970, or an endless one, is read as the action never having happened.</summary>
    static string RepairTime(string key)
    {
        double at = CPlayerPrefs.GetDouble(key, 0);
        if (at >= 0 && double.IsFinite(at)) return null;
        CPlayerPrefs.SetDouble(key, 0);
        return $"{key} {at.ToString(CultureInfo.InvariantCulture)} → 0";
    }
}

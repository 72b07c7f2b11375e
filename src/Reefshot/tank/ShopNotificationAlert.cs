using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Tank;

/// <summary>
/// The shop's new-item badges. Each tab remembers how many of its items were unlocked when it was last
/// looked at ("UnlockItemsCount0" fishes, "1" corals, "2" decorations, in the platform's settings); a
/// tab whose count has changed since has new items. A badge shows for one tab, or with <see cref="tab"/>
/// -1 (the shop button) for any, with the number of items unlocked since, and pulses now and then.
/// </summary>
public sealed class ShopNotificationAlert : NotificationAlert
{
    public const int FISH_TAB = 0, CORAL_TAB = 1, DECOR_TAB = 2;
    const float PULSE_SECONDS = 0.6f, PULSE_GROWTH = 0.25f;

    /// <summary>The tab watched, or -1 for all three.</summary>
    public int tab = -1;
    public Label countText;

    int shownCount = -1;
    float clock;

    static ISettingsStore Settings => Engine.Current.Services.Settings;
    // made once: the badges read them every frame
    static readonly string[] keys = { Foundation.PrefKeys.UnlockItemsCount(0), Foundation.PrefKeys.UnlockItemsCount(1), Foundation.PrefKeys.UnlockItemsCount(2) };
    static string Key(int index) => (uint)index < (uint)keys.Length ? keys[index] : Foundation.PrefKeys.UnlockItemsCount(index);
    static int Stored(int index) => Settings.GetInt(Key(index), 0);

    public static int GetUnlockFishItemsCount()
    {
        int level = LevelController.GetCurrentLevel(), n = 0;
        for (int i = 0; i < Fishes.NUM_OF_FISH_TYPES; i++) if (Fishes.GetUnlockAtLevel((Fishes.FishType)i) <= level) n++;
        return n;
    }

    public static int GetUnlockCoralItemsCount() => UnlockedDecorations(0, (int)Decorations.DecorationType.SilverAnchor);

    public static int GetUnlockDecorItemsCount() => UnlockedDecorations((int)Decorations.DecorationType.SilverAnchor, Decorations.NUM_OF_DECORATIONS);

    // corals are the values before the first ornament, ornaments the rest
    static int UnlockedDecorations(int from, int to)
    {
        int level = LevelController.GetCurrentLevel(), n = 0;
        for (int i = from; i < to; i++) if (Decorations.GetUnlockAtLevel((Decorations.DecorationType)i) <= level) n++;
        return n;
    }

    static int Unlocked(int index) => index switch
    {
        FISH_TAB => GetUnlockFishItemsCount(),
        CORAL_TAB => GetUnlockCoralItemsCount(),
        _ => GetUnlockDecorItemsCount(),
    };

    public static bool HasNewFishItem() => Stored(FISH_TAB) != GetUnlockFishItemsCount();
    public static bool HasNewCoralItem() => Stored(CORAL_TAB) != GetUnlockCoralItemsCount();
    public static bool HasNewDecorItem() => Stored(DECOR_TAB) != GetUnlockDecorItemsCount();

    public static bool HasNew(int index) => index switch
    {
        FISH_TAB => HasNewFishItem(),
        CORAL_TAB => HasNewCoralItem(),
        _ => HasNewDecorItem(),
    };

    /// <summary>Tab <paramref name="index"/> has been looked at: its unlocked count is remembered.</summary>
    public static void ShowNewItem(int index)
    {
        int tabIndex = index is FISH_TAB or CORAL_TAB ? index : DECOR_TAB;
        Settings.SetInt(Key(index), Unlocked(tabIndex));
    }

    public override bool IsNotificationAlertVisible() => tab < 0 ? HasNewFishItem() || HasNewCoralItem() || HasNewDecorItem() : HasNew(tab);

    /// <summary>Items unlocked since last looked at: all three tabs for the shop button.</summary>
    public int NewItemsCount()
    {
        if (tab >= 0) return Math.Max(0, Unlocked(tab) - Stored(tab));
        int n = 0;
        for (int i = FISH_TAB; i <= DECOR_TAB; i++) n += Math.Max(0, Unlocked(i) - Stored(i));
        return n;
    }

    protected override void Update() => UpdateNotif();

    public override void UpdateNotif()
    {
        var badge = notificationObj;
        if (badge == null) return;
        bool visible = IsNotificationAlertVisible();
        if (badge.ActiveSelf != visible) badge.SetActive(visible);
        if (!visible) { clock = 0f; return; }
        int count = NewItemsCount();
        if (countText != null && count != shownCount)
        {
            shownCount = count;
            countText.Text = count > 0 ? count.ToString() : "";
        }
        // a short swell every few seconds draws the eye without nagging
        clock = (clock + Time.deltaTime) % MathF.Max(PULSE_SECONDS, showAnimationTime);
        float swell = clock < PULSE_SECONDS ? MathF.Sin(clock / PULSE_SECONDS * MathF.PI) * PULSE_GROWTH : 0f;
        badge.Transform.LocalScale = new Vector2(1f + swell, 1f + swell);
    }
}

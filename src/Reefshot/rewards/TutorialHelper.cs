using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Rewards;

/// <summary>
/// The scene's tutorials: each direct child of this object is a group of tutorial objects named by their
/// ids. Opens one at a time (opening another closes the current first), remembers the current one until
/// it has fully faded out and been released, and keeps the shown flags (1 once a tutorial has begun to
/// close) in the settings file under the tutorials' ids. While it lives, play's tutorial calls
/// (<see cref="TutorialHook"/>) come here.
/// </summary>
public sealed class TutorialHelper : Component
{
    public const string TUT_HELLO = "Tut_Hello", TUT_SHOP = "Tut_Shop", TUT_PLAY = "Tut_Play", TUT_TARGET = "Tut_Target";
    public const string TUT_COIN = "Tut_Coin", TUT_FIRE = "Tut_Fire", TUT_CHANGE = "Tut_ChangeCannon", TUT_BOOSTER = "Tut_Booster";
    public const string TUT_UPGRADE = "Tut_Upgrade", TUT_LASER = "Tut_Laser";
    public static readonly string[] ALL = { TUT_HELLO, TUT_SHOP, TUT_PLAY, TUT_TARGET, TUT_COIN, TUT_FIRE, TUT_CHANGE, TUT_BOOSTER, TUT_UPGRADE, TUT_LASER };

    public static TutorialHelper instance => Engine.Current?.Slots.Get<TutorialHelper>();
    public Tutorial current;

    Action onTutorialReleased;
    Func<string, bool> isOpened, isOpenning;
    Func<bool> isAnyOpen;
    Action<string> open;
    Action close;
    Action<string> markShown;

    static ISettingsStore Settings => Engine.Current.Services.Settings;

    protected override void Awake()
    {
        Engine.Current.Slots.Set(this);
        onTutorialReleased = OnTutorialReleased;
        TutorialHook.isShown = isOpened = IsOpened;
        TutorialHook.isOpen = isOpenning = IsOpenning;
        TutorialHook.isAnyOpen = isAnyOpen = IsOpenning;
        TutorialHook.open = open = id => Open(id);
        TutorialHook.close = close = Close;
        TutorialHook.markShown = markShown = MarkShown;
    }

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
        if (TutorialHook.isShown == isOpened) TutorialHook.isShown = null;
        if (TutorialHook.isOpen == isOpenning) TutorialHook.isOpen = null;
        if (TutorialHook.isAnyOpen == isAnyOpen) TutorialHook.isAnyOpen = null;
        if (TutorialHook.open == open) TutorialHook.open = null;
        if (TutorialHook.close == close) TutorialHook.close = null;
        if (TutorialHook.markShown == markShown) TutorialHook.markShown = null;
    }

    public Tutorial GetTutorial(string id)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Find(id)?.GameObject.GetComponent<Tutorial>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Opens a tutorial whether or not it was shown before; an id without a tutorial here shows nothing.</summary>
    public Tutorial Open(string id)
    {
        Close();
        var tutorial = GetTutorial(id);
        if (tutorial == null) return null;
        current = tutorial;
        tutorial.id = id;
        tutorial.GameObject.SetActive(true);
        tutorial.Open();
        tutorial.onReleased -= onTutorialReleased;
        tutorial.onReleased += onTutorialReleased;
        return tutorial;
    }

    public Tutorial CheckAndOpen(string id) => IsOpened(id) ? null : Open(id);

    public static bool IsOpened(string id) => Settings.GetInt(id, 0) == 1;

    /// <summary>The tutorial is current and not closing.</summary>
    public bool IsOpenning(string id) => current != null && current.id == id && !current.isClosing;

    /// <summary>A tutorial is current, open or still fading out.</summary>
    public bool IsOpenning() => current != null;

    public void Close() => current?.Close();

    public void OnTutorialReleased()
    {
        if (current != null && current.isReleased) current = null;
    }

    public static void Reset(string[] ids)
    {
        foreach (var id in ids) Settings.SetInt(id, 0);
        Settings.Save();
    }

    internal static void MarkShown(string id)
    {
        if (string.IsNullOrEmpty(id)) return;
        Settings.SetInt(id, 1);
        Settings.Save();
    }
}

using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Where play asks for the step-by-step tutorials. The tutorials answer by setting the delegates;
/// until they exist nobody answers, so every tutorial counts as already shown, none is ever open, and
/// opening or closing one does nothing.
/// </summary>
public static class TutorialHook
{
    public const string TUT_TARGET = "Tut_Target", TUT_FIRE = "Tut_Fire", TUT_COIN = "Tut_Coin";
    public const string TUT_BOOSTER = "Tut_Booster", TUT_CHANGE_CANNON = "Tut_ChangeCannon", TUT_LASER = "Tut_Laser";

    /// <summary>Whether tutorial id has been shown once (its flag is set).</summary>
    public static Func<string, bool> isShown { get => Answers.isShown; set => Answers.isShown = value; }
    /// <summary>Whether tutorial id is on screen now.</summary>
    public static Func<string, bool> isOpen { get => Answers.isOpen; set => Answers.isOpen = value; }
    /// <summary>Whether any tutorial is on screen now.</summary>
    public static Func<bool> isAnyOpen { get => Answers.isAnyOpen; set => Answers.isAnyOpen = value; }
    /// <summary>Opens tutorial id.</summary>
    public static Action<string> open { get => Answers.open; set => Answers.open = value; }
    /// <summary>Closes the tutorial on screen.</summary>
    public static Action close { get => Answers.close; set => Answers.close = value; }
    /// <summary>Sets tutorial id's flag without showing it.</summary>
    public static Action<string> markShown { get => Answers.markShown; set => Answers.markShown = value; }

    public static bool IsShown(string id) => isShown == null || isShown(id);
    public static bool IsOpen(string id) => isOpen != null && isOpen(id);
    public static bool IsAnyOpen() => isAnyOpen != null && isAnyOpen();
    public static void Open(string id) => open?.Invoke(id);
    public static void Close() => close?.Invoke();
    /// <summary>Opens tutorial id unless it has been shown, or the player has already done what it teaches.</summary>
    public static void OpenIfNew(string id)
    {
        if (!IsShown(id)) Open(id);
    }
    /// <summary>The player did what tutorial id teaches: an open one closes, one still to come never opens.</summary>
    public static void Done(string id)
    {
        if (IsOpen(id)) Close();
        else markShown?.Invoke(id);
    }

    /// <summary>The tutorials' answers in one game.</summary>
    sealed class Answering
    {
        public Func<string, bool> isShown;
        public Func<string, bool> isOpen;
        public Func<bool> isAnyOpen;
        public Action<string> open;
        public Action close;
        public Action<string> markShown;
    }

    static Answering Answers => Engine.Current.Slots.Of<Answering>();
}

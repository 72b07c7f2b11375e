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
    public static Func<string, bool> isShown;
    /// <summary>Whether tutorial id is on screen now.</summary>
    public static Func<string, bool> isOpen;
    /// <summary>Whether any tutorial is on screen now.</summary>
    public static Func<bool> isAnyOpen;
    /// <summary>Opens tutorial id.</summary>
    public static Action<string> open;
    /// <summary>Closes the tutorial on screen.</summary>
    public static Action close;

    public static bool IsShown(string id) => isShown == null || isShown(id);
    public static bool IsOpen(string id) => isOpen != null && isOpen(id);
    public static bool IsAnyOpen() => isAnyOpen != null && isAnyOpen();
    public static void Open(string id) => open?.Invoke(id);
    public static void Close() => close?.Invoke();

    internal static void Reset()
    {
        isShown = null;
        isOpen = null;
        isAnyOpen = null;
        open = null;
        close = null;
    }
}

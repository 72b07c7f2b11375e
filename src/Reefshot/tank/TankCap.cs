using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// How much one aquarium holds: the shop sells no fish or decoration past it, and a stored list longer
/// than it (written by hand, or by an older game) is read up to it, with the file as it was kept aside
/// first, so what did not fit is never lost without a copy. Every frame's work grows with what swims and
/// stands in the tank, so the cap keeps a frame cheap whatever the file holds.
/// </summary>
public static class TankCap
{
    public const int MAX_FISHES = 100, MAX_DECORATIONS = 100;

    /// <summary>
    /// The first <paramref name="cap"/> entries of <paramref name="list"/>; when it held more, the settings
    /// file is kept aside and the line says so. True when the list was cut.
    /// </summary>
    public static bool Cut<T>(List<T> list, int cap, string what)
    {
        if (list.Count <= cap) return false;
        int held = list.Count;
        list.RemoveRange(cap, held - cap);
        Engine.Current.Services.Settings.KeepCopyAside($"aquarium: the saved list of {what} held {held}, more than the {cap} a tank holds; the first {cap} are kept");
        return true;
    }
}

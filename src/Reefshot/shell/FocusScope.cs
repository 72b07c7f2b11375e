using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Marks a part of the screen whose controls the keyboard may walk when no dialog is open: a scene's
/// canvas (home, the aquarium, the level's HUD), a panel over it (the daily gift's shells) or a tip. The
/// scope enabled last is the one the keys walk; when it goes, the one under it takes the keys again.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The scope the keys walk now, if any.</summary>
    public static FocusScope current
    {
        get
        {
            var open = Engine.Current?.Slots.Of<OpenScopes>().list;
            return open == null || open.Count == 0 ? null : open[^1];
        }
    }

    /// <summary>Where the focus starts (else the first control in the scope).</summary>
    public Selectable first;
    /// <summary>
    /// A scene that is played with the keys: the side arrows and Space stay with the cannon, and Enter
    /// presses only a control the focus was moved to (Tab, up or down).
    /// </summary>
    public bool playing;
    /// <summary>The control the keys last stood on here, where the ring goes back to when the scope has the keys again.</summary>
    public Selectable last;
    /// <summary>What Enter, Space or an arrow does in a scope with no control to press (a tip that waits for any touch).</summary>
    public Action answer;

    sealed class OpenScopes
    {
        public readonly List<FocusScope> list = new(4);
    }

    protected override void OnEnable() => Engine.Current.Slots.Of<OpenScopes>().list.Add(this);

    protected override void OnDisable() => Engine.Current.Slots.Of<OpenScopes>().list.Remove(this);
}

using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// A toast told once per session when something the player should know becomes true. A queued toast
/// that waits too long is dropped, so this one waits for the banner to be free instead.
/// </summary>
public abstract class OnceNotice : Component
{
    public const float DURATION = 6f;
    bool told;

    /// <summary>Whether the thing to tell is true now.</summary>
    protected abstract bool Due();

    /// <summary>The text, in the player's language.</summary>
    protected abstract string Text();

    /// <summary>Called once the toast is on its way, for a notice that remembers it beyond the session.</summary>
    protected virtual void Told() { }

    protected override void Update()
    {
        if (told || !Due() || Toast.instance == null || Toast.instance.isShowing) return;
        told = true;
        Toast.instance.ShowMessage(Text(), DURATION);
        Told();
    }
}

namespace Reefshot.Platform;

/// <summary>
/// A control that uses the left and right arrow keys itself while it <see cref="OwnsSideKeys"/> (a text
/// field's caret, a slider's value, a pager's pages), so the keyboard's walk between buttons leaves those
/// two keys to it.
/// </summary>
public interface ISideKeyOwner
{
    bool OwnsSideKeys { get; }
}

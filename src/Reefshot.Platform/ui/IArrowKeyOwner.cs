namespace Reefshot.Platform;

/// <summary>
/// A control that uses all four arrow keys itself while it <see cref="OwnsArrowKeys"/> (a thing being
/// carried about with them), so the keyboard's walk between controls leaves the arrows to it; Tab still walks.
/// </summary>
public interface IArrowKeyOwner
{
    bool OwnsArrowKeys { get; }
}

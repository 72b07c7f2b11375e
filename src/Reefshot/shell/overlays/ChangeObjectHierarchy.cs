using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Moves an object under another parent and back: a tutorial lifts the control it points at above its
/// darkening, so that control alone stays bright and pressable, and puts it back in its place after.
/// </summary>
public sealed class ChangeObjectHierarchy : Component
{
    public Transform obj, newParent;
    /// <summary>The place among the new siblings; -1 keeps the one re-parenting gives (the last).</summary>
    public int newSiblingIndex = -1;

    Transform oldParent;
    int oldSiblingIndex;

    public void Change()
    {
        if (obj == null) return;
        oldParent = obj.Parent;
        oldSiblingIndex = obj.GetSiblingIndex();
        obj.SetParent(newParent);
        if (newSiblingIndex != -1) obj.SetSiblingIndex(newSiblingIndex);
    }

    public void ChangeBack()
    {
        if (obj == null) return;
        obj.SetParent(oldParent);
        obj.SetSiblingIndex(oldSiblingIndex);
    }
}

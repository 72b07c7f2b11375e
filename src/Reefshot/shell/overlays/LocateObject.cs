using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Names an object by a path of child indices below <see cref="root"/>, for objects a scene makes at run time.</summary>
public sealed class LocateObject
{
    public Transform root;
    public List<int> hierarchy = new();

    /// <summary>The object reached from <see cref="root"/> through the indices; null when an index has no child.</summary>
    public Transform Locate()
    {
        var t = root;
        for (int i = 0; i < hierarchy.Count && t != null; i++)
        {
            int index = hierarchy[i];
            t = index >= 0 && index < t.ChildCount ? t.GetChild(index) : null;
        }
        return t;
    }
}

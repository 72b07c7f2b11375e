using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>Writes the text of a dialog's label object (the label on it or below it).</summary>
public static class DialogText
{
    /// <summary>Nothing when the object is missing; a null text leaves the label empty.</summary>
    public static void Set(GameObject labelObject, string text)
    {
        if (labelObject == null) return;
        var label = labelObject.GetComponentInChildren<Label>(true);
        if (label != null) label.Text = text ?? "";
    }
}

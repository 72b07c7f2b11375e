using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>Shows a dialog's trophy button, which opens the table's scores, once a friend has sat down this session.</summary>
public sealed class TableScoresOpener : Component
{
    public GameObject button;

    protected override void Update()
    {
        bool shown = TableScoresDialog.Available;
        if (button != null && button.ActiveSelf != shown) button.SetActive(shown);
    }
}

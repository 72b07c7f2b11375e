using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>A dialog with tabs: one button, one content and one name object per tab; one content shows at a time.</summary>
public class TabDialog : Dialog
{
    public GameObject[] tabButtons = Array.Empty<GameObject>();
    public GameObject[] tabContents = Array.Empty<GameObject>();
    public GameObject[] tabNameObjects = Array.Empty<GameObject>();
    protected int currentTab;

    public int CurrentTab => currentTab;

    /// <summary>Bound to the tab buttons.</summary>
    public void SetCurrentTab(int index)
    {
        if (index == currentTab) return;
        TabChanged(index);
    }

    public void TabChanged(int index)
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        currentTab = index;
        for (int i = 0; i < tabButtons.Length; i++)
        {
            TabVisible(i);
            if (i == index) TabSelected(index);
            else TabUnselected(i);
        }
    }

    public virtual void TabVisible(int index) { }

    public virtual void TabSelected(int index) => Entry(tabContents, index)?.SetActive(true);

    public virtual void TabUnselected(int index) => Entry(tabContents, index)?.SetActive(false);

    /// <summary>The entry at <paramref name="index"/>, or null when the array is shorter.</summary>
    protected static T Entry<T>(T[] items, int index) where T : class =>
        items != null && index >= 0 && index < items.Length ? items[index] : null;
}

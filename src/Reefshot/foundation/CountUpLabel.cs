using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// A coin counter's number that can trail its true value: coins already credited but still flying to the
/// counter are held back, and each landing releases its share, so the number counts up as the coins
/// arrive. With nothing held it shows the value itself.
/// </summary>
public sealed class CountUpLabel : Component
{
    Label label;
    int value, held, shown = int.MinValue;

    /// <summary>The count-up of <paramref name="label"/>, added on first use.</summary>
    public static CountUpLabel Of(Label label) =>
        label.GetComponent<CountUpLabel>() ?? label.GameObject.AddComponent<CountUpLabel>();

    /// <summary>The number on the label now.</summary>
    public int Shown => Math.Max(0, value - held);
    public int Held => held;

    protected override void Awake() => label = GetComponent<Label>();

    public void Show(int newValue)
    {
        value = newValue;
        Refresh();
    }

    public void Hold(int coins)
    {
        held += Math.Max(0, coins);
        Refresh();
    }

    public void Release(int coins)
    {
        held = Math.Max(0, held - Math.Max(0, coins));
        Refresh();
    }

    /// <summary>Lets every held coin through at once (the flights were cut short).</summary>
    public void ReleaseAll()
    {
        held = 0;
        Refresh();
    }

    void Refresh()
    {
        int now = Shown;
        if (now == shown || label == null) return;
        shown = now;
        label.Text = NumberText.Of(now);
    }
}

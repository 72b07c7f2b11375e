using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>A screen button's behaviour: bound to <see cref="button"/> when first updated; a click plays the button sound.</summary>
public class MyButton : Component
{
    /// <summary>The button it listens to; the one on its own object when not set.</summary>
    public Button button;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        if (button != null) button.OnClick += OnButtonClick;
    }

    protected override void OnDestroy()
    {
        if (button != null) button.OnClick -= OnButtonClick;
    }

    public virtual void OnButtonClick()
    {
        if (Sound.instance != null) Sound.instance.PlayButton(Sound.Button.Default);
    }
}

using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>A settings row's on/off switch: shows the stored state whenever its dialog shows, flips and stores it on a click.</summary>
public sealed class SettingSwitch : Component
{
    public const string ON = "SettingOn", OFF = "SettingOff";
    public Func<bool> read;
    public Action<bool> write;
    public Button button;
    public Image skin;
    public LocalizedText label;
    public string onSprite, offSprite;

    protected override void Start()
    {
        if (button != null) button.OnClick += Flip;
        Refresh();
    }

    public void Flip()
    {
        if (read == null || write == null) return;
        Sound.instance?.PlayButton();
        write(!read());
        Refresh();
    }

    public void Refresh()
    {
        bool on = read?.Invoke() ?? false;
        if (skin != null) skin.SpriteId = on ? onSprite : offSprite;
        if (label != null) label.Key = on ? ON : OFF;
    }
}

/// <summary>A settings row's level: shows the stored value whenever its dialog shows and stores every change.</summary>
public sealed class SettingSlider : Component
{
    public Func<float> read;
    public Action<float> write;
    public Slider slider;

    protected override void Start()
    {
        if (slider != null) slider.OnValueChanged += v => write?.Invoke(v);
        Refresh();
    }

    public void Refresh()
    {
        if (slider != null && read != null) slider.SetValueWithoutNotify(read());
    }
}

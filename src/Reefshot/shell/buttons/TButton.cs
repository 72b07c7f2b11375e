using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>A two-state button: each click flips <see cref="isOn"/> and the image shows <see cref="on"/> or <see cref="off"/>.</summary>
public class TButton : MyButton
{
    public bool isOn;
    /// <summary>Sprite ids of the two states.</summary>
    public string on, off;

    public bool IsOn
    {
        get => isOn;
        set { isOn = value; UpdateImage(); }
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        IsOn = !isOn;
    }

    void UpdateImage()
    {
        var image = button?.TargetGraphic as Image ?? GetComponent<Image>();
        if (image != null) image.SpriteId = isOn ? on : off;
    }
}

using Reefshot.Platform;

namespace Reefshot.Weapons;

/// <summary>A button with an active and an inactive look; only the active one can be pressed.</summary>
public sealed class CButton : Component
{
    public Image[] images = Array.Empty<Image>();
    /// <summary>One sprite per image for each look.</summary>
    public string[] activeSprites = Array.Empty<string>(), inactiveSprites = Array.Empty<string>();
    public Button button;
    public Label buttonText;
    bool isActive = true;

    public bool IsActive => isActive;

    public void SetText(string text)
    {
        if (buttonText != null) buttonText.Text = text;
    }

    public void SetActiveSprite(bool active)
    {
        isActive = active;
        if (button != null) button.Interactable = active;
        var sprites = active ? activeSprites : inactiveSprites;
        for (int i = 0; i < images.Length && i < sprites.Length; i++)
            if (images[i] != null) images[i].SpriteId = sprites[i];
    }
}

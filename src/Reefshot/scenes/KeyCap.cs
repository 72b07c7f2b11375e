using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>A key's name on a small dark cap, where the screen tells the keyboard's way (a tip's card, a booster slot, the meter).</summary>
public static class KeyCap
{
    public const float HEIGHT = 34f, FONT = 22f, PAD = 11f;

    /// <summary>A cap reading <paramref name="text"/> as it stands (a digit, a letter), centred at <paramref name="at"/>.</summary>
    public static Image Add(Transform parent, string name, string text, Vector2 at)
    {
        float width = MathF.Max(HEIGHT, Engine.Current.Services.TextMeasurer.Measure(text, FONT) + 2f * PAD);
        var cap = new GameObject(name, parent).AddComponent<Image>();
        cap.SpriteId = SpriteIds.UI_TOAST;
        cap.Type = ImageType.Sliced;
        cap.SliceBorder = 16f;
        cap.RaycastTarget = false;
        cap.Rect.Size = new Vector2(width, HEIGHT);
        cap.Transform.LocalPosition = at;
        var label = UiParts.AddLabel(cap.Transform, "Key", FONT, new Vector2(0f, 1f), new Vector2(width, HEIGHT));
        label.Text = text;
        label.Color = Color.White;
        return cap;
    }

    /// <summary>A cap reading the phrase <paramref name="phrase"/> in the current language (a key whose name is translated).</summary>
    public static Image Phrase(Transform parent, string name, string phrase, Vector2 at) => Add(parent, name, Localization.Get(phrase), at);
}

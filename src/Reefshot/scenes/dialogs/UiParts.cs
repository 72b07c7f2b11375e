using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Scenes;

public enum ButtonStyle { Primary, Secondary }

/// <summary>
/// Labels and buttons in the game's interface style: white text with a dark outline, orange primary and
/// teal secondary buttons on nine-sliced skins, tall enough to touch comfortably.
/// </summary>
public static class UiParts
{
    public const float BUTTON_HEIGHT = 76f, BUTTON_WIDTH = 240f, BUTTON_TEXT = 34f, BUTTON_GAP = 40f;
    public static readonly Color TEXT = Color.White;
    public static readonly Color OUTLINE = new(0.02f, 0.1f, 0.14f, 0.9f);

    /// <summary>A label centred at <paramref name="position"/>; <paramref name="phrase"/> makes it follow the language.</summary>
    public static Label AddLabel(Transform parent, string name, float fontSize, Vector2 position, Vector2 size,
        string phrase = null, bool wrap = false)
    {
        var go = new GameObject(name, parent);
        var label = go.AddComponent<Label>();
        label.Rect.Size = size;
        go.Transform.LocalPosition = position;
        label.FontSize = fontSize;
        label.Color = TEXT;
        label.Outline = true;
        label.EffectColor = OUTLINE;
        label.Wrap = wrap;
        label.Alignment = Alignment.MiddleCenter;
        if (phrase != null) go.AddComponent<LocalizedText>().Key = phrase;
        return label;
    }

    /// <summary>A skinned button with a centred label showing the translation of <paramref name="phrase"/>.</summary>
    public static Button AddButton(Transform parent, string name, string phrase, ButtonStyle style, Vector2 position,
        float width = BUTTON_WIDTH)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.SpriteId = style == ButtonStyle.Primary ? SpriteIds.UI_BUTTON_PRIMARY : SpriteIds.UI_BUTTON_SECONDARY;
        image.Type = ImageType.Sliced;
        image.SliceBorder = 38f;
        image.Rect.Size = new Vector2(width, BUTTON_HEIGHT);
        go.Transform.LocalPosition = position;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        AddLabel(go.Transform, "Label", BUTTON_TEXT, new Vector2(0f, 3f), new Vector2(width - 24f, BUTTON_HEIGHT), phrase);
        return button;
    }

    /// <summary>
    /// A question's two answers side by side at <paramref name="y"/>, <see cref="BUTTON_GAP"/> apart about
    /// the centre; the left one is made first, so it comes first in the keyboard's focus order.
    /// </summary>
    public static (Button left, Button right) AddButtonPair(Transform parent, float y,
        string leftName, string leftPhrase, ButtonStyle leftStyle, string rightName, string rightPhrase, ButtonStyle rightStyle)
    {
        float x = (BUTTON_WIDTH + BUTTON_GAP) * 0.5f;
        var left = AddButton(parent, leftName, leftPhrase, leftStyle, new Vector2(-x, y));
        return (left, AddButton(parent, rightName, rightPhrase, rightStyle, new Vector2(x, y)));
    }

    /// <summary>A picture at its own aspect that lets the pointer through (icons on buttons, rows and cards).</summary>
    public static Image AddIcon(Transform parent, string name, string sprite, Vector2 position, Vector2 size)
    {
        var icon = new GameObject(name, parent).AddComponent<Image>();
        icon.SpriteId = sprite;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.Size = size;
        icon.Transform.LocalPosition = position;
        return icon;
    }

    /// <summary>A picture that keeps its aspect in a square of <paramref name="size"/>, centred at <paramref name="at"/>, not touchable.</summary>
    public static Image AddPicture(Transform parent, string name, string sprite, Vector2 at, float size) =>
        AddIcon(parent, name, sprite, at, new Vector2(size, size));

    /// <summary>A nine-sliced skin of <paramref name="size"/> centred at <paramref name="at"/> that lets the pointer through (strips, bars, ribbons).</summary>
    public static Image AddSliced(Transform parent, string name, string sprite, float border, Vector2 size, Vector2 at)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.SpriteId = sprite;
        image.Type = ImageType.Sliced;
        image.SliceBorder = border;
        image.RaycastTarget = false;
        image.Rect.Size = size;
        image.Transform.LocalPosition = at;
        return image;
    }

    /// <summary>A round button carrying an icon (close, arrows…).</summary>
    public static Button AddIconButton(Transform parent, string name, string iconSprite, Vector2 position, float size)
    {
        var go = new GameObject(name, parent);
        var image = go.AddComponent<Image>();
        image.SpriteId = SpriteIds.UI_BUTTON_ROUND;
        image.Rect.Size = new Vector2(size, size);
        go.Transform.LocalPosition = position;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = new GameObject("Icon", go.Transform).AddComponent<Image>();
        icon.SpriteId = iconSprite;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.Size = new Vector2(size * 0.55f, size * 0.55f);
        return button;
    }
}

/*
 * Restyles tabs as TabDialog.TabChanged visits each button: the overrides let the base switch the
 * content, then give Mark a scale and name colour.
 */
using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>A tab dialog whose selected tab button grows and turns gold, with a title picture per tab.</summary>
public class MyTabDialog : TabDialog
{
    public static readonly Color SELECTED_NAME = Color.FromBytes(255, 220, 30, 255);
    public static readonly Color UNSELECTED_NAME = Color.FromBytes(255, 255, 255, 180);
    const float SELECTED_SCALE = 1.1f;

    public Image titleImage;
    public string[] titleNameSprites = Array.Empty<string>();

    public override void TabSelected(int index)
    {
        base.TabSelected(index);
        Mark(index, SELECTED_SCALE, SELECTED_NAME);
        // With no image, a short array or a null entry this is null, and the title keeps its
        // previous picture.
        var sprite = titleImage != null ? Entry(titleNameSprites, index) : null;
        if (sprite != null)
        {
            titleImage.SpriteId = sprite;
            // Must follow the sprite change, as the size comes from the picture now set.
            titleImage.SetNativeSize();
        }
    }

    public override void TabUnselected(int index)
    {
        base.TabUnselected(index);
        Mark(index, 1f, UNSELECTED_NAME);
    }

    void Mark(int index, float scale, Color nameColor)
    {
        var button = Entry(tabButtons, index);
        // Set, not multiplied, so selecting a tab twice still gives 1.1.
        if (button != null) button.Transform.LocalScale = new Vector2(scale, scale);
        var label = Entry(tabNameObjects, index)?.GetComponentInChildren<Label>(true);
        if (label != null) label.Color = nameColor;
    }
}

/*
 * Builds the floating text as a prefab whose root carries the PlusScore component and whose child
 * label shows the words. Build sizes both to the same box, 1.4 times the letter height, and hands
 * the label to the component through scoreText.
 */
using System.Numerics;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>The "+ value" floating text: warm gold with a dark outline, readable over water and panels.</summary>
public static class PlusScoreTemplate
{
    public const float TEXT = 44f, WIDTH = 240f;
    public static readonly Color GOLD = new(1f, 0.86f, 0.3f);
    public static readonly Prefab Prefab = new("PlusScore", Build);

    static GameObject Build(Transform parent)
    {
        var go = new GameObject("PlusScore", parent);
        go.AddComponent<UIRect>().Size = new Vector2(WIDTH, TEXT * 1.4f);
        var label = UiParts.AddLabel(go.Transform, "Text", TEXT, Vector2.Zero, new Vector2(WIDTH, TEXT * 1.4f));
        label.Color = GOLD;
        var plus = go.AddComponent<PlusScore>();
        plus.scoreText = label;
        return go;
    }
}

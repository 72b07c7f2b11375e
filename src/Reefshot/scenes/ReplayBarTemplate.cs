/*
 * Builds the bar on a canvas of its own, first adding up the card's width from KEYS, then laying
 * the title and keys from left to right with a running x. Images and labels have their raycasts
 * off, so ReplayBar is handed the keys' rectangles and skins, the pause text and the progress line
 * instead of buttons.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Flow;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The watch bar: a slim card near the top of the screen, under the level's target strip and above every dialog, with "Replay", pause, the
/// three speeds, restart and leave, and a thin line of how far the replay has come. Nothing on it takes
/// the replay's own pointer (see <see cref="ReplayBar"/>).
/// </summary>
public static class ReplayBarTemplate
{
    public const int SORT_ORDER = 900;
    const float HEIGHT = 70f, KEY_H = 52f, GAP = 8f, TEXT = 24f, TITLE_W = 170f, BELOW_TOP = 118f;
    /// <summary>
    /// An entry has either a phrase key or a fixed text. Pause must stay first, with a phrase,
    /// because Build takes pauseText from entry 0; the order also sets the indexes of keys and
    /// skins.
    /// </summary>
    static readonly (string phrase, string text, float width)[] KEYS =
    {
        ("ReplayPause", null, 140f), (null, "1×", 70f), (null, "2×", 70f), (null, "4×", 70f), ("ReplayRestart", null, 140f), ("ReplayLeave", null, 140f),
    };

    public static ReplayBar Build()
    {
        var canvas = SceneCanvas.Make("ReplayBar", SORT_ORDER);
        // Here 170 + 8 for the title, 630 + 48 for six keys with their gaps and 8 more make 864.
        float width = TITLE_W + GAP;
        foreach (var k in KEYS) width += k.width + GAP;
        width += GAP;
        var card = Quiet(UiParts.AddSliced(canvas.Transform, "Bar", SpriteIds.UI_CARD, 24f, new Vector2(width, HEIGHT), Vector2.Zero));
        card.Rect.SetAnchor(new Vector2(0.5f, 1f));
        card.Transform.LocalPosition = new Vector2(0f, CommonConst.TARGET_HEIGHT * 0.5f - HEIGHT * 0.5f - BELOW_TOP);
        var bar = card.GameObject.AddComponent<ReplayBar>();

        float x = -width * 0.5f + GAP + TITLE_W * 0.5f;
        var title = UiParts.AddLabel(card.Transform, "Title", TEXT + 2f, new Vector2(x, 2f), new Vector2(TITLE_W, KEY_H), "ReplayWatching");
        title.Color = LevelHud.GOLD;
        title.RaycastTarget = false;
        // From here x is the left edge of the next key, no longer a centre, hence the w * 0.5
        // added below.
        x += TITLE_W * 0.5f + GAP;
        bar.keys = new UIRect[KEYS.Length];
        bar.skins = new Image[KEYS.Length];
        for (int i = 0; i < KEYS.Length; i++)
        {
            var (phrase, text, w) = KEYS[i];
            var skin = Quiet(UiParts.AddSliced(card.Transform, "Key" + i, SpriteIds.UI_BUTTON_SECONDARY, 20f, new Vector2(w, KEY_H), new Vector2(x + w * 0.5f, 0f)));
            var label = UiParts.AddLabel(skin.Transform, "Label", TEXT, new Vector2(0f, 2f), new Vector2(w - 12f, KEY_H), phrase);
            label.RaycastTarget = false;
            if (text != null) label.Text = text;
            if (i == 0) bar.pauseText = label.GetComponent<LocalizedText>();
            bar.keys[i] = skin.Rect;
            bar.skins[i] = skin;
            x += w + GAP;
        }
        // The line starts with no width, and its left pivot makes it grow rightward from 12 units
        // inside the card. At the full progressWidth, 840 of 864, it ends 12 short of the right
        // edge.
        var line = Quiet(UiParts.AddSliced(card.Transform, "Played", SpriteIds.UI_CARD, 2f, new Vector2(0f, 4f), new Vector2(-width * 0.5f + 12f, -HEIGHT * 0.5f + 6f)));
        line.Color = LevelHud.GOLD;
        line.Rect.Pivot = new Vector2(0f, 0.5f);
        bar.progress = line.Rect;
        bar.progressWidth = width - 24f;
        return bar;
    }

    static Image Quiet(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}

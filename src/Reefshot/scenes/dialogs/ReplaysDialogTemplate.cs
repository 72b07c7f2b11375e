/*
 * Builds the replays dialog as a fixed set of six row cards plus one label for an empty list, and
 * hands them all to the ReplaysDialog component. Build attaches that component before making the
 * rows, because each row's button calls back into it. No card is filled or hidden here, so
 * contents and visibility are the component's to set.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Flow;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>The replays list: a row card for each of the newest kept replays, its line of text and "Watch".</summary>
public static class ReplaysDialogTemplate
{
    public const float WIDTH = 980f, HEIGHT = 640f;
    const int ROWS = 6;
    const float ROW_H = 70f, ROW_GAP = 10f, TEXT = 26f, WATCH_W = 160f;
    public static readonly Prefab Prefab = new("ReplaysDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "ReplaysDialog", "ReplaysTitle", WIDTH, HEIGHT, withClose: true);
        var dialog = look.Attach<ReplaysDialog>();
        var panel = look.Panel.Transform;
        float top = look.Top - 120f;
        dialog.rows = new ReplaysDialog.Row[ROWS];
        // Centres step down by 80, 70 of card and 10 of gap: row 0 sits at top - 35 and row 5 at
        // top - 435.
        for (int i = 0; i < ROWS; i++) dialog.rows[i] = Row(panel, dialog, i, new Vector2(0f, top - ROW_H * 0.5f - i * (ROW_H + ROW_GAP)));
        dialog.none = UiParts.AddLabel(panel, "None", 30f, new Vector2(0f, 0f), new Vector2(WIDTH - 120f, 120f), "ReplaysNone", wrap: true).GameObject;
        return look.Root;
    }

    static ReplaysDialog.Row Row(Transform panel, ReplaysDialog dialog, int index, Vector2 at)
    {
        float width = WIDTH - 2f * DialogLook.PADDING;
        var card = UiParts.AddSliced(panel, "Row" + index, SpriteIds.UI_CARD, 24f, new Vector2(width, ROW_H), at);
        card.RaycastTarget = false;
        // Ends 26 short of the button: the text's right edge is at width / 2 - 196, the button's
        // left edge at width / 2 - 170.
        var text = UiParts.AddLabel(card.Transform, "Text", TEXT, new Vector2(-WATCH_W * 0.5f - 4f, 2f), new Vector2(width - WATCH_W - 64f, ROW_H - 8f));
        text.Alignment = Alignment.MiddleLeft;
        var watch = UiParts.AddButton(card.Transform, "Watch", "ButtonWatch", ButtonStyle.Primary, new Vector2(width * 0.5f - WATCH_W * 0.5f - 10f, 0f), WATCH_W);
        watch.GetComponent<UIRect>().Height = ROW_H - 14f;
        watch.OnClick += () => dialog.Watch(index);
        return new ReplaysDialog.Row { root = card.GameObject, text = text, watch = watch.GameObject };
    }
}

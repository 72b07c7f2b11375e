/*
 * Builds the chat's object tree under a canvas and hands back the ChatGroup that runs it. Build
 * makes the two buttons, whose clicks go to the group's SetShowPanel, then a panel and a content
 * grid for each kind of message. The grids are left empty: the group receives them together with
 * the two item prefabs. The item sizes below set both the prefabs and the grid cells, and the
 * panels are sized from them.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The chat at the middle of the right edge, away from every seat: the sentence button over the emoticon
/// button, and beside them the panel of twelve sentences (two columns) or the grid of emoticons.
/// </summary>
public static class ChatPanel
{
    public const float BUTTON = 68f, BUTTON_Y = 40f, EDGE = 48f, PANEL_GAP = 14f;
    /// <summary>
    /// Shared by the grids, the panel sizes and the prefabs, so a change here resizes them
    /// together.
    /// </summary>
    public const float ITEM_W = 300f, ITEM_H = 60f, ITEM_GAP = 8f, EMOTICON = 76f, PAD = 18f;

    public static ChatGroup Build(Transform canvas)
    {
        var go = new GameObject("ChatGroup", canvas);
        var area = go.AddComponent<UIRect>();
        // Just encloses both buttons: their centres lie 40 above and below the middle and each
        // reaches 34 further, so 2 * 74 = 148 high, with 4 to spare at each side.
        area.Size = new Vector2(BUTTON + 8f, 2f * (BUTTON_Y + BUTTON * 0.5f));
        area.SetAnchor(new Vector2(1f, 0.5f));
        // The centre is 48 in from the right edge; half a button is 34, which leaves a margin of
        // 14.
        go.Transform.LocalPosition = new Vector2(Foundation.CommonConst.TARGET_WIDTH * 0.5f - EDGE, 0f);

        var group = go.AddComponent<ChatGroup>();
        var sentences = HudParts.CornerButton(go.Transform, "ChatSentenceButton", SpriteIds.ICON_CHAT, new Vector2(0.5f, 0.5f), new Vector2(0f, BUTTON_Y));
        Shrink(sentences);
        // The handlers capture the group, so it is added before the buttons; 1 asks for the
        // sentences, 2 for the emoticons.
        sentences.OnClick += () => group.SetShowPanel(1);
        var emoticons = HudParts.CornerButton(go.Transform, "ChatEmoticonButton", SpriteIds.ICON_EMOJI, new Vector2(0.5f, 0.5f), new Vector2(0f, -BUTTON_Y));
        Shrink(emoticons);
        emoticons.OnClick += () => group.SetShowPanel(2);

        const int columns = 2, rows = 6;
        // Gaps lie only between cells, hence one fewer than the columns or rows: 2 * 300 + 8 = 608
        // wide and 6 * 60 + 5 * 8 = 400 high, before padding.
        var sentencePanel = Panel(go.Transform, "ChatSentencePanel", columns * ITEM_W + (columns - 1) * ITEM_GAP, rows * ITEM_H + (rows - 1) * ITEM_GAP);
        group.chatSentencePanel = sentencePanel.GameObject;
        group.chatSentenceContentPanel = Grid(sentencePanel.Transform, columns, new Vector2(ITEM_W, ITEM_H));
        group.sentenceItem = SentenceItem;

        const int emoColumns = 4;
        // Rounds up so a partly filled last row still gets its height: 9 emoticons would take 3
        // rows, 8 take 2.
        int emoRows = (SpriteIds.EMOTICONS + emoColumns - 1) / emoColumns;
        var emoticonPanel = Panel(go.Transform, "ChatEmoticonPanel", emoColumns * EMOTICON + (emoColumns - 1) * ITEM_GAP, emoRows * EMOTICON + (emoRows - 1) * ITEM_GAP);
        group.chatEmoticonPanel = emoticonPanel.GameObject;
        group.chatEmoticonContentPanel = Grid(emoticonPanel.Transform, emoColumns, new Vector2(EMOTICON, EMOTICON));
        group.emoticonItem = EmoticonItem;
        return group;
    }

    static void Shrink(Button button) => button.GetComponent<UIRect>().Size = new Vector2(BUTTON, BUTTON);

    /// <summary>A glass panel to the left of the chat buttons.</summary>
    static UIRect Panel(Transform parent, string name, float contentW, float contentH)
    {
        var panel = new GameObject(name, parent).AddComponent<Image>();
        panel.SpriteId = SpriteIds.UI_PANEL;
        panel.Type = ImageType.Sliced;
        panel.SliceBorder = 44f;
        var size = new Vector2(contentW + 2f * PAD, contentH + 2f * PAD);
        panel.Rect.Size = size;
        // Half the panel's own width is included, so its right side stays 14 from the buttons
        // however wide the content is.
        panel.Transform.LocalPosition = new Vector2(-(BUTTON * 0.5f + PANEL_GAP + size.X * 0.5f), 0f);
        // while it is open the keys pick among its items
        panel.GameObject.AddComponent<Shell.FocusScope>();
        return panel.Rect;
    }

    static GameObject Grid(Transform panel, int columns, Vector2 cell)
    {
        var go = new GameObject("Content", panel);
        var rect = go.AddComponent<UIRect>();
        rect.StretchToParent();
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.Columns = columns;
        grid.CellSize = cell;
        grid.Spacing = new Vector2(ITEM_GAP, ITEM_GAP);
        return go;
    }

    /// <summary>One sentence: a light card with the text, as it stands, in the game's font.</summary>
    public static readonly Prefab SentenceItem = new("ChatSentenceItem", parent =>
    {
        var go = new GameObject("ChatSentenceItem", parent);
        var image = go.AddComponent<Image>();
        image.SpriteId = SpriteIds.UI_CARD;
        image.Type = ImageType.Sliced;
        image.SliceBorder = 20f;
        image.Rect.Size = new Vector2(ITEM_W, ITEM_H);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // Leaves 10 free at each side of the card and 3 above and below.
        var label = UiParts.AddLabel(go.Transform, "Text", 20f, Vector2.Zero, new Vector2(ITEM_W - 20f, ITEM_H - 6f), wrap: true);
        label.LineSpacing = 1.05f;
        return go;
    });

    public static readonly Prefab EmoticonItem = new("ChatEmoticonItem", parent =>
    {
        var go = new GameObject("ChatEmoticonItem", parent);
        var back = go.AddComponent<Image>();
        back.SpriteId = SpriteIds.UI_BUTTON_ROUND;
        back.Rect.Size = new Vector2(EMOTICON, EMOTICON);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = back;
        // Each new item shows emoticon 0 until another sprite is set on this child.
        UiParts.AddIcon(go.Transform, "Image", SpriteIds.Emoticon(0), Vector2.Zero, new Vector2(EMOTICON - 16f, EMOTICON - 16f));
        return go;
    });
}

/*
 * Builds the round result card and wires it to RoundResultDialog, which receives the title, the
 * seat rows, the pot line and the two button handlers. Build works downwards with one running y:
 * column heads under the title, a row per seat, then the pot line in the space left above the
 * buttons. Cell makes heads and figures alike from the same column constants, which keeps them
 * aligned.
 */
using System.Numerics;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>
/// The round's result card: who took the pot as the title, a table of the seats (rank, name, coins caught
/// in the round, share of the pot) under its column heads, how the pot was made up, then "Play again"
/// beside "OK".
/// </summary>
public static class RoundResultDialogTemplate
{
    /// <summary>
    /// HEIGHT is fixed while the table grows by ROW for each seat, so a higher seat count needs a
    /// taller card.
    /// </summary>
    public const float WIDTH = 780f, HEIGHT = 580f, ROW = 54f, TEXT = 30f;
    // the columns' centres and widths: rank, name (from its left edge), caught, share
    const float RANK_X = -300f, RANK_W = 50f, NAME_LEFT = -262f, NAME_W = 290f, CAUGHT_X = 112f, FIGURE_W = 150f, SHARE_X = 262f;
    static readonly Color Dim = new(0.7f, 0.85f, 0.9f, 1f);
    public static readonly Prefab Prefab = new("RoundResultDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "RoundResultDialog", null, WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<RoundResultDialog>();
        dialog.titleTxt = look.Title;
        // Starts 30 below the title's bottom edge, which is its centre less half its height.
        float y = look.Title.Transform.LocalPosition.Y - look.Title.Rect.Height * 0.5f - 30f;

        var heads = new GameObject("Heads", look.Panel.Transform);
        heads.AddComponent<UIRect>();
        Cell(heads.Transform, "Name", NAME_LEFT + NAME_W * 0.5f, y, NAME_W, Alignment.MiddleLeft, "RoundSeatHead").Color = Dim;
        Cell(heads.Transform, "Caught", CAUGHT_X, y, FIGURE_W, Alignment.MiddleRight, "RoundCaughtHead").Color = Dim;
        Cell(heads.Transform, "Share", SHARE_X, y, FIGURE_W, Alignment.MiddleRight, "RoundShareHead").Color = Dim;

        int seats = OnlineSeats.COUNT;
        // Parallel arrays: index i is the same row in all five.
        dialog.rows = new GameObject[seats];
        dialog.ranks = new Label[seats];
        dialog.names = new Label[seats];
        dialog.caught = new Label[seats];
        dialog.shares = new Label[seats];
        for (int i = 0; i < seats; i++)
        {
            // Stepping before the row is built keeps the first seat off the heads' line: heads at
            // y, seats at y - 54, y - 108 and so on.
            y -= ROW;
            // The row is given no position; its cells carry the height, measured from the panel.
            var row = new GameObject("Row" + i, look.Panel.Transform);
            row.AddComponent<UIRect>();
            dialog.rows[i] = row;
            dialog.ranks[i] = Cell(row.Transform, "Rank", RANK_X, y, RANK_W, Alignment.MiddleCenter);
            dialog.names[i] = Cell(row.Transform, "Name", NAME_LEFT + NAME_W * 0.5f, y, NAME_W, Alignment.MiddleLeft);
            dialog.caught[i] = Cell(row.Transform, "Caught", CAUGHT_X, y, FIGURE_W, Alignment.MiddleRight);
            dialog.shares[i] = Cell(row.Transform, "Share", SHARE_X, y, FIGURE_W, Alignment.MiddleRight);
        }

        // Halfway between the last row's bottom edge and the buttons' top edge, so it follows
        // either one.
        float potY = (y - ROW * 0.5f + look.ButtonsY + UiParts.BUTTON_HEIGHT * 0.5f) * 0.5f;
        dialog.potTxt = UiParts.AddLabel(look.Panel.Transform, "Pot", DialogLook.BODY_TEXT - 6f, new Vector2(0f, potY),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 40f));
        dialog.potTxt.Color = RoundResultDialog.WINNER;
        var (again, ok) = UiParts.AddButtonPair(look.Panel.Transform, look.ButtonsY,
            "PlayAgainButton", "ButtonPlayAgain", ButtonStyle.Primary, "RoundOkButton", "ButtonOk", ButtonStyle.Secondary);
        again.OnClick += dialog.OnPlayAgainClick;
        ok.OnClick += dialog.OnOkClick;
        return look.Root;
    }

    static Label Cell(Transform row, string name, float x, float y, float width, Alignment alignment, string phrase = null)
    {
        // A phrase marks a column head, set at 24 instead of 30; seat cells pass none and get
        // their text from the dialog.
        var label = UiParts.AddLabel(row, name, phrase != null ? TEXT - 6f : TEXT, new Vector2(x, y), new Vector2(width, ROW - 6f), phrase);
        label.Alignment = alignment;
        return label;
    }
}

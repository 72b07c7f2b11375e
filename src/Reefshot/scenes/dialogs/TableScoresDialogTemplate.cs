using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Flow;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// "Table scores": a header of the three figures and a row per player (a bar of the seat's colour, the
/// name with a rename button on a friend's row, the coins won, the biggest catch, the accuracy), OK under
/// them; the trophy button that opens it from a dialog's top corner, shown once a friend has sat down; and
/// the friend's name dialog.
/// </summary>
public static class TableScoresDialogTemplate
{
    public const float WIDTH = 820f, HEIGHT = 600f, ROW_H = 56f;
    const float NAME_X = -190f, NAME_W = 220f, FIGURE_W = 150f, WON_X = 80f, BIG_X = 220f, ACC_X = 330f;
    const float RENAME_X = -25f, RENAME_W = 120f, RENAME_H = 46f;
    public static readonly Prefab Prefab = new("TableScoresDialog", Build);
    /// <summary>A friend's name for the session: the name dialog's field, its rule and Save.</summary>
    public static readonly Prefab GuestName = new("GuestNameDialog", BuildGuestName);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "TableScoresDialog", "TableScores", WIDTH, HEIGHT, withClose: true);
        var dialog = look.Attach<TableScoresDialog>();
        var panel = look.Panel.Transform;
        float headerY = look.Top - DialogLook.PADDING - 86f;
        Figure(panel, "WonHeader", WON_X, headerY, "ScoreWon").Color = new Color(0.7f, 0.9f, 1f);
        Figure(panel, "BiggestHeader", BIG_X, headerY, "ScoreBiggest").Color = new Color(0.7f, 0.9f, 1f);
        Figure(panel, "AccuracyHeader", ACC_X, headerY, "ScoreAccuracy").Color = new Color(0.7f, 0.9f, 1f);

        int n = TableScoresDialog.ROWS;
        dialog.rows = new GameObject[n];
        dialog.names = new Label[n];
        dialog.won = new Label[n];
        dialog.biggest = new Label[n];
        dialog.accuracy = new Label[n];
        dialog.bars = new Image[n];
        dialog.renames = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var row = new GameObject("Row" + i, panel);
            row.AddComponent<UIRect>();
            row.Transform.LocalPosition = new Vector2(0f, headerY - ROW_H * (i + 1));
            var bar = new GameObject("Colour", row.Transform).AddComponent<Image>();
            bar.Rect.Size = new Vector2(10f, ROW_H - 16f);
            bar.Transform.LocalPosition = new Vector2(NAME_X - NAME_W * 0.5f - 20f, 0f);
            bar.RaycastTarget = false;
            var name = UiParts.AddLabel(row.Transform, "Name", 28f, new Vector2(NAME_X, 0f), new Vector2(NAME_W, ROW_H));
            name.Alignment = Alignment.MiddleLeft;
            dialog.rows[i] = row;
            dialog.bars[i] = bar;
            dialog.names[i] = name;
            dialog.won[i] = Figure(row.Transform, "Won", WON_X, 0f, null);
            dialog.won[i].Color = new Color(1f, 0.9f, 0.45f);
            dialog.biggest[i] = Figure(row.Transform, "Biggest", BIG_X, 0f, null);
            dialog.accuracy[i] = Figure(row.Transform, "Accuracy", ACC_X, 0f, null);
            var rename = RenameButton(row.Transform);
            int index = i;
            rename.OnClick += () => dialog.RenameRow(index);
            dialog.renames[i] = rename.GameObject;
        }
        var ok = UiParts.AddButton(panel, "OkButton", "ButtonOk", ButtonStyle.Primary, new Vector2(0f, look.ButtonsY));
        ok.OnClick += dialog.Close;
        return look.Root;
    }

    /// <summary>A small button beside a friend's name; in the dialog's focus order, so the keyboard reaches it too.</summary>
    static Button RenameButton(Transform row)
    {
        var go = new GameObject("RenameButton", row);
        var image = go.AddComponent<Image>();
        image.SpriteId = SpriteIds.UI_BUTTON_SECONDARY;
        image.Type = ImageType.Sliced;
        image.SliceBorder = 22f;
        image.Rect.Size = new Vector2(RENAME_W, RENAME_H);
        go.Transform.LocalPosition = new Vector2(RENAME_X, 0f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        UiParts.AddLabel(go.Transform, "Label", 22f, new Vector2(0f, 2f), new Vector2(RENAME_W - 16f, RENAME_H), "RenameGuest");
        return button;
    }

    static GameObject BuildGuestName(Transform parent)
    {
        var look = DialogLook.Build(parent, "GuestNameDialog", "GuestNameTitle",
            NameAndLanguageDialogTemplates.NAME_W, NameAndLanguageDialogTemplates.NAME_H, withClose: true);
        var dialog = look.Attach<GuestNameDialog>();
        (dialog.field, dialog.rule) = NameAndLanguageDialogTemplates.NameField(look);
        var save = UiParts.AddButton(look.Panel.Transform, "SaveButton", "ButtonSave", ButtonStyle.Primary, new Vector2(0f, look.ButtonsY));
        save.OnClick += dialog.Save;
        return look.Root;
    }

    static Label Figure(Transform parent, string name, float x, float y, string phrase) =>
        UiParts.AddLabel(parent, name, 26f, new Vector2(x, y), new Vector2(FIGURE_W, ROW_H), phrase);

    /// <summary>The trophy in <paramref name="look"/>'s top left corner that opens the scores over <paramref name="dialog"/>.</summary>
    public static void AddOpener(DialogLook look, Dialog dialog)
    {
        float size = DialogLook.CLOSE_SIZE;
        var at = new Vector2(-look.Width * 0.5f + size * 0.5f + 16f, look.Top - size * 0.5f - 16f);
        var button = UiParts.AddIconButton(look.Panel.Transform, "TableScoresButton", SpriteIds.ICON_TROPHY, at, size);
        button.OnClick += () => TableScoresDialog.Open(dialog);
        button.GameObject.SetActive(false);
        look.Root.AddComponent<TableScoresOpener>().button = button.GameObject;
    }
}

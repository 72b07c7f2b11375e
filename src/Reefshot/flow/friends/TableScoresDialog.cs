using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// "Table scores": everyone who played at this screen this session, the owner first among equals, ranked by
/// the coins their catches won, then the biggest catch, then accuracy (the shots that struck a fish), each row
/// in the colour of the player's seat. Opened over the pause (the table's leave question in the arena),
/// which it gives back on closing.
/// </summary>
public sealed class TableScoresDialog : Dialog
{
    public const int ROWS = 5;

    /// <summary>One row's parts, made by the template.</summary>
    public Label[] names = Array.Empty<Label>(), won = Array.Empty<Label>(), biggest = Array.Empty<Label>(), accuracy = Array.Empty<Label>();
    public Image[] bars = Array.Empty<Image>();
    public GameObject[] rows = Array.Empty<GameObject>();
    /// <summary>Each row's rename button, shown on a friend's row.</summary>
    public GameObject[] renames = Array.Empty<GameObject>();

    readonly InputDevice[] rowDevices = new InputDevice[ROWS];

    /// <summary>The dialog it was opened over: its back key waits until this one closes.</summary>
    Dialog under;

    /// <summary>Whether there is a table to score: a friend has sat down this session.</summary>
    public static bool Available => GuestPurses.instance.AnyPlayed;

    /// <summary>Opens the scores over <paramref name="over"/>.</summary>
    public static void Open(Dialog over)
    {
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog(DialogType.TableScores) is not TableScoresDialog scores) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        scores.under = over;
        if (over != null) over.enableEscape = false;
        dialogs.ShowDialog(scores, DialogShow.STACK);
    }

    public override void Show()
    {
        base.Show();
        Fill();
    }

    public override void OnCloseComplete()
    {
        if (under != null && !under.IsDestroyed) under.enableEscape = true;
        under = null;
        base.OnCloseComplete();
    }

    void Fill()
    {
        var players = Ranked();
        for (int i = 0; i < rows.Length; i++)
        {
            bool shown = i < players.Count;
            rows[i].SetActive(shown);
            if (!shown) continue;
            var device = players[i];
            rowDevices[i] = device;
            if (i < renames.Length) renames[i].SetActive(device != InputDevice.Mouse);
            var tally = SessionTallies.instance.Of(device);
            names[i].Text = NameOf(device);
            won[i].Text = tally.Won.ToString(System.Globalization.CultureInfo.InvariantCulture);
            biggest[i].Text = tally.Biggest.ToString(System.Globalization.CultureInfo.InvariantCulture);
            accuracy[i].Text = Localization.Get("ScorePercent", tally.Accuracy);
            bars[i].Color = ColourOf(device);
        }
    }

    /// <summary>Row <paramref name="row"/>'s friend types a new name (on the owner's keyboard).</summary>
    public void RenameRow(int row)
    {
        if (row >= 0 && row < ROWS && rows[row].ActiveSelf && rowDevices[row] != InputDevice.Mouse) GuestNameDialog.Open(rowDevices[row]);
    }

    /// <summary>The owner and every device that sat down, best first.</summary>
    public static List<InputDevice> Ranked()
    {
        var purses = GuestPurses.instance;
        var players = new List<InputDevice> { InputDevice.Mouse };
        for (int d = (int)InputDevice.KeysLeft; d < InputDevices.COUNT; d++)
            if (purses.HasPlayed((InputDevice)d)) players.Add((InputDevice)d);
        var tallies = SessionTallies.instance;
        players.Sort((a, b) =>
        {
            SeatTally x = tallies.Of(a), y = tallies.Of(b);
            int order = y.Won.CompareTo(x.Won);
            if (order == 0) order = y.Biggest.CompareTo(x.Biggest);
            if (order == 0) order = y.Accuracy.CompareTo(x.Accuracy);
            return order != 0 ? order : a.CompareTo(b);
        });
        if (players.Count > ROWS) players.RemoveRange(ROWS, players.Count - ROWS);
        return players;
    }

    static string NameOf(InputDevice device)
    {
        if (device != InputDevice.Mouse) return GuestPurses.instance.NameOf(device) ?? "";
        string name = CPlayerPrefs.GetString(PrefKeys.USERNAME, Const.DEFAULT_NAME);
        return string.IsNullOrEmpty(name) ? Localization.Get("ArenaYou") : name;
    }

    static Color ColourOf(InputDevice device)
    {
        var table = FriendTable.instance;
        if (table == null || table.seatColours.Length == 0) return Color.White;
        int seat = device == InputDevice.Mouse ? table.seats.OwnerSeat : GuestPurses.instance.LastSeat(device);
        return table.seatColours[Math.Clamp(seat, 0, table.seatColours.Length - 1)];
    }
}

using System.Globalization;
using Reefshot.Battle;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// The replays list (from the home screen): the kept replays, newest first, each with its level and result
/// (or free play, or the arena), date and length and "Watch". A replay that cannot be played says why on its own row (damaged, or of
/// another version of the game) and offers nothing to press; the list never opens one before it is chosen.
/// </summary>
public sealed class ReplaysDialog : Dialog
{
    /// <summary>One row: its text and its button.</summary>
    public sealed class Row
    {
        public GameObject root;
        public Label text;
        public GameObject watch;
        public string path;
    }

    public Row[] rows = Array.Empty<Row>();
    public GameObject none;

    public override void Show()
    {
        base.Show();
        Fill(ReplayShelf.List(ReplayShelf.Folder));
    }

    public void Fill(List<ReplayShelf.Entry> entries)
    {
        string version = Engine.Current.Services.Option(GameVersion.OPTION, "");
        none?.SetActive(entries.Count == 0);
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.root.SetActive(i < entries.Count);
            if (i >= entries.Count) continue;
            var e = entries[i];
            row.path = e.Path;
            bool other = e.Problem == null && e.Version != version;
            row.watch.SetActive(e.Problem == null && !other);
            string date = e.RecordedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), length = $"{e.Seconds / 60}:{e.Seconds % 60:00}";
            row.text.Text = e.Problem != null ? Localization.Get("ReplayDamaged")
                : other ? Localization.Get("ReplayOtherVersion", e.Version, version)
                : e.Scene == Const.OFFLINE_SCENE ? Localization.Get("ReplayFreePlayRow", date, length)
                : e.Scene == Const.ONLINE_SCENE ? Localization.Get("ReplayArenaRow", date, length)
                : Localization.Get("ReplayRow", e.Level, Localization.Get(e.Result == LevelResult.Complete ? "ReplayWon" : "ReplayLost"), date, length);
        }
    }

    /// <summary>Watches a row's replay; one damaged since the list opened says so in its row instead.</summary>
    public void Watch(int index)
    {
        var row = rows[index];
        try
        {
            ReplayWatch.Request(ReplayShelf.Open(row.path, Engine.Current.Services.Option(GameVersion.OPTION, "")));
            Close();
        }
        catch (ReplayFileException)
        {
            row.watch.SetActive(false);
            row.text.Text = Localization.Get("ReplayDamaged");
        }
    }
}

using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Tells the player, once per session, that progress cannot be saved and why. Play goes on: the store
/// keeps every value in memory and tries again at the next save, which may well succeed.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    public const float DURATION = 6f;
    bool told;

    protected override void Update()
    {
        if (told) return;
        var store = Engine.Current.Services.Settings;
        if (store == null || store.SaveErrors == 0 || Toast.instance == null) return;
        // a queued toast that waits too long is dropped: this one waits for the banner to be free instead
        if (Toast.instance.isShowing) return;
        told = true;
        Toast.instance.ShowMessage(Localization.Get("CannotSave", Localization.Get(ReasonPhrase(store.LastSaveProblem))), DURATION);
    }

    public static string ReasonPhrase(SaveProblem problem) => problem?.Kind switch
    {
        SaveProblemKind.ReadOnly => "CannotSaveReadOnly",
        SaveProblemKind.DiskFull => "CannotSaveDiskFull",
        SaveProblemKind.NotAFolder => "CannotSaveNotAFolder",
        _ => "CannotSaveOther",
    };
}

using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Tells the player, once per session, that progress cannot be saved and why. Play goes on: the store
/// keeps every value in memory and tries again at the next save, which may well succeed.
/// </summary>
public sealed class SaveTroubleNotice : OnceNotice
{
    protected override bool Due() => Engine.Current.Services.Settings is { SaveErrors: > 0 };

    protected override string Text() =>
        Localization.Get("CannotSave", Localization.Get(ReasonPhrase(Engine.Current.Services.Settings.LastSaveProblem)));

    public static string ReasonPhrase(SaveProblem problem) => problem?.Kind switch
    {
        SaveProblemKind.ReadOnly => "CannotSaveReadOnly",
        SaveProblemKind.DiskFull => "CannotSaveDiskFull",
        SaveProblemKind.NotAFolder => "CannotSaveNotAFolder",
        _ => "CannotSaveOther",
    };
}

using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// "Leave the game?": quitting ends the application (the host saves on the way out); closing stays. Its
/// message says the coins are saved, unless saving has failed this session: then it says they may not be.
/// </summary>
public sealed class QuitGameDialog : Dialog
{
    public const string SAVED = "QuitMessage", UNSAVED = "QuitMessageUnsaved";
    public LocalizedText message;

    protected override void Start()
    {
        base.Start();
        if (message != null && Engine.Current.Services.Settings.SaveErrors > 0) message.Key = UNSAVED;
    }

    public void QuitClick()
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        Engine.Current.Quit();
    }
}

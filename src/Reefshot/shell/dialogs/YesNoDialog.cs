using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>A question with Yes and No buttons; each listener runs before the button sound, then the dialog closes.</summary>
public class YesNoDialog : Dialog
{
    public Action onYesClick;
    public Action onNoClick;
    public GameObject title;
    public GameObject message;
    public GameObject yesButton;
    public GameObject noButton;

    /// <summary>Names the two answers for a question whose answers are not a plain yes and no.</summary>
    public void SetAnswers(string yesPhrase, string noPhrase)
    {
        SetPhrase(yesButton, yesPhrase);
        SetPhrase(noButton, noPhrase);
    }

    static void SetPhrase(GameObject button, string phrase)
    {
        var text = button?.GetComponentInChildren<LocalizedText>(true);
        if (text != null) text.Key = phrase;
    }

    /// <summary>Bound to the Yes button. A press while the dialog is already closing does nothing.</summary>
    public virtual void OnYesClick() => Answer(onYesClick);

    /// <summary>Bound to the No button.</summary>
    public virtual void OnNoClick() => Answer(onNoClick);

    void Answer(Action listener)
    {
        if (IsClosing) return;
        listener?.Invoke();
        Sound.instance?.PlayButton(Sound.Button.Default);
        Close();
    }
}

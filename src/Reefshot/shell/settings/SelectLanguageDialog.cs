using Quorvel;

namespace Reefshot.Shell;

/// <summary>The first start's question: three flags; a choice sets the language and closes, then the follow-up step runs.</summary>
public sealed class SelectLanguageDialog : Dialog
{
    public Action onCloseAction;

    public void SetLanguage(string language)
    {
        if (IsClosing) return;
        Sound.instance?.PlayButton();
        Utils.ChangeLanguage(language);
        Close();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        onCloseAction?.Invoke();
    }
}

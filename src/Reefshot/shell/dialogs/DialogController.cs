using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Creates dialogs by type from the scene's templates, keeps the stack of open dialogs, decides what
/// happens to the dialog on screen when another is shown, and re-shows the one below when the top one
/// closes. Every dialog shown (other than a re-show) is pushed; it leaves the stack by closing while it
/// is current, or when its object is destroyed by anything else (a scene load), so the stack never
/// holds a dialog that is gone.
/// </summary>
public sealed class DialogController : Component
{
    public static DialogController instance => Engine.Current?.Slots.Get<DialogController>();

    /// <summary>The dialog on top, or null.</summary>
    public Dialog current;
    /// <summary>Dialog templates indexed by <see cref="DialogType"/>; set with the scene.</summary>
    public Prefab[] baseDialogs = Array.Empty<Prefab>();
    /// <summary>Called after every show.</summary>
    public Action onDialogsOpened;
    /// <summary>Called when the stack becomes empty.</summary>
    public Action onDialogsClosed;
    /// <summary>Open dialogs, the top last.</summary>
    public readonly List<Dialog> dialogs = new(8);

    readonly Action<Dialog> closedHandler;

    public DialogController() => closedHandler = OnOneDialogClosed;

    protected override void Awake() => Engine.Current.Slots.Set(this);

    protected override void OnDestroy()
    {
        Engine.Current.Slots.Clear(this);
    }

    /// <summary>A new, unshown dialog of <paramref name="type"/>; null (with a message) when the scene has no template for it.</summary>
    public Dialog GetDialog(DialogType type)
    {
        var template = TemplateOf(type);
        if (template == null)
        {
            Engine.Current.Errors.Report(new InvalidOperationException($"This scene has no dialog template for {type}."));
            return null;
        }
        var go = GameObject.Instantiate(template, Transform.Position, Transform.Rotation);
        var dialog = go.GetComponent<Dialog>();
        if (dialog == null)
        {
            GameObject.Destroy(go);
            Engine.Current.Errors.Report(new InvalidOperationException($"The template for {type} carries no dialog."));
            return null;
        }
        dialog.dialogType = type;
        return dialog;
    }

    /// <summary>Whether this build has a template for <paramref name="type"/> (the later dialogs come one by one).</summary>
    public bool HasTemplate(DialogType type) => TemplateOf(type) != null;

    Prefab TemplateOf(DialogType type)
    {
        int index = (int)type;
        return index >= 0 && index < baseDialogs.Length ? baseDialogs[index] : null;
    }

    public void ShowDialog(DialogType type) => ShowDialog(GetDialog(type), DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);

    public void ShowDialog(DialogType type, DialogShow option) => ShowDialog(GetDialog(type), option);

    public void ShowDialog(Dialog dialog, DialogShow option)
    {
        if (dialog == null || dialog.IsDestroyed) return;
        if (current != null)
        {
            switch (option)
            {
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING:
                    GameObject.Destroy(dialog.GameObject);
                    return;
                case DialogShow.REPLACE_CURRENT:
                    current.DoClose();
                    break;
                case DialogShow.STACK:
                    current.Hide();
                    break;
            }
        }
        current = dialog;
        // a re-show of a dialog that is not on the stack is a first show: the stack must know it
        if (option != DialogShow.SHOW_PREVIOUS || !dialogs.Contains(dialog))
        {
            dialog.onDialogClosed += closedHandler;
            dialogs.Add(dialog);
        }
        dialog.Show();
        onDialogsOpened?.Invoke();
    }

    public void ShowOkDialog(string title, string content, Action onOkListener, DialogShow option)
    {
        if (GetDialog(DialogType.Ok) is not OkDialog dialog) return;
        DialogText.Set(dialog.title, title);
        DialogText.Set(dialog.message, content);
        dialog.onOkClick = onOkListener;
        ShowDialog(dialog, option);
    }

    public void ShowYesNoDialog(string title, string content, Action onYesListener, Action onNoListenter, DialogShow option)
    {
        if (GetDialog(DialogType.YesNo) is not YesNoDialog dialog) return;
        DialogText.Set(dialog.title, title);
        DialogText.Set(dialog.message, content);
        dialog.onYesClick = onYesListener;
        dialog.onNoClick = onNoListenter;
        ShowDialog(dialog, option);
    }

    public void ShowNotEnoughDialog() =>
        ShowOkDialog(null, Localization.Get("NotEnoughCoin"), null, DialogShow.OVER_CURRENT);

    /// <summary>Starts closing the current dialog; it stays current until its close clip ends.</summary>
    public void CloseCurrentDialog() => current?.Close();

    public void CloseDialog(DialogType type)
    {
        if (current != null && current.dialogType == type) current.Close();
    }

    /// <summary>True while a dialog is current, its show clip included.</summary>
    public bool IsDialogShowing() => current != null;

    public bool IsDialogShowing(DialogType type) => current != null && current.dialogType == type;

    void OnOneDialogClosed(Dialog dialog)
    {
        if (dialog != current) return;
        current = null;
        int at = dialogs.LastIndexOf(dialog);
        if (at >= 0) dialogs.RemoveAt(at);
        // a dialog below that closed on its own this frame is on its way out
        while (dialogs.Count > 0 && dialogs[^1].IsClosed) dialogs.RemoveAt(dialogs.Count - 1);
        if (dialogs.Count == 0) onDialogsClosed?.Invoke();
        else ShowDialog(dialogs[^1], DialogShow.SHOW_PREVIOUS);
    }

    /// <summary>A dialog's object is going: it leaves the stack wherever it stands.</summary>
    internal void Forget(Dialog dialog)
    {
        int at = dialogs.LastIndexOf(dialog);
        if (at < 0) return;
        dialogs.RemoveAt(at);
        if (current == dialog) current = null;
        if (dialogs.Count == 0) onDialogsClosed?.Invoke();
    }
}

using Quorvel;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Flow;

/// <summary>
/// A friend's name for the session ("Player 2" until changed), typed on the owner's keyboard: the same rule
/// as the owner's name; kept with the friend's purse, never saved, and shown on their card at once.
/// </summary>
public sealed class GuestNameDialog : Dialog
{
    public InputField field;
    /// <summary>The rule under the field, hidden until a refusal.</summary>
    public Label rule;

    InputDevice device;
    Action<string> submit;

    public GuestNameDialog() => submit = _ => Save();

    /// <summary>Opens over the table's scores for the friend on <paramref name="friend"/>.</summary>
    public static void Open(InputDevice friend)
    {
        var dialogs = DialogController.instance;
        if (dialogs?.GetDialog(DialogType.GuestName) is not GuestNameDialog dialog) return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        dialog.device = friend;
        dialogs.ShowDialog(dialog, DialogShow.STACK);
    }

    protected override void Start()
    {
        base.Start();
        if (field != null) field.OnSubmit += submit;
    }

    public override void Show()
    {
        base.Show();
        rule?.GameObject.SetActive(false);
        if (field == null) return;
        field.Text = GuestPurses.instance.NameOf(device) ?? "";
        field.ActivateInputField();
    }

    public void Save()
    {
        if (IsClosing || field == null) return;
        string name = field.Text;
        if (!Utils.CheckValidUsername(name, Utils.MIN_NAME, Utils.MAX_NAME))
        {
            rule?.GameObject.SetActive(true);
            field.ActivateInputField();
            return;
        }
        Sound.instance?.PlayButton();
        GuestPurses.instance.SetName(device, name);
        FriendTable.instance?.Rename(device, name);
        Close();
    }
}

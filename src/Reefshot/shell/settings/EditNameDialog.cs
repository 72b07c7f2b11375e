using Quorvel;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>The player's name: 4 to 12 characters, any of them; a name outside that is refused with a toast and nothing is stored.</summary>
public sealed class EditNameDialog : Dialog
{
    public const string NAME_REQUIRE = "NameRequire";
    public InputField inputUsername;

    protected override void Start()
    {
        base.Start();
        if (inputUsername == null) return;
        inputUsername.Text = Utils.GetUsername();
        inputUsername.OnSubmit += _ => SaveNewName();
        inputUsername.ActivateInputField();
    }

    public void SaveNewName()
    {
        if (IsClosing || inputUsername == null) return;
        Sound.instance?.PlayButton();
        string name = inputUsername.Text;
        if (!Utils.CheckValidUsername(name, Utils.MIN_NAME, Utils.MAX_NAME))
        {
            Toast.instance?.ShowMessage(Localization.Get(NAME_REQUIRE), 2f);
            inputUsername.ActivateInputField();
            return;
        }
        CPlayerPrefs.SetString(PrefKeys.USERNAME, name);
        Close();
    }
}

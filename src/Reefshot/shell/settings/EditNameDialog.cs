using Quorvel;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// The player's name: 4 to 12 characters, any of them. The rule shows only once a Save is refused (nothing is
/// stored then); a kept name is greeted with a toast.
/// </summary>
public sealed class EditNameDialog : Dialog
{
    public const string NAME_REQUIRE = "NameRequire", NAME_SAVED = "NameSaved";
    public InputField inputUsername;
    /// <summary>The rule under the field, hidden until a refusal.</summary>
    public Label rule;

    protected override void Start()
    {
        base.Start();
        rule?.GameObject.SetActive(false);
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
            rule?.GameObject.SetActive(true);
            inputUsername.ActivateInputField();
            return;
        }
        Utils.SaveUsername(name);
        Toast.instance?.ShowMessage(Localization.Get(NAME_SAVED, name), 2f);
        Close();
    }
}

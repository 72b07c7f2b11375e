using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Says once, the first time a mode that spends the wallet opens (free play, the arena), that its shots
/// are paid from the player's own coins and its catches pay into them: the level's budget taught the
/// opposite. Shown over whatever dialog the scene opens with, and remembered in the settings file.
/// </summary>
public sealed class WalletNotice : Component
{
    public const string FREE_PLAY = "Notice_FreePlayWallet", ARENA = "Notice_ArenaWallet";
    public static readonly string[] ALL = { FREE_PLAY, ARENA };

    /// <summary>The settings key that remembers it was told, and the phrases of its title and message ({0}: the balance).</summary>
    public string key, title, message;

    protected override void Start()
    {
        if (key == null || CPlayerPrefs.GetInt(key, 0) == 1) return;
        var dialogs = DialogController.instance;
        if (dialogs == null || !dialogs.HasTemplate(DialogType.Ok)) return;
        CPlayerPrefs.SetInt(key, 1);
        CPlayerPrefs.Save();
        dialogs.ShowOkDialog(Localization.Get(title), Localization.Get(message, CurrencyController.GetBalance()), null, DialogShow.STACK);
    }
}

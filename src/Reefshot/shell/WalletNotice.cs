using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Shell;

/// <summary>
/// Says once, on the first visit to a mode that spends the wallet (free play, the arena), that its shots
/// are paid from the player's own coins and its catches pay into them: the level's budget taught the
/// opposite. A toast, so play is not held up; remembered in the settings file.
/// </summary>
public sealed class WalletNotice : OnceNotice
{
    public const string FREE_PLAY = "Notice_FreePlayWallet", ARENA = "Notice_ArenaWallet";
    public static readonly string[] ALL = { FREE_PLAY, ARENA };

    /// <summary>The settings key that remembers it was told, and the phrase it tells.</summary>
    public string key, phrase;

    protected override bool Due() => key != null && CPlayerPrefs.GetInt(key, 0) != 1;

    protected override string Text() => Localization.Get(phrase);

    protected override void Told()
    {
        CPlayerPrefs.SetInt(key, 1);
        CPlayerPrefs.Save();
    }
}

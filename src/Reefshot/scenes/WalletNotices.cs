using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>The first-visit word that a mode spends the player's own coins.</summary>
public static class WalletNotices
{
    public static void Add(GameObject owner, string key, string phrase)
    {
        var notice = owner.AddComponent<WalletNotice>();
        notice.key = key;
        notice.phrase = phrase;
    }
}

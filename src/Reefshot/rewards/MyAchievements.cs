using Quorvel;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Rewards;

/// <summary>Missions whose claimed rewards are paid: coins to the balance, boosters to their stocks, with a toast.</summary>
public class MyAchievements : Achievements
{
    public const float TOAST_SECONDS = 2f;

    public override void Reward(Achievement achievement)
    {
        base.Reward(achievement);
        var reward = achievement.reward;
        if (!Prizes.Credit(reward.type, reward.number)) return;
        string message = reward.type == Prizes.COIN
            ? Localization.Get("ReceiveCoin", reward.number)
            : Localization.Get("ReceiveBooster", reward.number, BoosterName(reward.type));
        Toast.instance?.ShowMessage(message, TOAST_SECONDS);
    }

    /// <summary>The booster's name as the player reads it in the current language.</summary>
    public static string BoosterName(string booster) => Localization.Get("BoosterName_" + booster);
}

using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Rewards;

/// <summary>
/// One shell of the daily gift: it hides a prize (coins or a few boosters), opens to show it (wider when
/// it is the one picked, with a turning light behind it) and closes again.
/// </summary>
public sealed class ShellItem : Component
{
    public const string OPEN = "open", OPEN_BIGGER = "open_bigger", CLOSE = "close";
    public const float OTHERS_ALPHA = 0.7f, REVEAL_SECONDS = 0.3f;

    public GameObject rotateLight;
    /// <summary>Prize pictures by prize type: coins, bomb, food, electric.</summary>
    public string[] bonusSprites = new string[4];
    public Image icon;
    public Label amountText;
    public int type;
    public int amount;
    /// <summary>The shell's animator (its picture), the group that fades it, and what holds the prize.</summary>
    public Animator anim;
    public CanvasGroup group;
    public GameObject prize;

    public void Setup(int type, int amount)
    {
        this.type = type;
        this.amount = amount;
        if (amountText != null) amountText.Text = type == DailyBonus.COIN ? amount.ToString() : "x" + amount;
        if (icon != null && (uint)type < (uint)bonusSprites.Length) icon.SpriteId = bonusSprites[type];
        prize?.SetActive(false);
        rotateLight?.SetActive(false);
        if (group != null) group.Alpha = 1f;
    }

    /// <summary>Opens the shell and shows its prize; the picked one opens wider and stays bright.</summary>
    public void Open(bool picked)
    {
        if (group != null) group.Alpha = picked ? 1f : OTHERS_ALPHA;
        anim?.SetTrigger(picked ? OPEN_BIGGER : OPEN);
        if (prize == null) return;
        prize.SetActive(true);
        var rest = Vector2.One * (picked ? 1.15f : 1f);
        prize.Transform.LocalScale = rest * 0.3f;
        Tweens.Scale(prize.Transform, rest, REVEAL_SECONDS).SetEase(Ease.SineOut);
    }

    public void Close()
    {
        if (group != null) group.Alpha = 1f;
        anim?.SetTrigger(CLOSE);
        prize?.SetActive(false);
    }
}

/*
 * Builds the opponent search as a prefab. Build takes a panel from DialogLook with no title phrase
 * and no close button, attaches FindOpponentDialog, and hands it two labels created without a
 * phrase, so their texts are left to that component. The coin plays one shared clip through an
 * Animator, and Cancel is the only button wired here.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Online;
using Reefshot.Platform;

namespace Reefshot.Scenes;

/// <summary>The search: a spinning coin, "Looking for an opponent" with its dots, the stake, and "Cancel". A press outside leaves it be.</summary>
public static class FindOpponentDialogTemplate
{
    public const float WIDTH = 640f, HEIGHT = 400f;
    /// <summary>
    /// Next names the clip itself, so the spin repeats without end. The frames are gathered once,
    /// when the type is initialised, and each dialog's Animator is given this same clip.
    /// </summary>
    static readonly AnimationClip spin = new("spin", CoinTemplate.SPIN_SECONDS) { Frames = CoinFrames(), Next = "spin" };
    public static readonly Prefab Prefab = new("FindOpponentDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "FindOpponentDialog", null, WIDTH, HEIGHT, withClose: false);
        var dialog = look.Attach<FindOpponentDialog>();
        dialog.closeIfClickOutside = false;
        var coin = UiParts.AddIcon(look.Panel.Transform, "Coin", SpriteIds.Coin(0), new Vector2(0f, look.Top - DialogLook.PADDING - 40f), new Vector2(72f, 72f));
        coin.GameObject.AddComponent<SpriteFrames>();
        var animator = coin.GameObject.AddComponent<Animator>();
        animator.AddState(spin);
        var message = UiParts.AddLabel(look.Panel.Transform, "Message", DialogLook.BODY_TEXT + 2f, new Vector2(0f, 28f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 60f));
        dialog.messageTxt = message;
        var stake = UiParts.AddLabel(look.Panel.Transform, "Stake", DialogLook.BODY_TEXT - 6f, new Vector2(0f, -34f),
            new Vector2(WIDTH - 2f * DialogLook.PADDING, 40f));
        stake.Color = new Color(1f, 0.9f, 0.45f);
        dialog.stakeTxt = stake;
        var cancel = UiParts.AddButton(look.Panel.Transform, "CancelButton", "ButtonCancel", ButtonStyle.Secondary,
            new Vector2(0f, look.ButtonsY));
        cancel.OnClick += dialog.OnCancelClick;
        return look.Root;
    }

    /// <summary>
    /// Entry i is coin sprite i, so the array order is the playing order.
    /// </summary>
    static string[] CoinFrames()
    {
        var ids = new string[SpriteIds.COIN_FRAMES];
        for (int i = 0; i < ids.Length; i++) ids[i] = SpriteIds.Coin(i);
        return ids;
    }
}

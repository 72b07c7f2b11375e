using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The daily gift over the tank: the water dimmed, a gold ribbon with the title, a line that says what to
/// do, and four shells in a row. A shell opens with its prize rising out of it; the picked one opens
/// wider in front of a turning light. Also the gift button's animations: a pulse while a gift waits.
/// </summary>
public static class DailyBonusPanel
{
    public const int SHELLS = 4;
    public const float SHELL_W = 210f, SHELL_H = 184f, SPACING = 270f, SHELL_Y = 10f;
    const int SORT_ORDER = DialogLook.SORT_ORDER - 10;
    static readonly Color GOLD = new(1f, 0.88f, 0.4f);

    static readonly AnimationClip idle = new("idle", 0f) { Frames = new[] { SpriteIds.UI_SHELL_CLOSED } };
    static readonly AnimationClip open = new(ShellItem.OPEN, 0.35f)
    {
        Frames = new[] { SpriteIds.UI_SHELL_OPEN },
        Scale = new AnimationCurve(0f, 0.9f, 0.6f, 1.08f, 1f, 1f),
    };
    static readonly AnimationClip openBigger = new(ShellItem.OPEN_BIGGER, 0.4f)
    {
        Frames = new[] { SpriteIds.UI_SHELL_OPEN },
        Scale = new AnimationCurve(0f, 0.9f, 0.6f, 1.35f, 1f, 1.25f),
    };
    static readonly AnimationClip close = new(ShellItem.CLOSE, 0.3f)
    {
        Frames = new[] { SpriteIds.UI_SHELL_CLOSED },
        Scale = new AnimationCurve(0f, 1.25f, 1f, 1f),
    };

    // the gift button: still until a gift waits, then a pulse that keeps coming back
    static readonly AnimationClip buttonIdle = new("idle", 0f);
    static readonly AnimationClip buttonShow = new(BonusButton.SHOW, 0.35f) { Scale = new AnimationCurve(0f, 0.6f, 0.7f, 1.2f, 1f, 1f), Next = "waiting" };
    static readonly AnimationClip buttonWaiting = new("waiting", 1.4f) { Scale = new AnimationCurve(0f, 1f, 0.15f, 1.16f, 0.3f, 1f, 0.42f, 1.08f, 0.55f, 1f, 1f, 1f), Next = "waiting" };
    static readonly AnimationClip buttonHide = new(BonusButton.HIDE, 0.2f) { Scale = AnimationCurve.Line(1f, 1f) };

    /// <summary>Builds the panel (hidden) whose coins fly to <paramref name="coinTarget"/>.</summary>
    public static DailyBonus Build(Transform coinTarget)
    {
        var canvas = SceneCanvas.Make("DailyBonus", SORT_ORDER);
        var root = canvas.GameObject;
        _ = canvas.Rect; // the overlay below stretches over it
        var bonus = root.AddComponent<DailyBonus>();
        bonus.coinTarget = coinTarget;
        bonus.coinPrefab = CoinTemplate.Prefab;

        var dim = new GameObject("Overlay", root.Transform).AddComponent<Image>();
        dim.Color = DialogLook.OVERLAY;
        dim.Rect.StretchToParent();
        dim.Rect.Size *= 3f;

        var ribbon = UiParts.AddSliced(root.Transform, "Ribbon", SpriteIds.UI_RIBBON_GOLD, 80f, new Vector2(620f, 96f), new Vector2(0f, 262f));
        var title = UiParts.AddLabel(ribbon.Transform, "Title", 46f, new Vector2(0f, 6f), new Vector2(440f, 70f), "DailyGiftTitle");
        title.Color = Color.White;
        var hint = UiParts.AddLabel(root.Transform, "Hint", 32f, new Vector2(0f, 178f), new Vector2(1000f, 50f), "DailyGiftPick");
        hint.Color = GOLD;
        bonus.hint = hint;

        bonus.items = new ShellItem[SHELLS];
        float x0 = -SPACING * (SHELLS - 1) * 0.5f;
        for (int i = 0; i < SHELLS; i++)
        {
            int index = i;
            var shell = Shell(root.Transform, new Vector2(x0 + i * SPACING, SHELL_Y));
            shell.GetComponent<Button>().OnClick += () => bonus.OnShellClick(index);
            bonus.items[i] = shell;
        }
        // while it shows, the keys pick among the shells
        root.AddComponent<FocusScope>();
        root.SetActive(false);
        return bonus;
    }

    static ShellItem Shell(Transform parent, Vector2 at)
    {
        var go = new GameObject("Shell", parent);
        go.AddComponent<UIRect>().Size = new Vector2(SHELL_W, SHELL_H);
        go.Transform.LocalPosition = at;
        var item = go.AddComponent<ShellItem>();
        item.group = go.AddComponent<CanvasGroup>();
        item.bonusSprites = new[] { SpriteIds.REWARD_COIN, SpriteIds.REWARD_BOMB, SpriteIds.REWARD_FOOD, SpriteIds.REWARD_ELECTRIC };

        var rays = UiParts.AddPicture(go.Transform, "Light", SpriteIds.UI_RAYS, Vector2.Zero, 420f);
        rays.Color = new Color(1f, 0.9f, 0.55f, 0.9f);
        rays.GameObject.AddComponent<Turning>();
        item.rotateLight = rays.GameObject;

        var picture = new GameObject("Picture", go.Transform).AddComponent<Image>();
        picture.SpriteId = SpriteIds.UI_SHELL_CLOSED;
        picture.PreserveAspect = true;
        picture.Rect.Size = new Vector2(SHELL_W, SHELL_H);
        picture.GameObject.AddComponent<SpriteFrames>();
        var anim = picture.GameObject.AddComponent<Animator>();
        anim.AddState(idle).AddState(open).AddState(openBigger).AddState(close);
        anim.DefaultState = "idle";
        anim.MapTrigger(ShellItem.OPEN, ShellItem.OPEN).MapTrigger(ShellItem.OPEN_BIGGER, ShellItem.OPEN_BIGGER).MapTrigger(ShellItem.CLOSE, ShellItem.CLOSE);
        item.anim = anim;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = picture;

        // the prize rises out of the open shell, its amount on a dark pill below
        var prize = new GameObject("Prize", go.Transform);
        prize.AddComponent<UIRect>().Size = new Vector2(SHELL_W, SHELL_H);
        var glow = UiParts.AddPicture(prize.Transform, "Glow", SpriteIds.FX_GLOW, new Vector2(0f, 40f), 170f);
        glow.Color = new Color(1f, 0.95f, 0.7f, 0.6f);
        item.icon = UiParts.AddPicture(prize.Transform, "Icon", SpriteIds.REWARD_COIN, new Vector2(0f, 40f), 96f);
        var pill = HudParts.Pill(prize.Transform, "AmountPill", new Vector2(130f, 52f), new Vector2(0.5f, 0.5f), new Vector2(0f, -SHELL_H * 0.5f - 34f));
        pill.RaycastTarget = false;
        // a second layer of the glass: the amount stays clear of whatever lies under the faded shells
        var backing = UiParts.AddSliced(pill.Transform, "Glass", SpriteIds.UI_TOAST, 30f, pill.Rect.Size, Vector2.Zero);
        backing.Color = new Color(0.05f, 0.12f, 0.16f, 1f);
        item.amountText = UiParts.AddLabel(pill.Transform, "Amount", 34f, new Vector2(0f, 1f), new Vector2(120f, 48f));
        item.amountText.Color = GOLD;
        item.prize = prize;
        prize.SetActive(false);
        rays.GameObject.SetActive(false);
        return item;
    }

    /// <summary>
    /// The gift button's parts: its animator ("show" pops it and keeps it pulsing, "hide" lets it rest) and
    /// a turning light behind it and a badge on it while a gift waits.
    /// </summary>
    public static void DressButton(BonusButton bonus, Button button)
    {
        bonus.button = button;
        bonus.anim = ButtonAnimator(button.GameObject);
        var light = UiParts.AddPicture(button.Transform.Parent, "GiftLight", SpriteIds.UI_RAYS, button.Transform.LocalPosition, 210f);
        light.Rect.SetAnchor(button.GetComponent<UIRect>().AnchorMin);
        light.Color = Color.White; // white reads on the sand and on the water alike
        var glow = UiParts.AddPicture(light.Transform, "Glow", SpriteIds.FX_GLOW, Vector2.Zero, 150f);
        glow.Color = new Color(1f, 0.97f, 0.85f, 0.8f);
        light.GameObject.AddComponent<Turning>().speed = 30f;
        light.Transform.SetSiblingIndex(button.Transform.GetSiblingIndex());
        light.GameObject.SetActive(false);
        var badge = TankScene.BadgeDot(button.Transform);
        badge.Text = "!";
        badge.Transform.Parent.GameObject.SetActive(false);
        bonus.attention = new[] { light.GameObject, badge.Transform.Parent.GameObject };
    }

    static Animator ButtonAnimator(GameObject button)
    {
        var anim = button.AddComponent<Animator>();
        anim.AddState(buttonIdle).AddState(buttonShow).AddState(buttonWaiting).AddState(buttonHide);
        anim.DefaultState = "idle";
        anim.MapTrigger(BonusButton.SHOW, BonusButton.SHOW).MapTrigger(BonusButton.HIDE, BonusButton.HIDE);
        return anim;
    }
}

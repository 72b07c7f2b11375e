using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Rewards;
using Reefshot.Tank;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The tutorial steps of the aquarium and of a level: which control each one frames, where its hand and
/// card go, and what answers it. The hand points from the side of the control that faces the middle
/// of the screen, and the card sits beside the hand on the same side, so both stay on screen at every
/// window shape the control's anchor takes it to.
/// </summary>
public static class TutorialSteps
{
    const float GAP = 6f;
    /// <summary>Where a card beside a downward hand begins: just past the hand's right edge, just above the control.</summary>
    const float CARD_LEFT = 40f, CARD_LIFT = 14f;
    /// <summary>The key a waiting step's control answers to.</summary>
    const string ENTER = "KeyEnter";

    /// <summary>The aquarium's first visit (hello, shop, play) and the upgrade hint.</summary>
    public static TutorialLayer Tank(Canvas canvas, UIRect shop, UIRect upgrade, UIRect play)
    {
        var layer = TutorialLayer.Build(canvas);
        layer.Screen(TutorialHelper.TUT_HELLO, new StepLook("TutHello", default, 0f, new Vector2(0f, 40f), 640f, 200f),
            waits: true, hand: false, FishTank.HelloDone, picture: SpriteIds.FishShop(0));
        layer.Spotlight(TutorialHelper.TUT_SHOP, shop, BesideHand("TutShop", shop) with { KeyPhrase = ENTER }, waits: true);
        layer.Spotlight(TutorialHelper.TUT_UPGRADE, upgrade, BesideHand("TutUpgrade", upgrade) with { KeyPhrase = ENTER }, waits: true);
        layer.Spotlight(TutorialHelper.TUT_PLAY, play, FromAbove("TutPlay", play, new Vector2(-200f, 200f)) with { KeyPhrase = ENTER }, waits: true);
        layer.BringToFront();
        return layer;
    }

    /// <summary>
    /// A level's steps: the targets (its OK brings the fire step), firing, changing cannon, the boosters,
    /// the coin budget (opened by <see cref="CoinTutorialCue"/>, closed by its OK) and the laser.
    /// </summary>
    public static TutorialLayer Level(Canvas canvas, GameController controller, UIRect targets, UIRect budget,
        Cannon cannon, BoosterController boosters, UIRect power)
    {
        var layer = TutorialLayer.Build(canvas);
        var target = layer.Spotlight(TutorialHelper.TUT_TARGET, targets,
            new StepLook("TutTarget", new Vector2(0f, -targets.Size.Y * 0.5f - GAP), 0f, new Vector2(0f, -250f), 520f, 130f), waits: true);
        TutorialLayer.AddOk(target, controller.ShowFireTutorial);

        // the card stands between the hand and the place of the level's toasts (HudParts.TOAST_TOP)
        // Enter answers it as a touch on the water does; the arrows aim and Space fires meanwhile
        layer.Screen(TutorialHelper.TUT_FIRE, new StepLook("TutFire", new Vector2(40f, -40f), 160f, new Vector2(0f, 122f), 520f, 110f, "KeySpace"),
            waits: false, hand: true, () => controller.CanFireByTouch(), played: true);

        var up = cannon.upBtn.GetComponent<UIRect>();
        var change = TutorialLayer.Span("ChangeButtons", cannon.downBtn.GetComponent<UIRect>(), up);
        layer.Spotlight(TutorialHelper.TUT_CHANGE, change,
            new StepLook("TutChange", new Vector2(up.Transform.LocalPosition.X, change.Size.Y * 0.5f + GAP), 180f, new Vector2(0f, 250f), 480f, 128f, "KeyCannon"),
            waits: false);

        var column = TutorialLayer.Span("BoosterColumn", boosters.boom.GetComponent<UIRect>(), boosters.thunder.GetComponent<UIRect>());
        layer.Spotlight(TutorialHelper.TUT_BOOSTER, column,
            new StepLook("TutBooster", new Vector2(column.Size.X * 0.5f + GAP, 0f), 90f, new Vector2(column.Size.X * 0.5f + 360f, 0f), 460f, 128f, "KeyBoosters"),
            waits: false);

        var coin = layer.Spotlight(TutorialHelper.TUT_COIN, budget, FromAbove("TutCoin", budget, new Vector2(300f, 200f)), waits: false);
        TutorialLayer.AddOk(coin, layer.Helper.Close);
        layer.Root.GameObject.AddComponent<CoinTutorialCue>();

        // from the left: above the meter stand its count and its own "ready" line
        layer.Spotlight(TutorialHelper.TUT_LASER, power,
            new StepLook("TutLaser", new Vector2(-power.Size.X * 0.5f - GAP, 0f), -90f, new Vector2(-400f, 140f), KeyPhrase: "KeyLaser"), waits: false);
        layer.BringToFront();
        return layer;
    }

    /// <summary>
    /// The hand comes down onto the control's top edge and the card stands just right of the hand, its
    /// bottom a little above the control, so the bubble's tail (its bottom-left corner) points at the control.
    /// </summary>
    static StepLook BesideHand(string phrase, UIRect control, float width = 440f, float height = 128f) =>
        new(phrase, new Vector2(0f, control.Size.Y * 0.5f + GAP), 180f,
            new Vector2(CARD_LEFT + width * 0.5f, control.Size.Y * 0.5f + CARD_LIFT + height * 0.5f), width, height);

    /// <summary>The hand comes down onto the control's top edge; the card is at <paramref name="card"/> from its centre.</summary>
    static StepLook FromAbove(string phrase, UIRect control, Vector2 card) =>
        new(phrase, new Vector2(0f, control.Size.Y * 0.5f + GAP), 180f, card);
}

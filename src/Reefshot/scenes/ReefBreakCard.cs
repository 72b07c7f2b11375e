/*
 * Assembles the break's own canvas when its Prefab runs Build, laying the parts from back to
 * front: water, shade, fishes, bubbles, ribbon, tip card, countdown and close control. One random
 * generator is passed through the helpers, and PickSpecies shuffles the species so that the first
 * few swim and the very first also gets the tip. The ReefBreak component ties the parts together:
 * AddCountdown and AddClose store the label, bar and button in its fields, so it has to be added
 * before they are called.
 */
using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Scenes;

/// <summary>
/// The reef break's card, over everything but the toasts: calm aquarium water with a few fishes and
/// bubbles drifting by, a tip about one of the species (with its picture), the countdown badge and its
/// filling bar, and a close control that forfeits the reward. Each break draws its own species.
/// </summary>
public static class ReefBreakCard
{
    public const int SORT_ORDER = 250;
    public const float BREAK_SECONDS = 5f;
    public const int FISHES = 5, BUBBLES = 9;
    public const float CARD_WIDTH = 840f, CARD_HEIGHT = 270f, BAR_WIDTH = 420f, BAR_HEIGHT = 26f, BADGE = 108f;
    public static readonly Color SHADE = new(0.02f, 0.08f, 0.16f, 0.35f);
    public static readonly Color GOLD = new(1f, 0.86f, 0.35f);
    /// <summary>
    /// One height per fish, above the centre when positive. Build reads it with the fish's index,
    /// so raising FISHES without adding a height here would run past the end.
    /// </summary>
    static readonly float[] lanes = { 200f, 150f, 10f, -170f, -250f };
    public static readonly Prefab Prefab = new("ReefBreak", Build);

    static GameObject Build(Transform parent)
    {
        var root = new GameObject("ReefBreak", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SORT_ORDER;
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        root.AddComponent<CanvasScalerExtension>();
        var group = root.AddComponent<CanvasGroup>();
        var random = Engine.Current.Services.CosmeticRandom;

        // The water takes every press. Its empty name makes a press on it count as inside for the
        // dialogs beneath, so the break never closes the dialog that opened it.
        var water = new GameObject("", root.Transform).AddComponent<Image>();
        water.SpriteId = SpriteIds.BG_TANK;
        // The picture is 1.45 times the design's size, reaching 22.5% of it past each edge, so a
        // screen of another shape still shows water there. The shade takes the same size.
        water.Rect.Size = new Vector2(CommonConst.TARGET_WIDTH, CommonConst.TARGET_HEIGHT) * 1.45f;
        var shade = Picture(root.Transform, "Shade", null, water.Rect.Size, Vector2.Zero);
        shade.Color = SHADE;

        var species = PickSpecies(random);
        var school = new GameObject("Fishes", root.Transform);
        school.AddComponent<UIRect>();
        // Fishes 0, 2 and 4 swim right, 1 and 3 left. The species come from the front of the
        // shuffled array, so there must be at least FISHES of them.
        for (int i = 0; i < FISHES; i++) AddFish(school.Transform, species[i], lanes[i], i % 2 == 0, random);
        var bubbles = new GameObject("Bubbles", root.Transform);
        bubbles.AddComponent<UIRect>();
        for (int i = 0; i < BUBBLES; i++) AddBubble(bubbles.Transform, random);

        AddRibbon(root.Transform);
        AddTip(root.Transform, species[0]);

        var reefBreak = root.AddComponent<ReefBreak>();
        reefBreak.seconds = BREAK_SECONDS;
        reefBreak.group = group;
        AddCountdown(root.Transform, reefBreak);
        AddClose(root.Transform, reefBreak);
        return root;
    }

    /// <summary>Distinct species, the first the one the tip is about.</summary>
    static Fishes.FishType[] PickSpecies(GameRandom random)
    {
        // The casts need the species' enum values to run from 0 to NUM_OF_FISH_TYPES - 1 without a
        // gap.
        var all = new Fishes.FishType[Fishes.NUM_OF_FISH_TYPES];
        for (int i = 0; i < all.Length; i++) all[i] = (Fishes.FishType)i;
        // A shuffle from the end: each place swaps with one at or before it, itself included, so a
        // species can also stay where it is. Swapping keeps every species exactly once. Range must
        // exclude its upper bound, since n + 1 is past the end on the first pass.
        for (int n = all.Length - 1; n > 0; n--)
        {
            int k = random.Range(0, n + 1);
            (all[n], all[k]) = (all[k], all[n]);
        }
        return all;
    }

    /// <summary>
    /// Makes an animated picture of a species, used both for the drifting fishes and for the still
    /// one on the tip card; the caller places it.
    /// </summary>
    static Image FishPicture(Transform parent, string name, Fishes.FishType type, float length)
    {
        var picture = new GameObject(name, parent).AddComponent<Image>();
        picture.SpriteId = FishArt.SwimFrames(type)[0];
        picture.RaycastTarget = false;
        var (w, h) = SpriteCatalog.FISH_SIZES[(int)type];
        // Scales the longer side to the wanted length and keeps the proportions: a 200 by 100
        // sprite at length 150 gets k = 0.75 and becomes 150 by 75.
        float k = length / MathF.Max(w, h);
        picture.Rect.Size = new Vector2(w, h) * k;
        picture.GameObject.AddComponent<SpriteFrames>();
        var animator = picture.GameObject.AddComponent<Animator>();
        // The swimming runs on real time, so it goes on even if the game's clock is stopped during
        // the break.
        animator.UnscaledTime = true;
        animator.AddState(new AnimationClip("swim", FishArt.SwimCycle(type)) { Frames = FishArt.SwimFrames(type), Next = "swim" });
        return picture;
    }

    static void AddFish(Transform school, Fishes.FishType type, float y, bool toTheRight, GameRandom random)
    {
        var fish = FishPicture(school, "Fish", type, random.Range(90f, 150f));
        float x = random.Range(-650f, 650f);
        fish.Transform.LocalPosition = new Vector2(x, y);
        // A fish going left is mirrored to face the way it drifts, so the frames must be drawn
        // facing right.
        if (!toTheRight) fish.Transform.LocalScale = new Vector2(-1f, 1f);
        var drift = fish.GameObject.AddComponent<Drifter>();
        drift.velocity = new Vector2((toTheRight ? 1f : -1f) * random.Range(45f, 110f), 0f);
        drift.area = new Vector2(CommonConst.TARGET_WIDTH * 0.65f, CommonConst.TARGET_HEIGHT);
        drift.swayAmplitude = random.Range(6f, 16f);
        drift.swayPeriod = random.Range(2.5f, 4f);
    }

    static void AddBubble(Transform parent, GameRandom random)
    {
        var bubble = new GameObject("Bubble", parent).AddComponent<Image>();
        bubble.SpriteId = SpriteIds.FX_BUBBLE;
        bubble.RaycastTarget = false;
        // The single value fills both sides, so one draw gives a square box and the bubble stays
        // round.
        bubble.Rect.Size = new Vector2(random.Range(12f, 30f));
        bubble.Alpha = random.Range(0.35f, 0.7f);
        // Bubbles start scattered over the height rather than at the bottom, so the water is
        // already full of them when the card opens.
        bubble.Transform.LocalPosition = new Vector2(random.Range(-640f, 640f), random.Range(-420f, 420f));
        var drift = bubble.GameObject.AddComponent<Drifter>();
        drift.velocity = new Vector2(0f, random.Range(30f, 70f));
        drift.area = new Vector2(CommonConst.TARGET_WIDTH * 0.6f, CommonConst.TARGET_HEIGHT * 0.58f);
        drift.swayAmplitude = random.Range(4f, 10f);
    }

    static void AddRibbon(Transform root)
    {
        var ribbon = Picture(root, "Ribbon", SpriteIds.UI_RIBBON, new Vector2(560f, 104f), new Vector2(0f, 292f));
        UiParts.AddLabel(ribbon.Transform, "Title", 46f, new Vector2(0f, 8f), new Vector2(440f, 70f), "ReefBreakTitle");
    }

    static void AddTip(Transform root, Fishes.FishType type)
    {
        var card = UiParts.AddSliced(root, "TipCard", SpriteIds.UI_PANEL, 44f, new Vector2(CARD_WIDTH, CARD_HEIGHT), new Vector2(0f, -5f));
        var glow = Picture(card.Transform, "Glow", SpriteIds.FX_GLOW, new Vector2(250f), new Vector2(-CARD_WIDTH * 0.5f + 150f, 0f));
        glow.Color = new Color(0.55f, 0.85f, 1f, 0.35f);
        var picture = FishPicture(card.Transform, "Picture", type, 200f);
        picture.Transform.LocalPosition = glow.Transform.LocalPosition;

        // The text column is 500 wide around x = 120, from -130 to 370. The picture, 200 at its
        // longest, is centred at -270 and so ends by -170, leaving at least 40 between them;
        // change these numbers together.
        float textX = 120f, textWidth = CARD_WIDTH - 340f;
        var header = UiParts.AddLabel(card.Transform, "Header", 32f, new Vector2(textX, 82f), new Vector2(textWidth, 44f), "ReefTipTitle");
        header.Alignment = Alignment.MiddleLeft;
        header.Color = GOLD;
        // The phrase key is built from the enum name, so each species needs its own "ReefTip"
        // phrase, and renaming a species changes the key looked up.
        var tip = UiParts.AddLabel(card.Transform, "Tip", 29f, new Vector2(textX, -22f), new Vector2(textWidth, 160f),
            "ReefTip" + type, wrap: true);
        tip.Alignment = Alignment.MiddleLeft;
    }

    static void AddCountdown(Transform root, ReefBreak reefBreak)
    {
        var badge = Picture(root, "Badge", SpriteIds.UI_BUTTON_ROUND, new Vector2(BADGE), new Vector2(0f, -222f));
        var count = UiParts.AddLabel(badge.Transform, "Countdown", 56f, new Vector2(0f, 3f), new Vector2(BADGE, BADGE));
        reefBreak.countdownText = count;

        var back = UiParts.AddSliced(root, "Bar", SpriteIds.UI_BAR_BACK, 12f, new Vector2(BAR_WIDTH, BAR_HEIGHT), new Vector2(0f, -298f));
        // The fill is 412 by 18 inside the 420 by 26 back, which leaves a rim of 4 units all
        // round.
        var fill = Picture(back.Transform, "Fill", SpriteIds.UI_BAR_FILL, new Vector2(BAR_WIDTH - 8f, BAR_HEIGHT - 8f), Vector2.Zero);
        fill.Type = ImageType.Filled;
        fill.FillDirection = FillDirection.LeftToRight;
        reefBreak.progress = fill;

        UiParts.AddLabel(root, "Caption", 26f, new Vector2(0f, -338f), new Vector2(700f, 36f), "ReefBreakComing");
    }

    /// <summary>A still picture that lets presses through to the water.</summary>
    static Image Picture(Transform parent, string name, string sprite, Vector2 size, Vector2 at)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.SpriteId = sprite;
        image.RaycastTarget = false;
        image.Rect.Size = size;
        image.Transform.LocalPosition = at;
        return image;
    }

    static void AddClose(Transform root, ReefBreak reefBreak)
    {
        float halfW = CommonConst.TARGET_WIDTH * 0.5f, halfH = CommonConst.TARGET_HEIGHT * 0.5f;
        // Position is given from the design's centre, and the top-right anchor set next ties it to
        // that corner; the note below gets the same anchor so the two stay together. No click
        // handler is attached here, the button only goes to ReefBreak.
        var close = UiParts.AddIconButton(root, "CloseButton", SpriteIds.ICON_CLOSE, new Vector2(halfW - 56f, halfH - 52f), 72f);
        close.GetComponent<UIRect>().SetAnchor(new Vector2(1f, 1f));
        reefBreak.closeButton = close;
        // The note's right edge is at halfW - 290 + 200 = halfW - 90, about where the button
        // starts, so the right-aligned words end beside it.
        var note = UiParts.AddLabel(root, "CloseNote", 22f, new Vector2(halfW - 290f, halfH - 52f), new Vector2(400f, 30f), "ReefBreakSkip");
        note.Alignment = Alignment.MiddleRight;
        note.Color = new Color(1f, 1f, 1f, 0.8f);
        note.Rect.SetAnchor(new Vector2(1f, 1f));
    }
}

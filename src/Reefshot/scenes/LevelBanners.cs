using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// The three banners that end a level, big enough to read at a glance: a gold "Excellent!" over a burst
/// of light, and red ribbons for the time and the coins running out, each with its picture. They pop in,
/// stay until the end dialog comes, and fade.
/// </summary>
public static class LevelBanners
{
    const float WIDTH = 780f, HEIGHT = 140f, TEXT = 58f, BADGE = 96f, TAIL = 90f, GAP = 24f;

    public static readonly Prefab Excellent = new("Excellent", parent =>
    {
        var root = Root(parent, "Excellent");
        var rays = new GameObject("Rays", root.Transform).AddComponent<Image>();
        rays.SpriteId = SpriteIds.UI_RAYS;
        rays.RaycastTarget = false;
        rays.Rect.Size = new Vector2(520f, 520f);
        Ribbon(root.Transform, SpriteIds.UI_RIBBON_GOLD, "Excellent", SpriteIds.ICON_STAR);
        return root;
    });

    public static readonly Prefab TimeUp = new("TimeUp", parent =>
    {
        var root = Root(parent, "TimeUp");
        Ribbon(root.Transform, SpriteIds.UI_RIBBON, "TimeUp", SpriteIds.ICON_CLOCK);
        return root;
    });

    public static readonly Prefab OutOfCoin = new("OutOfCoin", parent =>
    {
        var root = Root(parent, "OutOfCoin");
        Ribbon(root.Transform, SpriteIds.UI_RIBBON, "OutOfCoin", SpriteIds.ICON_COIN);
        return root;
    });

    static GameObject Root(Transform parent, string name)
    {
        var root = new GameObject(name, parent);
        root.AddComponent<UIRect>().Size = new Vector2(WIDTH, HEIGHT);
        root.AddComponent<CanvasGroup>();
        var fade = root.AddComponent<FadingNotice>();
        fade.holdSeconds = 2.6f;
        return root;
    }

    /// <summary>
    /// The ribbon with its badge on the left and the text beside it. Banners are made when they show, in
    /// the language of the moment, so the ribbon grows to the text it carries.
    /// </summary>
    static void Ribbon(Transform root, string sprite, string phrase, string badge)
    {
        var ribbon = new GameObject("Ribbon", root).AddComponent<Image>();
        ribbon.SpriteId = sprite;
        ribbon.Type = ImageType.Sliced;
        ribbon.SliceBorder = 80f;
        ribbon.RaycastTarget = false;
        var text = UiParts.AddLabel(ribbon.Transform, "Text", TEXT, Vector2.Zero, new Vector2(WIDTH, HEIGHT - 30f), phrase);
        text.Text = Localization.Get(phrase);
        float textWidth = text.PreferredWidth + 24f;
        float width = MathF.Max(WIDTH, textWidth + BADGE + 2f * TAIL + GAP);
        ribbon.Rect.Size = new Vector2(width, HEIGHT);
        // badge and text centred together between the tails
        float left = -(BADGE + GAP + textWidth) * 0.5f;
        text.Rect.Size = new Vector2(textWidth, HEIGHT - 30f);
        text.Transform.LocalPosition = new Vector2(left + BADGE + GAP + textWidth * 0.5f, 8f);
        UiParts.AddPicture(ribbon.Transform, "Badge", badge, new Vector2(left + BADGE * 0.5f, 8f), BADGE);
    }
}

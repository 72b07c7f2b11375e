using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The level scene's three booster buttons in a column on the left edge: a round button with the
/// booster's picture, a badge with the count ("+" when none) and its key (1 to 3), dragged onto the water to use.
/// </summary>
public static class BoosterBar
{
    public const float BUTTON = 96f, ICON = 70f, BADGE = 40f, GAP = 18f, EDGE_X = 70f, TOP_Y = 80f;

    /// <summary>The controller of the buttons under <paramref name="canvas"/>; tokens live under <paramref name="mainUI"/>.</summary>
    public static BoosterController Build(Transform canvas, Transform mainUI, Transform world = null)
    {
        var engine = Engine.Current;
        engine.BeginBuild();
        try
        {
            var pool = BoosterTemplates.MakePool(world);
            // the tokens out of the pool sit there: room for them from the start
            mainUI.ReserveChildren(mainUI.ChildCount + BoosterTemplates.TOKEN_KINDS * Booster.WARM_TOKENS);
            var controller = new GameObject("BoosterController", canvas).AddComponent<BoosterController>();
            var boom = Button<BoomBooster>(canvas, "BombButton", SpriteIds.BOOSTER_BOMB, 0, pool, BoosterTemplates.BOMB_TOKEN, mainUI);
            boom.explodePrefab = pool.Lend(BoosterTemplates.BLAST);
            var cookie = Button<CookieBooster>(canvas, "FoodButton", SpriteIds.BOOSTER_FOOD, 1, pool, BoosterTemplates.FOOD_TOKEN, mainUI);
            var thunder = Button<ThunderBooster>(canvas, "ShockButton", SpriteIds.BOOSTER_ELECTRIC, 2, pool, BoosterTemplates.SHOCK_TOKEN, mainUI);
            thunder.effectPrefab = pool.Lend(BoosterTemplates.SHOCK);
            thunder.burstPrefab = pool.Lend(BoosterTemplates.SHOCK_BURST);
            var buzz = thunder.GameObject.AddComponent<AudioSource>();
            buzz.Clip = ClipIds.OtherClips[3];
            thunder.sound = buzz;
            controller.boom = boom;
            controller.cookie = cookie;
            controller.thunder = thunder;
            return controller;
        }
        finally { engine.EndBuild(); }
    }

    static T Button<T>(Transform canvas, string name, string icon, int row, MultiPooler pool, int token, Transform mainUI) where T : Booster, new()
    {
        float halfW = CommonConst.TARGET_WIDTH * 0.5f;
        var go = new GameObject(name, canvas);
        var skin = go.AddComponent<Image>();
        skin.SpriteId = SpriteIds.UI_BUTTON_ROUND;
        skin.Rect.Size = new Vector2(BUTTON, BUTTON);
        skin.Rect.SetAnchor(new Vector2(0f, 0.5f));
        go.Transform.LocalPosition = new Vector2(-halfW + EDGE_X, TOP_Y - row * (BUTTON + GAP));
        var picture = new GameObject("Icon", go.Transform).AddComponent<Image>();
        picture.SpriteId = icon;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Rect.Size = new Vector2(ICON, ICON);
        var badge = new GameObject("Badge", go.Transform).AddComponent<Image>();
        badge.SpriteId = SpriteIds.UI_BADGE;
        badge.RaycastTarget = false;
        badge.Rect.Size = new Vector2(BADGE, BADGE);
        badge.Transform.LocalPosition = new Vector2(BUTTON * 0.36f, BUTTON * 0.34f);
        var count = UiParts.AddLabel(badge.Transform, "Count", 24f, new Vector2(0f, 1f), new Vector2(BADGE + 10f, BADGE));
        // the key that drops it where the cannon aims
        KeyCap.Add(go.Transform, "Key", NumberText.Of(row + 1), new Vector2(-BUTTON * 0.38f, -BUTTON * 0.36f));
        var button = go.AddComponent<Button>();
        button.TargetGraphic = skin;
        var booster = go.AddComponent<T>();
        booster.countTxt = count;
        booster.mainUI = mainUI;
        booster.boosterPrefab = pool.Lend(token);
        button.OnClick += booster.OnClick;
        return booster;
    }
}

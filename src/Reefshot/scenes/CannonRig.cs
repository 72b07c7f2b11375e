using System.Numerics;
using Reefshot.Battle;
using Reefshot.Content;
using Reefshot.Content.Art;
using Reefshot.Foundation;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// A cannon as the level, free-play and arena scenes place it: at the bottom edge of the view (the top
/// edge, turned over, for the arena's seats 2 and 3), a fixed base with the turning barrel on it, a flash
/// at the muzzle, the shoot and change animations, its bullet pool and firing sounds, and on the canvas
/// the two change buttons beside it with a label of the cannon's number and price per shot. Bullets fly
/// under <c>bulletRegion</c>.
/// </summary>
public static class CannonRig
{
    /// <summary>Bullet speed before upgrades, world units per second.</summary>
    public const float BULLET_SPEED = 10f;
    /// <summary>Height of the barrel's mount above the bottom edge, world units.</summary>
    const float MOUNT_HEIGHT = 0.3f;
    /// <summary>Where bullets leave the barrel, above the mount (the flash lights at the barrel's own tip).</summary>
    const float MUZZLE_TIP = 0.7f;
    /// <summary>Canvas layout (design pixels from the bottom centre).</summary>
    const float BUTTON_X = 135f, BUTTON_Y = 46f, BUTTON_SIZE = 80f, ICON_SIZE = 44f;
    const float NUMBER_Y = 16f, PRICE_X = 200f, PRICE_Y = 46f, TEXT_W = 80f, PRICE_W = 150f;

    static readonly AnimationClip idle = new("idle", 0f);
    // "shoot" lights the flash at once, then the barrel kicks back toward its mount
    static readonly AnimationClip shoot = new("shoot", 0f) { EndEvent = MuzzleFlash.FLASH, Next = "recoil" };
    static readonly AnimationClip recoil = new("recoil", 0.15f) { Scale = new AnimationCurve(0f, 1f, 0.3f, 0.9f, 1f, 1f) };
    // the old barrel sinks into the base and the new one rises: 0.333 s each way
    static readonly AnimationClip change = new("change", 0.666f) { Scale = new AnimationCurve(0f, 1f, 0.5f, 0.1f, 1f, 1f) };
    static readonly AnimationClip flashOff = new("idle", 0f) { Alpha = AnimationCurve.Line(0f, 0f) };
    static readonly AnimationClip flashOn = new(MuzzleFlash.FLASH, 0.1f) { Alpha = AnimationCurve.Line(1f, 0f), Scale = AnimationCurve.Line(0.7f, 1.2f) };

    /// <summary>
    /// Builds the cannon of <paramref name="seat"/> (0 outside the arena) under <paramref name="world"/> (or
    /// at the root), <paramref name="x"/> world units from the centre, and its controls under <paramref name="canvas"/>;
    /// the cannon and its shooter play by the mode's <paramref name="rules"/>.
    /// </summary>
    public static Cannon Build(Canvas canvas, Transform bulletRegion, ModeRules rules, Transform world = null, int seat = 0, float x = 0f)
    {
        var engine = Engine.Current;
        engine.BeginBuild();
        try { return Assemble(canvas, bulletRegion, rules, world, seat, x); }
        finally { engine.EndBuild(); }
    }

    static Cannon Assemble(Canvas canvas, Transform bulletRegion, ModeRules rules, Transform world, int seat, float x)
    {
        KeepBulletsToFishes();
        bool top = seat >= 2;
        var root = new GameObject("CannonRig", world);
        float edge = Camera.ViewOf(Engine.Current).OrthographicSize - MOUNT_HEIGHT;
        root.Transform.LocalPosition = new Vector2(x, top ? edge : -edge);
        if (top) root.Transform.LocalRotation = 180f;
        var mount = root.AddComponent<CannonMount>();
        mount.height = MOUNT_HEIGHT;
        mount.topEdge = top;
        mount.widthShare = x / (CommonConst.TARGET_WIDTH * 0.5f / SpriteRenderer.PIXELS_PER_UNIT);

        // the base's pivot is the barrel's mount, the barrel's pivot its own foot: both sit on the cannon's origin
        var body = Sprite("Body", root.Transform, SpriteIds.CannonBase(0), PivotOf(SpriteIds.CannonBase(0)), 20);
        var cannonGo = new GameObject("Cannon", root.Transform);
        var muzzle = Sprite("Muzzle", cannonGo.Transform, SpriteIds.CannonMuzzle(0), PivotOf(SpriteIds.CannonMuzzle(0)), 10);

        var pool = new GameObject("BulletPool", root.Transform).AddComponent<MultiPooler>();
        // the nets rest where the fishes put them, in world space: not under the moving mount
        var nets = new GameObject("NetPool", world).AddComponent<MultiPooler>();
        pool.objectPrefabs = BulletTemplates.Make(nets);
        var shooterGo = new GameObject("Shooter", cannonGo.Transform);
        shooterGo.Transform.LocalPosition = new Vector2(0f, MUZZLE_TIP);
        var shooter = shooterGo.AddComponent<BulletShooter>();
        shooter.multiPooler = pool;
        shooter.netPooler = nets;
        shooter.parentRegion = bulletRegion;
        shooter.defaultSpeed = BULLET_SPEED;
        shooter.bulletSounds = ClipIds.Shots;
        shooter.playerIndex = seat;
        shooter.rules = rules;

        var animator = cannonGo.AddComponent<Animator>();
        animator.AddState(idle).AddState(shoot).AddState(recoil).AddState(change);
        var muzzleFlash = cannonGo.AddComponent<MuzzleFlash>();
        muzzleFlash.flash = Flash(cannonGo.Transform);
        muzzleFlash.muzzle = muzzle;


        var cannon = cannonGo.AddComponent<Cannon>();
        cannon.rules = rules;
        cannon.shooter = shooter;
        cannon.body = body;
        cannon.muzzle = muzzle;
        cannon.animator = animator;
        cannon.BodySprites = Table(SpriteIds.CannonBase);
        cannon.MuzzleSprites = Table(SpriteIds.CannonMuzzle);
        // the beam is lent by a pool of its own, ready before the first laser
        var lasers = new GameObject("LaserPool", world).AddComponent<MultiPooler>();
        lasers.objectPrefabs = new[] { BulletTemplates.Laser(lasers) };
        lasers.Prewarm(0, 1, lasers.Transform);
        cannon.laserEffectPrefab = lasers.Lend(0);

        var keys = cannonGo.AddComponent<CannonKeys>();
        keys.cannon = cannon;
        cannon.keys = keys;
        keys.line = AimLine(root.Transform);

        var lockOn = cannonGo.AddComponent<LockOn>();
        lockOn.cannon = cannon;
        cannon.lockOn = lockOn;
        var lockView = LockMarks(cannonGo, lockOn, shooterGo.Transform, world);

        if (canvas != null) Controls(canvas, cannon, lockView, top, x * SpriteRenderer.PIXELS_PER_UNIT);
        return cannon;
    }

    const int LOCK_DOTS = 10;
    const float LOCK_DOT_SIZE = 0.16f, LOCK_BADGE_X = -230f, LOCK_BADGE_SIZE = 52f, LOCK_FISH_SIZE = 40f;
    static readonly Color LockColor = Color.FromBytes(255, 96, 72);

    /// <summary>The lock's sight, its pressing ring and its chain of dots, in the world over the fishes.</summary>
    static LockOnView LockMarks(GameObject cannonGo, LockOn lockOn, Transform muzzle, Transform world)
    {
        var view = cannonGo.AddComponent<LockOnView>();
        view.lockOn = lockOn;
        view.muzzle = muzzle;
        var marks = new GameObject("LockMarks", world);
        view.sight = Sprite("LockSight", marks.Transform, SpriteIds.FX_AIM, new Vector2(0.5f, 0.5f), 40);
        view.sight.SortingLayer = SortingLayer.Bullets;
        view.sight.Color = LockColor;
        view.sight.GameObject.SetActive(false);
        view.pressRing = Sprite("LockPress", marks.Transform, SpriteIds.FX_AIM, new Vector2(0.5f, 0.5f), 39);
        view.pressRing.SortingLayer = SortingLayer.Bullets;
        view.pressRing.GameObject.SetActive(false);
        view.dots = new SpriteRenderer[LOCK_DOTS];
        for (int i = 0; i < LOCK_DOTS; i++)
        {
            var dot = Sprite("LockDot", marks.Transform, SpriteIds.UI_DOT_ON, new Vector2(0.5f, 0.5f), -5);
            dot.SortingLayer = SortingLayer.Bullets;
            dot.Size = new Vector2(LOCK_DOT_SIZE, LOCK_DOT_SIZE);
            dot.Color = LockColor;
            dot.Alpha = 0.35f + 0.5f * i / LOCK_DOTS;
            dot.GameObject.SetActive(false);
            view.dots[i] = dot;
        }
        return view;
    }

    /// <summary>The badge left of the change buttons that says the cannon is locked on, with the fish's picture.</summary>
    static void LockBadge(Transform panel, LockOnView view, float inward)
    {
        var badge = new GameObject("LockBadge", panel);
        badge.Transform.LocalPosition = new Vector2(LOCK_BADGE_X, BUTTON_Y * inward);
        var ring = badge.AddComponent<Image>();
        ring.SpriteId = SpriteIds.UI_BADGE; // the red of the sight on the fish
        ring.RaycastTarget = false;
        ring.Rect.Size = new Vector2(LOCK_BADGE_SIZE + 16f, LOCK_BADGE_SIZE + 16f);
        var fish = new GameObject("Fish", badge.Transform).AddComponent<Image>();
        fish.RaycastTarget = false;
        fish.PreserveAspect = true;
        fish.Rect.Size = new Vector2(LOCK_FISH_SIZE, LOCK_FISH_SIZE);
        var padlock = new GameObject("Lock", badge.Transform).AddComponent<Image>();
        padlock.SpriteId = SpriteIds.ICON_LOCK;
        padlock.RaycastTarget = false;
        padlock.Rect.Size = new Vector2(24f, 24f);
        padlock.Transform.LocalPosition = new Vector2(LOCK_BADGE_SIZE * 0.45f, LOCK_BADGE_SIZE * 0.45f);
        KeyCap.Add(badge.Transform, "Key", "Z", new Vector2(-LOCK_BADGE_SIZE * 0.45f, -LOCK_BADGE_SIZE * 0.4f)); // the key that lets go
        badge.SetActive(false);
        view.badge = badge;
        view.badgeIcon = fish;
    }

    /// <summary>Bullets and the beam touch living fishes only: not dying ones, not each other.</summary>
    static void KeepBulletsToFishes()
    {
        for (int layer = 0; layer < Layers.Count; layer++)
            Physics2D.IgnoreLayerCollision(GameLayers.Bullet, layer, layer != GameLayers.Fish);
    }

    static SpriteRenderer Sprite(string name, Transform parent, string spriteId, Vector2 pivot, int order)
    {
        var sprite = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sprite.SpriteId = spriteId;
        sprite.Pivot = pivot;
        sprite.SortingLayer = SortingLayer.Effects;
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>The art's pivot (measured from the top) as the renderer takes it (from the bottom).</summary>
    static Vector2 PivotOf(string spriteId)
    {
        var info = SpriteCatalog.Get(spriteId);
        return new Vector2(info.PivotX, 1f - info.PivotY);
    }

    const int AIM_DOTS = 14;
    const float AIM_FIRST_DOT = 1.15f, AIM_DOT_GAP = 0.4f, AIM_DOT_SIZE = 0.19f, AIM_ALPHA = 0.85f;

    /// <summary>The faint dotted line the keyboard's aim shows, from the barrel's tip out over the water, fading as it goes.</summary>
    static Transform AimLine(Transform mount)
    {
        var line = new GameObject("AimLine", mount);
        for (int i = 0; i < AIM_DOTS; i++)
        {
            var dot = Sprite("Dot", line.Transform, SpriteIds.UI_DOT_ON, new Vector2(0.5f, 0.5f), 5);
            dot.Size = new Vector2(AIM_DOT_SIZE, AIM_DOT_SIZE);
            dot.Transform.LocalPosition = new Vector2(0f, AIM_FIRST_DOT + i * AIM_DOT_GAP);
            dot.Alpha = AIM_ALPHA * (1f - i / (float)AIM_DOTS);
        }
        line.SetActive(false);
        return line.Transform;
    }

    static Animator Flash(Transform cannon)
    {
        var flash = Sprite("Flash", cannon, SpriteIds.BEAM_FLARE, new Vector2(0.5f, 0.5f), 30);
        flash.Transform.LocalScale = new Vector2(0.45f, 0.45f);
        flash.Alpha = 0f;
        var animator = flash.GameObject.AddComponent<Animator>();
        animator.AddState(flashOff).AddState(flashOn);
        return animator;
    }

    /// <summary>The ring that follows the pointer over the water, over the fishes and under the bullets' flash.</summary>
    public static AimMarker Aim()
    {
        var ring = Sprite("AimMarker", null, SpriteIds.FX_AIM, new Vector2(0.5f, 0.5f), 0);
        ring.Transform.LocalScale = new Vector2(AimMarker.SIZE);
        ring.Alpha = 0f;
        return ring.GameObject.AddComponent<AimMarker>();
    }

    static string[] Table(Func<int, string> id)
    {
        var ids = new string[Cannon.POWER_LEVEL + 1];
        for (int i = 0; i < ids.Length; i++) ids[i] = id(i);
        return ids;
    }

    // ---- the controls on the canvas ----

    /// <summary>
    /// The controls sit beside the cannon, measured from its edge of the canvas (inward from the top for the
    /// far seats), anchored at the cannon's share of the width so they stay with it on any screen shape.
    /// </summary>
    static void Controls(Canvas canvas, Cannon cannon, LockOnView lockView, bool top, float x)
    {
        var panel = new GameObject("CannonControls", canvas.Transform);
        var rect = panel.AddComponent<UIRect>();
        rect.SetAnchor(new Vector2(0.5f + x / CommonConst.TARGET_WIDTH, top ? 1f : 0f));
        float edge = DesignHeight(canvas) * 0.5f, inward = top ? -1f : 1f;
        panel.Transform.LocalPosition = new Vector2(x, -edge * inward);

        cannon.downBtn = ChangeButton("DownButton", panel.Transform, new Vector2(-BUTTON_X, BUTTON_Y * inward), SpriteIds.ICON_MINUS,
            () => cannon.OnButtonClick(Cannon.SUB_LEVEL));
        LockBadge(panel.Transform, lockView, inward);
        cannon.upBtn = ChangeButton("UpButton", panel.Transform, new Vector2(BUTTON_X, BUTTON_Y * inward), SpriteIds.ICON_PLUS,
            () => cannon.OnButtonClick(Cannon.INCREASE_LEVEL));

        var content = new GameObject("CannonLabel", panel.Transform);
        content.AddComponent<UIRect>();
        // the label's logic stays on the panel: it hides its content during the laser and must live to show it again
        var label = panel.AddComponent<CannonLabel>();
        label.cannon = cannon;
        label.content = content;
        label.numberText = Text("Number", content.Transform, new Vector2(0f, NUMBER_Y * inward), 26f);
        var coin = new GameObject("Coin", content.Transform).AddComponent<Image>();
        coin.SpriteId = SpriteIds.ICON_COIN;
        coin.RaycastTarget = false;
        coin.Rect.Size = new Vector2(30f, 30f);
        coin.Transform.LocalPosition = new Vector2(PRICE_X, PRICE_Y * inward);
        label.priceText = Text("Price", content.Transform, new Vector2(PRICE_X + 22f + PRICE_W * 0.5f, PRICE_Y * inward), CannonLabel.PRICE_TEXT);
        label.priceText.Rect.Size = new Vector2(PRICE_W, 36f);
        label.priceText.Alignment = Alignment.MiddleLeft;

        ShotsLeft(panel, content.Transform, cannon, inward);
        DropRibbon(panel, cannon, inward);
    }

    const float SHOTS_Y = 14f, SHOTS_TEXT = 21f, SHOTS_NUMBER_W = 64f, SHOTS_WORD_W = 170f;

    /// <summary>"42 shots left" under the price, hidden with it during the laser.</summary>
    static void ShotsLeft(GameObject panel, Transform content, Cannon cannon, float inward)
    {
        var shots = panel.AddComponent<ShotsLeftLabel>();
        shots.cannon = cannon;
        float x = PRICE_X - 15f;
        shots.numberText = Text("ShotsLeft", content, new Vector2(x + SHOTS_NUMBER_W * 0.5f, SHOTS_Y * inward), SHOTS_TEXT);
        shots.numberText.Rect.Size = new Vector2(SHOTS_NUMBER_W, 26f);
        shots.numberText.Alignment = Alignment.MiddleRight;
        shots.wordText = Text("ShotsLeftWord", content, new Vector2(x + SHOTS_NUMBER_W + 6f + SHOTS_WORD_W * 0.5f, SHOTS_Y * inward), SHOTS_TEXT);
        shots.wordText.Rect.Size = new Vector2(SHOTS_WORD_W, 26f);
        shots.wordText.Alignment = Alignment.MiddleLeft;
    }

    /// <summary>
    /// Moves the shots left of a seat with no price beside it (the arena's) over its change button nearer the
    /// screen's middle, the number above the words: beside the button they would run under the next seat's
    /// cannon on a narrower screen, and the outer button has the seat's card over it.
    /// </summary>
    public static void ShotsLeftOverInnerButton(GameObject controls, bool top, bool right)
    {
        float x = right ? -BUTTON_X : BUTTON_X;
        float near = BUTTON_Y + BUTTON_SIZE * 0.5f + 14f, far = near + SHOTS_LINE;
        Stack(controls, "ShotsLeft", x, top ? -near : far);
        Stack(controls, "ShotsLeftWord", x, top ? -far : near);
    }

    const float SHOTS_LINE = 24f;

    static void Stack(GameObject controls, string name, float x, float y)
    {
        var label = controls.Transform.FindDeep(name).GameObject.GetComponent<Label>();
        label.Transform.LocalPosition = new Vector2(x, y);
        label.Rect.Size = new Vector2(SHOTS_WORD_W, SHOTS_LINE + 2f);
        label.Alignment = Alignment.MiddleCenter;
    }

    const float DROP_RIBBON_Y = 190f, DROP_RIBBON_SECONDS = 2.4f;

    /// <summary>The ribbon over the cannon that says it stepped down for want of coins.</summary>
    static void DropRibbon(GameObject panel, Cannon cannon, float inward)
    {
        var notice = panel.AddComponent<CannonDropNotice>();
        notice.cannon = cannon;
        notice.ribbon = SceneAssets.Ribbon(panel.Transform, "CannonDropRibbon", null, SpriteIds.UI_RIBBON, DROP_RIBBON_Y * inward, DROP_RIBBON_SECONDS);
        notice.text = notice.ribbon.Transform.Find("Text").GameObject.GetComponent<Label>();
    }

    static float DesignHeight(Canvas canvas) =>
        canvas.GetComponent<CanvasScaler>()?.ReferenceResolution.Y ?? canvas.Rect.Size.Y;

    static GameObject ChangeButton(string name, Transform parent, Vector2 at, string icon, Action click)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var image = go.AddComponent<Image>();
        image.SpriteId = SpriteIds.UI_BUTTON_ROUND;
        image.Rect.Size = new Vector2(BUTTON_SIZE, BUTTON_SIZE);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick += click;
        var glyph = new GameObject("Icon", go.Transform).AddComponent<Image>();
        glyph.SpriteId = icon;
        glyph.RaycastTarget = false;
        glyph.Rect.Size = new Vector2(ICON_SIZE, ICON_SIZE);
        return go;
    }

    static Label Text(string name, Transform parent, Vector2 at, float size)
    {
        var label = new GameObject(name, parent).AddComponent<Label>();
        label.Transform.LocalPosition = at;
        label.Rect.Size = new Vector2(TEXT_W, 36f);
        label.FontSize = size;
        label.Outline = true;
        return label;
    }
}

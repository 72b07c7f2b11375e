using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Weapons;

namespace Reefshot.Scenes;

/// <summary>
/// The cannon upgrade dialog: on the left a pager of the nine cannons drawn large (Cannon 9 first), with
/// arrows and page dots; on the right the cannon's name and either its speed and damage bars, each with
/// the price of the next step, and under them what those mean in play (damage a shot, shots a second,
/// shots to catch a yellow fish, a turtle and a shark, now and after the next step), or its padlock, the
/// unlock hint and the unlock price. A purchase fires the cannon on its page and fills its bar with a glint.
/// </summary>
public static class EquipDialogTemplate
{
    public const float WIDTH = 1080f, HEIGHT = 600f;
    public const float PAGE_W = 420f, PAGE_H = 380f, CANNON_SCALE = 2.1f;
    const float LEFT_X = -250f, RIGHT_X = 250f, PAGER_Y = -10f;
    const float BAR_W = 250f, BAR_H = 36f, PRICE_W = 170f;
    const float CARD_W = 470f, CARD_H = 490f, CARD_Y = -22f;
    /// <summary>How briskly a page snaps into place.</summary>
    const int SNAP_SPEED = 60;
    public static readonly Prefab Prefab = new("EquipDialog", Build);

    static GameObject Build(Transform parent)
    {
        var look = DialogLook.Build(parent, "EquipDialog", "EquipTitle", WIDTH, HEIGHT, withClose: true, fixedLayout: true);
        var dialog = look.Attach<EquipDialog>();
        var panel = look.Panel.Transform;
        // what the player has to spend, beside the title
        BalancePanel.Build(panel, new Vector2(0.5f, 0.5f), new Vector2(-WIDTH * 0.5f + BalancePanel.WIDTH * 0.5f + 40f, look.Top - 58f));

        var pager = Pager(panel, dialog);
        dialog.scrollView = pager;
        var left = UiParts.AddIconButton(panel, "PreviousButton", SpriteIds.ICON_ARROW_LEFT, new Vector2(LEFT_X - PAGE_W * 0.5f - 10f, PAGER_Y), 70f);
        left.OnClick += pager.PreviousPage;
        var right = UiParts.AddIconButton(panel, "NextButton", SpriteIds.ICON_ARROW_RIGHT, new Vector2(LEFT_X + PAGE_W * 0.5f + 10f, PAGER_Y), 70f);
        right.OnClick += pager.NextPage;
        pager.previousArrow = left.GameObject;
        pager.nextArrow = right.GameObject;

        var card = UiParts.AddSliced(panel, "InfoCard", SpriteIds.UI_CARD, 30f, new Vector2(CARD_W, CARD_H), new Vector2(RIGHT_X, CARD_Y));

        dialog.cannonName = UiParts.AddLabel(panel, "CannonName", 44f, new Vector2(RIGHT_X, 178f), new Vector2(440f, 60f));

        var detail = new GameObject("DetailRegion", panel);
        detail.AddComponent<UIRect>();
        detail.Transform.LocalPosition = new Vector2(RIGHT_X, 0f);
        Stat(detail.Transform, "Speed", "StatSpeed", 92f, CannonController.MaxSpeedLevel(0), out dialog.speedProgress, out dialog.speedProgressText, out dialog.upgradeSpeedBtn, out dialog.maxSpeedText);
        dialog.upgradeSpeedBtn.button.OnClick += dialog.OnUpgradeSpeedClicked;
        dialog.speedFlourish = Flourish(dialog.speedProgress);
        Stat(detail.Transform, "Damage", "StatDamage", -4f, CannonController.MaxDamageLevel(0), out dialog.damageProgress, out dialog.damageProgressText, out dialog.upgradeDamageBtn, out dialog.maxDamageText);
        dialog.upgradeDamageBtn.button.OnClick += dialog.OnUpgradeDamageClicked;
        dialog.damageFlourish = Flourish(dialog.damageProgress);
        dialog.figures = Figures(detail.Transform);
        dialog.detailRegion = detail;
        dialog.shot = Shot(panel);

        var unlock = new GameObject("UnlockRegion", panel);
        unlock.AddComponent<UIRect>();
        unlock.Transform.LocalPosition = new Vector2(RIGHT_X, 0f);
        var padlock = UiParts.AddIcon(unlock.Transform, "Padlock", SpriteIds.UI_PADLOCK, new Vector2(0f, 60f), new Vector2(64f, 72f));
        dialog.unlockText = UiParts.AddLabel(unlock.Transform, "UnlockText", 34f, new Vector2(0f, -20f), new Vector2(420f, 90f), wrap: true);
        dialog.unlockBtn = PriceButton(unlock.Transform, "UnlockButton", new Vector2(0f, -120f), 260f);
        dialog.unlockBtn.button.OnClick += dialog.OnUnlockClicked;
        dialog.unlockRegion = unlock;

        return look.Root;
    }

    /// <summary>The scroll view with one page per cannon, in reverse order, and its dots.</summary>
    static SnapScrollRect Pager(Transform panel, EquipDialog dialog)
    {
        int pages = CannonController.NUM_OF_CANNONS;
        var view = new GameObject("ScrollView", panel);
        var viewRect = view.AddComponent<UIRect>();
        viewRect.Size = new Vector2(PAGE_W, PAGE_H);
        view.Transform.LocalPosition = new Vector2(LEFT_X, PAGER_Y);
        view.AddComponent<RectMask>();
        // a clear surface that catches the drag anywhere on the page
        var catcher = view.AddComponent<Image>();
        catcher.Color = new Color(0f, 0f, 0f, 0f);

        var content = new GameObject("Content", view.Transform).AddComponent<UIRect>();
        content.Size = new Vector2(PAGE_W * pages, PAGE_H);
        // With its pivot on the left edge and its position at -PAGE_W / 2, the strip starts flush
        // with the viewport's left edge, so page 0 is in view. Scrolling to page n means moving
        // the strip left by n * 420.
        content.Pivot = new Vector2(0f, 0.5f);
        content.Transform.LocalPosition = new Vector2(-PAGE_W * 0.5f, 0f);

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewRect;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovement.Elastic;

        dialog.Items = new CannonItem[pages];
        for (int page = 0; page < pages; page++)
        {
            // Items is indexed by cannon, not by page. With nine cannons, page 0 holds cannon 8
            // and page 8 holds cannon 0, so code that goes from a page to its item must apply the
            // same reversal.
            int cannon = pages - 1 - page;
            dialog.Items[cannon] = Page(content.Transform, page, cannon);
        }

        var snap = view.AddComponent<SnapScrollRect>();
        snap.screens = pages;
        snap.speed = SNAP_SPEED;
        snap.selectedIindicator = SpriteIds.UI_DOT_ON;
        snap.unselectedIndicator = SpriteIds.UI_DOT_OFF;
        // These scales must agree with the starting ones set in Page, 1 for page 0 and 0.8 for the
        // rest, or pages would jump in size once the pager takes over.
        snap.scaleItem.enabled = true;
        snap.scaleItem.scaleNormal = 0.8f;
        snap.scaleItem.scaleTo = 1f;
        snap.indicators = new Image[pages];
        const float DOT = 22f, GAP = 12f;
        // Centres the row of dots under the page. For nine pages the step is 34, so x0 = -8 * 34 /
        // 2 = -136 and the last dot lands at +136, both relative to LEFT_X.
        float x0 = -(pages - 1) * (DOT + GAP) * 0.5f;
        for (int i = 0; i < pages; i++)
        {
            var dot = new GameObject("Dot" + i, panel).AddComponent<Image>();
            // Page 0 is in view at the start, so its dot is the one built lit.
            dot.SpriteId = i == 0 ? SpriteIds.UI_DOT_ON : SpriteIds.UI_DOT_OFF;
            dot.RaycastTarget = false;
            dot.Rect.Size = new Vector2(DOT, DOT);
            dot.Transform.LocalPosition = new Vector2(LEFT_X + x0 + i * (DOT + GAP), PAGER_Y - PAGE_H * 0.5f - 26f);
            snap.indicators[i] = dot;
        }
        return snap;
    }

    /// <summary>Page <paramref name="page"/>: the cannon's barrel standing on its base, a glow behind, a padlock in front.</summary>
    static CannonItem Page(Transform content, int page, int cannon)
    {
        var go = new GameObject("Page" + page, content);
        var rect = go.AddComponent<UIRect>();
        rect.Size = new Vector2(PAGE_W, PAGE_H);
        go.Transform.LocalPosition = new Vector2(PAGE_W * (page + 0.5f), 0f);
        go.Transform.LocalScale = new Vector2(page == 0 ? 1f : 0.8f);

        var glow = new GameObject("Glow", go.Transform).AddComponent<Image>();
        glow.SpriteId = SpriteIds.FX_GLOW;
        glow.RaycastTarget = false;
        glow.Color = new Color(0.45f, 0.85f, 1f, 0.45f);
        glow.Rect.Size = new Vector2(PAGE_H * 0.95f, PAGE_H * 0.95f);

        var item = go.AddComponent<CannonItem>();
        var mount = new Vector2(0f, -70f);
        item.muzzle = Picture(go.Transform, "Muzzle", SpriteIds.CannonMuzzle(cannon), mount);
        item.body = Picture(go.Transform, "Body", SpriteIds.CannonBase(cannon), mount);
        item.locker = UiParts.AddIcon(go.Transform, "Locker", SpriteIds.UI_PADLOCK, new Vector2(0f, 10f), new Vector2(64f * 1.6f, 72f * 1.6f));
        return item;
    }

    /// <summary>A cannon part at <see cref="CANNON_SCALE"/>, its pivot (the art's mount point) at <paramref name="at"/>.</summary>
    static Image Picture(Transform parent, string name, string spriteId, Vector2 at)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.SpriteId = spriteId;
        image.RaycastTarget = false;
        var info = SpriteCatalog.Get(spriteId);
        image.Rect.Size = new Vector2(info.Width, info.Height) * CANNON_SCALE;
        // The catalogue measures the vertical pivot from the opposite edge to the rect, hence the
        // flip: a PivotY of 0.8 becomes 0.2. Without it the part would hang from the wrong end.
        image.Rect.Pivot = new Vector2(info.PivotX, 1f - info.PivotY);
        image.Transform.LocalPosition = at;
        return image;
    }

    /// <summary>
    /// A stat row: its name and "level/max" over a track whose fill grows from the left, notched once per
    /// level so two cannons' bars compare at a glance, and the price button beside it.
    /// </summary>
    static void Stat(Transform parent, string name, string phrase, float y, int levels, out Image bar, out Label text, out CButton button, out Label max)
    {
        const float BAR_X = -95f;
        var caption = UiParts.AddLabel(parent, name + "Caption", 32f, new Vector2(BAR_X, y + 46f), new Vector2(BAR_W, 40f), phrase);
        caption.Alignment = Alignment.MiddleLeft;
        text = UiParts.AddLabel(parent, name + "Text", 32f, new Vector2(BAR_X, y + 46f), new Vector2(BAR_W, 40f));
        text.Alignment = Alignment.MiddleRight;

        var track = UiParts.AddSliced(parent, name + "Track", SpriteIds.UI_BAR_BACK, 14f, new Vector2(BAR_W, BAR_H), new Vector2(BAR_X, y));
        bar = UiParts.AddSliced(track.Transform, name + "Progress", SpriteIds.UI_BAR_FILL, 14f, new Vector2(BAR_W, BAR_H), new Vector2(-BAR_W * 0.5f, 0f));
        bar.Rect.Pivot = new Vector2(0f, 0.5f);
        for (int k = 1; k < levels; k++)
        {
            var notch = new GameObject("Notch" + k, track.Transform).AddComponent<Image>();
            notch.Color = new Color(0.02f, 0.12f, 0.18f, 0.55f);
            notch.RaycastTarget = false;
            notch.Rect.Size = new Vector2(2f, BAR_H - 12f);
            notch.Transform.LocalPosition = new Vector2(-BAR_W * 0.5f + BAR_W * k / levels, 0f);
        }

        var buttonAt = new Vector2(BAR_X + BAR_W * 0.5f + 20f + PRICE_W * 0.5f, y);
        button = PriceButton(parent, name + "Button", buttonAt, PRICE_W);
        max = UiParts.AddLabel(parent, name + "Max", 36f, buttonAt, new Vector2(PRICE_W, UiParts.BUTTON_HEIGHT), "MaxLevel");
        max.Color = new Color(1f, 0.84f, 0.3f);
    }

    /// <summary>The glint that rides a bar's end when a step is bought.</summary>
    static BarFlourish Flourish(Image bar)
    {
        var track = bar.Transform.Parent;
        var flourish = track.GameObject.AddComponent<BarFlourish>();
        flourish.bar = bar;
        flourish.glint = UiParts.AddPicture(track, "Glint", SpriteIds.FX_GLOW, Vector2.Zero, BAR_H * 2.6f);
        flourish.glint.Color = new Color(1f, 0.97f, 0.75f, 1f);
        flourish.glint.GameObject.SetActive(false);
        return flourish;
    }

    /// <summary>The one bullet and flash a purchase fires from the cannon's page.</summary>
    static DialogCannonShot Shot(Transform panel)
    {
        var shot = panel.GameObject.AddComponent<DialogCannonShot>();
        shot.scale = CANNON_SCALE;
        shot.bullet = UiParts.AddPicture(panel, "ShotBullet", SpriteIds.Bullet(1), Vector2.Zero, 20f);
        shot.flash = UiParts.AddPicture(panel, "ShotFlash", SpriteIds.BEAM_FLARE, Vector2.Zero, 120f);
        shot.bullet.GameObject.SetActive(false);
        shot.flash.GameObject.SetActive(false);
        return shot;
    }

    const float FIG_LEFT = -215f, FIG_VALUE_RIGHT = 108f, FIG_TEXT = 26f, FIG_ROW = 40f, FIG_TOP = -56f;
    static readonly Color NEXT = new(0.55f, 1f, 0.5f);

    /// <summary>
    /// Under the bars: "Damage a shot" and "Shots a second" with their figures, now and after the next step,
    /// and "Shots to catch" over a row of the three example fishes, each with its two counts.
    /// </summary>
    static EquipFigures Figures(Transform parent)
    {
        var figures = parent.GameObject.AddComponent<EquipFigures>();
        figures.damage = FigureRow(parent, "DamageFigure", "FigureDamage", FIG_TOP);
        figures.rate = FigureRow(parent, "RateFigure", "FigureRate", FIG_TOP - FIG_ROW);
        var caption = UiParts.AddLabel(parent, "CatchCaption", FIG_TEXT, new Vector2(FIG_LEFT + 160f, FIG_TOP - 2f * FIG_ROW), new Vector2(320f, FIG_ROW), "FigureCatch");
        caption.Alignment = Alignment.MiddleLeft;
        var fishes = CannonFigures.Examples;
        figures.catches = new EquipFigures.Row[fishes.Length];
        const float COLUMN = 150f, ICON = 56f;
        float y = FIG_TOP - 3f * FIG_ROW - 14f;
        for (int i = 0; i < fishes.Length; i++)
        {
            float x = (i - (fishes.Length - 1) * 0.5f) * COLUMN;
            var icon = UiParts.AddPicture(parent, "Catch" + fishes[i], SpriteIds.FishIcon((int)fishes[i]), new Vector2(x - 44f, y), ICON);
            icon.PreserveAspect = true;
            figures.catches[i] = Values(parent, "Catch" + fishes[i], x + 26f, y, 34f);
        }
        return figures;
    }

    static EquipFigures.Row FigureRow(Transform parent, string name, string phrase, float y)
    {
        var caption = UiParts.AddLabel(parent, name + "Caption", FIG_TEXT, new Vector2(FIG_LEFT + 130f, y), new Vector2(260f, FIG_ROW), phrase);
        caption.Alignment = Alignment.MiddleLeft;
        caption.FitFontSize(FIG_TEXT, 16f);
        return Values(parent, name, FIG_VALUE_RIGHT, y, 56f);
    }

    /// <summary>"now", an arrow, "next" around <paramref name="arrowX"/>: the now figure ends at the arrow, the next begins after it.</summary>
    static EquipFigures.Row Values(Transform parent, string name, float arrowX, float y, float width)
    {
        var now = UiParts.AddLabel(parent, name + "Now", FIG_TEXT, new Vector2(arrowX - 14f - width * 0.5f, y), new Vector2(width, FIG_ROW));
        now.Alignment = Alignment.MiddleRight;
        var arrow = UiParts.AddPicture(parent, name + "Arrow", SpriteIds.ICON_ARROW_RIGHT, new Vector2(arrowX, y), 20f);
        var next = UiParts.AddLabel(parent, name + "Next", FIG_TEXT, new Vector2(arrowX + 14f + width * 0.5f, y), new Vector2(width, FIG_ROW));
        next.Alignment = Alignment.MiddleLeft;
        next.Color = NEXT;
        return new EquipFigures.Row { now = now, next = next, arrow = arrow.GameObject };
    }

    /// <summary>An orange button with a coin and a price; grey while it cannot be used.</summary>
    static CButton PriceButton(Transform parent, string name, Vector2 at, float width)
    {
        var button = UiParts.AddButton(parent, name, null, ButtonStyle.Primary, at, width);
        var look = button.GameObject.AddComponent<CButton>();
        look.button = button;
        look.images = new[] { button.GetComponent<Image>() };
        look.activeSprites = new[] { SpriteIds.UI_BUTTON_PRIMARY };
        look.inactiveSprites = new[] { SpriteIds.UI_BUTTON_DISABLED };
        look.buttonText = button.Transform.Find("Label").GameObject.GetComponent<Label>();
        look.buttonText.Transform.LocalPosition = new Vector2(18f, 3f);
        look.buttonText.Rect.Size = new Vector2(width - 70f, UiParts.BUTTON_HEIGHT);
        UiParts.AddPicture(button.Transform, "Coin", SpriteIds.ICON_COIN, new Vector2(-width * 0.5f + 36f, 2f), 38f);
        return look;
    }
}

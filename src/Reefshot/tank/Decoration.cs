using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// A decoration standing in the tank. A tap selects it; a drag carries it, keeping its offset from the
/// finger and re-sorting the drawing order as it passes others. A drag that ends more than half a unit
/// from where it began puts the decoration down there and records it; a shorter one slides it back to
/// where it stood, so what the player sees is always what is stored. It never leaves the view.
/// </summary>
public sealed class Decoration : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>World units a drag must carry the decoration to move it, and between two re-sorts.</summary>
    public const float MOVE_DISTANCE = 0.5f;
    const float SETTLE_SECONDS = 0.15f;

    public DecorationGraphic graphic;
    public BoxCollider2D box;
    public Vector2 beginTouchPos;
    public Vector2 beginPos;
    public Vector2 downPos;
    public Vector2 lastUpdatePos;
    public DecorationSaveInfo decorInfo;
    /// <summary>How far past the view's edges its foot may go, in world units (negative keeps it inside).</summary>
    public Vector2 viewMargin = new(-0.5f, -0.3f);

    Action settled;

    /// <summary>The picture's height in world units, from its foot.</summary>
    public float Height { get; private set; }

    public void Setup(DecorationSaveInfo info)
    {
        decorInfo = info;
        if (graphic == null) return;
        graphic.Initialize((int)info.type);
        FitBox();
    }

    // the touch area is the picture's box within its glow margin
    void FitBox()
    {
        var sprite = graphic.sprite;
        if (sprite == null || box == null) return;
        var size = sprite.DrawSize;
        float margin = graphic.footMargin;
        Height = size.Y - 2f * margin;
        box.Size = new Vector2(MathF.Max(0.1f, size.X - 2f * margin), MathF.Max(0.1f, Height));
        box.Offset = new Vector2(0f, Height * 0.5f);
    }

    public void OnPointerDown(PointerEventData e) => downPos = World(e);

    public void OnPointerUp(PointerEventData e)
    {
        if (Vector2.Distance(World(e), downPos) >= TankFish.TAP_DISTANCE) return;
        SelectThisDecor(true);
        FishTank.instance?.SelectObject(GameObject);
    }

    public void SelectThisDecor(bool selected) => graphic?.SetAnimation(selected ? DecorationGraphic.IDLE_SELECTED : DecorationGraphic.IDLE);

    public void OnBeginDrag(PointerEventData e)
    {
        Tweens.Kill(Transform);
        // from the press, not from where the pointer crossed the drag threshold: the grip does not slip
        beginTouchPos = Camera.ViewOf(Engine.Current).ScreenToWorld(e.PressPosition);
        beginPos = lastUpdatePos = Transform.Position;
        if (graphic != null) graphic.lifted = true;
    }

    public void OnDrag(PointerEventData e)
    {
        var position = Clamp(World(e) + beginPos - beginTouchPos);
        Transform.Position = position;
        if (Vector2.Distance(position, lastUpdatePos) > MOVE_DISTANCE)
        {
            FishTank.instance?.UpdateDecorSibling();
            lastUpdatePos = position;
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (graphic != null) graphic.lifted = false;
        var p = World(e);
        var tank = FishTank.instance;
        if (Vector2.Distance(p, beginTouchPos) > MOVE_DISTANCE)
        {
            var position = Clamp(p + beginPos - beginTouchPos);
            Transform.Position = position;
            if (decorInfo != null) decorInfo.position = position;
            tank?.UpdateDecorSibling();
            tank?.DecorMoved();
            return;
        }
        if (decorInfo == null) return;
        Tweens.Move(Transform, decorInfo.position, SETTLE_SECONDS).OnComplete(settled ??= Settled);
    }

    void Settled() => FishTank.instance?.UpdateDecorSibling();

    /// <summary>The keys' carry: a step across the sand, kept in view, stored and drawn in its depth at once.</summary>
    public void MoveBy(Vector2 step)
    {
        Tweens.Kill(Transform);
        var position = Clamp(Transform.Position + step);
        Transform.Position = position;
        if (decorInfo != null) decorInfo.position = position;
        var tank = FishTank.instance;
        tank?.UpdateDecorSibling();
        tank?.DecorMoved();
    }

    Vector2 Clamp(Vector2 p)
    {
        var view = Camera.ViewOf(Engine.Current);
        float h = view.OrthographicSize, w = h * view.Aspect;
        float x = w + viewMargin.X, top = h + viewMargin.Y - Height, bottom = -h - viewMargin.Y;
        return new Vector2(Math.Clamp(p.X, view.Center.X - x, view.Center.X + x), Math.Clamp(p.Y, view.Center.Y + bottom, view.Center.Y + MathF.Max(bottom, top)));
    }

    static Vector2 World(PointerEventData e) => Camera.ViewOf(Engine.Current).ScreenToWorld(e.Position);
}

using System.Numerics;

namespace Reefshot.Platform;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle
/// when unset) along the enabled axes. Past the content's edges an elastic view gives way with resistance
/// and springs back over about <see cref="Elasticity"/> seconds; a clamped one stops at the edge. After a
/// drag the content glides on with <see cref="Velocity"/> (viewport units per second), slowing by
/// <see cref="DecelerationRate"/> per second. The normalized position is 0 at the left / bottom end and
/// 1 at the right / top end. It runs in real time, so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UIRect? Content;
    public UIRect? Viewport;
    public bool Horizontal = true;
    public bool Vertical = true;
    public ScrollMovement MovementType = ScrollMovement.Elastic;
    public float Elasticity = 0.1f;
    public bool Inertia = true;
    public float DecelerationRate = 0.135f;
    public Vector2 Velocity;
    /// <summary>Raised in the late update of a frame in which the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    bool dragging;
    Vector2 pointerStart, contentStart, previous;
    bool hasPrevious;

    UIRect? View => Viewport ?? GetComponent<UIRect>();
    public bool IsDragging => dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public void StopMovement() => Velocity = Vector2.Zero;

    // ---- geometry, in the viewport's local space ----

    /// <summary>Where the content's pivot sits in the viewport.</summary>
    Vector2 ContentPosition
    {
        get => ViewRect.Transform.InverseTransformPoint(ContentRect.Transform.Position);
        set => ContentRect.Transform.Position = ViewRect.Transform.TransformPoint(value);
    }

    // the geometry below runs only behind the callers' checks that both rectangles are there
    UIRect ContentRect => Content ?? throw new InvalidOperationException("a scroll view without its content");
    UIRect ViewRect => View ?? throw new InvalidOperationException("a scroll view without a viewport");

    void ContentBounds(Vector2 contentPosition, out Vector2 min, out Vector2 max)
    {
        // content scale relative to the viewport, assuming neither is rotated against the other
        var viewRect = ViewRect;
        var content = ContentRect;
        var scale = content.Transform.LossyScale / Safe(viewRect.Transform.LossyScale);
        min = contentPosition + content.LocalMin * scale;
        max = contentPosition + content.LocalMax * scale;
        // content smaller than the view is treated as view-sized, around its pivot
        var excess = (viewRect.LocalMax - viewRect.LocalMin) - (max - min);
        if (excess.X > 0f) { min.X -= excess.X * content.Pivot.X; max.X += excess.X * (1f - content.Pivot.X); }
        if (excess.Y > 0f) { min.Y -= excess.Y * content.Pivot.Y; max.Y += excess.Y * (1f - content.Pivot.Y); }
    }

    static Vector2 Safe(Vector2 v) => new(v.X == 0f ? 1f : v.X, v.Y == 0f ? 1f : v.Y);

    float GetNormalized(int axis)
    {
        if (Content == null || View == null) return 0f;
        ContentBounds(ContentPosition, out var min, out var max);
        float hidden = Axis(max - min, axis) - Axis(View.Size, axis);
        float viewMin = Axis(View.LocalMin, axis);
        if (hidden <= 0f) return viewMin > Axis(min, axis) ? 1f : 0f;
        return (viewMin - Axis(min, axis)) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null || View == null || float.IsNaN(value)) return;
        var pos = ContentPosition;
        ContentBounds(pos, out var min, out var max);
        float hidden = Axis(max - min, axis) - Axis(View.Size, axis);
        float desiredMin = Axis(View.LocalMin, axis) - value * hidden;
        float offset = desiredMin - Axis(min, axis);
        if (MathF.Abs(offset) < 1e-4f) return;
        ContentPosition = pos + (axis == 0 ? new Vector2(offset, 0f) : new Vector2(0f, offset));
    }

    static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>How far the content must move so that it covers the view again after moving by <paramref name="delta"/>.</summary>
    Vector2 OffsetToFit(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        ContentBounds(ContentPosition + delta, out var min, out var max);
        var vMin = ViewRect.LocalMin; var vMax = ViewRect.LocalMax;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > vMin.X) offset.X = vMin.X - min.X;
            else if (max.X < vMax.X) offset.X = vMax.X - max.X;
        }
        if (Vertical)
        {
            if (min.Y > vMin.Y) offset.Y = vMin.Y - min.Y;
            else if (max.Y < vMax.Y) offset.Y = vMax.Y - max.Y;
        }
        return offset;
    }

    static float RubberDelta(float overStretch, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    // ---- pointer ----

    public void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null || View == null) return;
        pointerStart = View.ScreenToLocalPoint(e.PressPosition); // the content stays under the finger from the press on
        contentStart = ContentPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content == null || View == null) return;
        var delta = View.ScreenToLocalPoint(e.Position) - pointerStart;
        var current = ContentPosition;
        var pos = contentStart + delta;
        if (!Horizontal) pos.X = current.X;
        if (!Vertical) pos.Y = current.Y;
        var offset = OffsetToFit(pos - current);
        pos += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var size = View.Size;
            if (offset.X != 0f) pos.X -= RubberDelta(offset.X, size.X);
            if (offset.Y != 0f) pos.Y -= RubberDelta(offset.Y, size.Y);
        }
        ContentPosition = pos;
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null || View == null) return;
        float dt = GameObject.engine.Clock.UnscaledDeltaTime;
        var pos = ContentPosition;
        if (dt > 0f)
        {
            var offset = OffsetToFit(Vector2.Zero);
            if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
            {
                var v = Velocity;
                pos = new Vector2(Glide(pos.X, offset.X, ref v.X, dt), Glide(pos.Y, offset.Y, ref v.Y, dt));
                if (!Horizontal) v.X = 0f;
                if (!Vertical) v.Y = 0f;
                Velocity = v;
                if (MovementType == ScrollMovement.Clamped) pos += OffsetToFit(pos - ContentPosition);
                ContentPosition = pos;
            }
            if (dragging && Inertia && hasPrevious)
                Velocity = Vector2.Lerp(Velocity, (pos - previous) / dt, Math.Min(1f, dt * 10f));
        }
        if (hasPrevious && pos != previous) OnValueChanged?.Invoke(NormalizedPosition);
        previous = pos;
        hasPrevious = true;
    }

    float Glide(float pos, float offset, ref float velocity, float dt)
    {
        if (MovementType == ScrollMovement.Elastic && offset != 0f)
        {
            float next = SmoothDamp(pos, pos + offset, ref velocity, Math.Max(Elasticity, 1e-3f), dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
            return next;
        }
        if (!Inertia) { velocity = 0f; return pos; }
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < 1f) velocity = 0f;
        return pos + velocity * dt;
    }

    /// <summary>A critically damped spring toward <paramref name="target"/>.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0f) == (result > target)) { result = target; velocity = 0f; }
        return result;
    }
}

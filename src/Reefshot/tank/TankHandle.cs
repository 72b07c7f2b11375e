using System.Numerics;
using Reefshot.Battle;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// A decoration or a fish of the tank as the keys reach it: an invisible button on the aquarium's canvas
/// that follows it (the pointer goes through to the thing itself). Enter selects it, so the sell button
/// shows (and a fish's name); a decoration is picked up too, and the arrows carry it across the sand
/// until Enter again, Escape (which then leaves the aquarium no further), or the focus moving on, puts it
/// down. The handle goes with its thing.
/// </summary>
public sealed class TankHandle : Component, IArrowKeyOwner
{
    /// <summary>World units an arrow press carries a decoration.</summary>
    public const float STEP = 0.25f;

    public Button button;
    Decoration decoration;
    Fish fish;
    Transform target;
    float lift;
    bool carrying;

    public bool OwnsArrowKeys => carrying && button != null && button.KeyFocused;

    /// <summary>Puts down a decoration the keys carry, if one is: true when the back key was that and nothing more.</summary>
    public static bool PutDownCarried()
    {
        var held = Engine.Current?.Slots.Get<TankHandle>();
        if (held == null || !held.carrying) return false;
        held.Carrying(false);
        return true;
    }

    // the one carried decoration's handle stands in the slots while it is carried
    void Carrying(bool on)
    {
        carrying = on;
        var slots = Engine.Current.Slots;
        if (on) slots.Set(this);
        else slots.Clear(this);
    }

    /// <summary>Over <paramref name="over"/>: the size of its touch box, from its foot up.</summary>
    public void Fit(Decoration over)
    {
        decoration = over;
        Follow(over.Transform, over.box != null ? over.box.Size : Vector2.One, over.Height * 0.5f);
    }

    /// <summary>Over <paramref name="over"/>: a square as long as its body, as it turns while it swims.</summary>
    public void Fit(Fish over)
    {
        fish = over;
        var body = over.GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        Follow(over.Transform, new Vector2(MathF.Max(body.X, body.Y)), 0f);
    }

    void Follow(Transform thing, Vector2 worldSize, float up)
    {
        target = thing;
        lift = up;
        var rect = GetComponent<UIRect>();
        if (rect != null) rect.Size = worldSize * SpriteRenderer.PIXELS_PER_UNIT;
        LateUpdate();
    }

    protected override void Start()
    {
        if (button != null) button.OnClick += Press;
    }

    void Press()
    {
        var tank = FishTank.instance;
        if (carrying || tank == null || Gone())
        {
            Carrying(false);
            return;
        }
        tank.SelectObject(target.GameObject);
        if (decoration == null) return;
        decoration.SelectThisDecor(true);
        Carrying(true);
    }

    protected override void Update()
    {
        if (!carrying) return;
        if (button == null || !button.KeyFocused || Gone())
        {
            Carrying(false);
            return;
        }
        var input = GameObject.Engine.Input;
        // screen down is the world's down
        if (input.ArrowStep != 0 || input.VerticalStep != 0) decoration.MoveBy(new Vector2(input.ArrowStep, -input.VerticalStep) * STEP);
    }

    protected override void OnDestroy()
    {
        if (carrying) Carrying(false);
    }

    protected override void LateUpdate()
    {
        if (Gone())
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Transform.Position = target.Position + new Vector2(0f, lift);
    }

    /// <summary>Sold or taken back: a decoration destroyed, a fish gone back to its pool.</summary>
    bool Gone() => target == null || target.GameObject.IsDestroyed || (fish != null && !target.GameObject.ActiveInHierarchy);
}

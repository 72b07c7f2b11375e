using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// A decoration as the keys reach it: an invisible button on the aquarium's canvas over the decoration
/// (the pointer goes through it to the decoration itself). Enter picks the decoration up (selected, so the
/// sell button shows) and the arrows carry it across the sand; Enter again, or the focus moving on, puts it down.
/// </summary>
public sealed class DecorationHandle : Component, IArrowKeyOwner
{
    /// <summary>World units an arrow press carries the decoration.</summary>
    public const float STEP = 0.25f;

    public Decoration decoration;
    public Button button;
    bool carrying;

    public bool OwnsArrowKeys => carrying && button != null && button.KeyFocused;
    public bool Carrying => carrying;

    /// <summary>Takes <paramref name="over"/>: the handle is the size of its touch box.</summary>
    public void Fit(Decoration over)
    {
        decoration = over;
        var rect = GetComponent<UIRect>();
        if (rect != null && over.box != null) rect.Size = over.box.Size * SpriteRenderer.PIXELS_PER_UNIT;
        LateUpdate();
    }

    protected override void Start()
    {
        if (button != null) button.OnClick += Toggle;
    }

    void Toggle()
    {
        var tank = FishTank.instance;
        if (carrying)
        {
            carrying = false;
            return;
        }
        if (decoration == null || tank == null) return;
        tank.SelectObject(decoration.GameObject);
        decoration.SelectThisDecor(true);
        carrying = true;
    }

    protected override void Update()
    {
        if (!carrying) return;
        if (button == null || !button.KeyFocused || decoration == null || decoration.GameObject.IsDestroyed)
        {
            carrying = false;
            return;
        }
        var input = GameObject.Engine.Input;
        // screen down is the world's down
        if (input.ArrowStep != 0 || input.VerticalStep != 0) decoration.MoveBy(new Vector2(input.ArrowStep, -input.VerticalStep) * STEP);
    }

    protected override void LateUpdate()
    {
        if (decoration == null || decoration.GameObject.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        // over the picture: from its foot up half its height
        Transform.Position = decoration.Transform.Position + new Vector2(0f, decoration.Height * 0.5f);
    }
}

using System.Numerics;
using Reefshot.Platform;

namespace Reefshot.Tank;

/// <summary>
/// Draws a decoration and keeps it alive: "idle" sways it gently about its foot, "idle_selected" shows
/// the glowing picture and lets it bob, as if lifted a little. The pictures come per decoration type
/// from <see cref="idleSprites"/> and <see cref="selectedSprites"/> (scene data); the animation runs on the
/// game clock from a phase of its own, so neighbours never sway in step.
/// </summary>
public sealed class DecorationGraphic : Component
{
    public const string IDLE = "idle", IDLE_SELECTED = "idle_selected";
    const float SWAY = 0.018f, SWAY_SPEED = 1.7f, BOB = 0.035f, BOB_SPEED = 5f, LIFTED = 1.06f;

    public SpriteRenderer sprite;
    public string[] idleSprites = Array.Empty<string>();
    public string[] selectedSprites = Array.Empty<string>();
    /// <summary>World units of transparent margin round each picture (room for the glow); the foot stands on it.</summary>
    public float footMargin = 0.1f;
    /// <summary>Shown bigger while it is being dragged.</summary>
    public bool lifted;

    int type = -1;
    string animation = IDLE;
    float phase;

    public string AnimationName => animation;

    /// <summary>Takes the pictures of decoration type value <paramref name="typeValue"/> and starts idling.</summary>
    public void Initialize(int typeValue)
    {
        type = typeValue;
        phase = GameObject.Engine.Services.CosmeticRandom.Range(0f, 6.283f);
        SetAnimation(IDLE);
    }

    /// <summary>Plays <paramref name="name"/> ("idle" or "idle_selected") on a loop.</summary>
    public void SetAnimation(string name)
    {
        animation = name == IDLE_SELECTED ? IDLE_SELECTED : IDLE;
        if (sprite == null) return;
        var set = animation == IDLE_SELECTED ? selectedSprites : idleSprites;
        if ((uint)type >= (uint)set.Length) return;
        sprite.SpriteId = set[type];
        float h = sprite.DrawSize.Y;
        sprite.Pivot = new Vector2(0.5f, h > 0f ? footMargin / h : 0f);
    }

    protected override void Update()
    {
        if (sprite == null) return;
        float t = Time.time + phase;
        var picture = sprite.Transform;
        float s = lifted ? LIFTED : 1f;
        if (animation == IDLE_SELECTED)
        {
            picture.LocalPosition = new Vector2(0f, BOB * (0.5f + 0.5f * MathF.Sin(t * BOB_SPEED)));
            picture.LocalScale = new Vector2(s, s);
        }
        else
        {
            float sway = SWAY * MathF.Sin(t * SWAY_SPEED);
            picture.LocalPosition = Vector2.Zero;
            picture.LocalScale = new Vector2(s * (1f - sway * 0.5f), s * (1f + sway));
        }
    }
}

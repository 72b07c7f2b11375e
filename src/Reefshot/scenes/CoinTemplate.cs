using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;
using Reefshot.Flow;

namespace Reefshot.Scenes;

/// <summary>
/// A coin to touch, for a canvas: a warm glow under the spinning coin, the whole a button bound to
/// <see cref="Coin.OnClick"/>. The scene sets its destination, value and dropping fish.
/// </summary>
public static class CoinTemplate
{
    public const float SIZE = 56f, GLOW = 96f, SPIN_SECONDS = 0.6f;
    public static readonly Color GLOW_COLOR = new(1f, 0.85f, 0.35f, 0.45f);
    static readonly AnimationClip spin = new("spin", SPIN_SECONDS) { Frames = SpinFrames(), Next = "spin" };
    public static readonly Prefab Prefab = new("Coin", Build);

    static GameObject Build(Transform parent)
    {
        var go = new GameObject("Coin", parent);
        go.AddComponent<UIRect>().Size = new Vector2(SIZE);

        var glow = new GameObject("Glow", go.Transform).AddComponent<Image>();
        glow.SpriteId = SpriteIds.FX_GLOW;
        glow.Color = GLOW_COLOR;
        glow.RaycastTarget = false;
        glow.Rect.Size = new Vector2(GLOW);

        var face = new GameObject("Face", go.Transform).AddComponent<Image>();
        face.SpriteId = SpriteIds.Coin(0);
        face.Rect.Size = new Vector2(SIZE);
        face.GameObject.AddComponent<SpriteFrames>();
        var animator = face.GameObject.AddComponent<Animator>();
        animator.AddState(spin);
        // coins lying side by side must not spin in step
        animator.Speed = Engine.Current.Services.CosmeticRandom.Range(0.8f, 1.2f);

        var coin = go.AddComponent<Coin>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick += coin.OnClick;
        return go;
    }

    static string[] SpinFrames()
    {
        var frames = new string[SpriteIds.COIN_FRAMES];
        for (int f = 0; f < frames.Length; f++) frames[f] = SpriteIds.Coin(f);
        return frames;
    }
}

using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;

namespace Reefshot.Bench;

/// <summary>
/// A stand-in fish for the busy-frame figure: a looping path tween in strokes with look-ahead, a collider,
/// an animator flipping frames, a splash query on every contact, and a tween restart on each path end,
/// all from cached delegates as game code is expected to write them.
/// </summary>
public sealed class Swimmer : Component, ISpriteFrames
{
    Vector2[] path;
    float speed;
    Action swim;
    readonly List<Collider2D> nearby = new(32);
    static readonly string[] frames = { "swim_0", "swim_1", "swim_2" };

    public static void Create(GameRandom random, int i)
    {
        var go = new GameObject("swimmer" + i) { Layer = GameLayers.Fish };
        var s = go.AddComponent<Swimmer>();
        float y = random.Range(-4f, 4f);
        s.path = new[] { new Vector2(-9, y), new Vector2(random.Range(-2f, 2f), random.Range(-4f, 4f)), new Vector2(9, -y) };
        s.speed = random.Range(1.5f, 3f);
        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var anim = go.AddComponent<Animator>();
        anim.AddState(new AnimationClip("swim", 0.3f) { Frames = frames, Next = "swim" });
    }

    public void ShowSprite(string spriteId) { }

    protected override void Awake() => swim = Swim;
    protected override void Start() => Swim();

    void Swim()
    {
        Array.Reverse(path);
        Tweens.MovePath(Transform, path, speed).SetLookAhead(0.05f).SetStrokeTime(0.8f).OnComplete(swim);
    }

    protected override void OnCollisionEnter2D(Collider2D other) =>
        Physics2D.OverlapCircleAll(Transform.Position, 1.5f, 1 << GameLayers.Fish, nearby);
}

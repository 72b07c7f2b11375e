using System.Numerics;
using Quorvel;
using Reefshot.Platform;
using Reefshot.Shell;

namespace Reefshot.Weapons;

/// <summary>
/// The bomb: 0.7 s after it is dropped it blows up where it lies, and every fish within 2 units loses up
/// to 1000 health by its distance. Bombs dropped in quick succession go off in drop order.
/// </summary>
public sealed class BoomBooster : Booster
{
    public const float FUSE = 0.7f, RADIUS = 2f;

    public Prefab explodePrefab;
    readonly Queue<double> fuses = new(8);

    public BoomBooster() : base(BOMB) { }

    public override void DoWork() => fuses.Enqueue(Time.timeAsDouble + FUSE);

    protected override void Update()
    {
        while (fuses.Count > 0 && Time.timeAsDouble >= fuses.Peek() - 1e-9)
        {
            fuses.Dequeue();
            DoMain();
        }
    }

    void DoMain()
    {
        Sound.instance?.Play(Sound.Others.Explosion, 1f);
        var token = TakeToken(out var p);
        float rotation = token != null ? token.Transform.Rotation : 0f;
        DropToken(token);
        if (explodePrefab != null) GameObject.Instantiate(explodePrefab, p, rotation);
        Utils.GetFishInRange(p, RADIUS, inRange);
        for (int i = 0; i < inRange.Count; i++)
            inRange[i].TakeEffectFromBoomBooster(Vector2.Distance(inRange[i].Transform.Position, p));
        inRange.Clear();
    }
}

/*
 * At hangs a new object under the target, Awake builds the sparks and picks their directions, and
 * Update poses them by age in unscaled time until SECONDS have passed. It then destroys that
 * object, sparks included, so callers have nothing to clean up and each burst allocates afresh.
 */
using System.Numerics;
using Reefshot.Content.Art;
using Reefshot.Platform;

namespace Reefshot.Flow;

/// <summary>A ring of little sparks bursting out of a point on a canvas and fading, then gone.</summary>
public sealed class CoinSparkle : Component
{
    public const int SPARKS = 7;
    public const float SECONDS = 0.5f, REACH = 62f, SPARK_SIZE = 34f;
    public static readonly Color GOLD = new(1f, 0.92f, 0.55f);

    readonly Image[] sparks = new Image[SPARKS];
    readonly Vector2[] directions = new Vector2[SPARKS];
    float age;

    /// <summary>A burst centred on <paramref name="where"/>, drawn over it (a UI element on a canvas).</summary>
    public static CoinSparkle At(Transform where)
    {
        var go = new GameObject("CoinSparkle", where);
        go.AddComponent<UIRect>();
        return go.AddComponent<CoinSparkle>();
    }

    protected override void Awake()
    {
        var random = GameObject.Engine.Services.CosmeticRandom;
        float turn = random.Range(0f, MathF.Tau);
        for (int i = 0; i < SPARKS; i++)
        {
            var spark = new GameObject("Spark", Transform).AddComponent<Image>();
            spark.SpriteId = SpriteIds.FX_SPARK;
            spark.RaycastTarget = false;
            spark.Color = GOLD;
            spark.Rect.Size = new Vector2(SPARK_SIZE);
            // Even steps of a seventh of a turn, all rotated by one random angle, so bursts differ
            // without leaving gaps.
            float angle = turn + i * MathF.Tau / SPARKS;
            // The vector's length varies too, so the final distances run from about 43 to 71 (62 *
            // 0.7 to 62 * 1.15) and the ring looks uneven.
            directions[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * random.Range(0.7f, 1.15f);
            sparks[i] = spark;
        }
        // Gathers the sparks at the centre at full size, so they have a valid pose before the
        // first Update.
        Pose(0f);
    }

    protected override void Update()
    {
        age += Time.unscaledDeltaTime;
        float t = MathF.Min(1f, age / SECONDS);
        Pose(t);
        if (t >= 1f) GameObject.Destroy(GameObject);
    }

    void Pose(float t)
    {
        float reach = REACH * Ease.SineOut(t);
        float size = 1f - 0.6f * t;
        for (int i = 0; i < SPARKS; i++)
        {
            sparks[i].Transform.LocalPosition = directions[i] * reach;
            sparks[i].Transform.LocalScale = new Vector2(size);
            // Fades late: halfway through, alpha is still 0.75 while the size is already down to
            // 0.7.
            sparks[i].Alpha = 1f - t * t;
        }
    }
}

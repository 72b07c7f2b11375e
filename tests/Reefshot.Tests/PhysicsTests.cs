/*
 * Tests of the 2D physics: layers and masks, circle and ray queries, and enter events. A test
 * builds colliders with the Circle and Box helpers, steps the host so that the physics system
 * files them and reports contacts, then queries Physics2D or reads what the Contacts component
 * logged. Layer, enabled and active state take effect in queries at once, while contact events
 * come only with a step. The last test checks the grid against a plain loop over all shapes.
 */
using System.Numerics;
using Reefshot.Foundation;
using Reefshot.Platform;
using Xunit;

namespace Reefshot.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Call this before building shapes: the helpers pass no engine to the objects they create.
    /// </summary>
    static HeadlessHost NewHost() => GameHosts.Platform();

    static CircleCollider2D Circle(string name, Vector2 at, float radius, int layer = Layers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    /// <summary>
    /// Size is the full width and height, so a box of width 1 centred at x = 9.5 has its left face
    /// at 9. Rotation is in degrees about the centre.
    /// </summary>
    static BoxCollider2D Box(string name, Vector2 at, Vector2 size, float rotation = 0f, int layer = Layers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.Transform.Rotation = rotation;
        var c = go.AddComponent<BoxCollider2D>();
        c.Size = size;
        return c;
    }

    [Fact]
    public void ACrowdOfShapesThatIgnoreEachOtherCostsItsLengthNotItsSquare()
    {
        var host = NewHost();
        // Without this the fish would also pair among themselves, 1000 × 999 / 2 = 499500 pairs on
        // top of the 1000 with the bullet.
        Physics2D.IgnoreLayerCollision(GameLayers.Fish, GameLayers.Fish);
        // all in one cell of the broad phase
        var hit = Circle("bullet", new Vector2(0.5f, 0.5f), 0.2f, GameLayers.Bullet).GameObject.AddComponent<Contacts>();
        for (int i = 0; i < 1000; i++) Circle("fish" + i, new Vector2(0.5f + 0.0001f * i, 0.5f), 0.2f, GameLayers.Fish);
        host.Step();
        var physics = host.Engine.GetSystem<PhysicsSystem>();
        Assert.Equal(1000, physics.PairsTried); // each fish against the bullet, none against another
        Assert.Equal(1000, hit.Log.Count);
    }

    [Fact]
    public void ThePointersWorldHitsNameAnObjectOfSeveralCollidersOnceTopmostFirst()
    {
        var host = NewHost();
        var below = Circle("below", new Vector2(0.5f, 0.5f), 0.3f);
        var above = Circle("above", new Vector2(0.5f, 0.5f), 0.3f);
        // A second collider on the same object under the same point; the object must still be
        // listed only once.
        above.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        var raycaster = new GameObject("Raycaster").AddComponent<PhysicsRaycaster2D>();
        host.Step();
        var hits = new List<GameObject>();
        // The raycaster takes a screen position, so the world point is converted through the
        // camera first.
        raycaster.Raycast(Camera.ViewOf(host.Engine).WorldToScreen(new Vector2(0.5f, 0.5f)), hits);
        Assert.Equal(new[] { "above", "below" }, hits.Select(h => h.Name));
    }

    /// <summary>
    /// Logs each enter event with a prefix that tells solid contacts from triggers, in order of
    /// arrival.
    /// </summary>
    sealed class Contacts : Component
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Runs inside the event, which lets a test change the world while contacts are still being
        /// handed out. May stay null.
        /// </summary>
        public Action<Collider2D> OnHit;
        protected internal override void OnCollisionEnter2D(Collider2D other) { Log.Add("hit " + other.Name); OnHit?.Invoke(other); }
        protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add("trigger " + other.Name);
    }

    static string[] Names(List<Collider2D> list) => list.Select(c => c.Name).ToArray();

    [Fact]
    public void LayersAndMasksByName()
    {
        Assert.Equal(GameLayers.Fish, Layers.NameToLayer("Fish"));
        Assert.Equal(-1, Layers.NameToLayer("Nope"));
        Assert.Equal("Bound", Layers.LayerToName(GameLayers.Bound));
        // An unknown name must add no bit. Shifting by its index of −1 would set bit 31 in C#, so
        // it has to be skipped rather than shifted.
        Assert.Equal((1 << GameLayers.Fish) | (1 << GameLayers.Bound), LayerMask.GetMask("Fish", "Bound", "Nope"));
        Assert.Equal(0, LayerMask.GetMask(null));
    }

    [Fact]
    public void TheLayerTableRefusesBadEntriesAndKnowsOnlyWhatWasNamed()
    {
        // A mask is an int with one bit per layer, so indexes run from 0 to 31.
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(32, "Far"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Define(-1, "Below"));
        Assert.Throws<ArgumentException>(() => Layers.Define(20, ""));
        Assert.Equal("", Layers.LayerToName(20));
        // Unnamed layers read back as "", yet looking up "" must not find one of them.
        Assert.Equal(-1, Layers.NameToLayer(""));
        Assert.Equal((Layers.Default, Layers.UI), (Layers.NameToLayer("Default"), Layers.NameToLayer("UI")));
    }

    [Fact]
    public void OverlapCircleFindsShapesInCreationOrderWithinTheMask()
    {
        var host = NewHost();
        var far = Circle("far", new(1.9f, 0), 0.2f, GameLayers.Fish);
        var near = Circle("near", new(0.5f, 0), 0.2f, GameLayers.Fish);
        var bound = Box("bound", new(0, 1.5f), new(10, 1), 0f, GameLayers.Bound);
        // a diamond whose bounding box reaches the circle but whose sides do not
        var diamond = Box("diamond", new(-2.3f, 2.3f), new(1.5f, 1.5f), 45f, GameLayers.Fish);
        var dead = Circle("dead", new(0, -0.5f), 0.3f, GameLayers.Fish);
        var results = new List<Collider2D>();
        host.Step();
        dead.GameObject.Layer = GameLayers.FishDeath; // read at query time, as a dying fish needs
        int fish = LayerMask.GetMask("Fish");

        // The order is that of creation, not distance: "far" comes before "near". The diamond
        // stays out because its centre is 3.25 away and its side 0.75 nearer, at 2.50, although
        // the corner of its bounds is only 1.75 away.
        Assert.Equal(2, Physics2D.OverlapCircleAll(Vector2.Zero, 2f, fish, results));
        Assert.Equal(new[] { "far", "near" }, Names(results));
        Physics2D.OverlapCircleAll(Vector2.Zero, 2f, Physics2D.AllLayers, results);
        Assert.Equal(new[] { "far", "near", "bound", "dead" }, Names(results));
        // The list still holds four colliders from the previous query; each query replaces its
        // contents, so the diamond ends up at index 0.
        Assert.Equal(1, Physics2D.OverlapCircleAll(new(-2.3f, 2.3f), 0f, fish, results)); // a point inside
        Assert.Same(diamond, results[0]);

        // An inactive object and a disabled collider both drop out of queries without a step in
        // between.
        near.GameObject.SetActive(false);
        far.Enabled = false;
        Assert.Equal(0, Physics2D.OverlapCircleAll(Vector2.Zero, 2f, fish, results));
        var late = Circle("late", new(1, 1), 0.1f, GameLayers.Fish); // enabled after the step: found where it is now
        var outside = Circle("outside", new(35, -20), 1f, GameLayers.Fish); // beyond the grid: filed at its edge
        Physics2D.OverlapCircleAll(Vector2.Zero, 2f, fish, results);
        Assert.Equal(new[] { "late" }, Names(results));
        host.Step();
        // The query centre is about 1.12 from the circle's centre, less than the two radii
        // together (1.5), so the circle is found at its true place, not at the grid's edge.
        Assert.Equal(1, Physics2D.OverlapCircleAll(new(34, -19.5f), 0.5f, fish, results));
        Assert.Same(outside, results[0]);
        GameObject.Destroy(late.GameObject);
        host.Step();
        Assert.Equal(0, Physics2D.OverlapCircleAll(new(1, 1), 0.5f, fish, results));
        // "near" is inactive, "far" disabled and "late" destroyed, so none of them is counted.
        Assert.Equal(4, host.Engine.GetSystem<PhysicsSystem>().ColliderCount); // bound, diamond, dead, outside
    }

    [Fact]
    public void RaycastReturnsTheNearestHitWithPointNormalAndDistance()
    {
        var host = NewHost();
        int bound = LayerMask.GetMask("Bound");
        var right = Box("right", new(9.5f, 0), new(1, 20), 0f, GameLayers.Bound);
        var top = Box("top", new(0, 5.5f), new(30, 1), 0f, GameLayers.Bound);
        Circle("fish", new(4, 0), 0.5f, GameLayers.Fish);
        var twinA = Circle("twinA", new(-5, 0), 0.5f, GameLayers.Bound);
        var twinB = Circle("twinB", new(-5, 0), 0.5f, GameLayers.Bound);
        host.Step();

        // The direction need not be of length 1: distance is in world units, 9.5 − 0.5 = 9, not in
        // multiples of the direction.
        var hit = Physics2D.Raycast(Vector2.Zero, new(2, 0), 30f, bound);
        Assert.Same(right, hit.Collider);
        Assert.Equal(9f, hit.Distance, 4);
        Assert.Equal(new Vector2(9, 0), hit.Point);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);

        // The diagonal meets the top wall's lower face at (5, 5) before it could reach the right
        // wall at x = 9.
        hit = Physics2D.Raycast(Vector2.Zero, new(1, 1), 30f, bound);
        Assert.Same(top, hit.Collider);
        Assert.Equal(5f, hit.Point.Y, 4);
        Assert.Equal(5f * MathF.Sqrt(2f), hit.Distance, 3);

        hit = Physics2D.Raycast(Vector2.Zero, new(-1, 0), 30f, bound);
        Assert.Same(twinA, hit.Collider); // equal distance: the older one
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(1, 0), hit.Normal);

        Assert.False(Physics2D.Raycast(Vector2.Zero, new(0, -1), 30f, bound).Hit);
        // The wall is 9 away and the reach 8. A direction of length 2 must not stretch that reach
        // to 16.
        Assert.False(Physics2D.Raycast(Vector2.Zero, new(2, 0), 8f, bound).Hit);
        // With no length or mask given, the ray takes all it meets here, so the fish in front of
        // the wall is hit first.
        Assert.Equal("fish", Physics2D.Raycast(Vector2.Zero, new(2, 0)).Collider.Name);
        // A zero direction cannot be normalised and must give no hit.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero, 30f).Hit);

        // A ray that starts inside a shape hits it at distance 0.
        var inside = Physics2D.Raycast(new(9.6f, 1), new(1, 0), 30f, bound);
        Assert.Same(right, inside.Collider);
        Assert.Equal(0f, inside.Distance);
        twinA.Enabled = false;
        Assert.Same(twinB, Physics2D.Raycast(Vector2.Zero, new(-1, 0), 30f, bound).Collider);
    }

    [Fact]
    public void RotatedBoxesAreHitOnTheirTurnedFaces()
    {
        var host = NewHost();
        var diamond = Box("diamond", new(5, 0), new(2, 2), 45f);
        host.Step();
        var hit = Physics2D.Raycast(new(0, 0.3f), new(1, 0), 30f);
        Assert.Same(diamond, hit.Collider);
        // The left corner lies at 5 − √2 ≈ 3.586, and the 45° face recedes by as much as the ray
        // is raised, which adds 0.3.
        Assert.Equal(5f - MathF.Sqrt(2f) + 0.3f, hit.Distance, 4); // on the upper left face
        Assert.Equal(-MathF.Sqrt(0.5f), hit.Normal.X, 4);
        Assert.Equal(MathF.Sqrt(0.5f), hit.Normal.Y, 4);
        // The ray follows y = x − 2.3, parallel to the upper left face y = x − 3.586. It enters
        // the bounds at a height of about 1.29, below their top at 1.41, but never meets the box.
        Assert.False(Physics2D.Raycast(new(3.3f, 1f), new(1, 1), 30f).Hit); // along a face, through the bounds' corner
    }

    [Fact]
    public void EnterEventsFireOncePerNewContactOnEveryComponent()
    {
        var host = NewHost();
        var fish = Box("fish", new(0, 0), new(1, 0.5f), 30f, GameLayers.Fish);
        var fishLog = fish.GameObject.AddComponent<Contacts>();
        var second = fish.GameObject.AddComponent<Contacts>();
        var bullet = Circle("bullet", new(-3, 0), 0.1f);
        var bulletLog = bullet.GameObject.AddComponent<Contacts>();
        host.Step();
        Assert.Empty(fishLog.Log);

        bullet.Transform.Position = new(-0.2f, 0);
        // Three steps in contact give one event: only the step in which the overlap begins reports
        // it.
        host.Run(3);
        Assert.Equal(new[] { "hit bullet" }, fishLog.Log);
        Assert.Equal(new[] { "hit bullet" }, second.Log);
        Assert.Equal(new[] { "hit fish" }, bulletLog.Log);

        bullet.Transform.Position = new(-3, 0);
        // The contact must be seen to end in a step of its own, or the move back would count as
        // the same contact.
        host.Step();
        bullet.Transform.Position = new(0.1f, 0);
        host.Step();
        Assert.Equal(2, fishLog.Log.Count);

        bullet.GameObject.SetActive(false); // a pooled bullet coming back in the same place touches anew
        bullet.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(3, fishLog.Log.Count);

        // One trigger in the pair is enough to make both sides receive the trigger event. The
        // bullet is switched off and on around a step so that the contact begins anew.
        bullet.IsTrigger = true;
        bullet.GameObject.SetActive(false);
        host.Step();
        bullet.GameObject.SetActive(true);
        host.Step();
        Assert.Equal("trigger bullet", fishLog.Log[^1]);
        Assert.Equal("trigger fish", bulletLog.Log[^1]);

        Physics2D.IgnoreLayerCollision(Layers.Default, GameLayers.Fish);
        // Asked with the layers swapped, since the setting holds for the pair in either order.
        Assert.True(Physics2D.GetIgnoreLayerCollision(GameLayers.Fish, Layers.Default));
        bullet.Transform.Position = new(-3, 0);
        host.Step();
        bullet.Transform.Position = Vector2.Zero;
        host.Run(2);
        Assert.Equal(4, fishLog.Log.Count);
        Physics2D.IgnoreLayerCollision(Layers.Default, GameLayers.Fish, false);
        // The shapes have overlapped all along, but an ignored overlap is not a contact, so
        // lifting the rule reports a new one.
        host.Step();
        Assert.Equal(5, fishLog.Log.Count);
    }

    [Fact]
    public void ABulletSpentOnOneFishDoesNotTouchTheNext()
    {
        var host = NewHost();
        var first = Circle("first", new(0, 0), 0.5f, GameLayers.Fish).GameObject.AddComponent<Contacts>();
        var second = Circle("second", new(0.6f, 0), 0.5f, GameLayers.Fish).GameObject.AddComponent<Contacts>();
        // The two fish overlap, 0.6 apart with radii of 0.5, and would otherwise log each other
        // and run their handlers on each other.
        Physics2D.IgnoreLayerCollision(GameLayers.Fish, GameLayers.Fish);
        var bullet = Circle("bullet", new(0.3f, 0), 0.1f);
        // The bullet overlaps both fish. Once the first event switches it off, the pair still due
        // with the second fish must be dropped.
        first.OnHit = other => other.GameObject.SetActive(false); // back to its pool
        second.OnHit = other => other.GameObject.SetActive(false);
        host.Step();
        Assert.Single(first.Log);
        Assert.Empty(second.Log);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGridAgreesWithABruteForceOnPairsCirclesAndRays()
    {
        var host = NewHost();
        // A fixed seed gives the same shapes and queries on each run, so a failure can be
        // repeated.
        var random = new GameRandom(7);
        var all = new List<Collider2D>();
        var counter = new PairCounter();
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector2(random.Range(-24f, 24f), random.Range(-14f, 14f)); // some beyond the grid
            // Circles and turned boxes alternate. Every tenth shape may be up to 12 long, so that
            // shapes reaching over much of the grid are covered too.
            Collider2D c = i % 2 == 0
                ? Circle("c" + i, at, random.Range(0.05f, 1.5f))
                : Box("b" + i, at, new(random.Range(0.1f, i % 10 == 1 ? 12f : 2f), random.Range(0.1f, 2f)), random.Range(0f, 360f));
            c.GameObject.AddComponent(new Counted(counter));
            all.Add(c);
        }
        host.Step();
        int expected = 0;
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++)
                if (all[i].Shape.Overlaps(all[j].Shape)) expected++;
        // Makes sure that the comparison below rests on plenty of real overlaps and cannot pass on
        // an empty scene.
        Assert.True(expected > 100);
        Assert.Equal(expected * 2, counter.Calls); // each pair tells both of its objects
        // Nothing has moved, so a second step must not report the same contacts again.
        host.Step();
        Assert.Equal(expected * 2, counter.Calls);

        var results = new List<Collider2D>();
        for (int q = 0; q < 60; q++)
        {
            var at = new Vector2(random.Range(-24f, 24f), random.Range(-14f, 14f));
            float radius = random.Range(0f, 3f);
            var inCircle = all.Where(c => c.Shape.OverlapsCircle(at, radius)).ToList(); // creation order
            Physics2D.OverlapCircleAll(at, radius, Physics2D.AllLayers, results);
            // Compares the order as well as the members: the grid must return creation order
            // although it searches by cell.
            Assert.Equal(inCircle, results);

            var dir = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
            float length = random.Range(0f, 40f);
            // The shapes' own ray test is given a unit direction here, while Physics2D.Raycast
            // below gets the raw one and must agree.
            var unit = Vector2.Normalize(dir);
            Collider2D nearest = null;
            float best = float.MaxValue;
            // Only a strictly smaller distance replaces the best, so on a tie the older collider
            // stays, the same rule the ray query keeps.
            foreach (var c in all)
                if (c.Shape.Raycast(at, unit, length, out float d, out _) && d < best) { best = d; nearest = c; }
            var hit = Physics2D.Raycast(at, dir, length);
            Assert.Same(nearest, hit.Collider);
            // Compared without a tolerance, so the query has to yield exactly the distance that
            // the shape's own test gives.
            if (nearest != null) Assert.Equal(best, hit.Distance);
        }
    }

    /// <summary>
    /// A class rather than a struct, so that all the components add to one shared total.
    /// </summary>
    sealed class PairCounter { public int Calls; }

    /// <summary>
    /// Counts solid contacts only; trigger events are not overridden and would go uncounted.
    /// </summary>
    sealed class Counted : Component
    {
        readonly PairCounter counter;
        public Counted(PairCounter counter) => this.counter = counter;
        protected internal override void OnCollisionEnter2D(Collider2D other) => counter.Calls++;
    }
}

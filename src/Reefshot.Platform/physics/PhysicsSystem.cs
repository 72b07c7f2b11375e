using System.Numerics;

namespace Reefshot.Platform;

/// <summary>
/// The physics step: each frame it takes the world shapes of all active, enabled colliders, files them in
/// the <see cref="UniformGrid"/>, finds the overlapping pairs whose layers collide, and for every pair that
/// was not touching at the last step calls OnTriggerEnter2D (when either is a trigger) or
/// OnCollisionEnter2D on each active component of both objects, in creation order of the pairs.
/// A pair whose collider was disabled by an earlier contact of the same step is skipped. The circle and
/// ray queries run on the grid of the last step. Nothing here allocates once its buffers have grown.
/// </summary>
public sealed class PhysicsSystem : IFrameSystem
{
    readonly List<Collider2D> live = new(256);
    readonly List<Collider2D> sinceStep = new(32);
    readonly UniformGrid grid = new();
    Collider2D[] snapshot = new Collider2D[256];
    int snapshotCount;
    /// <summary>Pairs touching at the last step and at this one, by contact ids.</summary>
    HashSet<long> previous = new(256), current = new(256);
    readonly List<Contact> entered = new(64);
    readonly int[] collidesWith = new int[Layers.Count];
    // one cell's items grouped by layer, so pairs of layers that never meet are not visited at all: a cell
    // crowded with shapes that ignore each other (a tank full of fishes) costs its length, not its square
    readonly int[] layerStart = new int[Layers.Count + 1];
    readonly int[] layerFill = new int[Layers.Count];
    readonly int[] layersHere = new int[Layers.Count];
    int[] byLayer = new int[64];
    int queryStamp, nextContactId;
    readonly Engine engine;

    readonly struct Contact
    {
        public readonly Collider2D A, B;
        public readonly int IdA, IdB;
        public Contact(Collider2D a, Collider2D b) { A = a; B = b; IdA = a.ContactId; IdB = b.ContactId; }
    }

    // cached comparisons: sorting through an IComparer would allocate a delegate on every sort
    static readonly Comparison<Contact> contactOrder = (x, y) =>
    {
        int c = x.A.Serial.CompareTo(y.A.Serial);
        return c != 0 ? c : x.B.Serial.CompareTo(y.B.Serial);
    };
    static readonly Comparison<Collider2D> creationOrder = (x, y) => x.Serial.CompareTo(y.Serial);

    public PhysicsSystem(Engine engine)
    {
        this.engine = engine;
        Array.Fill(collidesWith, -1);
    }

    public FramePhase Phase => FramePhase.Physics;
    public int ColliderCount => live.Count;
    /// <summary>Pairs of shapes the last step looked at, after the layers were taken into account.</summary>
    internal int PairsTried { get; private set; }

    /// <summary>The engine's physics, installed on first use when the host did not install it.</summary>
    internal static PhysicsSystem Of(Engine engine) =>
        engine.GetSystem<PhysicsSystem>() ?? engine.AddSystem(new PhysicsSystem(engine));

    internal void Add(Collider2D c)
    {
        if (c.Slot >= 0) return;
        c.Slot = live.Count;
        c.ContactId = ++nextContactId;
        live.Add(c);
        sinceStep.Add(c);
    }

    internal void Remove(Collider2D c)
    {
        int slot = c.Slot;
        if (slot < 0) return;
        int last = live.Count - 1;
        var moved = live[last];
        live[slot] = moved;
        moved.Slot = slot;
        live.RemoveAt(last);
        c.Slot = -1;
    }

    // ---- layers ----

    public void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        if ((uint)a >= Layers.Count || (uint)b >= Layers.Count) return;
        if (ignore) { collidesWith[a] &= ~Layers.Bit(b); collidesWith[b] &= ~Layers.Bit(a); }
        else { collidesWith[a] |= Layers.Bit(b); collidesWith[b] |= Layers.Bit(a); }
    }

    public bool LayersCollide(int a, int b) => (uint)a < Layers.Count && (collidesWith[a] & Layers.Bit(b)) != 0;

    // ---- the step ----

    public void Step(Engine engine)
    {
        sinceStep.Clear();
        snapshotCount = live.Count;
        if (snapshot.Length < snapshotCount) snapshot = new Collider2D[Math.Max(snapshotCount, snapshot.Length * 2)];
        for (int i = 0; i < snapshotCount; i++)
        {
            var c = live[i];
            snapshot[i] = c;
            c.UpdateShape();
        }
        // let go of the colliders past the count, up to where the last step's already ended
        int end = snapshotCount;
        while (end < snapshot.Length && snapshot[end] != null) end++;
        Array.Clear(snapshot, snapshotCount, end - snapshotCount);
        grid.Build(snapshot, snapshotCount);
        FindContacts();
        Deliver();
    }

    void FindContacts()
    {
        current.Clear();
        entered.Clear();
        PairsTried = 0;
        for (int cell = 0; cell < UniformGrid.Columns * UniformGrid.Rows; cell++)
        {
            int begin = grid.CellStart(cell), end = grid.CellEnd(cell);
            if (end - begin < 2) continue;
            int present = GroupByLayer(begin, end);
            for (int p = 0; p < present; p++)
            {
                int la = layersHere[p];
                for (int q = p; q < present; q++)
                {
                    int lb = layersHere[q];
                    if (!LayersCollide(la, lb)) continue;
                    for (int i = layerStart[la]; i < layerStart[la + 1]; i++)
                    {
                        var a = snapshot[byLayer[i]];
                        for (int j = la == lb ? i + 1 : layerStart[lb]; j < layerStart[lb + 1]; j++) TryPair(a, snapshot[byLayer[j]], cell);
                    }
                }
            }
        }
        (current, previous) = (previous, current);
        entered.Sort(contactOrder);
    }

    /// <summary>
    /// Files the cell's items into <see cref="byLayer"/> by layer (a counting sort, keeping their order);
    /// gives how many layers are present, listed in <see cref="layersHere"/>. Items of a layer outside the
    /// table meet nothing and are left out.
    /// </summary>
    int GroupByLayer(int begin, int end)
    {
        Array.Clear(layerStart);
        for (int i = begin; i < end; i++)
        {
            int layer = snapshot[grid.Item(i)].GameObject.Layer;
            if ((uint)layer < Layers.Count) layerStart[layer + 1]++;
        }
        int present = 0;
        for (int l = 0; l < Layers.Count; l++)
        {
            if (layerStart[l + 1] > 0) layersHere[present++] = l;
            layerStart[l + 1] += layerStart[l];
        }
        if (byLayer.Length < layerStart[Layers.Count]) byLayer = new int[Math.Max(layerStart[Layers.Count], byLayer.Length * 2)];
        Array.Copy(layerStart, layerFill, Layers.Count);
        for (int i = begin; i < end; i++)
        {
            int item = grid.Item(i), layer = snapshot[item].GameObject.Layer;
            if ((uint)layer < Layers.Count) byLayer[layerFill[layer]++] = item;
        }
        return present;
    }

    void TryPair(Collider2D a, Collider2D b, int cell)
    {
        PairsTried++;
        if (!a.Shape.BoundsOverlap(b.Shape)) return;
        // a pair sharing several cells is handled in the cell of its bounds' overlap corner only
        if (UniformGrid.CellOf(Vector2.Max(a.Shape.Min, b.Shape.Min)) != cell) return;
        if (a.GameObject == b.GameObject || !LayersCollide(a.GameObject.Layer, b.GameObject.Layer)) return;
        if (!a.Shape.Overlaps(b.Shape)) return;
        if (a.Serial > b.Serial) (a, b) = (b, a);
        long key = ((long)a.ContactId << 32) | (uint)b.ContactId;
        current.Add(key);
        if (!previous.Contains(key)) entered.Add(new Contact(a, b));
    }

    void Deliver()
    {
        for (int i = 0; i < entered.Count; i++)
        {
            var contact = entered[i];
            var a = contact.A;
            var b = contact.B;
            if (!Current(a, contact.IdA) || !Current(b, contact.IdB)) continue;
            bool trigger = a.IsTrigger || b.IsTrigger;
            Send(a.GameObject, b, trigger);
            Send(b.GameObject, a, trigger);
        }
        entered.Clear();
    }

    static bool Current(Collider2D c, int contactId) => c.IsActiveAndEnabled && c.ContactId == contactId;

    void Send(GameObject go, Collider2D other, bool trigger)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (trigger) c.OnTriggerEnter2D(other);
                else c.OnCollisionEnter2D(other);
            }
            catch (Exception e) { engine.Errors.Report(e); }
        }
    }

    public void OnDestroyed(GameObject go) { } // colliders leave in OnDisable, which destruction runs first

    // ---- queries ----

    internal int OverlapCircle(Vector2 center, float radius, int mask, List<Collider2D> results)
    {
        results.Clear();
        radius = MathF.Max(0f, radius);
        int stamp = ++queryStamp;
        int c0 = UniformGrid.Column(center.X - radius), c1 = UniformGrid.Column(center.X + radius);
        int r0 = UniformGrid.Row(center.Y - radius), r1 = UniformGrid.Row(center.Y + radius);
        for (int r = r0; r <= r1; r++)
            for (int col = c0; col <= c1; col++)
            {
                int cell = r * UniformGrid.Columns + col;
                for (int i = grid.CellStart(cell); i < grid.CellEnd(cell); i++)
                    TryOverlap(snapshot[grid.Item(i)], center, radius, mask, stamp, results);
            }
        for (int i = 0; i < sinceStep.Count; i++)
        {
            var c = sinceStep[i];
            if (c.QueryStamp == stamp || !c.IsActiveAndEnabled) continue;
            c.UpdateShape();
            TryOverlap(c, center, radius, mask, stamp, results);
        }
        if (results.Count > 1) results.Sort(creationOrder);
        return results.Count;
    }

    static void TryOverlap(Collider2D c, Vector2 center, float radius, int mask, int stamp, List<Collider2D> results)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (!c.IsActiveAndEnabled || (mask & Layers.Bit(c.GameObject.Layer)) == 0) return;
        if (c.Shape.OverlapsCircle(center, radius)) results.Add(c);
    }

    /// <summary>Longest ray looked at; farther than anything in play.</summary>
    const float MaxRay = 1000f;

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int mask)
    {
        if (direction.LengthSquared() < 1e-12f || !(distance >= 0f)) return default;
        var dir = Vector2.Normalize(direction);
        distance = MathF.Min(distance, MaxRay);
        var end = origin + dir * distance;
        int stamp = ++queryStamp;
        var best = new Best();
        float loX = MathF.Min(origin.X, end.X), hiX = MathF.Max(origin.X, end.X);
        int c0 = UniformGrid.Column(loX), c1 = UniformGrid.Column(hiX);
        for (int col = c0; col <= c1; col++)
        {
            // the rows the segment crosses inside this column (edge columns reach out to infinity)
            float x0 = col == c0 ? loX : UniformGrid.MinX + col * UniformGrid.CellSize;
            float x1 = col == c1 ? hiX : UniformGrid.MinX + (col + 1) * UniformGrid.CellSize;
            float y0 = origin.Y, y1 = end.Y;
            if (MathF.Abs(dir.X) > 1e-9f)
            {
                y0 = origin.Y + dir.Y * ((x0 - origin.X) / dir.X);
                y1 = origin.Y + dir.Y * ((x1 - origin.X) / dir.X);
            }
            int r0 = UniformGrid.Row(MathF.Min(y0, y1)), r1 = UniformGrid.Row(MathF.Max(y0, y1));
            for (int r = r0; r <= r1; r++)
            {
                int cell = r * UniformGrid.Columns + col;
                for (int i = grid.CellStart(cell); i < grid.CellEnd(cell); i++)
                    TryRay(snapshot[grid.Item(i)], origin, dir, distance, mask, stamp, ref best);
            }
        }
        for (int i = 0; i < sinceStep.Count; i++)
        {
            var c = sinceStep[i];
            if (c.QueryStamp == stamp || !c.IsActiveAndEnabled) continue;
            c.UpdateShape();
            TryRay(c, origin, dir, distance, mask, stamp, ref best);
        }
        return best.Collider == null ? default : new RaycastHit2D(best.Collider, origin + dir * best.Distance, best.Normal, best.Distance);
    }

    struct Best
    {
        public Collider2D Collider;
        public float Distance;
        public Vector2 Normal;
    }

    static void TryRay(Collider2D c, Vector2 origin, Vector2 dir, float distance, int mask, int stamp, ref Best best)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (!c.IsActiveAndEnabled || (mask & Layers.Bit(c.GameObject.Layer)) == 0) return;
        if (!c.Shape.Raycast(origin, dir, distance, out float d, out var normal)) return;
        if (best.Collider != null && (d > best.Distance || (d == best.Distance && c.Serial > best.Collider.Serial))) return;
        best.Collider = c;
        best.Distance = d;
        best.Normal = normal;
    }
}

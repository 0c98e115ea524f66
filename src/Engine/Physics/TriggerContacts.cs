using System.Runtime.InteropServices;

namespace BrawlerRun.Engine;

/// <summary>
/// After each physics step: finds every touching pair with at least one trigger, compares with
/// the previous step, and sends the exits, then the enters. Pairs are found by sorting the
/// colliders' bounds along one ground axis and sweeping; everything is reused between steps.
/// </summary>
internal sealed class TriggerContacts
{
    private WorldShape[] shapes = new WorldShape[64];
    /// <summary>Each collider's world shape at the previous step, by the same index while no collider came or went.</summary>
    private WorldShape[] lastShapes = new WorldShape[64];
    private bool sameIndices;
    private int[] order = new int[64];
    private bool[] trigger = new bool[64];
    private int orderVersion = -1;
    /// <summary>0 = X, 2 = Z: the ground axis the track spreads along most.</summary>
    private int axis = 2;
    private List<TriggerPair> current = new(64), previous = new(64);
    private HashSet<ColliderPair> currentKeys = new(64), previousKeys = new(64);
    /// <summary>Pairs whose bounds met but whose shapes did not, this step and the last.</summary>
    private HashSet<ColliderPair> currentApart = new(64), previousApart = new(64);
    private readonly List<TriggerPair> changes = new(64);

    /// <summary>
    /// Handlers running during a step still see the preceding step's count, because the swap comes
    /// after dispatch.
    /// </summary>
    public int Count => previous.Count;

    public void Step(List<Collider> colliders, int version)
    {
        int n = colliders.Count;
        if (shapes.Length < n)
        {
            int size = Math.Max(n, shapes.Length * 2);
            Array.Resize(ref shapes, size);
            Array.Resize(ref lastShapes, size);
            Array.Resize(ref order, size);
            Array.Resize(ref trigger, size);
        }
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.GetWorldShapeCached(out shapes[i]);
            trigger[i] = c.isTrigger;
        }
        sameIndices = version == orderVersion;
        if (version != orderVersion)
        {
            for (int i = 0; i < n; i++) order[i] = i;
            orderVersion = version;
        }
        ChooseAxis(n);
        SortOrder(n);
        FindPairs(colliders, n);
        Dispatch();
        Array.Copy(shapes, lastShapes, n);
        (current, previous) = (previous, current);
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        (currentApart, previousApart) = (previousApart, currentApart);
    }

    public void Clear()
    {
        current.Clear(); previous.Clear(); currentKeys.Clear(); previousKeys.Clear(); changes.Clear();
        currentApart.Clear(); previousApart.Clear();
        orderVersion = -1;
    }

    private void ChooseAxis(int n)
    {
        if (n < 2) return;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            var c = (shapes[i].min + shapes[i].max) * 0.5f;
            minX = MathF.Min(minX, c.X); maxX = MathF.Max(maxX, c.X);
            minZ = MathF.Min(minZ, c.Z); maxZ = MathF.Max(maxZ, c.Z);
        }
        // With Z in use, spreads of 30 on X and 20 on Z keep Z, while 31 on X switches; going back
        // needs Z to exceed 1.5 times X.
        float spreadX = maxX - minX, spreadZ = maxZ - minZ;
        // Switch only on a clear difference: each switch costs a full re-sort.
        if (axis == 2 && spreadX > spreadZ * 1.5f) axis = 0;
        else if (axis == 0 && spreadZ > spreadX * 1.5f) axis = 2;
    }

    private float Min(int i) => axis == 0 ? shapes[i].min.X : shapes[i].min.Z;

    private float Max(int i) => axis == 0 ? shapes[i].max.X : shapes[i].max.Z;

    /// <summary>Insertion sort: the order barely changes between steps, so this is near linear.</summary>
    private void SortOrder(int n)
    {
        for (int k = 1; k < n; k++)
        {
            int item = order[k];
            float key = Min(item);
            int m = k - 1;
            while (m >= 0 && Min(order[m]) > key)
            {
                order[m + 1] = order[m];
                m--;
            }
            order[m + 1] = item;
        }
    }

    /// <summary>
    /// Most neighbours along the axis are two solid colliders (the road's pieces) or apart on
    /// another axis: both are told from the arrays alone, before any collider is looked at.
    /// </summary>
    private void FindPairs(List<Collider> colliders, int n)
    {
        current.Clear();
        currentKeys.Clear();
        currentApart.Clear();
        for (int k = 0; k < n; k++)
        {
            int i = order[k];
            float end = Max(i);
            bool triggerI = trigger[i];
            for (int m = k + 1; m < n; m++)
            {
                int j = order[m];
                if (Min(j) > end) break;
                if (!triggerI && !trigger[j]) continue;
                if (!shapes[i].BoundsOverlap(shapes[j])) continue;
                Consider(colliders, i, j);
            }
        }
    }

    private void Consider(List<Collider> colliders, int i, int j)
    {
        var a = colliders[i];
        var b = colliders[j];
        if (!a.isTrigger && !b.isTrigger) return;
        if (a.gameObject == b.gameObject) return;
        if (a.owner != null && a.owner == b.owner) return;
        if (!Physics.LayersCollide(a.gameObject.layer, b.gameObject.layer)) return;
        var key = new ColliderPair(a.id, b.id);
        if (!Overlap(i, j, key))
        {
            currentApart.Add(key);
            return;
        }
        var pair = i < j ? new TriggerPair(a, b, i, j) : new TriggerPair(b, a, j, i);
        current.Add(pair);
        currentKeys.Add(key);
    }

    /// <summary>
    /// Whether the two shapes overlap. A trigger resting on a collider, neither of them moved since
    /// the last step, overlaps as it did then: the test is a function of the two shapes alone.
    /// </summary>
    private bool Overlap(int i, int j, ColliderPair key)
    {
        if (sameIndices && Unchanged(i) && Unchanged(j))
        {
            if (previousKeys.Contains(key)) return true;
            if (previousApart.Contains(key)) return false;
        }
        return ShapeOverlap.Overlaps(shapes[i], shapes[j]);
    }

    /// <summary>The values a world shape is made from; the rest follows from them.</summary>
    private bool Unchanged(int i)
    {
        ref readonly var now = ref shapes[i];
        ref readonly var last = ref lastShapes[i];
        return now.kind == last.kind && now.center == last.center && now.rotation == last.rotation
            && now.halfExtents == last.halfExtents && now.radius == last.radius && now.halfHeight == last.halfHeight;
    }

    /// <summary>
    /// The exits, then the enters, each in registration order at discovery, whatever order the
    /// sweep met them in. Only the changes are sorted: most pairs touch step after step.
    /// </summary>
    private void Dispatch()
    {
        changes.Clear();
        for (int k = 0; k < previous.Count; k++)
            if (!currentKeys.Contains(previous[k].key)) changes.Add(previous[k]);
        SendAll(enter: false);
        changes.Clear();
        for (int k = 0; k < current.Count; k++)
            if (!previousKeys.Contains(current[k].key)) changes.Add(current[k]);
        SendAll(enter: true);
        changes.Clear();
    }

    private void SendAll(bool enter)
    {
        SortChanges();
        for (int k = 0; k < changes.Count; k++) Send(changes[k], enter);
    }

    /// <summary>Insertion sort, in place: a step's changes are few, and the library's sorts box the comparer.</summary>
    private void SortChanges()
    {
        var span = CollectionsMarshal.AsSpan(changes);
        for (int k = 1; k < span.Length; k++)
        {
            var item = span[k];
            int m = k - 1;
            while (m >= 0 && SortsBefore(item, span[m]))
            {
                span[m + 1] = span[m];
                m--;
            }
            span[m + 1] = item;
        }
    }

    private static bool SortsBefore(in TriggerPair x, in TriggerPair y) => x.orderA != y.orderA ? x.orderA < y.orderA : x.orderB < y.orderB;

    private static void Send(in TriggerPair p, bool enter)
    {
        // A body's object is told separately only when it differs from the collider's own, so no
        // object hears twice about one side.
        SendTo(p.a.gameObject, p.b, enter);
        if (p.bodyA != null) SendTo(p.bodyA, p.b, enter);
        SendTo(p.b.gameObject, p.a, enter);
        if (p.bodyB != null) SendTo(p.bodyB, p.a, enter);
    }

    private static void SendTo(GameObject go, Collider other, bool enter)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked just before each call, so a behaviour disabled by an earlier handler is
            // skipped; a handler that throws is reported and the rest still run.
            if (comps[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other);
            }
            catch (Exception e) { World.Report(e); }
        }
    }
}

using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Reusable copies of objects spawned again and again during play (flying gems, level texts,
/// final walls, multipliers): all made when the scene starts; a pool grows by one only when
/// every copy is in use.
/// </summary>
public sealed partial class ObjectPooler : Behaviour
{
    public static ObjectPooler? Instance;

    public Pool[] pools = [];
    private readonly List<GameObject> warming = new();

    protected override void Awake()
    {
        Singleton.Replace(ref Instance, this);
        Array.Sort(pools, static (a, b) => a.poolType.CompareTo(b.poolType));
        foreach (var pool in pools) FillPool(pool);
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    private void FillPool(Pool pool)
    {
        pool.poolList = new List<GameObject>(pool.amountToPool);
        var container = new GameObject(pool.poolType.ToString());
        container.transform.SetParent(transform, false);
        pool.container = container.transform;
        for (int i = 0; i < pool.amountToPool; i++) AddCopy(pool, container.transform);
    }

    private static GameObject AddCopy(Pool pool, Transform container)
    {
        var copy = pool.objectTemplate.InstantiateInactive(container);
        copy.name = pool.poolList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        pool.poolList.Add(copy);
        return copy;
    }

    private Pool PoolOf(PoolType type)
    {
        foreach (var p in pools) if (p.poolType == type) return p;
        throw new ArgumentException($"no pool of type {type}");
    }

    /// <summary>The first switched-off copy (the caller places and activates it); a new one when all are in use.</summary>
    public GameObject GetPooledObject(PoolType poolType)
    {
        var pool = PoolOf(poolType);
        foreach (var go in pool.poolList)
            if (!go.activeSelf) return go;
        return AddCopy(pool, GetPoolParent(poolType));
    }

    /// <summary>The pool's container: callers put copies back under it.</summary>
    public Transform GetPoolParent(PoolType poolType)
    {
        foreach (var p in pools) if (p.poolType == poolType && p.container != null) return p.container;
        throw new InvalidOperationException($"pool container {poolType} is missing");
    }

    /// <summary>
    /// Switches the idle copies on together, then off, so what they make when they first wake
    /// (physics bodies, effects' particles) is made now, and enough of it for all of them to be
    /// shown at once, rather than when they are first shown. A pooler without that pool warms nothing.
    /// </summary>
    public void Warm(PoolType poolType)
    {
        foreach (var pool in pools)
        {
            if (pool.poolType != poolType) continue;
            warming.Clear();
            foreach (var go in pool.poolList) if (!go.activeSelf) warming.Add(go);
            foreach (var go in warming) go.SetActive(true);
            foreach (var go in warming) go.SetActive(false);
            warming.Clear();
        }
    }

    public void DisableAllPooledObject()
    {
        foreach (var pool in pools)
            foreach (var go in pool.poolList) go.SetActive(false);
    }

    public int GetActiveAmount(PoolType objtype)
    {
        int n = 0;
        foreach (var go in PoolOf(objtype).poolList) if (go.activeInHierarchy) n++;
        return n;
    }
}

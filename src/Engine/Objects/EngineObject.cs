namespace BrawlerRun.Engine;

/// <summary>
/// Base of everything that lives in the scene. Destruction is deferred to the end of the
/// frame so that a frame never sees half-torn objects.
/// </summary>
public abstract class EngineObject
{
    public string name = "";

    /// <summary>True once the object has been torn down (after the frame of its Destroy).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>True from the Destroy call on; phases skip such objects.</summary>
    public bool isDestroyPending { get; internal set; }

    /// <summary>Alive: not null and not destroyed or about to be.</summary>
    public static bool Alive(EngineObject? o) => o is not null && !o.isDestroyed && !o.isDestroyPending;

    public static void Destroy(EngineObject? obj) => World.Destroy(obj, 0f);

    public static void Destroy(EngineObject? obj, float delay) => World.Destroy(obj, delay);

    public static void DontDestroyOnLoad(GameObject go) => World.MarkSurvivor(go);

    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => prefab.Instantiate(parent);

    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var go = prefab.Instantiate(parent, position, rotation);
        return go;
    }

    public static T? FindObjectOfType<T>() where T : Component => World.FindObjectOfType<T>();

    public override string ToString() => $"{GetType().Name}({name})";
}

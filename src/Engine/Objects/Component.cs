namespace BrawlerRun.Engine;

/// <summary>A piece attached to a game object. Plain components have no lifecycle calls.</summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public string tag => gameObject.tag;

    public bool CompareTag(string t) => gameObject.tag == t;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren(results, includeInactive);

    internal bool awoken;

    /// <summary>Called by the world when the component first becomes active in the hierarchy.</summary>
    internal virtual void InternalAwake() { awoken = true; }

    internal virtual void InternalActivated() { }

    internal virtual void InternalDeactivated() { }

    internal virtual void InternalDestroyed() { }
}

/*
 * Holds one scene node as a list of components whose first entry is its transform; the tree itself
 * lives in the transforms' parent and child links. Building a node, toggling it and adding a
 * component each report to World, which is told of new roots, activation changes and new
 * components. Lookups only read: they scan this node's list, then recurse down the children or
 * climb the parents.
 */
namespace BrawlerRun.Engine;

/// <summary>A node of the scene: a name, tag, layer, active flag, transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public string tag = "Untagged";
    public int layer;
    public readonly Transform transform;
    internal readonly List<Component> components = new(4);
    private bool _activeSelf = true;
    /// <summary>
    /// Cached answer for the whole parent chain, so activeInHierarchy needs no climb; it can differ
    /// from _activeSelf when a parent is off.
    /// </summary>
    internal bool activeCache;
    internal bool survivesReload;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        transform.gameObject = this;
        // Goes straight into the list, so World.ComponentAdded does not run for the transform.
        components.Add(transform);
        World.RegisterRoot(this);
        activeCache = true;
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy => activeCache && !isDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World.RefreshActivation(this);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component after <paramref name="configure"/> has set its authored fields.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        // gameObject is still null while configure runs, so configure may set fields but not reach
        // transform or tag.
        var c = new T();
        configure(c);
        return AddComponent(c);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.gameObject = this;
        if (component.name.Length == 0) component.name = name;
        components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.isDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search for its whole branch, its own components included,
        // unless includeInactive is set.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var kids = transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The climb starts at this node, so its own component wins over a parent's; inactive nodes
        // count too.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;
}

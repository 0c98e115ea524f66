using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// An object template: a function that builds an object tree with its components and
/// authored values. Every component's Awake runs only after the whole tree is built, so
/// authored fields are in place when the components wake up.
/// </summary>
public sealed class Prefab
{
    public readonly string name;
    private readonly Action<GameObject> build;

    public Prefab(string name, Action<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    /// <summary>A switched-off copy: nothing in it wakes until it is first activated (pools).</summary>
    public GameObject InstantiateInactive(Transform? parent)
    {
        using var scope = World.BeginBuild();
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        build(go);
        go.SetActive(false);
        return go;
    }

    public GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        using var scope = World.BeginBuild();
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        build(go);
        if (position.HasValue) go.transform.position = position.Value;
        if (rotation.HasValue) go.transform.rotation = rotation.Value;
        return go;
    }
}

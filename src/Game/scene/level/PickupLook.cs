/*
 * Creates the materials, child nodes, mesh parts and trigger colliders that pickups are assembled
 * from. Part and Spinner both start from Child, so positions are always local to the given parent.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Small builders the pickup, gate and zone templates share.</summary>
public static class PickupLook
{
    public static Material Toon(string name, Color main, Color shadow, float glossiness = 0.3f)
    {
        var m = new Material(name, main) { glossiness = glossiness };
        // The shadow tint goes in by shader property name, as the constructor takes only the main
        // colour.
        m.SetColor("_SColor", shadow);
        return m;
    }

    public static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    /// <summary>
    /// The node takes the mesh's name. Scale is nullable because a default Vector3 is zero, which
    /// would collapse the part.
    /// </summary>
    public static GameObject Part(Transform parent, Mesh mesh, Material material, Vector3 at, Vector3? scale = null, Quaternion? rotation = null)
    {
        var go = Child(parent, mesh.name, at);
        go.transform.localScale = scale ?? Vector3.One;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = [material]; });
        return go;
    }

    /// <summary>A child that turns about its up axis, for pickups that show themselves from every side.</summary>
    public static Transform Spinner(Transform parent, Vector3 at, float degreesPerSecond)
    {
        // Only what is parented under the returned transform turns; the parent and its colliders
        // stay still.
        var go = Child(parent, "look", at);
        go.AddComponent<Rotator>(r => { r.rotType = Rotator.RotatorType.Cylinder; r.speed = degreesPerSecond; });
        return go.transform;
    }

    public static T Trigger<T>(GameObject go, Action<T> shape) where T : Collider, new()
    {
        // Replaces the layer of go itself, not of its children.
        go.layer = Layers.Collectable;
        return go.AddComponent<T>(c =>
        {
            c.isTrigger = true;
            // Runs after isTrigger is set, so shape need only give the size and centre.
            shape(c);
        });
    }

    /// <summary>A level number as it reads on the track: "+5", "-3".</summary>
    public static string Signed(int value) => value >= 0 ? "+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture) : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

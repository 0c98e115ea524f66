using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>What a ray or sphere cast touched first.</summary>
public struct RaycastHit
{
    /// <summary>The touching point on the collider's surface.</summary>
    public Vector3 point;

    /// <summary>The surface normal there, pointing out of the collider.</summary>
    public Vector3 normal;

    /// <summary>
    /// How far along the cast direction the origin travelled: to the surface for a ray, and to
    /// where the sphere's centre is when it first touches for a sphere cast.
    /// </summary>
    public float distance;

    public Collider collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    public readonly Transform? transform => collider?.transform;
}

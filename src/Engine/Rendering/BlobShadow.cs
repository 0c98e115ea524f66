using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A soft round shadow on the ground under its object, so nothing seems to float. The ground
/// is the object's own height less <see cref="lift"/> (what a jump or a hanging bar adds);
/// the blob follows the object's scale and turn, and thins out as the lift grows.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius on the ground at scale 1.</summary>
    public float radius = 0.5f;
    /// <summary>The blob's stretch: x across the object, y along its forward (a wall is wide and thin).</summary>
    public Vector2 aspect = Vector2.One;
    /// <summary>Height of the object above the ground it stands on.</summary>
    public float lift;
    /// <summary>Darkness in the middle, 0 to 1.</summary>
    public float opacity = 0.6f;
    public bool enabled = true;
    /// <summary>
    /// A part that can leave its object (a thrown ragdoll's hips): the blob follows it over the
    /// ground and rises with it, measured from <see cref="anchorHeight"/> (its height at rest, scale 1).
    /// </summary>
    public Transform? anchor;
    public float anchorHeight;

    /// <summary>Where the blob's caster is and how high above its ground, anchor included.</summary>
    public Vector3 CasterPosition(out float height)
    {
        var own = transform.position;
        height = lift;
        if (anchor == null) return own;
        var at = anchor.position;
        float rise = MathF.Max(0f, at.Y - own.Y - anchorHeight * transform.lossyScale.Y);
        height += rise;
        return new Vector3(at.X, own.Y + rise, at.Z);
    }
}

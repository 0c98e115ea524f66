namespace BrawlerRun.Engine;

/// <summary>
/// A soft round shadow on the ground under its object, so nothing seems to float. The ground
/// is the object's own height less <see cref="lift"/> (what a jump or a hanging bar adds);
/// the blob follows the object's scale and thins out as the lift grows.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius on the ground at scale 1.</summary>
    public float radius = 0.5f;
    /// <summary>Height of the object above the ground it stands on.</summary>
    public float lift;
    /// <summary>Darkness in the middle, 0 to 1.</summary>
    public float opacity = 0.35f;
    public bool enabled = true;
}

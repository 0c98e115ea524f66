/*
 * Names the collider shape forms; ShapeOverlap compares their numeric values, so declaration order
 * matters.
 */
namespace BrawlerRun.Engine;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
    Capsule,
}

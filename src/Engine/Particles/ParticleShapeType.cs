namespace BrawlerRun.Engine;

/// <summary>The volume or outline particles are born on. The shape's axis is its local +Y.</summary>
public enum ParticleShapeType
{
    /// <summary>One point; particles fly off in any direction.</summary>
    Point,
    /// <summary>Inside (or on) a sphere, flying outward.</summary>
    Sphere,
    /// <summary>The upper half of a sphere, flying outward and up.</summary>
    Hemisphere,
    /// <summary>A disc across the axis, flying up the axis and spread out to the cone's angle at the rim.</summary>
    Cone,
    /// <summary>Inside a box, flying along the axis.</summary>
    Box,
    /// <summary>A disc (or ring, edge only) across the axis, flying outward in its plane.</summary>
    Circle,
}

namespace BrawlerRun.Engine;

/// <summary>The cross-section a <see cref="SplineMesh"/> channel sweeps along its spline.</summary>
public enum SplineMeshShape
{
    /// <summary>A floating slab: the surface between two raised rims, side walls, an underside and end caps.</summary>
    Road,

    /// <summary>Only the surface strip, full width.</summary>
    Flat,
}

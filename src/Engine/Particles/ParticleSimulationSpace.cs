namespace BrawlerRun.Engine;

/// <summary>Where live particles are kept once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the emitter's space: moving or turning the emitter carries its particles along.</summary>
    Local,
    /// <summary>In the world: particles stay where they were emitted and the emitter leaves them behind.</summary>
    World,
}

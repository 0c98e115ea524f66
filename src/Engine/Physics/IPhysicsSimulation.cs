namespace BrawlerRun.Engine;

/// <summary>The rigid-body world stepped inside each physics step, before trigger contacts are reported.</summary>
public interface IPhysicsSimulation
{
    void Step(float dt);
}

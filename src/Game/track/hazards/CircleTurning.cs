using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A turning disc set into the road, painted in the environment's colours. It stands still
/// until the run begins, so the start screen shows it at rest.
/// </summary>
public sealed class CircleTurning : Rotator
{
    public MeshRenderer outerMesh = null!;
    public MeshRenderer innerMesh = null!;

    protected override void Awake()
    {
        locked = true;
        GameEvents.OnLevelStarted.Add(this, Unlock);
    }

    public void Unlock(int level) => locked = false;

    /// <summary>The edges' material for the rim, the environment's circle material for the face.</summary>
    public void SetCurrentMaterials(Material[] materials)
    {
        outerMesh.material = materials[0];
        innerMesh.material = materials[1];
    }
}

using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Shows the enemy's body model for its level band. Only the model of the enemy's own band is
/// built (the other slots of <see cref="CharacterMeshSetup.meshes"/> stay empty): an enemy's
/// level never changes while it stands, and every model for every enemy would build each
/// level's fighters four times over, ragdolls included, for bodies never shown.
/// </summary>
public sealed class EnemiesMeshSetup : CharacterMeshSetup
{
    public EnemyController? enemyController;

    protected override void Awake()
    {
        enemyController ??= GetComponent<EnemyController>();
        SetCharacterMesh();
    }

    public override void SetCharacterMesh()
    {
        if (enemyController == null || meshes.Length == 0) return;
        int index = ModelIndex(enemyController.characterLevel);
        if (meshes[index] == null)
        {
            Debug.LogWarning($"{gameObject.name}: no body model built for band {index}; it keeps the one it has");
            return;
        }
        for (int i = 0; i < meshes.Length; i++) meshes[i]?.SetActive(i == index);
        GetComponent<GenericFSM>()?.RebindAnimator();
    }
}

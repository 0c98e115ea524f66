/*
 * Shows the one body picked by bossMeshLevel and points what depends on it, the pelvis and the
 * spine of the GenericFSM, at that body. Awake runs the whole selection through SetCharacterMesh.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A boss that carries every body and shows one; the arena then keeps its first look.</summary>
public sealed class BossMeshSetup : CharacterMeshSetup, IBossInfo
{
    public int bossMeshLevel;
    public Transform? pelvis;
    public ParticleSystem? hitParticle;

    protected override void Awake() => SetCharacterMesh();

    public override void SetCharacterMesh()
    {
        if (meshes.Length == 0) return;
        foreach (var m in meshes) m.SetActive(false);
        // Clamped to the list: with 3 meshes, level 5 shows index 2 and level -1 shows index 0.
        var shown = meshes[Math.Clamp(bossMeshLevel, 0, meshes.Length - 1)];
        shown.SetActive(true);
        // Replaces an assigned pelvis, even with null when no Rigidbody is found.
        pelvis = shown.GetComponentInChildren<Rigidbody>()?.transform;
        var fsm = GetComponentInParent<TargetBossManager>()?.GetComponentInChildren<GenericFSM>() ?? GetComponent<GenericFSM>();
        // Keeps the current spine unless a tagged node with a Rigidbody turns up.
        if (fsm != null) fsm.spine = FindTagged(shown.transform, "BossSpine")?.GetComponent<Rigidbody>() ?? fsm.spine;
    }

    /// <summary>
    /// Depth-first, the node itself before its children; the first match wins.
    /// </summary>
    private static Transform? FindTagged(Transform node, string tag)
    {
        if (node.gameObject.CompareTag(tag)) return node;
        for (int i = 0; i < node.childCount; i++)
        {
            var found = FindTagged(node.GetChild(i), tag);
            if (found != null) return found;
        }
        return null;
    }

    public Transform? GetBossPelvis() => pelvis;

    public ParticleSystem? GetBossHitParticle() => hitParticle;
}

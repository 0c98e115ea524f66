using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>An enemy standing on the track, facing the runner, with its level over its head.</summary>
public static class EnemyTemplate
{
    public static void Build(GameObject go, PlacementTemplate p)
    {
        int level = p.level ?? 1;
        // Turned to face the runner, so a beaten enemy is thrown away from it, down the track.
        go.transform.rotation *= MathUtil.Euler(0f, 180f, 0f);
        go.AddComponent<MechanicIdentifier>(m => m.mechanicType = MechanicType.enemy);
        var colours = CharacterBuilder.ColoursForTier(level);
        var body = CharacterBuilder.Build(go.transform, colours);
        var frame = CharacterBuilder.BuildLevelFrame<EnemyLevelFrameController>(go.transform, body, colours.levelFrameColor);
        go.AddComponent<GenericFSM>(f =>
        {
            f.characterMeshContainer = body.container;
            f.spine = body.pelvisBody;
        });
        go.AddComponent<EnemyController>(e =>
        {
            e.characterLevel = level;
            e.levelText = frame.textMesh;
            e.scaleMinMax = new Vector2(1f, 2.4f);
            e.levelMinMax = new Vector2(1f, 60f);
        });
        go.layer = Layers.Enemy;
        go.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.center = new Vector3(0, 1f, 0); b.size = new Vector3(1.1f, 2f, 0.9f); });
    }
}

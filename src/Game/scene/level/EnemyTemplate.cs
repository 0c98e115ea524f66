using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>An enemy standing on the track with its level.</summary>
public static class EnemyTemplate
{
    public static void Build(GameObject go, PlacementTemplate p)
    {
        go.AddComponent<MechanicIdentifier>(m => m.mechanicType = MechanicType.enemy);
        go.AddComponent<EnemyController>(e => e.characterLevel = p.level ?? 1);
        go.layer = Layers.Enemy;
        go.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.center = new Vector3(0, 1f, 0); b.size = new Vector3(1.2f, 2f, 1.2f); });
    }
}

/*
 * Turns a level's placements and checkpoints into objects under the level root, leaving the shape
 * of each placement to its kind's build delegate.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Stands each placement on its spline at its percent and sideways offset, built by its kind's template.</summary>
public static class PlacementBuilder
{
    public static void Place(LevelContext level, PlacementTemplate p, int index)
    {
        var spline = level.SplineFor(p);
        var s = spline.Evaluate(p.at);
        var go = new GameObject(p.id ?? $"{p.kind} {index}");
        go.transform.SetParent(level.root.transform, false);
        go.transform.position = s.position + s.right * p.x + s.up * (p.y ?? 0f);
        go.transform.rotation = s.rotation;
        // Parent and pose come first because a template may read them: PitStopTemplate finds its
        // track through the parent.
        PlacementKinds.Of(p.kind).build(go, p);
        if (p.id != null) level.placed[p.id] = go;
    }

    public static void PlaceCheckpoint(LevelContext level, CheckpointTemplate c)
    {
        var go = new GameObject("CheckPoint");
        go.transform.SetParent(level.root.transform, false);
        go.AddComponent<SplinePositioner>(sp => { sp.spline = level.mainTrack; sp.position = c.at; });
        // The enemy must already be placed under this id, since only placements with an id are
        // recorded in level.placed.
        var next = level.placed[c.nextEnemy].GetComponent<EnemyController>();
        go.AddComponent<CheckPointManager>(m => m.nextEnemy = next);
        CheckpointLook.Build(go, level.WidthAt(c.at));
    }
}

using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The two triggers of a side pathway: a sphere (curved) or a box across the road (straight) at each end.</summary>
public static class PathwayTriggerBuilder
{
    public static void AddTriggers(GameObject pathway, SplineComputer spline, PathwayTemplate p)
    {
        Add(pathway, p, TriggerType.Start);
        Add(pathway, p, TriggerType.End);
    }

    private static void Add(GameObject pathway, PathwayTemplate p, TriggerType type)
    {
        var go = new GameObject($"{type} trigger");
        go.transform.SetParent(pathway.transform, false);
        if (p.kind == PathwayKind.curved)
        {
            go.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.center = new Vector3(0, 0.8f, 0); });
            go.AddComponent<PathwayTrigger>(t => t.type = type);
            return;
        }
        // A straight pathway's trigger spans the main road beside it too, so whichever side the player is on, it is seen.
        float span = p.distance * 2f + p.width;
        float sign = p.side == PathwayDirection.right ? -1f : 1f;
        go.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(span, 3f, 0.6f); c.center = new Vector3(sign * (span * 0.5f - p.width * 0.5f), 1.5f, 0); });
        go.AddComponent<PathwayStraightTrigger>(t => { t.type = type; t.pathDirection = p.side; });
    }
}

using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The built track a placement stands on, read back while the rest of its level is built.</summary>
public static class PlacementTrack
{
    private const float fallbackWidth = 3f;
    private static readonly List<SplineMesh> roads = new(8);

    /// <summary>The placement's pathway, or the main track (placements are built after the track, under the level root).</summary>
    public static SplineComputer? SplineOf(GameObject placed, PlacementTemplate p)
    {
        var level = placed.transform.parent;
        var track = level?.Find(p.on != null ? $"Pathway {p.on}" : "MainTrack");
        return track?.GetComponent<SplineComputer>();
    }

    /// <summary>The road's width where the placement stands: the road piece whose range holds the percent.</summary>
    public static float RoadWidthAt(SplineComputer? spline, double percent)
    {
        if (spline == null) return fallbackWidth;
        roads.Clear();
        spline.gameObject.GetComponentsInChildren(roads, includeInactive: true);
        float width = fallbackWidth;
        foreach (var road in roads)
            if (road.spline == spline && road.channels.Count > 0 && road.clipFrom <= percent && percent <= road.clipTo)
            {
                width = road.GetChannel(0).minScale.X;
                break;
            }
        roads.Clear();
        return width;
    }

    /// <summary>Stands an object on the spline <paramref name="metres"/> further on from the placement, at its offsets.</summary>
    public static void StandAlong(Transform item, SplineComputer? spline, PlacementTemplate p, float metres, float height)
    {
        if (spline == null)
        {
            item.localPosition = new Vector3(0f, height, metres);
            return;
        }
        var s = spline.Evaluate(spline.Travel(p.at, metres));
        item.position = s.position + s.right * p.x + s.up * height;
        item.rotation = s.rotation;
    }
}

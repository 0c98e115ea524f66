using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What the parts of the level builder share while one level is built.</summary>
public sealed class LevelContext(GameObject root, LevelTemplate template)
{
    public readonly GameObject root = root;
    public readonly LevelTemplate template = template;
    public SplineComputer mainTrack = null!;
    public readonly Dictionary<string, SplineComputer> pathways = new();
    public readonly Dictionary<string, GameObject> placed = new();

    public string file => $"content/levels/{template.name}.json";

    /// <summary>The spline a placement stands on: its pathway, or the main track.</summary>
    public SplineComputer SplineFor(PlacementTemplate p) => p.on != null ? pathways[p.on] : mainTrack;

    /// <summary>The road width at a percent of the main track (after the width changes before it).</summary>
    public float WidthAt(float percent)
    {
        float width = template.track.width;
        foreach (var w in template.track.widthChanges)
            if (w.at <= percent) width = w.width;
        return width;
    }
}

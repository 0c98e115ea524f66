using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Turns a level template into the level's object tree: the main track with its width
/// changes, the side pathways, everything placed along them, the checkpoint and the arena.
/// Built as one template, so every component wakes with the whole level in place.
/// </summary>
public static class LevelBuilder
{
    public static GameObject Build(LevelTemplate template, Transform? parent = null) =>
        new Prefab(template.name, root => Fill(root, template)).Instantiate(parent);

    /// <summary>A switched-off copy, for a picture of the level: nothing in it wakes, nothing in the scene notices it.</summary>
    public static GameObject BuildInactive(LevelTemplate template) =>
        new Prefab(template.name, root => Fill(root, template)).InstantiateInactive(null);

    private static void Fill(GameObject root, LevelTemplate t)
    {
        var setup = root.AddComponent<LevelSetup>(s => s.playerLevelMax = t.playerLevelMax);
        var level = new LevelContext(root, t);
        TrackBuilder.BuildMainTrack(level);
        foreach (var p in t.pathways) TrackBuilder.BuildPathway(level, p);
        TrackBuilder.BuildWidthChanges(level);
        for (int i = 0; i < t.placements.Length; i++) PlacementBuilder.Place(level, t.placements[i], i);
        if (t.checkpoint != null) PlacementBuilder.PlaceCheckpoint(level, t.checkpoint);
        ArenaBuilder.Build(level);
        TutorialHintBuilder.Build(level);
        setup.SetMechanicsId();
    }
}

using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Player;

namespace BrawlerRun.Game.Tests.Hazards;

/// <summary>A straight level, a running player, and the defeats it meets, with their obstacle ids.</summary>
public abstract class HazardTest : PlayerTest
{
    protected readonly List<string> defeats = new();

    /// <summary>A player on a straight road, its run started at <paramref name="speed"/>.</summary>
    protected PlayerController Runner(float speed = 10f, bool fever = false)
    {
        design.playerZSpeed = speed;
        StraightLevel();
        var player = NewPlayer();
        Frames();
        player.isFeverMode = fever;
        GameEvents.OnPlayerDefeated.Add(this, (revive, id) => defeats.Add(id));
        StartRun();
        return player;
    }

    /// <summary>A straight level 200 long, built from a template with these placements (at is a percent of 200).</summary>
    protected static GameObject Level(params PlacementTemplate[] placements) => LevelBuilder.Build(new LevelTemplate
    {
        name = "hazards",
        playerLevelMax = 50,
        track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 100], [0, 0, 200]], width = 3f },
        placements = placements,
        arena = new ArenaTemplate { bossLevel = 10 },
    });

    /// <summary>A player set on the level already built, its run started.</summary>
    protected PlayerController RunnerOnLevel(float speed = 10f)
    {
        design.playerZSpeed = speed;
        var player = NewPlayer();
        Frames();
        GameEvents.OnPlayerDefeated.Add(this, (revive, id) => defeats.Add(id));
        StartRun();
        return player;
    }

    /// <summary>A placement's object built from its kind's template at a point, named as the level would name it.</summary>
    protected static GameObject Place(PlacementTemplate p, Vector3 at, int mechanicIndex = 0)
    {
        var go = new Prefab(p.kind, g =>
        {
            g.transform.position = at;
            PlacementKinds.Of(p.kind).build(g, p);
            g.GetComponentInChildren<MechanicIdentifier>(true)?.SetMechanicId(mechanicIndex);
        }).Instantiate();
        return go;
    }

    /// <summary>A trigger box carrying a responder probe, to stand in for a hurtbox.</summary>
    protected static ResponderProbe Probe(Vector3 at, Transform? parent = null)
    {
        var go = new GameObject("probe") { layer = Layers.Hurtbox }; // it stands for a body hurtbox
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = at;
        go.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.size = new Vector3(0.6f, 1.6f, 0.6f); b.center = new Vector3(0f, 0.8f, 0f); });
        return go.AddComponent<ResponderProbe>();
    }
}

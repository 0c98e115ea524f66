using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Player;

namespace BrawlerRun.Game.Tests.Hits;

/// <summary>The player test world plus walls, hazards, a bare fist to hit things with, and counted missions.</summary>
public abstract class HitsTest : PlayerTest
{
    /// <summary>The player at the start of a straight track, placed and standing (nothing runs until a tap).</summary>
    protected PlayerController StandingPlayer()
    {
        StraightLevel();
        var player = NewPlayer();
        Frames();
        return player;
    }

    protected static WallController NewWall(Vector3 at, PlacementTemplate? p = null)
    {
        var go = new Prefab("Wall", w =>
        {
            w.transform.position = at;
            WallTemplate.Build(w, p ?? new PlacementTemplate { kind = "wall", at = 0f });
        }).Instantiate();
        return go.GetComponentInChildren<WallController>()!;
    }

    /// <summary>A spike: a trigger on the hazard layer under its mechanic identifier.</summary>
    protected static GameObject NewHazard(Vector3 at, int index)
    {
        return new Prefab("Spike", s =>
        {
            s.transform.position = at;
            s.AddComponent<MechanicIdentifier>(m => m.mechanicType = MechanicType.spike).SetMechanicId(index);
            var blade = new GameObject("Blade");
            blade.transform.SetParent(s.transform, false);
            blade.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.center = new Vector3(0f, 0.5f, 0f); b.size = new Vector3(2f, 1f, 0.4f); });
            blade.AddComponent<HazardHitbox>();
        }).Instantiate();
    }

    /// <summary>A node tagged as a fist, for hitting a wall directly.</summary>
    protected static Transform Fist(Vector3 at)
    {
        var go = new GameObject("Fist") { tag = "Weapon" };
        go.transform.position = at;
        return go.transform;
    }

    protected void CountMissions()
    {
        save.playerData.currentLevel = 10;
        save.playerData.missionsAmount = new Dictionary<MissionId, int> { [MissionId.beatEnemy] = 0, [MissionId.breakWall] = 0 };
    }

    protected int Missions(MissionId id) => save.playerData.missionsAmount![id];

    protected static bool Broken(WallController wall) => !wall.GetComponent<Collider>()!.enabled;
}

/*
 * Gives the pickup tests a level, a player and a log of events. The constructor subscribes to the
 * game's events and writes each one as a line of text into a shared list, which tests compare in
 * order. A test normally sets any bonus first, then builds the level, then creates the player, and
 * touches a pickup directly or lets the run reach it.
 */
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Player;

namespace BrawlerRun.Game.Tests.Pickups;

/// <summary>A short straight level built from placements as the level files write them, the player on it, and what the hub raised.</summary>
public abstract class PickupTest : PlayerTest
{
    /// <summary>
    /// Stays null until a test builds a level, and Player uses that to decide whether to build an
    /// empty one.
    /// </summary>
    protected GameObject level = null!;
    protected readonly List<string> raised = new();

    protected PickupTest()
    {
        // An empty id still leaves the space after the value, so a gate without an id logs "pickup
        // -3 " with a trailing blank.
        GameEvents.OnCollectablePickup.Add(this, (value, id) => raised.Add($"pickup {value} {id}"));
        GameEvents.OnSubtractor.Add(this, enter => raised.Add($"subtractor {enter}"));
        GameEvents.OnBoosterPickup.Add(this, (speed, duration) => raised.Add($"booster {speed} {duration}"));
        GameEvents.OnGemPickup.Add(this, _ => raised.Add("gem"));
        GameEvents.OnKeyPickup.Add(this, _ => raised.Add("key"));
        GameEvents.OnDailyCharReached.Add(this, () => raised.Add("letter"));
        GameEvents.OnFeverMode.Add(this, on => raised.Add($"fever {on}"));
        GameEvents.OnPlayerDefeated.Add(this, (revive, id) => raised.Add($"defeated {id}"));
    }

    /// <summary>A 200 m straight road, 4 m wide, with the placements on it.</summary>
    protected GameObject Level(params PlacementTemplate[] placements)
    {
        var template = new LevelTemplate
        {
            playerLevelMax = 100,
            track = new TrackTemplate { points = [[0, 0, 0], [0, 0, 100], [0, 0, 200]], width = 4f },
            placements = placements,
            arena = new ArenaTemplate { bossLevel = 10 },
        };
        level = LevelBuilder.Build(template);
        return level;
    }

    /// <summary>
    /// Looks up the placement by id among the level's children and includes inactive objects, so a
    /// pickup that has been hidden can still be found.
    /// </summary>
    protected T Placed<T>(string id) where T : class => level.transform.Find(id)!.GetComponentInChildren<T>(includeInactive: true)!;

    protected PlayerController Player(int characterLevel = 1)
    {
        if (level == null) Level();
        var player = NewPlayer();
        // One frame runs before the level is set, so the value given here comes after anything the
        // player does on its first frame.
        Frames();
        player.characterLevel = characterLevel;
        return player;
    }

    protected static Transform PickupBox(PlayerController player) => player.transform.Find("PickupHitbox")!;

    /// <summary>What the pickup box does when it touches the responder.</summary>
    protected static void Touch(PlayerController player, IHurtboxResponder responder) =>
        responder.GetHittedBy(PickupBox(player), PickupHitbox.mechanicId);

    protected static void Bonus(int bonus)
    {
        // With an upgrade of 1, each tier adds the base value once more: tier 2 turns a loss of 3
        // into 3 * (1 + 2) = 9.
        design.playerLevelUpgrade = 1;
        SaveLoadManager.Instance!.playerData.playerStartLevelTier = bonus;
    }

    /// <summary>Missions running from level 5, so pickups count toward them.</summary>
    protected void CountMissions(params MissionId[] missions)
    {
        var data = save.playerData;
        // The saved level is only ever raised to the start level, so a test that has already set a
        // higher one keeps it.
        data.currentLevel = Math.Max(data.currentLevel, GameDesign.Instance!.GetMissionsScriptable().missionsStartLevel);
        // A fresh dictionary replaces the old counts, so asking Mission for one that was not
        // listed throws.
        data.missionsAmount = new Dictionary<MissionId, int>();
        foreach (var m in missions) data.missionsAmount[m] = 0;
    }

    protected int Mission(MissionId mission) => save.playerData.missionsAmount![mission];
}

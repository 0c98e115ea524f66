using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Missions;

/// <summary>
/// The missions popup, the word's reward popup and the in-level letter popup as the game builds
/// them, on the shipped design (changed where a test says), in a portrait window, on a calendar
/// in UTC that the test sets and steps.
/// </summary>
public abstract class MissionsTest : GameTest
{
    protected readonly SaveLoadManager save;
    protected readonly DailyMissionManager missions;
    protected readonly DailyMissionClaimUI claim;
    protected readonly List<string> log = new();
    private readonly Debug.LogCallback onLog;

    protected MissionsTest()
    {
        Screen.width = 540;
        Screen.height = 960;
        CalendarClock.UseZone(TimeZoneInfo.Utc);
        save = NewCore();
        data.currentLevel = design.missionsStartLevel;
        missions = MissionsBuilder.Build();
        claim = DailyMissionClaimBuilder.Build();
        onLog = (message, _, _) => log.Add(message);
        Debug.logMessageReceived += onLog;
    }

    protected PlayerData data => save.playerData;

    protected static MissionsScriptableObject design => GameDesign.Instance!.GetMissionsScriptable();

    /// <summary>What a new level does: the popup sets itself up from the save.</summary>
    protected static void LevelGenerated() => GameEvents.OnLevelGenerated.Invoke();

    public override void Dispose()
    {
        Debug.logMessageReceived -= onLog;
        base.Dispose();
    }
}

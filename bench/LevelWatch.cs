using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Bench;

/// <summary>Watches the hub for the end of the run: a failure, or the brawler stopping at the arena.</summary>
public sealed class LevelWatch : IDisposable
{
    public string result = "running";

    public LevelWatch() => GameEvents.OnLevelFailed.Add(this, Failed);

    public bool ended
    {
        get
        {
            if (result != "running") return true;
            var movement = PlayerController.instance?.GetComponent<PlayerMovementController>();
            if (movement != null && movement.firstTap && movement.splineFollower.percent >= 0.999 && movement.splineFollower.followSpeed == 0f)
                result = "reached the arena";
            return result != "running";
        }
    }

    private void Failed(int level, string mechanicId, bool revive, bool boss) => result = $"failed at {mechanicId}";

    public void Dispose() => GameEvents.OnLevelFailed.Remove(this, Failed);
}

/*
 * Maps power-up types to their configs; Check walks the enum, so a new PowerupType without an
 * entry is refused.
 */
namespace BrawlerRun.Game;

public sealed class PowerupsScriptableObject : IDesignRecord
{
    public Dictionary<PowerupType, PowerupConfig> powerups = new();

    public void Check(string file)
    {
        foreach (var type in Enum.GetValues<PowerupType>())
        {
            if (!powerups.ContainsKey(type)) throw new ContentException(file, nameof(powerups), $"no entry for {type}");
        }
    }
}

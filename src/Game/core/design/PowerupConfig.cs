/*
 * Holds the sprite string that PowerupsScriptableObject stores for one power-up type.
 */
namespace BrawlerRun.Game;

public sealed class PowerupConfig
{
    public string sprite = "";
}

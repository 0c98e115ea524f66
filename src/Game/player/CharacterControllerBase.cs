using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What every fighter shares: its level, the label that shows it and the size that follows it.</summary>
public abstract class CharacterControllerBase : Behaviour
{
    public int characterLevel;
}

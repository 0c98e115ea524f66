/*
 * Picks the sign of a turn: Turn negates the angle for right.
 */
namespace BrawlerRun.Game;

public partial class Rotator
{
    public enum Direction { left = 0, right = 1 }
}

namespace BrawlerRun.Engine;

/// <summary>The keys the game and its hosts care about.</summary>
public enum Key
{
    None, Space, Enter, Escape, Left, Right, Up, Down, A, D, W, S, F1, F2, F11, F12, LeftAlt, RightAlt, P, R,
}

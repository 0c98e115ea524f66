namespace BrawlerRun.Engine;

/// <summary>
/// The keys the game and its hosts care about. Menu and Back are a gamepad's Start and B (the
/// host maps the pad's stick, d-pad and A onto Left, Right and Space): new ones go at the end,
/// since replays keep keys by number.
/// </summary>
public enum Key
{
    None, Space, Enter, Escape, Left, Right, Up, Down, A, D, W, S, F1, F2, F11, F12, LeftAlt, RightAlt, P, R,
    Menu, Back,
}

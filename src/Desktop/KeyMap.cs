using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>Feeds the keys the game knows from raylib's keyboard, once a frame.</summary>
public static class KeyMap
{
    private static readonly (Key key, KeyboardKey raylib)[] keys =
    [
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D), (Key.W, KeyboardKey.W), (Key.S, KeyboardKey.S),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.P, KeyboardKey.P), (Key.R, KeyboardKey.R),
    ];

    public static void Feed()
    {
        for (int i = 0; i < keys.Length; i++)
        {
            var (key, raylib) = keys[i];
            bool down = Raylib.IsKeyDown(raylib);
            // A tap that began and ended between two frames still counts as a press.
            if (Raylib.IsKeyPressed(raylib) && !down) Input.SetKey(key, true);
            Input.SetKey(key, down);
        }
    }
}

using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>
/// The keys the game knows, gathered from raylib once a frame. raylib's IsKeyPressed compares
/// the key's state at two frame boundaries, so a tap that begins and ends between them shows in
/// neither. Its queue of pressed keys keeps every press of the frame, so the presses come from
/// there and the releases from the state now.
/// </summary>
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

    private static readonly Func<int> raylibNextPressed = Raylib.GetKeyPressed;
    private static readonly Func<KeyboardKey, bool> raylibIsDown = static k => Raylib.IsKeyDown(k);

    public static void Gather(InputEvents events) => Gather(events, raylibNextPressed, raylibIsDown);

    /// <summary>The presses queued since the last frame (zero ends the queue), then each key's state now.</summary>
    public static void Gather(InputEvents events, Func<int> nextPressed, Func<KeyboardKey, bool> isDown)
    {
        for (int code = nextPressed(); code != 0; code = nextPressed())
        {
            int i = IndexOf((KeyboardKey)code);
            if (i >= 0) events.KeyPressed(keys[i].key);
        }
        for (int i = 0; i < keys.Length; i++) events.Key(keys[i].key, isDown(keys[i].raylib));
    }

    private static int IndexOf(KeyboardKey raylib)
    {
        for (int i = 0; i < keys.Length; i++) if (keys[i].raylib == raylib) return i;
        return -1;
    }
}

using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// The primary pointer (mouse or finger) and the keyboard. Hosts, tests and the autoplay
/// bot feed the raw state; the frame start turns it into down / held / up edges. A press
/// and release between two frames still shows as one down and one up.
/// </summary>
public static class Input
{
    private static bool pointerHeld, latchedDown, latchedUp;
    private static bool down, held, up;
    private static float latchedScroll, scroll;
    private static readonly bool[] keyRaw = new bool[Enum.GetValues<Key>().Length];
    private static readonly bool[] keyLatchedDown = new bool[keyRaw.Length];
    private static readonly bool[] keyDown = new bool[keyRaw.Length];
    private static readonly bool[] keyHeld = new bool[keyRaw.Length];
    private static readonly bool[] keyUp = new bool[keyRaw.Length];

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>Wheel notches turned this frame: positive away from the user (up), negative towards.</summary>
    public static float mouseScrollDelta => scroll;

    // Feeding --------------------------------------------------------------------------

    /// <summary>While a replay plays, it alone feeds the input; a recording takes each feed in order.</summary>
    public static void SetPointer(Vector2 position, bool isHeld)
    {
        if (Replay.playing != null) return;
        Replay.recording?.Pointer(position, isHeld);
        FeedPointer(position, isHeld);
    }

    public static void SetKey(Key key, bool isDown)
    {
        if (Replay.playing != null) return;
        Replay.recording?.Key(key, isDown);
        FeedKey(key, isDown);
    }

    /// <summary>Wheel notches since the last frame; several between two frames add up.</summary>
    public static void AddScroll(float notches)
    {
        if (Replay.playing != null) return;
        Replay.recording?.Scroll(notches);
        FeedScroll(notches);
    }

    internal static void FeedScroll(float notches) => latchedScroll += notches;

    internal static void FeedPointer(Vector2 position, bool isHeld)
    {
        mousePosition = position;
        if (isHeld && !pointerHeld) latchedDown = true;
        if (!isHeld && pointerHeld) latchedUp = true;
        pointerHeld = isHeld;
    }

    internal static void FeedKey(Key key, bool isDown)
    {
        if (isDown && !keyRaw[(int)key]) keyLatchedDown[(int)key] = true;
        keyRaw[(int)key] = isDown;
    }

    internal static void BeginFrame()
    {
        down = latchedDown;
        up = latchedUp;
        held = pointerHeld || down;
        latchedDown = latchedUp = false;
        scroll = latchedScroll;
        latchedScroll = 0f;
        for (int i = 0; i < keyRaw.Length; i++)
        {
            bool wasHeld = keyHeld[i];
            keyDown[i] = keyLatchedDown[i];
            keyHeld[i] = keyRaw[i] || keyLatchedDown[i];
            keyUp[i] = wasHeld && !keyRaw[i];
            keyLatchedDown[i] = false;
        }
    }

    // Reading --------------------------------------------------------------------------

    public static bool GetMouseButtonDown(int button) => button == 0 && down;
    public static bool GetMouseButton(int button) => button == 0 && held;
    public static bool GetMouseButtonUp(int button) => button == 0 && up;

    public static bool GetKeyDown(Key key) => keyDown[(int)key];
    public static bool GetKey(Key key) => keyHeld[(int)key];
    public static bool GetKeyUp(Key key) => keyUp[(int)key];

    internal static void Reset()
    {
        pointerHeld = latchedDown = latchedUp = down = held = up = false;
        latchedScroll = scroll = 0f;
        mousePosition = Vector2.Zero;
        Array.Clear(keyRaw); Array.Clear(keyLatchedDown); Array.Clear(keyDown); Array.Clear(keyHeld); Array.Clear(keyUp);
    }
}

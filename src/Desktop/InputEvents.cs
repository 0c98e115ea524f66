using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop;

/// <summary>
/// The pointer's and the keys' changes since the last frame (a gamepad's buttons come as keys), in the order they came, fed into
/// the engine's input once a frame. A tap shorter than a frame is a press and a release between
/// two frames: kept as two changes, the engine still sees it. The window host gathers into this
/// from raylib and GLFW; tests put taps in directly.
/// </summary>
public sealed class InputEvents
{
    private readonly List<InputChange> changes = new(64);
    private readonly bool[] keyDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keyboardDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] padDown = new bool[Enum.GetValues<Key>().Length];
    private bool pointerDown, pointerMoved;
    private Vector2 pointerAt;
    private float wheel;

    /// <summary>The button is down or up at <paramref name="at"/>: a change when it differs from the last one.</summary>
    public void Pointer(Vector2 at, bool down)
    {
        pointerAt = at;
        pointerMoved = true;
        if (down == pointerDown) return;
        pointerDown = down;
        changes.Add(new InputChange(true, default, down, at));
    }

    /// <summary>Wheel notches turned since the last call (raylib's per-frame move).</summary>
    public void Wheel(float notches) => wheel += notches;

    /// <summary>A keyboard key is down or up.</summary>
    public void Key(Key key, bool down)
    {
        keyboardDown[(int)key] = down;
        Changed(key);
    }

    /// <summary>A gamepad holds the key or lets it go; the key is down while the keyboard or a pad holds it.</summary>
    public void Pad(Key key, bool down)
    {
        padDown[(int)key] = down;
        Changed(key);
    }

    private void Changed(Key key)
    {
        bool down = keyboardDown[(int)key] || padDown[(int)key];
        if (keyDown[(int)key] == down) return;
        keyDown[(int)key] = down;
        changes.Add(new InputChange(false, key, down, default));
    }

    /// <summary>A press from a queue of presses: one while the key is thought down means it was let go and pressed again in between.</summary>
    public void KeyPressed(Key key)
    {
        Key(key, false);
        Key(key, true);
    }

    /// <summary>Once a frame, before it: every change in order, then the pointer where it is now.</summary>
    public void Feed()
    {
        for (int i = 0; i < changes.Count; i++)
        {
            var c = changes[i];
            if (c.isPointer) Input.SetPointer(c.at, c.down);
            else Input.SetKey(c.key, c.down);
        }
        changes.Clear();
        if (wheel != 0f) Input.AddScroll(wheel);
        wheel = 0f;
        if (pointerMoved) Input.SetPointer(pointerAt, pointerDown);
        pointerMoved = false;
    }
}

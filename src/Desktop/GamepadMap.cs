using BrawlerRun.Engine;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>
/// Gamepads as keys, gathered once a frame into the same events as the keyboard, so a pad's
/// play is recorded and replayed as key presses are: the left stick and the d-pad steer
/// (Left, Right), A or Cross taps (Space), Start opens the settings (Menu), B or Circle backs
/// out (Back). Every pad plugged in counts, one plugged in mid-game from its first frame; one
/// pulled out lets go of what it held.
/// </summary>
public sealed class GamepadMap(IGamepads pads)
{
    /// <summary>The stick steers past this far from the centre, and lets go back inside the inner mark, so a resting thumb does not flicker.</summary>
    public const float stickOn = 0.5f, stickOff = 0.3f;

    private static readonly (GamepadButton button, Key key)[] buttons =
    [
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.RightFaceDown, Key.Space), (GamepadButton.RightFaceRight, Key.Back),
        (GamepadButton.MiddleRight, Key.Menu),
    ];

    private static readonly Key[] keys = [Key.Left, Key.Right, Key.Space, Key.Back, Key.Menu];

    private readonly bool[] stickLeft = new bool[pads.slots], stickRight = new bool[pads.slots];
    private readonly bool[] held = new bool[Enum.GetValues<Key>().Length];

    public void Gather(InputEvents events)
    {
        Array.Clear(held);
        for (int pad = 0; pad < pads.slots; pad++)
        {
            if (!pads.IsAvailable(pad)) { stickLeft[pad] = stickRight[pad] = false; continue; }
            for (int i = 0; i < buttons.Length; i++)
                if (pads.IsDown(pad, buttons[i].button)) held[(int)buttons[i].key] = true;
            float x = pads.Axis(pad, GamepadAxis.LeftX);
            stickLeft[pad] = stickLeft[pad] ? x < -stickOff : x < -stickOn;
            stickRight[pad] = stickRight[pad] ? x > stickOff : x > stickOn;
            if (stickLeft[pad]) held[(int)Key.Left] = true;
            if (stickRight[pad]) held[(int)Key.Right] = true;
        }
        for (int i = 0; i < keys.Length; i++) events.Pad(keys[i], held[(int)keys[i]]);
    }
}

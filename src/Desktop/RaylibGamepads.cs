using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>raylib's gamepads: GLFW finds a pad plugged in or out while the game runs.</summary>
public sealed class RaylibGamepads : IGamepads
{
    /// <summary>raylib keeps this many pads.</summary>
    public int slots => 4;

    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float Axis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}

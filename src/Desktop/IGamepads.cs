using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>The gamepads plugged in now, as raylib sees them; tests give simulated ones.</summary>
public interface IGamepads
{
    /// <summary>How many pad slots there are to look at.</summary>
    int slots { get; }

    bool IsAvailable(int pad);

    bool IsDown(int pad, GamepadButton button);

    /// <summary>The axis from -1 to 1 (for a stick's X: left to right).</summary>
    float Axis(int pad, GamepadAxis axis);
}

namespace BrawlerRun.Engine;

/// <summary>
/// The device's predefined vibration effects. The desktop has no vibration motor: the
/// stand-in only counts the pulses asked for.
/// </summary>
public static class Vibration
{
    public enum Effect { Tick, Click, HeavyClick }

    public static int pulseCount;

    public static Effect? lastEffect;

    public static void Play(Effect effect)
    {
        pulseCount++;
        lastEffect = effect;
    }
}

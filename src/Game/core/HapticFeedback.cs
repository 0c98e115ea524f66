/*
 * Turns an impact strength into a platform vibration effect, after checking the player's saved
 * switch.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Short vibration pulses, silent when the player turned vibration off.</summary>
public static class HapticFeedback
{
    public static void Impact(ImpactFeedback feedback)
    {
        var data = SaveLoadManager.Instance?.playerData;
        // Without loaded player data nothing vibrates.
        if (data == null || data.vibrationDisabled) return;
        // Light, and any undefined value, gives a Tick.
        Vibration.Play(feedback switch
        {
            ImpactFeedback.Heavy => Vibration.Effect.HeavyClick,
            ImpactFeedback.Medium => Vibration.Effect.Click,
            _ => Vibration.Effect.Tick,
        });
    }
}

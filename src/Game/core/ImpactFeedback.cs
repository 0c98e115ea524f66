/*
 * Grades impact strength; HapticFeedback picks the vibration effect from it.
 */
namespace BrawlerRun.Game;

public enum ImpactFeedback { Light = 0, Medium = 1, Heavy = 2 }

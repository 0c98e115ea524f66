using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The one rule for the game's single instances. A live instance keeps its place: a copy
/// that wakes beside it (a survivor's twin built by the next scene) removes its own object.
/// An instance already destroyed, or going at the end of this frame, counts as gone.
/// </summary>
public static class Singleton
{
    /// <summary>In Awake: true when <paramref name="self"/> is now the instance, false (and its object going) when a live one is already there.</summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (EngineObject.Alive(instance) && instance != self)
        {
            EngineObject.Destroy(self.gameObject);
            return false;
        }
        instance = self;
        return true;
    }

    /// <summary>For instances that belong to one scene: the newest one takes over, the old one is left alone.</summary>
    public static void Replace<T>(ref T? instance, T self) where T : Behaviour => instance = self;

    /// <summary>In OnDestroy: clears the instance only if it is still <paramref name="self"/>.</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance == self) instance = null;
    }
}

using System.Reflection;

namespace BrawlerRun.Engine;

/// <summary>
/// Which per-frame calls a behaviour type overrides, found once per type, so the frame
/// loop only visits behaviours that have work in a phase.
/// </summary>
internal sealed class BehaviourKind
{
    public readonly bool update, lateUpdate, fixedUpdate, pause, quit;

    private static readonly Dictionary<Type, BehaviourKind> cache = new();

    private BehaviourKind(Type t)
    {
        update = Overrides(t, "Update");
        lateUpdate = Overrides(t, "LateUpdate");
        fixedUpdate = Overrides(t, "FixedUpdate");
        pause = Overrides(t, "OnApplicationPause");
        quit = Overrides(t, "OnApplicationQuit");
    }

    public static BehaviourKind Of(Type t)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(t, out var k)) cache[t] = k = new BehaviourKind(t);
            return k;
        }
    }

    private static bool Overrides(Type t, string method)
    {
        for (var c = t; c != null && c != typeof(Behaviour); c = c.BaseType)
        {
            var m = c.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}

namespace BrawlerRun.Engine;

/// <summary>
/// Settings for a whole subtree of the interface: <see cref="alpha"/> multiplies the colour
/// of every graphic below it (nested groups multiply), <see cref="interactable"/> off stops
/// every button and slider below it, and <see cref="blocksRaycasts"/> off lets the pointer
/// through every graphic below it. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;

    /// <summary>The product of the alphas of the enabled groups on this object and above it.</summary>
    public static float AlphaOf(Transform node)
    {
        float a = 1f;
        for (var t = node; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled) a *= Math.Clamp(g.alpha, 0f, 1f);
        }
        return a;
    }

    /// <summary>False when an enabled group on this object or above it is not interactable.</summary>
    public static bool AllowsInteraction(Transform node)
    {
        for (var t = node; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    internal static bool LetsPointerThrough(GameObject go)
    {
        var g = go.GetComponent<CanvasGroup>();
        return g != null && g.enabled && !g.blocksRaycasts;
    }

    internal static float OwnAlpha(GameObject go)
    {
        var g = go.GetComponent<CanvasGroup>();
        return g != null && g.enabled ? Math.Clamp(g.alpha, 0f, 1f) : 1f;
    }
}

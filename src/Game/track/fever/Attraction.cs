using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The flight of an attracted pickup toward the magnet.</summary>
public static class Attraction
{
    public const float duration = 0.5f;

    /// <summary>
    /// Each frame the item closes a growing share of what is left of the way, from where it is
    /// now, so it speeds up as it comes in. It stops where it is when the time is up.
    /// </summary>
    public static IEnumerator GetAttractedCo(Transform item, Transform target)
    {
        for (float elapsed = 0f; elapsed < duration; elapsed += Time.deltaTime)
        {
            item.position = Vector3.Lerp(item.position, target.position, Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }
    }
}

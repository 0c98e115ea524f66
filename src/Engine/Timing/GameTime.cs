namespace BrawlerRun.Engine;

/// <summary>
/// The one owner of the time scale and the fixed step. They follow from the requests alive:
/// the slowest wins (a hold is 0), and the fixed step is the normal step times the slowest
/// request that scales it. With no request, time runs at 1 on the normal step.
/// </summary>
public static class GameTime
{
    public const float normalFixedStep = 0.02f;

    private static readonly List<TimeScaleRequest> requests = new(8);

    public static int requestCount => requests.Count;

    internal static void Add(TimeScaleRequest request)
    {
        requests.Add(request);
        Apply();
    }

    internal static void Remove(TimeScaleRequest request)
    {
        requests.Remove(request);
        Apply();
    }

    internal static void Apply()
    {
        float scale = 1f, stepScale = 1f;
        for (int i = 0; i < requests.Count; i++)
        {
            var r = requests[i];
            scale = Math.Min(scale, r.scale);
            if (r.scalesFixedStep && r.scale > 0f) stepScale = Math.Min(stepScale, r.scale);
        }
        Time.timeScale = scale;
        Time.fixedDeltaTime = normalFixedStep * stepScale;
    }

    /// <summary>Requests whose owner is gone (a scene reload, a destroy) stop counting.</summary>
    internal static void DropDestroyedOwners()
    {
        bool dropped = false;
        for (int i = requests.Count - 1; i >= 0; i--)
        {
            if (!requests[i].owner.isDestroyed) continue;
            requests[i].Drop();
            requests.RemoveAt(i);
            dropped = true;
        }
        if (dropped) Apply();
    }

    internal static void Reset()
    {
        for (int i = 0; i < requests.Count; i++) requests[i].Drop();
        requests.Clear();
    }
}

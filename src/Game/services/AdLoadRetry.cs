namespace BrawlerRun.Game;

/// <summary>How long a failed ad load waits before the next try: doubling from 2 s, capped at 64 s.</summary>
public static class AdLoadRetry
{
    public const int maxExponent = 6;

    public static float Delay(int retryAttempt) => MathF.Pow(2f, Math.Min(maxExponent, retryAttempt));
}

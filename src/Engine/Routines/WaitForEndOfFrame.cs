namespace BrawlerRun.Engine;

/// <summary>Resumes after the frame is drawn. Use <see cref="Instance"/>.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

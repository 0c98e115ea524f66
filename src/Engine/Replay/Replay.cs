namespace BrawlerRun.Engine;

/// <summary>
/// Where a recording or a replay plugs into the frame: the input feed and the frame loop ask
/// here. While a replay plays, it alone feeds input; the host's own is ignored.
/// </summary>
public static class Replay
{
    public static ReplayRecorder? recording;
    public static ReplayPlayer? playing;

    /// <summary>The game's state digest after a frame; 0 when no game has set one.</summary>
    public static Func<ulong>? digest;

    internal static ulong Digest() => digest?.Invoke() ?? 0UL;

    /// <summary>Stops recording (finishing the file) and playing.</summary>
    public static void Stop()
    {
        recording?.Dispose();
        recording = null;
        playing = null;
    }
}

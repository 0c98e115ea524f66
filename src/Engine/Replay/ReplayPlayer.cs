namespace BrawlerRun.Engine;

/// <summary>
/// Plays a recording back: before each frame it feeds that frame's inputs and gives its real
/// delta; after it, it checks the digest against the recorded one. When the frames run out it
/// asks the program to quit, so every host stops where the recording did.
/// </summary>
public sealed class ReplayPlayer(ReplayFile file)
{
    public readonly ReplayFile file = file;

    /// <summary>Frames played so far.</summary>
    public int frame { get; private set; }

    /// <summary>The first frame (from 1) whose digest differed from the recording's, or 0.</summary>
    public int firstDifference { get; private set; }

    public ulong lastDigest { get; private set; }

    public bool finished => frame >= file.frames.Length;

    /// <summary>The surface size of the recording's first frame, for a window to open at; null if none was recorded.</summary>
    public static (int width, int height)? FirstScreen(ReplayFile file)
    {
        foreach (var e in file.events)
            if (e.kind == ReplayEventKind.screen) return ((int)e.at.X, (int)e.at.Y);
        return null;
    }

    // The recorded surface size holds every frame: a window of another size must not move the layout.
    private int width = Screen.width, height = Screen.height;

    internal float BeginFrame()
    {
        if (finished) return 0f;
        var f = file.frames[frame];
        for (int i = f.firstEvent; i < f.firstEvent + f.eventCount; i++) Apply(file.events[i]);
        Screen.width = width;
        Screen.height = height;
        return f.delta;
    }

    private void Apply(in ReplayEvent e)
    {
        switch (e.kind)
        {
            case ReplayEventKind.pointer: Input.FeedPointer(e.at, e.on); break;
            case ReplayEventKind.key: Input.FeedKey((Key)e.value, e.on); break;
            case ReplayEventKind.scroll: Input.FeedScroll(e.at.X); break;
            case ReplayEventKind.pause: World.SendPause(e.on); break;
            default: width = (int)e.at.X; height = (int)e.at.Y; break;
        }
    }

    internal void EndFrame()
    {
        if (finished) return;
        lastDigest = Replay.Digest();
        if (lastDigest != file.frames[frame].digest && firstDifference == 0) firstDifference = frame + 1;
        frame++;
        if (finished) Application.Quit();
    }
}

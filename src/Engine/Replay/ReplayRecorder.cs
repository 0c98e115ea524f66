using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Writes a run as it is played: each input as the host feeds it, each frame's real delta and
/// the digest after it. Buffered writes, nothing allocated per frame. The end record and the
/// checksum are written when it is disposed; a run killed before that leaves a damaged file.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly FileStream stream;
    private readonly BinaryWriter writer;
    private int width = -1, height = -1;
    private bool closed;

    public int frameCount { get; private set; }

    /// <summary>Why the file could not be written (a full disk), or null; the run goes on unrecorded.</summary>
    public string? failure { get; private set; }
    public ulong lastDigest { get; private set; }

    public ReplayRecorder(string path, ReplayFile header)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, 1 << 16);
        writer = new BinaryWriter(stream);
        header.WriteHeader(writer);
    }

    internal void Pointer(Vector2 at, bool held)
    {
        if (failure != null) return;
        try
        {
            writer.Write((byte)ReplayEventKind.pointer);
            writer.Write(at.X);
            writer.Write(at.Y);
            writer.Write(held);
        }
        catch (IOException e) { Fail(e); }
    }

    internal void Key(Key key, bool down)
    {
        if (failure != null) return;
        try
        {
            writer.Write((byte)ReplayEventKind.key);
            writer.Write((byte)key);
            writer.Write(down);
        }
        catch (IOException e) { Fail(e); }
    }

    internal void Scroll(float notches)
    {
        if (failure != null) return;
        try
        {
            writer.Write((byte)ReplayEventKind.scroll);
            writer.Write(notches);
        }
        catch (IOException e) { Fail(e); }
    }

    internal void Pause(bool paused)
    {
        if (failure != null) return;
        try
        {
            writer.Write((byte)ReplayEventKind.pause);
            writer.Write(paused);
        }
        catch (IOException e) { Fail(e); }
    }

    /// <summary>A new surface size is input too: the interface lays out by it and the pointer lands by it.</summary>
    internal void BeginFrame()
    {
        if (failure != null || (Screen.width == width && Screen.height == height)) return;
        width = Screen.width;
        height = Screen.height;
        try
        {
            writer.Write((byte)ReplayEventKind.screen);
            writer.Write(width);
            writer.Write(height);
        }
        catch (IOException e) { Fail(e); }
    }

    private void Fail(IOException e)
    {
        failure = e.Message;
        Debug.LogWarning($"The replay could not be written, so this run is not recorded: {e.Message}");
    }

    internal void EndFrame(float delta, ulong digest)
    {
        if (failure != null) return;
        try
        {
            writer.Write((byte)ReplayEventKind.frame);
            writer.Write(delta);
            writer.Write(digest);
            frameCount++;
            lastDigest = digest;
        }
        catch (IOException e) { Fail(e); }
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (failure != null)
        {
            try { writer.Dispose(); } catch (IOException) { }
            return;
        }
        try
        {
            writer.Write((byte)ReplayEventKind.end);
            writer.Write(frameCount);
            writer.Flush();
            stream.Position = 0;
            var body = new byte[stream.Length];
            stream.ReadExactly(body);
            writer.Write(ReplayFile.Checksum(body));
            writer.Flush();
        }
        catch (IOException e) { Fail(e); }
        finally
        {
            try { writer.Dispose(); } catch (IOException) { }
        }
    }
}

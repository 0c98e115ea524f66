namespace BrawlerRun.Game.Tests;

/// <summary>Hand-laid fixture bytes: little-endian integers and length-prefixed UTF-8 strings, nothing else.</summary>
internal sealed class FixtureBytes : IDisposable
{
    private readonly MemoryStream stream = new();
    private readonly BinaryWriter w;

    public FixtureBytes() { w = new BinaryWriter(stream); }

    public FixtureBytes Byte(byte v) { w.Write(v); return this; }

    public FixtureBytes Int(int v) { w.Write(v); return this; }

    /// <summary>A length-prefixed string: 7-bit length, then UTF-8.</summary>
    public FixtureBytes Text(string v) { w.Write(v); return this; }

    public byte[] ToArray() { w.Flush(); return stream.ToArray(); }

    public void Dispose() => w.Dispose(); // and the stream under it
}

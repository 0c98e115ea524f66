using System.Numerics;
using System.Text;

namespace BrawlerRun.Engine;

/// <summary>
/// A recorded run: the game's version and seed, the host's options that change play, the files
/// the run started from (the save, the preferences), then every frame's input in the order fed,
/// its real delta and the state digest after it. Binary, little-endian:
/// "BRREPLAY", format (u16), version, seed, options, files; records (a kind byte, then its
/// fields); the end record with the frame count; an FNV-1a checksum of everything before it.
/// </summary>
public sealed class ReplayFile
{
    public const ushort format = 1;
    public static ReadOnlySpan<byte> magic => "BRREPLAY"u8;

    public string version = Application.version;
    public int seed;
    /// <summary>Host options that change play (ads, their length), by name.</summary>
    public readonly List<KeyValuePair<string, string>> options = new();
    /// <summary>Files of the data folder as the run began, by name.</summary>
    public readonly List<KeyValuePair<string, byte[]>> files = new();
    public ReplayFrame[] frames = [];
    public ReplayEvent[] events = [];

    public string? Option(string name)
    {
        foreach (var o in options) if (o.Key == name) return o.Value;
        return null;
    }

    /// <summary>The digest after the last frame, or 0 for a recording of no frames.</summary>
    public ulong FinalDigest => frames.Length == 0 ? 0UL : frames[^1].digest;

    internal void WriteHeader(BinaryWriter w)
    {
        w.Write(magic);
        w.Write(format);
        w.Write(version);
        w.Write(seed);
        w.Write(options.Count);
        foreach (var o in options) { w.Write(o.Key); w.Write(o.Value); }
        w.Write(files.Count);
        foreach (var f in files) { w.Write(f.Key); w.Write(f.Value.Length); w.Write(f.Value); }
    }

    /// <summary>Writes the whole file at once (a recorder writes the same as it goes).</summary>
    public void Save(string path)
    {
        using (var stream = new MemoryStream())
        {
            using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
            {
                WriteHeader(w);
                foreach (var f in frames)
                {
                    for (int i = f.firstEvent; i < f.firstEvent + f.eventCount; i++) WriteEvent(w, events[i]);
                    w.Write((byte)ReplayEventKind.frame);
                    w.Write(f.delta);
                    w.Write(f.digest);
                }
                w.Write((byte)ReplayEventKind.end);
                w.Write(frames.Length);
                w.Write(Checksum(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
            }
            File.WriteAllBytes(path, stream.ToArray());
        }
    }

    private static void WriteEvent(BinaryWriter w, in ReplayEvent e)
    {
        w.Write((byte)e.kind);
        switch (e.kind)
        {
            case ReplayEventKind.pointer: w.Write(e.at.X); w.Write(e.at.Y); w.Write(e.on); break;
            case ReplayEventKind.key: w.Write((byte)e.value); w.Write(e.on); break;
            case ReplayEventKind.pause: w.Write(e.on); break;
            case ReplayEventKind.scroll: w.Write(e.at.X); break;
            default: w.Write((int)e.at.X); w.Write((int)e.at.Y); break;
        }
    }

    internal static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong h = Fnv1a.offset64;
        foreach (byte b in bytes) h = (h ^ b) * Fnv1a.prime64;
        return h;
    }

    /// <summary>Reads and checks a replay; anything wrong is a <see cref="ReplayFormatException"/> of one line.</summary>
    public static ReplayFile Load(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"cannot read the replay {path}: {e.Message}");
        }
        if (bytes.Length < magic.Length + 2 || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
            throw new ReplayFormatException($"{path} is not a replay file");
        try
        {
            return Parse(bytes, path);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            throw new ReplayFormatException($"the replay {path} is damaged (cut short or altered)");
        }
    }

    private static ReplayFile Parse(byte[] bytes, string path)
    {
        using var r = new BinaryReader(new MemoryStream(bytes, writable: false), new UTF8Encoding(false, throwOnInvalidBytes: true));
        r.ReadBytes(magic.Length);
        ushort fileFormat = r.ReadUInt16();
        var file = new ReplayFile { version = r.ReadString() };
        // Another format is another version of the game: say which, before the rest can mislead.
        if (fileFormat != format || file.version != Application.version)
            throw new ReplayFormatException($"the replay {path} was recorded by version {file.version}; this is {Application.version}, which cannot play it");
        int length = bytes.Length - sizeof(ulong);
        if (length < 0 || BitConverter.ToUInt64(bytes, length) != Checksum(bytes.AsSpan(0, length))) throw new EndOfStreamException();
        file.seed = r.ReadInt32();
        int count = Count(r, 64);
        for (int i = 0; i < count; i++) file.options.Add(new(r.ReadString(), r.ReadString()));
        count = Count(r, 16);
        for (int i = 0; i < count; i++) file.files.Add(new(r.ReadString(), r.ReadBytes(Count(r, length))));
        ReadRecords(r, file);
        if (r.BaseStream.Position != length) throw new EndOfStreamException();
        return file;
    }

    private static int Count(BinaryReader r, int max)
    {
        int n = r.ReadInt32();
        return n >= 0 && n <= max ? n : throw new EndOfStreamException();
    }

    private static void ReadRecords(BinaryReader r, ReplayFile file)
    {
        var frames = new List<ReplayFrame>();
        var events = new List<ReplayEvent>();
        int first = 0;
        while (true)
        {
            var kind = (ReplayEventKind)r.ReadByte();
            switch (kind)
            {
                case ReplayEventKind.frame:
                    frames.Add(new ReplayFrame(first, events.Count - first, r.ReadSingle(), r.ReadUInt64()));
                    first = events.Count;
                    break;
                case ReplayEventKind.pointer:
                    events.Add(new ReplayEvent(kind, new Vector2(r.ReadSingle(), r.ReadSingle()), 0, r.ReadBoolean()));
                    break;
                case ReplayEventKind.key:
                    int key = r.ReadByte();
                    if (!Enum.IsDefined((Key)key)) throw new EndOfStreamException();
                    events.Add(new ReplayEvent(kind, Vector2.Zero, key, r.ReadBoolean()));
                    break;
                case ReplayEventKind.pause:
                    events.Add(new ReplayEvent(kind, Vector2.Zero, 0, r.ReadBoolean()));
                    break;
                case ReplayEventKind.screen:
                    events.Add(new ReplayEvent(kind, new Vector2(r.ReadInt32(), r.ReadInt32()), 0, false));
                    break;
                case ReplayEventKind.scroll:
                    events.Add(new ReplayEvent(kind, new Vector2(r.ReadSingle(), 0f), 0, false));
                    break;
                case ReplayEventKind.end:
                    if (r.ReadInt32() != frames.Count || first != events.Count) throw new EndOfStreamException();
                    file.frames = frames.ToArray();
                    file.events = events.ToArray();
                    return;
                default:
                    throw new EndOfStreamException();
            }
        }
    }
}

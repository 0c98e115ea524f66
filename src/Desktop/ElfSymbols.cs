using System.Buffers.Binary;
using System.Text;

namespace BrawlerRun.Desktop;

/// <summary>
/// Where named functions sit in a 64-bit ELF shared library, read from its full symbol table
/// (.symtab), which also lists the functions the library does not export.
/// </summary>
public static class ElfSymbols
{
    private const uint symbolTableType = 2; // SHT_SYMTAB
    private const int functionType = 2;     // STT_FUNC

    /// <summary>
    /// Each name found as a defined function, with its offset from the library's load address;
    /// empty when the file is no little-endian 64-bit ELF or has no symbol table (stripped).
    /// </summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return found; }
        if (file.Length < 64 || file[0] != 0x7F || file[1] != 'E' || file[2] != 'L' || file[3] != 'F' || file[4] != 2 || file[5] != 1) return found;
        var bytes = file.AsSpan();
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(bytes[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(bytes[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(bytes[0x3C..]);
        for (int s = 0; s < sectionCount; s++)
        {
            var section = Slice(bytes, sectionsAt + (ulong)(s * sectionSize), 64);
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != symbolTableType) continue;
            var strings = Slice(bytes, sectionsAt + (ulong)(BinaryPrimitives.ReadUInt32LittleEndian(section[40..]) * sectionSize), 64);
            if (strings.IsEmpty) return found;
            ulong stringsAt = BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]);
            ReadSymbols(bytes, section, stringsAt, names, found);
        }
        return found;
    }

    private static void ReadSymbols(ReadOnlySpan<byte> bytes, ReadOnlySpan<byte> section, ulong stringsAt, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        ulong at = BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        ulong entry = BinaryPrimitives.ReadUInt64LittleEndian(section[56..]);
        if (entry < 24) return;
        for (ulong i = 0; i + entry <= size; i += entry)
        {
            var symbol = Slice(bytes, at + i, 24);
            if (symbol.IsEmpty) return;
            if ((symbol[4] & 0xF) != functionType || BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) == 0) continue;
            var name = NameAt(bytes, stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
            if (name != null && names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
        }
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, ulong at, int length) =>
        at + (ulong)length <= (ulong)bytes.Length ? bytes.Slice((int)at, length) : default;

    private static string? NameAt(ReadOnlySpan<byte> bytes, ulong at)
    {
        if (at >= (ulong)bytes.Length) return null;
        var rest = bytes[(int)at..];
        int end = rest.IndexOf((byte)0);
        return end < 0 ? null : Encoding.ASCII.GetString(rest[..end]);
    }
}

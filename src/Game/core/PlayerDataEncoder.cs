using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Encodes the record again and again with what the last time made: the record tree, its
/// boxes and arrays refilled in place, the encoder's tables and the byte buffer. The bytes are
/// those <see cref="PlayerDataCodec.Encode"/> writes; a save in play makes no garbage.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "A memory stream holds no handle; the encoder lives as long as its thread.")]
internal sealed class PlayerDataEncoder
{
    private readonly MemoryStream buffer = new(1024);
    private readonly NrbfEncoder encoder;
    private readonly NrbfClass root = new(PlayerDataCodec.typeName, PlayerDataCodec.libraryName, capacity: PlayerDataCodec.members.Length);

    public PlayerDataEncoder()
    {
        encoder = NrbfEncoder.For(buffer);
        foreach (var m in PlayerDataCodec.members) root.Add(m.name, m.type, null);
    }

    /// <summary>The encoded record, good until the next call.</summary>
    public ReadOnlySpan<byte> Encode(PlayerData data)
    {
        var members = PlayerDataCodec.members;
        for (int i = 0; i < members.Length; i++)
            root.members[i] = root.members[i] with { value = members[i].encodeAgain(data, root.members[i].value) };
        buffer.SetLength(0);
        encoder.Write(root);
        return buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
    }
}

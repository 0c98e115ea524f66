using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One member of the saved record as the file holds it: its name, its declared type, how
/// its value is taken from the record and how a decoded value goes back in. The read side
/// gets the decoder's raw value and throws a SerializationException when it has the wrong
/// shape.
/// </summary>
internal sealed class PlayerDataMember
{
    public readonly string name;
    public readonly NrbfMemberType type;
    public readonly Func<PlayerData, object?> encode;
    public readonly Action<PlayerData, object?> decode;

    public PlayerDataMember(string name, NrbfMemberType type, Func<PlayerData, object?> encode, Action<PlayerData, object?> decode)
    {
        this.name = name;
        this.type = type;
        this.encode = encode;
        this.decode = decode;
    }
}

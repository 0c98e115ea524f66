using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One member of the saved record as the file holds it: its name, its declared type, how
/// its value is taken from the record and how a decoded value goes back in. The read side
/// gets the decoder's raw value and throws a SerializationException when it has the wrong
/// shape. <see cref="encodeAgain"/> gives the same value as <see cref="encode"/> but refills
/// what the last save's record held (a box, an array, a list record) when its shape still fits.
/// </summary>
internal sealed class PlayerDataMember
{
    public readonly string name;
    public readonly NrbfMemberType type;
    public readonly Func<PlayerData, object?> encode;
    public readonly Action<PlayerData, object?> decode;
    public readonly Func<PlayerData, object?, object?> encodeAgain;

    public PlayerDataMember(string name, NrbfMemberType type, Func<PlayerData, object?> encode, Action<PlayerData, object?> decode, Func<PlayerData, object?, object?> encodeAgain)
    {
        this.name = name;
        this.type = type;
        this.encode = encode;
        this.decode = decode;
        this.encodeAgain = encodeAgain;
    }
}

namespace BrawlerRun.Engine;

/// <summary>
/// An object to encode: its type name, its library (null for the system library) and its
/// members in order. Value types are written inline where they are used; other objects
/// once, after the object that first refers to them.
/// </summary>
public sealed class NrbfClass
{
    public readonly string typeName;
    public readonly string? libraryName;
    public readonly bool isValueType;
    public readonly List<NrbfMember> members;

    /// <summary><paramref name="capacity"/>: the members it will hold, when known, so the list is not regrown on the way.</summary>
    public NrbfClass(string typeName, string? libraryName = null, bool isValueType = false, int capacity = 4)
    {
        members = new List<NrbfMember>(capacity);
        this.typeName = typeName;
        this.libraryName = libraryName;
        this.isValueType = isValueType;
    }

    public NrbfClass Add(string name, NrbfMemberType type, object? value)
    {
        members.Add(new NrbfMember(name, type, value));
        return this;
    }

    public NrbfClass AddInt32(string name, int value) => Add(name, NrbfMemberType.Primitive(NrbfPrimitiveType.Int32), value);
}

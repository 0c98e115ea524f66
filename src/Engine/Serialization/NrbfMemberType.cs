namespace BrawlerRun.Engine;

/// <summary>
/// The declared type of a member: its binary type plus, where the format asks for it, the
/// primitive code or the class name (and library, for classes outside the system library).
/// </summary>
public readonly record struct NrbfMemberType(NrbfBinaryType binaryType, NrbfPrimitiveType primitiveType = 0, string? className = null, string? libraryName = null)
{
    public static NrbfMemberType Primitive(NrbfPrimitiveType type) => new(NrbfBinaryType.Primitive, type);

    public static NrbfMemberType PrimitiveArray(NrbfPrimitiveType type) => new(NrbfBinaryType.PrimitiveArray, type);

    public static readonly NrbfMemberType String = new(NrbfBinaryType.String);

    public static readonly NrbfMemberType StringArray = new(NrbfBinaryType.StringArray);

    public static NrbfMemberType SystemClass(string className) => new(NrbfBinaryType.SystemClass, 0, className);

    public static NrbfMemberType Class(string className, string libraryName) => new(NrbfBinaryType.Class, 0, className, libraryName);
}

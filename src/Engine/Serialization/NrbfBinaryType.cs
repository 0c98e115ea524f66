namespace BrawlerRun.Engine;

/// <summary>How a member or array item is typed in a record's type information.</summary>
public enum NrbfBinaryType : byte
{
    Primitive = 0, String = 1, Object = 2, SystemClass = 3, Class = 4, ObjectArray = 5, StringArray = 6, PrimitiveArray = 7,
}

namespace BrawlerRun.Engine;

/// <summary>
/// One member of a class record. The value is a boxed primitive for primitive members;
/// otherwise null, a string, an <see cref="NrbfClass"/>, a primitive array, a string array
/// or an <see cref="NrbfClassArray"/>.
/// </summary>
public readonly record struct NrbfMember(string name, NrbfMemberType type, object? value);

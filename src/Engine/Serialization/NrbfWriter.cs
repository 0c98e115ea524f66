using System.Formats.Nrbf;
using System.Text;

namespace BrawlerRun.Engine;

/// <summary>
/// Writes MS-NRBF records, one call per record, little-endian as the format wants.
/// Strings are strict UTF-8: a string that cannot be encoded (a lone surrogate) throws
/// rather than being saved altered.
/// </summary>
public sealed class NrbfWriter : IDisposable
{
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly BinaryWriter w;

    public NrbfWriter(Stream output) { w = new BinaryWriter(output, strictUtf8, leaveOpen: true); }

    public void Dispose() => w.Dispose();

    public void Flush() => w.Flush();

    public void WriteSerializationHeader(int rootId)
    {
        Record(SerializationRecordType.SerializedStreamHeader);
        w.Write(rootId);
        w.Write(-1); // header id
        w.Write(1);  // major version
        w.Write(0);  // minor version
    }

    public void WriteBinaryLibrary(int libraryId, string libraryName)
    {
        Record(SerializationRecordType.BinaryLibrary);
        w.Write(libraryId);
        w.Write(libraryName);
    }

    /// <summary>The head of a class record; the member values follow, in member order.</summary>
    public void WriteClassWithMembersAndTypes(int objectId, string typeName, IReadOnlyList<NrbfMember> members, int libraryId, Func<string, int> libraryIdOf)
    {
        Record(SerializationRecordType.ClassWithMembersAndTypes);
        WriteClassInfo(objectId, typeName, members);
        WriteMemberTypeInfo(members, libraryIdOf);
        w.Write(libraryId);
    }

    /// <summary>The head of a class record of the system library; the member values follow.</summary>
    public void WriteSystemClassWithMembersAndTypes(int objectId, string typeName, IReadOnlyList<NrbfMember> members, Func<string, int> libraryIdOf)
    {
        Record(SerializationRecordType.SystemClassWithMembersAndTypes);
        WriteClassInfo(objectId, typeName, members);
        WriteMemberTypeInfo(members, libraryIdOf);
    }

    public void WriteMemberReference(int idRef)
    {
        Record(SerializationRecordType.MemberReference);
        w.Write(idRef);
    }

    public void WriteObjectNull() => Record(SerializationRecordType.ObjectNull);

    public void WriteObjectNullMultiple256(byte count)
    {
        Record(SerializationRecordType.ObjectNullMultiple256);
        w.Write(count);
    }

    public void WriteBinaryObjectString(int objectId, string value)
    {
        Record(SerializationRecordType.BinaryObjectString);
        w.Write(objectId);
        w.Write(value);
    }

    /// <summary>A whole array of a primitive type: header and values.</summary>
    public void WriteArraySinglePrimitive(int objectId, Array values)
    {
        var type = PrimitiveTypeOf(values.GetType().GetElementType()!);
        Record(SerializationRecordType.ArraySinglePrimitive);
        w.Write(objectId);
        w.Write(values.Length);
        w.Write((byte)type);
        // The kinds a record holds are written unboxed.
        if (values is int[] ints) foreach (var v in ints) w.Write(v);
        else if (values is bool[] flags) foreach (var v in flags) w.Write(v);
        else for (int i = 0; i < values.Length; i++) WritePrimitive(type, values.GetValue(i)!);
    }

    /// <summary>The head of a string array; its items follow as string, null or reference records.</summary>
    public void WriteArraySingleString(int objectId, int length)
    {
        Record(SerializationRecordType.ArraySingleString);
        w.Write(objectId);
        w.Write(length);
    }

    /// <summary>The head of a single-dimensional, zero-based array of <paramref name="itemType"/>; its items follow.</summary>
    public void WriteBinaryArray(int objectId, int length, NrbfMemberType itemType, Func<string, int> libraryIdOf)
    {
        Record(SerializationRecordType.BinaryArray);
        w.Write(objectId);
        w.Write((byte)0); // single
        w.Write(1);       // rank
        w.Write(length);
        w.Write((byte)itemType.binaryType);
        WriteAdditionalInfo(itemType, libraryIdOf);
    }

    public void WriteMessageEnd() => Record(SerializationRecordType.MessageEnd);

    /// <summary>A primitive value as it stands inside a class record or a primitive array: no record header.</summary>
    public void WritePrimitive(NrbfPrimitiveType type, object value)
    {
        switch (type)
        {
            case NrbfPrimitiveType.Boolean: w.Write((bool)value); break;
            case NrbfPrimitiveType.Byte: w.Write((byte)value); break;
            case NrbfPrimitiveType.SByte: w.Write((sbyte)value); break;
            case NrbfPrimitiveType.Int16: w.Write((short)value); break;
            case NrbfPrimitiveType.UInt16: w.Write((ushort)value); break;
            case NrbfPrimitiveType.Int32: w.Write((int)value); break;
            case NrbfPrimitiveType.UInt32: w.Write((uint)value); break;
            case NrbfPrimitiveType.Int64: w.Write((long)value); break;
            case NrbfPrimitiveType.UInt64: w.Write((ulong)value); break;
            case NrbfPrimitiveType.Single: w.Write((float)value); break;
            case NrbfPrimitiveType.Double: w.Write((double)value); break;
            case NrbfPrimitiveType.TimeSpan: w.Write(((TimeSpan)value).Ticks); break;
            case NrbfPrimitiveType.DateTime: w.Write(DateData((DateTime)value)); break;
            default: throw new NotSupportedException($"primitive type {type} is not written");
        }
    }

    /// <summary>A date as the format keeps it: the ticks in the low 62 bits, the kind in the top two.</summary>
    public static ulong DateData(DateTime value) => (ulong)value.Ticks | ((ulong)value.Kind << 62);

    public static NrbfPrimitiveType PrimitiveTypeOf(Type t) => Type.GetTypeCode(t) switch
    {
        TypeCode.Boolean => NrbfPrimitiveType.Boolean,
        TypeCode.Byte => NrbfPrimitiveType.Byte,
        TypeCode.SByte => NrbfPrimitiveType.SByte,
        TypeCode.Int16 => NrbfPrimitiveType.Int16,
        TypeCode.UInt16 => NrbfPrimitiveType.UInt16,
        TypeCode.Int32 => NrbfPrimitiveType.Int32,
        TypeCode.UInt32 => NrbfPrimitiveType.UInt32,
        TypeCode.Int64 => NrbfPrimitiveType.Int64,
        TypeCode.UInt64 => NrbfPrimitiveType.UInt64,
        TypeCode.Single => NrbfPrimitiveType.Single,
        TypeCode.Double => NrbfPrimitiveType.Double,
        TypeCode.DateTime => NrbfPrimitiveType.DateTime,
        _ when t == typeof(TimeSpan) => NrbfPrimitiveType.TimeSpan,
        _ => throw new NotSupportedException($"{t} is not a primitive type the writer supports"),
    };

    private void Record(SerializationRecordType type) => w.Write((byte)type);

    private void WriteClassInfo(int objectId, string typeName, IReadOnlyList<NrbfMember> members)
    {
        w.Write(objectId);
        w.Write(typeName);
        w.Write(members.Count);
        for (int i = 0; i < members.Count; i++) w.Write(members[i].name);
    }

    private void WriteMemberTypeInfo(IReadOnlyList<NrbfMember> members, Func<string, int> libraryIdOf)
    {
        for (int i = 0; i < members.Count; i++) w.Write((byte)members[i].type.binaryType);
        for (int i = 0; i < members.Count; i++) WriteAdditionalInfo(members[i].type, libraryIdOf);
    }

    private void WriteAdditionalInfo(NrbfMemberType type, Func<string, int> libraryIdOf)
    {
        switch (type.binaryType)
        {
            case NrbfBinaryType.Primitive:
            case NrbfBinaryType.PrimitiveArray:
                w.Write((byte)type.primitiveType);
                break;
            case NrbfBinaryType.SystemClass:
                w.Write(type.className ?? throw new ArgumentException("a system class member needs its class name"));
                break;
            case NrbfBinaryType.Class:
                w.Write(type.className ?? throw new ArgumentException("a class member needs its class name"));
                w.Write(libraryIdOf(type.libraryName ?? throw new ArgumentException("a class member needs its library")));
                break;
        }
    }
}

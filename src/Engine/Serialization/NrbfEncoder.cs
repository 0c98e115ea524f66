namespace BrawlerRun.Engine;

/// <summary>
/// Encodes an object graph of <see cref="NrbfClass"/> objects as one MS-NRBF stream, the
/// way .NET lays it out: the root first, member objects as references written after it
/// (breadth first), value types and strings inline, each library once before its first use.
/// Libraries and objects share one id counter, so no two records share an id.
/// </summary>
public sealed class NrbfEncoder
{
    private readonly NrbfWriter writer;
    private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
    private readonly Queue<(object value, int id)> pending = new();
    private readonly Func<string, int> libraryIdOf;
    private int nextId = 1;

    private NrbfEncoder(NrbfWriter writer)
    {
        this.writer = writer;
        libraryIdOf = KnownLibraryId;
    }

    public static void Encode(Stream output, NrbfClass root)
    {
        using var writer = new NrbfWriter(output);
        new NrbfEncoder(writer).Run(root);
    }

    /// <summary>An encoder kept for one stream, for the same graph written again and again.</summary>
    public static NrbfEncoder For(Stream output) => new(new NrbfWriter(output));

    /// <summary>Writes one stream of the graph at the output's position; the ids start over each time.</summary>
    public void Write(NrbfClass root)
    {
        objectIds.Clear();
        libraryIds.Clear();
        pending.Clear();
        nextId = 1;
        Run(root);
        writer.Flush();
    }

    private void Run(NrbfClass root)
    {
        int rootId = ReferenceTo(root);
        pending.Clear(); // the root goes first, not through the queue
        writer.WriteSerializationHeader(rootId);
        WriteObject(root, rootId);
        while (pending.Count > 0)
        {
            var (value, id) = pending.Dequeue();
            WriteObject(value, id);
        }
        writer.WriteMessageEnd();
    }

    private void WriteObject(object value, int id)
    {
        switch (value)
        {
            case NrbfClass c: WriteClass(c, id); break;
            case string[] strings: WriteStringArray(strings, id); break;
            case NrbfClassArray array: WriteClassArray(array, id); break;
            case Array primitives: writer.WriteArraySinglePrimitive(id, primitives); break;
            default: throw new NotSupportedException($"{value.GetType()} cannot be encoded as an object");
        }
    }

    private void WriteClass(NrbfClass c, int id)
    {
        // Every library the record names must already stand before it.
        foreach (var m in c.members)
            if (m.type.libraryName != null) LibraryIdOf(m.type.libraryName);
        if (c.libraryName == null) writer.WriteSystemClassWithMembersAndTypes(id, c.typeName, c.members, libraryIdOf);
        else writer.WriteClassWithMembersAndTypes(id, c.typeName, c.members, LibraryIdOf(c.libraryName), libraryIdOf);
        foreach (var m in c.members)
        {
            if (m.type.binaryType == NrbfBinaryType.Primitive)
                writer.WritePrimitive(m.type.primitiveType, m.value ?? throw new ArgumentException($"primitive member {m.name} is null"));
            else
                WriteValue(m.value);
        }
    }

    private void WriteStringArray(string?[] strings, int id)
    {
        writer.WriteArraySingleString(id, strings.Length);
        for (int i = 0; i < strings.Length;)
        {
            if (strings[i] != null) { WriteValue(strings[i]); i++; continue; }
            int run = 1;
            while (i + run < strings.Length && strings[i + run] == null && run < byte.MaxValue) run++;
            if (run == 1) writer.WriteObjectNull(); else writer.WriteObjectNullMultiple256((byte)run);
            i += run;
        }
    }

    private void WriteClassArray(NrbfClassArray array, int id)
    {
        if (array.itemType.libraryName != null) LibraryIdOf(array.itemType.libraryName);
        writer.WriteBinaryArray(id, array.items.Length, array.itemType, libraryIdOf);
        foreach (var item in array.items) WriteValue(item);
    }

    /// <summary>A value in a record's member or item slot.</summary>
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null: writer.WriteObjectNull(); break;
            case string s: writer.WriteBinaryObjectString(NewId(), s); break;
            case NrbfClass { isValueType: true } v: WriteClass(v, NewId()); break;
            default: writer.WriteMemberReference(ReferenceTo(value)); break;
        }
    }

    private int ReferenceTo(object value)
    {
        if (objectIds.TryGetValue(value, out int id)) return id;
        id = NewId();
        objectIds[value] = id;
        pending.Enqueue((value, id));
        return id;
    }

    private int LibraryIdOf(string libraryName)
    {
        if (libraryIds.TryGetValue(libraryName, out int id)) return id;
        id = NewId();
        libraryIds[libraryName] = id;
        writer.WriteBinaryLibrary(id, libraryName);
        return id;
    }

    /// <summary>For type information inside a record, where no library record may be written any more.</summary>
    private int KnownLibraryId(string libraryName) =>
        libraryIds.TryGetValue(libraryName, out int id) ? id : throw new InvalidOperationException($"library {libraryName} was not written first");

    private int NewId() => nextId++;
}

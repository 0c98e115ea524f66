/*
 * Checks NrbfEncoder by writing object graphs to memory and reading them back with
 * System.Formats.Nrbf, so the expected format comes from an independent reader. Encode and Decode
 * form the round trip, and the tests then compare values, record ids and nulls. Occurrences
 * inspects the raw bytes for something the decoded records do not show: how often a library name
 * was written.
 */
using System.Formats.Nrbf;
using System.Text;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>What the encoder writes must read back through the platform's decoder, record for record.</summary>
public class NrbfEncoderTests
{
    private static byte[] Encode(NrbfClass root)
    {
        var stream = new MemoryStream();
        NrbfEncoder.Encode(stream, root);
        return stream.ToArray();
    }

    /// <summary>
    /// The cast also checks that the root was written as a class record, since another kind of
    /// record would throw here.
    /// </summary>
    private static ClassRecord Decode(byte[] bytes) => (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));

    /// <summary>
    /// Many values need the full width or the sign of their type, so a wrong one shows: 200 read as
    /// a signed byte would be -56, and 60000 as a signed short -5536. The dates cover different
    /// kinds, single ticks and both ends of the range.
    /// </summary>
    public static TheoryData<NrbfPrimitiveType, object> Primitives => new()
    {
        { NrbfPrimitiveType.Boolean, true },
        { NrbfPrimitiveType.Byte, (byte)200 },
        { NrbfPrimitiveType.SByte, (sbyte)-100 },
        { NrbfPrimitiveType.Int16, (short)-30000 },
        { NrbfPrimitiveType.UInt16, (ushort)60000 },
        { NrbfPrimitiveType.Int32, int.MinValue },
        { NrbfPrimitiveType.UInt32, uint.MaxValue },
        { NrbfPrimitiveType.Int64, long.MinValue + 1 },
        { NrbfPrimitiveType.UInt64, ulong.MaxValue },
        { NrbfPrimitiveType.Single, 30.25f },
        { NrbfPrimitiveType.Double, -1.0 / 3.0 },
        { NrbfPrimitiveType.TimeSpan, TimeSpan.FromMinutes(-90) },
        { NrbfPrimitiveType.DateTime, new DateTime(2026, 12, 22, 21, 15, 0, DateTimeKind.Utc).AddTicks(7) },
        { NrbfPrimitiveType.DateTime, new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local) },
        { NrbfPrimitiveType.DateTime, DateTime.MinValue },
        { NrbfPrimitiveType.DateTime, DateTime.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_member_reads_back_with_its_value(NrbfPrimitiveType type, object value)
    {
        // The neighbours guard the value's width. If it took too many or too few bytes, the member
        // after it would be read from the wrong position.
        var root = new NrbfClass("Demo.Box", "Demo.Lib")
            .AddInt32("before", 11)
            .Add("value", NrbfMemberType.Primitive(type), value)
            .AddInt32("after", -11);

        var record = Decode(Encode(root));

        Assert.Equal(value, record.GetRawValue("value"));
        // DateTime equality compares ticks and ignores Kind, so Kind needs its own check.
        if (value is DateTime date) Assert.Equal(date.Kind, record.GetDateTime("value").Kind);
        Assert.Equal(11, record.GetInt32("before"));
        Assert.Equal(-11, record.GetInt32("after"));
    }

    [Fact]
    public void Object_graph_reads_back_with_shared_references_inline_values_and_one_library_record()
    {
        // One instance is used for two members below, to show that identity survives and not just
        // equal content.
        var shared = new NrbfClass("Demo.Child", "Demo.Lib").AddInt32("n", 5);
        // A value type with a single value__ field is how an enum is laid out in .NET.
        var kind = new NrbfClass("Demo.Kind", "Demo.Other", isValueType: true).AddInt32("value__", 3);
        var pair = new NrbfClass("System.Collections.Generic.KeyValuePair`2[[System.Int32, mscorlib],[System.Int32, mscorlib]]", isValueType: true)
            .AddInt32("key", 1).AddInt32("value", 2);
        var root = new NrbfClass("Demo.Root", "Demo.Lib")
            .Add("first", NrbfMemberType.Class("Demo.Child", "Demo.Lib"), shared)
            .Add("second", NrbfMemberType.Class("Demo.Child", "Demo.Lib"), shared)
            .Add("none", NrbfMemberType.Class("Demo.Child", "Demo.Lib"), null)
            .Add("kind", NrbfMemberType.Class("Demo.Kind", "Demo.Other"), kind)
            .Add("text", NrbfMemberType.String, "héllo")
            .Add("strings", NrbfMemberType.StringArray, new[] { "a", null, null, null, "b", null })
            .Add("flags", NrbfMemberType.PrimitiveArray(NrbfPrimitiveType.Boolean), new[] { true, false, true })
            .Add("pairs", NrbfMemberType.SystemClass(pair.typeName + "[]"), new NrbfClassArray(NrbfMemberType.SystemClass(pair.typeName), [pair, null]));

        var bytes = Encode(root);
        var record = Decode(bytes);

        Assert.Equal("Demo.Root", record.TypeName.FullName);
        Assert.Equal("Demo.Lib", record.TypeName.AssemblyName?.Name);
        var first = record.GetClassRecord("first")!;
        // Equal record ids mean that the second member refers to the first record instead of
        // holding a copy.
        Assert.Equal(first.Id, record.GetClassRecord("second")!.Id);
        Assert.Equal(5, first.GetInt32("n"));
        Assert.Null(record.GetRawValue("none"));
        Assert.Equal(3, record.GetClassRecord("kind")!.GetInt32("value__"));
        Assert.Equal("Demo.Other", record.GetClassRecord("kind")!.TypeName.AssemblyName?.Name);
        Assert.Equal("héllo", record.GetString("text"));
        // The array has a null run of three between values and a single null at the end, so a
        // miscounted run would shift or drop elements.
        Assert.Equal(new[] { "a", null, null, null, "b", null }, ((SZArrayRecord<string>)record.GetRawValue("strings")!).GetArray(allowNulls: true));
        Assert.Equal(new[] { true, false, true }, ((SZArrayRecord<bool>)record.GetRawValue("flags")!).GetArray());
        // The elements are class records of a system type, which belongs to no named library, and
        // the array also carries a null.
        var pairs = ((SZArrayRecord<SerializationRecord>)record.GetRawValue("pairs")!).GetArray(allowNulls: true);
        Assert.Equal(2, pairs.Length);
        Assert.Equal(2, ((ClassRecord)pairs[0]!).GetInt32("value"));
        Assert.Null(pairs[1]);
        // The root, the child and three member types name Demo.Lib, yet its text may appear just
        // once; the rest must refer to the library by id. The type names in this graph do not
        // contain that text, so they cannot add to the count.
        Assert.Equal(1, Occurrences(bytes, "Demo.Lib"));
        Assert.Equal(1, Occurrences(bytes, "Demo.Other"));
    }

    /// <summary>
    /// The text ends in a lone high surrogate, which UTF-8 cannot represent. A lenient encoder
    /// would put a replacement character there and change the data silently, so the encoder has to
    /// be a strict one.
    /// </summary>
    [Fact]
    public void A_string_that_is_not_valid_unicode_throws_instead_of_being_altered()
    {
        var root = new NrbfClass("Demo.Root", "Demo.Lib").Add("text", NrbfMemberType.String, "ok\uD800");

        Assert.Throws<EncoderFallbackException>(() => Encode(root));
    }

    /// <summary>
    /// Compares at every byte offset, so a match is found wherever it lies in the stream; a
    /// haystack shorter than the text gives 0.
    /// </summary>
    private static int Occurrences(byte[] haystack, string text)
    {
        var needle = Encoding.UTF8.GetBytes(text);
        int count = 0;
        for (int i = 0; i + needle.Length <= haystack.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) count++;
        return count;
    }
}

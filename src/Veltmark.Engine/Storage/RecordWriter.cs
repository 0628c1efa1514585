/*
 * Serialises a record to bytes that RecordReader can decode. Write emits the stream header, the
 * library, the class description, the member values in the same order, then the arrays and an end
 * mark. Strings are written in place, while an array leaves only a reference and waits in the
 * arrays list until the values are done. Each instance holds the ids and waiting arrays of one
 * stream, so Encode makes a new one per call.
 */
using System.Formats.Nrbf;

namespace Veltmark.Engine.Storage;

/// <summary>Writes one record in the .NET Remoting Binary Format (MS-NRBF).</summary>
internal sealed class RecordWriter
{
    private const string Library = "Veltmark, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    private readonly BinaryWriter output;

    /// <summary>The record only refers to its arrays; they follow it.</summary>
    private readonly List<(int Id, Array Items)> arrays = [];
    /// <summary>
    /// Ids must be unique in the stream. The root has 1 and the library 2, so the first string or
    /// array gets 3.
    /// </summary>
    private int lastId = LibraryId;

    private RecordWriter(BinaryWriter output) => this.output = output;

    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// The names must equal the .NET type names, since WritePrimitiveType parses Type.Name: float
    /// is found as Single and written as 11.
    /// </summary>
    private enum Primitive : byte
    {
        Boolean = 1,
        Int32 = 8,
        Single = 11,
    }

    public static byte[] Encode<T>(T record)
        where T : class, new()
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new RecordWriter(output).Write(record, RecordLayout<T>.ClassName, RecordLayout<T>.Members);
        return stream.ToArray();
    }

    /// <summary>
    /// string[] has to be tested before IsArray, which would also accept it.
    /// </summary>
    private static MemberKind KindOf(Type type) =>
        type == typeof(string) ? MemberKind.String
        : type == typeof(string[]) ? MemberKind.StringArray
        : type.IsArray ? MemberKind.PrimitiveArray
        : MemberKind.Primitive;

    private void Write(object record, string className, IReadOnlyList<RecordMember> members)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, NoHeaders, MajorVersion, MinorVersion);
        Begin(SerializationRecordType.BinaryLibrary, LibraryId);
        output.Write(Library);

        WriteClass(className, members);
        foreach (var member in members)
            WriteValue(member.Get(record));
        // Items here are bool, int, float or string, as RecordLayout admits no deeper nesting.
        // WriteValue thus adds nothing to the list while it is being enumerated.
        foreach (var (id, items) in arrays)
            WriteArray(id, items);
        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteClass(string name, IReadOnlyList<RecordMember> members)
    {
        Begin(SerializationRecordType.ClassWithMembersAndTypes, RootId);
        output.Write(name);
        output.Write(members.Count);
        foreach (var member in members)
            output.Write(member.Name);
        // Kinds and primitive types are separate lists, each in member order. For an int followed
        // by a string the kinds are 0 and 1, and then a single 8, because the string adds no
        // entry.
        foreach (var member in members)
            output.Write((byte)KindOf(member.Type));
        foreach (var member in members)
            WritePrimitiveType(member.Type);
        output.Write(LibraryId);
    }

    private void WriteArray(int id, Array items)
    {
        var type =
            items is string[]
                ? SerializationRecordType.ArraySingleString
                : SerializationRecordType.ArraySinglePrimitive;
        // The header has to carry the same id that WriteValue put in the reference, or the reader
        // cannot join the two.
        Begin(type, id, items.Length);
        WritePrimitiveType(items.GetType());
        foreach (var item in items)
            WriteValue(item);
    }

    /// <summary>Names the primitive that a member or an array holds. Strings need no naming.</summary>
    private void WritePrimitiveType(Type type)
    {
        // An array is named by its element, so int and int[] both write 8.
        var element = type.GetElementType() ?? type;
        if (element.IsPrimitive)
            output.Write((byte)Enum.Parse<Primitive>(element.Name));
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case bool flag:
                output.Write(flag);
                break;
            case int whole:
                output.Write(whole);
                break;
            case float number:
                output.Write(number);
                break;
            case string text:
                // Equal strings are not shared: each occurrence is written whole under its own id.
                Begin(SerializationRecordType.BinaryObjectString, ++lastId);
                output.Write(text);
                break;
            case Array items:
                Begin(SerializationRecordType.MemberReference, ++lastId);
                arrays.Add((lastId, items));
                break;
            default:
                // Reached by null, whether a string or an array. A type without a case would also
                // end here and lose its value silently, so a new storable type needs a case above.
                Begin(SerializationRecordType.ObjectNull);
                break;
        }
    }

    private void Begin(SerializationRecordType type, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)type);
        foreach (var number in numbers)
            output.Write(number);
    }
}

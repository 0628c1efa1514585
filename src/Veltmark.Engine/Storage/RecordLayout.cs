/*
 * Derives by reflection the named members that a record class is stored as, and gets or sets them
 * on an instance. RecordWriter and RecordReader walk the same list, so it settles names and types
 * for both. The list is built once for each T, during static initialisation: FieldsOf orders the
 * fields, MembersOf splits each into members and Arrange joins them. Renaming, adding or removing
 * a public field therefore changes which stored records can be read.
 */
using System.Reflection;

namespace Veltmark.Engine.Storage;

/// <summary>One stored member: a field, or one element of a <see cref="NumberedAttribute"/> field.</summary>
internal sealed record RecordMember(string Name, Type Type, FieldInfo Field, int? Index = null)
{
    public object? Get(object record) =>
        Index is { } index ? ((Array)Field.GetValue(record)!).GetValue(index) : Field.GetValue(record);

    public void Set(object record, object? value)
    {
        if (Index is { } index)
            ((Array)Field.GetValue(record)!).SetValue(value, index);
        else
            Field.SetValue(record, value);
    }
}

/// <summary>What a record class stores: its public fields in order, a base class's first.</summary>
internal static class RecordLayout<T>
    where T : class, new()
{
    /// <summary>
    /// Must stay above Members: static initialisers run in textual order, and Arrange already needs
    /// this list.
    /// </summary>
    private static readonly Type[] Storable = [typeof(bool), typeof(int), typeof(float), typeof(string)];

    public static string ClassName => typeof(T).Name;

    public static IReadOnlyList<RecordMember> Members { get; } = Arrange(FieldsOf(typeof(T)));

    /// <summary>Each field's members in turn, but a run of interleaved fields element by element.</summary>
    private static List<RecordMember> Arrange(IEnumerable<FieldInfo> fields)
    {
        var members = new List<RecordMember>();
        var run = new List<RecordMember[]>();
        foreach (var field in fields)
        {
            var own = MembersOf(field).ToArray();
            if (field.GetCustomAttribute<NumberedAttribute>() is { Interleaved: true })
            {
                run.Add(own);
                continue;
            }

            Flush();
            members.AddRange(own);
        }

        // A run that reaches the last field has no later field to flush it.
        Flush();
        return members;

        void Flush()
        {
            // Runs of lengths 3 and 2 give a1, b1, a2, b2, a3: the shorter field drops out early.
            var longest = run.Count == 0 ? 0 : run.Max(own => own.Length);
            for (var i = 0; i < longest; i++)
                members.AddRange(run.Where(own => i < own.Length).Select(own => own[i]));
            run.Clear();
        }
    }

    /// <summary>
    /// Reflection promises no order, so the fields are sorted by metadata token. DeclaredOnly keeps
    /// inherited fields from appearing twice.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null
            ? []
            : FieldsOf(type.BaseType)
                .Concat(
                    type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                        .OrderBy(field => field.MetadataToken)
                );

    private static IEnumerable<RecordMember> MembersOf(FieldInfo field)
    {
        var element = field.FieldType.IsSZArray ? field.FieldType.GetElementType()! : field.FieldType;
        var numbered = field.GetCustomAttribute<NumberedAttribute>();
        // A numbered float[][] gives members of type float[], and float is checked. Without the
        // attribute float[] itself is checked, and refused.
        var stored = numbered is not null && element.IsSZArray ? element.GetElementType()! : element;
        if (!Storable.Contains(stored) || (numbered is not null && !field.FieldType.IsSZArray))
            throw new NotSupportedException(
                $"{ClassName}.{field.Name}: records hold bool, int, float, string and arrays of them."
            );

        if (numbered is null)
            return [new(field.Name, field.FieldType, field)];

        // A fresh record's array sets the count, so the field's initialiser must create it at its
        // full length.
        var count = ((Array)field.GetValue(new T())!).Length;
        return Enumerable.Range(0, count).Select(i => new RecordMember(numbered.NameOf(i), element, field, i));
    }
}

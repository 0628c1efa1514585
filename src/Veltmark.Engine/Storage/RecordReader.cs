/*
 * Turns stored bytes back into a record, or fails with InvalidDataException. Decode parses the
 * bytes into a neutral ClassRecord, and Fill compares its class name and members with RecordLayout
 * before it sets anything. ValueOf then checks each value against the type its member expects.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Veltmark.Engine.Storage;

/// <summary>Reads one record of an expected class. It never creates a type that the file names.</summary>
internal static class RecordReader
{
    /// <summary>How many entries an array may have beyond the file's size: a run of null texts takes almost no room.</summary>
    private const int NullRunAllowance = 1024;

    /// <exception cref="InvalidDataException">The bytes are not a whole record of this class.</exception>
    public static T Decode<T>(byte[] bytes)
        where T : class, new()
    {
        try
        {
            var stored = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            // GetArray allocates by the length the file claims, so that claim is capped first: 300
            // bytes allow at most 1324 entries.
            return Fill<T>(stored, longestArray: bytes.Length + NullRunAllowance);
        }
        catch (Exception damage) when (IsDamage(damage))
        {
            throw new InvalidDataException(damage.Message, damage);
        }
    }

    /// <summary>
    /// InvalidDataException is not listed, so those thrown by Fill and ValueOf pass through Decode
    /// unwrapped.
    /// </summary>
    private static bool IsDamage(Exception exception) =>
        exception
            is SerializationException
                or IOException
                or NotSupportedException
                or InvalidCastException
                or InvalidOperationException
                or ArgumentException
                or FormatException
                or KeyNotFoundException;

    private static T Fill<T>(ClassRecord stored, int longestArray)
        where T : class, new()
    {
        var (name, members) = (RecordLayout<T>.ClassName, RecordLayout<T>.Members);
        if (stored.TypeName.Name != name)
            throw new InvalidDataException($"it holds a {stored.TypeName.Name}, not a {name}");
        // Equal counts with each expected name present rule out extra members. Their order is not
        // compared.
        if (stored.MemberNames.Count() != members.Count || !members.All(member => stored.HasMember(member.Name)))
            throw new InvalidDataException($"its members are not those of a {name}");

        var record = new T();
        foreach (var member in members)
        {
            var value = ValueOf(member, stored.GetRawValue(member.Name), longestArray);
            // An array that a new record starts with may not become null, so code using the record
            // can rely on it. A null string is accepted.
            if (value is null && member.Type.IsArray && member.Get(record) is not null)
                throw new InvalidDataException($"its list {member.Name} is missing");
            member.Set(record, value);
        }

        return record;
    }

    /// <summary>
    /// Types must match exactly: an int stored for a float member is refused, not converted. A null
    /// for a value type and an array over the limit both fall through to the last arm.
    /// </summary>
    private static object? ValueOf(RecordMember member, object? stored, int longestArray) =>
        stored switch
        {
            null when !member.Type.IsValueType => null,
            ArrayRecord { Rank: 1 } array when member.Type.IsArray && array.Lengths[0] <= longestArray =>
                array.GetArray(member.Type),
            _ when stored?.GetType() == member.Type => stored,
            _ => throw new InvalidDataException($"its member {member.Name} is not a sound {member.Type.Name}"),
        };
}

namespace Veltmark.Engine.Storage;

/// <summary>
/// Stores each element of a record's fixed-length array as a member of its own:
/// <c>[Numbered("box{0:00}")] public bool[] boxes = new bool[22];</c> is stored as box01 to box22. The elements
/// may be arrays themselves, such as <c>float[][]</c>.
/// </summary>
/// <remarks>
/// Neighbouring fields marked <see cref="Interleaved"/> are stored element by element: with seats of a hit point
/// and an armour, hp1, armour1, hp2, armour2 and so on.
/// </remarks>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NumberedAttribute(string format, int first = 1) : Attribute
{
    public bool Interleaved { get; init; }

    internal string NameOf(int index) => string.Format(format, first + index);
}

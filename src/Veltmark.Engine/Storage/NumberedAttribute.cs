namespace Veltmark.Engine.Storage;

/// <summary>
/// Stores each element of a record's fixed-length array as a member of its own:
/// <c>[Numbered("box{0:00}")] public bool[] boxes = new bool[22];</c> is stored as box01 to box22.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NumberedAttribute(string format, int first = 1) : Attribute
{
    internal string NameOf(int index) => string.Format(format, first + index);
}

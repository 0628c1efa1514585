namespace Veltmark.Engine.Objects;

/// <summary>
/// Where a component type comes among those that are created, or started, together: lower numbers first,
/// 0 when not declared. Equal numbers keep scene order.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PriorityAttribute : Attribute
{
    public int Create { get; init; }
    public int Start { get; init; }
}

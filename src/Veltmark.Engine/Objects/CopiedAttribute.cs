namespace Veltmark.Engine.Objects;

/// <summary>
/// On a non-public field: copies take it, as they take public ones.
/// On a plain class: a copy gets an instance of its own, filled by the same rules as a component.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;

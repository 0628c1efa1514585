namespace Veltmark.Engine.Objects;

/// <summary>
/// Marks a field or a property that a map may set: what a map says of an object, as against the state its rules keep.
/// A map that names any other member is an error.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;

namespace Veltmark.Engine.Objects;

/// <summary>Why a component was disabled or removed.</summary>
public enum Cause
{
    /// <summary>It, or its object, was switched off and may come back.</summary>
    SwitchedOff,

    /// <summary>It was destroyed in play.</summary>
    Destroyed,

    /// <summary>It was cleared off the map, as if it had never been there.</summary>
    Cleared,

    SceneLeft,
}

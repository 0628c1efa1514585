namespace Veltmark.Engine.Physics.Tracking;

/// <summary>
/// One collider's half of two whose footprints meet: the other, where the other keeps its own half, and what the two
/// halves keep alike. Held in the collider's own array, so that a step that looks at its pairs reads them in a row,
/// and a test reads the other collider and its half, not a third object somewhere else.
/// </summary>
internal struct Pair
{
    public Proxy Other;

    /// <summary>Where the other's half stands in its list.</summary>
    public int OtherSlot;

    /// <summary>The last contact step that tested it.</summary>
    public int Reviewed;

    public bool Touches;

    /// <summary>The slack of a pair that must be tested whenever either collider changes.</summary>
    public const float Untested = float.NegativeInfinity;
}

namespace Veltmark.Engine.Physics.Tracking;

/// <summary>Two colliders whose footprints meet, listed with both of them, and whether they touch.</summary>
internal sealed class Pair
{
    public Proxy Older = null!;
    public Proxy Newer = null!;
    public bool Touches;

    /// <summary>Where it stands in each collider's list of pairs.</summary>
    public int OlderSlot;
    public int NewerSlot;

    /// <summary>The last contact step that tested it.</summary>
    public int Reviewed;

    /// <summary>
    /// How far the two could move between them, when last tested, before the test could say otherwise; nothing
    /// when only the test itself can tell.
    /// </summary>
    public float Margin;

    /// <summary>The slack of a pair that must be tested whenever either collider changes.</summary>
    public const float Untested = float.NegativeInfinity;
}

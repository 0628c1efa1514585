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

    /// <summary>The last contact step that looked at it.</summary>
    public int Reviewed;
}

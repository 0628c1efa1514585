using Veltmark.Engine.Physics.Geometry;

namespace Veltmark.Engine.Physics.Tracking;

/// <summary>What has happened to a collider since the last physics step.</summary>
[Flags]
internal enum Changes
{
    None = 0,
    Shape = 1 << 0,
    Footprint = 1 << 1,

    /// <summary>It has been switched off, if only for a moment, and so has lost its contacts.</summary>
    Withdrawn = 1 << 2,
}

/// <summary>A collider as the index last read it.</summary>
internal sealed class Proxy(Collider collider, int order)
{
    // Fields, so that the contact loop reads these large values in place.
    public Shape Shape;
    public Footprint Footprint;

    /// <summary>The box round <see cref="Shape"/>, read with it.</summary>
    public Bounds Bounds;

    /// <summary>The footprint from which its present pairs were made.</summary>
    public Footprint Paired;

    public Collider Collider { get; } = collider;

    /// <summary>Its place among query results and contacts: the older collider comes first.</summary>
    public int Order { get; } = order;

    public Changes Changes { get; set; }

    /// <summary>
    /// Its half of every pair it is in, so that a step looks only at the pairs of what has changed; the first
    /// <see cref="PairCount"/> are in use. Arrays of its own, not lists, so that a test of a pair reaches the other's
    /// half and slack with one read fewer each.
    /// </summary>
    public Pair[] Pairs = [];

    /// <summary>
    /// Its share of each pair's margin, in the same places, that it has not yet moved. Kept apart from the pairs,
    /// so that a step in which it only spends them reads little.
    /// </summary>
    public float[] Slacks = [];

    public int PairCount;

    /// <summary>How far any point of its core has moved since the last contact step, at most; endless if resized.</summary>
    public float Drift { get; set; }

    /// <summary>It is among those that hear every step of a contact.</summary>
    public bool IsStayer { get; set; }
    public bool IsStale { get; set; }
    public bool IsInTree { get; set; }

    /// <summary>The index's tree that holds it, while it is in one.</summary>
    public ColliderTree? Tree { get; set; }

    /// <summary>A terrain's surface. It takes the place of <see cref="Shape"/>, which then only bounds it.</summary>
    public Relief? Relief { get; set; }

    /// <summary>Whether it is in play. An object leaves the scene before its components hear of it.</summary>
    public bool IsLive => Collider.IsRunning && Collider.Object.IsActive;

    /// <summary>Its leaf in <see cref="Tree"/>.</summary>
    public int Leaf { get; set; } = ColliderTree.None;

    /// <summary>Its place in the list of what <see cref="Tree"/> holds.</summary>
    public int Place { get; set; } = -1;

    public bool Overlaps(in Shape shape) => Relief?.Overlaps(shape) ?? Convex.Overlap(shape, Shape);

    public bool Overlaps(Proxy other) => other.Relief?.Overlaps(Shape) ?? Overlaps(other.Shape);

    /// <inheritdoc cref="Convex.Sweep"/>
    public Impact? Sweep(in Shape shape, Vector3 direction, float length) =>
        Relief is { } relief ? relief.Sweep(shape, direction, length) : Convex.Sweep(shape, direction, length, Shape);
}

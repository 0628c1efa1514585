namespace Veltmark.Game.Units;

/// <summary>How often a unit has died, gone or been switched off. None of these raises an exit.</summary>
internal sealed class Departures
{
    public int Count { get; set; }
}

/// <summary>Keeps the list of the units inside the trigger sphere on its object.</summary>
public abstract class Detector(TagSet ignored) : Component
{
    /// <summary>Scenery, boxes and most part colliders.</summary>
    protected const TagSet NeverUnits =
        TagSet.Terrain | TagSet.Obstacle | TagSet.ToolBox | TagSet.Untagged | TagSet.EnemyPart | TagSet.CivilianPart;

    /// <summary>The radius that it takes on when it starts.</summary>
    [field: Copied]
    public float detectingDistance { get; private set; }

    /// <summary>Sets the radius that it takes on when it starts.</summary>
    public void SetDetectingDistance(float radius) => detectingDistance = radius;

    /// <summary>The radius at the last <see cref="GiveDetectionDistance"/>.</summary>
    [field: Copied]
    public float actualDistance { get; private set; }

    [field: Copied]
    public SphereCollider detectorOBJ { get; private set; } = null!;

    private SightList detected = new();
    private Departures departures = null!;
    private int departuresSeen;

    public void ChangeDetectionDistance(float radius) => detectorOBJ.Radius = radius;

    public void GiveDetectionDistance() => actualDistance = detectorOBJ.Radius;

    /// <summary>Finds the unit that it serves, and gives the list to fill.</summary>
    protected abstract SightList Connect();

    protected override void OnCreate()
    {
        detectorOBJ = Object.Require<SphereCollider>();
        departures = World.Shared<Departures>();
        detected = Connect();
    }

    // A sphere that is switched on meets everything inside it anew.
    protected override void OnEnabled() => detected.Clear();

    protected override void OnEnter(Collider other)
    {
        if (other.Get<Root3>() is { } unit && !other.Is(ignored) && !detected.Contains(unit))
            detected.Add(unit);
    }

    protected override void OnExit(Collider other)
    {
        if (other.Get<Root3>() is { } unit)
            detected.Remove(unit);
    }

    protected override void OnFrame()
    {
        if (departuresSeen == departures.Count)
            return;

        departuresSeen = departures.Count;
        detected.RemoveDeparted();
    }
}

/// <summary>A unit's sight.</summary>
public sealed class Detector3() : Detector(NeverUnits | TagSet.UnitPart | TagSet.Cargo | TagSet.Refinery)
{
    /// <summary>Lets the stat components write the radius first.</summary>
    private const float StartDelay = 0.1f;

    [Copied]
    private Root3 myRoot = null!;

    protected override SightList Connect() => (myRoot = Object.GetInParents<Root3>()!).detected;

    protected override void OnStart() => After(StartDelay, AfterStart);

    private void AfterStart() => ChangeDetectionDistance(detectingDistance);
}

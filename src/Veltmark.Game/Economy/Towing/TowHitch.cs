namespace Veltmark.Game.Economy;

/// <summary>
/// Keeps a towed load behind its tower's hitch, pointing at it, so that it swings in behind on a turn like a trailer
/// on a pin.
/// </summary>
public sealed class TowHitch : Component
{
    /// <summary>The towing vehicle; a hitch without one is a pattern to copy, and waits.</summary>
    [Setting]
    public SceneObject? truck;

    /// <summary>How far behind the towing vehicle's origin the hitch sits.</summary>
    [Setting]
    public float hitchBehind;

    /// <summary>From the load's origin to the hitch: as it was when hooked, unless given.</summary>
    [Setting]
    public float length;

    protected override void OnLateFrame()
    {
        if (truck is null)
            return;
        if (!truck.Exists())
        {
            Destroy();
            return;
        }

        var hitch = Hitch(truck);
        if (length <= 0)
            length = Position.DistanceTo(hitch);
        var pull = (hitch - Position).Flat;
        if (pull.Length() < 0.01f)
            return;

        Object.Heading = pull.Heading;
        Position = hitch - pull.Normalized * length;
    }

    private Vector3 Hitch(SceneObject towing) =>
        towing.ToWorld(new Vector3(0, 0, -hitchBehind)) with
        {
            Y = Position.Y,
        };
}

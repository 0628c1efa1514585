using Veltmark.Game.Command;
using Veltmark.Game.Presentation;

namespace Veltmark.Game.Units;

/// <summary>
/// Where a unit that the rules give back can stand: the place asked for, or the nearest ground round it that nothing
/// stands on, no wreck lies or burns on, and an order may end on.
/// </summary>
public static class OpenGround
{
    /// <summary>How far a new unit keeps from a wreck, a fire, a unit or an obstacle: a tank's length and a margin.</summary>
    public const float Clearance = 5;

    private const float RingStep = 4;
    private const int Rings = 5;
    private const int Bearings = 8;
    private const TagSet Standing = TagSet.Fighters | TagSet.Parts | TagSet.Obstacle | TagSet.Barrel;

    /// <summary>
    /// The place itself where it is open, else the first open point on rings round it, else the place. A unit lost
    /// there is kept clear of too, since its wreck and fire may already have gone out of sight while its crater smokes.
    /// </summary>
    public static Vector3 Near(Scene scene, Vector3 place, MoveManager? command, Vector3? lostAt = null)
    {
        bool IsOpenHere(Vector3 point) =>
            IsOpen(scene, point, command)
            && (lostAt is not { } lost || Vector3.Distance(lost.Flat, point.Flat) >= Clearance);

        if (IsOpenHere(place))
            return place;

        for (var ring = 1; ring <= Rings; ring++)
        for (var bearing = 0; bearing < Bearings; bearing++)
        {
            var angle = MathF.Tau * bearing / Bearings;
            var point = place + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (ring * RingStep);
            if (IsOpenHere(point))
                return point;
        }

        return place;
    }

    /// <summary>Nothing stands, lies or burns within <see cref="Clearance"/> of the point, on ground an order may end on.</summary>
    public static bool IsOpen(Scene scene, Vector3 point, MoveManager? command)
    {
        if (command is not null && !command.IsAllowedGround(point))
            return false;

        using (var found = scene.World.Physics.OverlapSphere(point, Clearance, ~Layer.Detector))
        {
            foreach (var collider in found)
            {
                // A unit's sight, reach and fuel area are triggers round it that nothing stands in.
                if ((!collider.IsTrigger && collider.Owner.Is(Standing)) || collider.Object.Is(TagSet.Wreck))
                    return false;
            }
        }

        foreach (var fire in scene.FindAll<LangCsokkSCR>())
        {
            if (fire.Object.IsActive && Vector3.Distance(fire.Object.Position.Flat, point.Flat) < Clearance)
                return false;
        }

        return true;
    }
}

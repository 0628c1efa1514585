using Veltmark.Game;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>What a unit is to physics and navigation: hit box, detector, agent or obstacle, and markers.</summary>
internal static class ShapeParts
{
    private const float FirstSight = 1;
    private const float MarkerRadius = 0.1f;
    private const float SoldierRadius = 0.35f;
    private const float VehicleRadius = 1;

    public static void Add(UnitTemplate unit)
    {
        var (box, size) = (unit.Type.HitBox, unit.Type.Size);
        unit.Object.Add<Body>();
        unit.Object.Add(new BoxCollider { Size = size, Centre = box.Centre });
        if (unit.Type.Form == UnitForm.Vehicle)
        {
            // A driven commander stops against a vehicle's body, and drives over soldiers.
            unit.Object.Add(
                new Agent
                {
                    Radius = VehicleRadius,
                    BodySize = size,
                    BodyCenter = box.Centre,
                }
            );
        }
        else if (unit.Type.IsMobile)
            unit.Object.Add(new Agent { Radius = unit.Type.Form == UnitForm.Soldier ? SoldierRadius : VehicleRadius });
        else
            unit.Object.Add(new Obstacle { Size = size });

        if (unit.Type.Form == UnitForm.Vehicle)
            AddPartCollider(unit);
        AddDetector(unit);
        if (unit.Type.IsPlayers)
            AddMarkers(unit);
    }

    /// <summary>
    /// The upper body, which a tap or a homing shot may find before the hit box. It carries the part tag, so that sight
    /// and blasts count the unit once, by its hit box.
    /// </summary>
    private static void AddPartCollider(UnitTemplate unit)
    {
        var upper = BodyPlans.UpperBody(unit.Type.HitBox);
        var part = unit.Part(PartNames.PartCollider);
        part.Tag = unit.Type.Tag + Tags.PartSuffix;
        part.Add(new BoxCollider { Size = upper.Size, Centre = upper.Centre });
    }

    private static void AddDetector(UnitTemplate unit)
    {
        var detector = unit.Part(PartNames.Detector);
        (detector.Layer, detector.Tag) = (Layer.Detector, unit.Type.IsPlayers ? Tags.FriendDetector : Tags.Untagged);
        detector.Add(new SphereCollider { IsTrigger = true, Radius = FirstSight });
        var sight = new Detector3();
        sight.SetDetectingDistance(FirstSight);
        detector.Add(sight);
    }

    private static void AddMarkers(UnitTemplate unit)
    {
        var marker = unit.Root.myPointer = unit.Group.AddChild(PartNames.MoveMarkerSuffix);
        marker.Layer = Layer.IgnoreRaycast;
        marker.Add(new SphereCollider { IsTrigger = true, Radius = MarkerRadius });
        unit.Group.AddChild(PartNames.AttackMarker);
    }
}

namespace Veltmark.Game.Units.Bodies.Plans;

/// <summary>The materials of the <see cref="TexturesCollectorSCR"/>.</summary>
public enum Paintwork
{
    MK1,
    MK2,
    MK3,
    MK4,
    MK5,
    MK6,
    MK7,
    MK8,
    MX4,
    MX5,
    MX6,
    Harvester,
    Buggy,
    Car,
    Wagon,
    Pickup,
    Bus,
    Crane,
    Truck,
    Trailer,

    // These look the same on own and enemy vehicles.
    Radar,
    ScoutWheel,
    BioWheel,
    BioGun,
}

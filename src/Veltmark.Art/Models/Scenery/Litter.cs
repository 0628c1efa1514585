/*
 * Builds freight, barrels, barriers and wrecked vehicles from coloured solids, without drawing
 * from dice of its own. Small models are reused in the piles, where one rests on another by a
 * height taken from the lower model's size. Parts are turned about the origin first and moved
 * afterwards, since the other order would swing them away. Vehicles are drawn upright and pass
 * through Dented, which wears and tilts them as a whole.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Scenery;

/// <summary>What was left lying about: freight, barrels and dead vehicles.</summary>
internal static class Litter
{
    public static readonly Coat FadedBlue = Coat.Hex(0x54778C);
    public static readonly Coat FadedGreen = Coat.Hex(0x667D62);

    private static readonly Coat Burnt = Coat.Hex(0x59504A);
    private static readonly Coat Ochre = Coat.Hex(0x94804F);

    /// <summary>
    /// Each layer is slightly larger than the one before, so that ribs and end frames stand out
    /// from the walls. The end frames are the highest part, at 2.42.
    /// </summary>
    public static Model Container(Coat coat) =>
        Group(
            Box(coat, 2.3f, 2.3f, 5.9f),
            Box(coat * 0.85f, 2.4f, 2.36f, 0.22f).Row(8, z: 0.66f),
            Box(coat * 0.65f, 2.46f, 2.42f, 0.2f).Row(2, z: 5.7f),
            Box(Metal, 0.08f, 2.1f, 6.02f).Row(2, x: 0.6f).At(0, 0.1f, 0)
        );

    /// <summary>
    /// The upper container lies at 2.42, the top of the end frames below it.
    /// </summary>
    public static Model ContainerStack() =>
        Group(
            Container(FadedBlue).At(-1.3f, 0, 0.2f),
            Container(Tarpaulin).At(1.3f, 0, -0.2f),
            Container(Rust).Turned(heading: 12).At(0, 2.42f, 0)
        );

    public static Model Crate() =>
        Group(
            Box(Wood * 1.3f, 1.1f, 1.1f, 1.1f),
            Box(Wood * 0.85f, 0.18f, 1.16f, 0.18f).At(0.5f, 0, 0.5f).Around(4),
            Box(Wood, 0.9f, 0.16f, 0.16f).At(0, 0.99f, 0.5f).Around(4),
            Rod(Wood, 0.08f, new(-0.45f, 0.1f, 0.55f), new(0.45f, 1, 0.55f)).Around(4)
        );

    /// <summary>
    /// The corner posts of a crate are 1.16 high, which is where the upper crate stands.
    /// </summary>
    public static Model Crates() =>
        Group(
            Crate().Row(2, x: 1.25f).At(0, 0, -0.55f),
            Crate().Scaled(0.8f).Turned(heading: 25).At(0.3f, 0, 0.7f),
            Crate().Scaled(0.9f).Turned(heading: 15).At(-0.1f, 1.16f, -0.55f)
        );

    public static Model Barrel(Coat coat) =>
        Drum(coat, 0.42f, 1.1f) + Ring(coat * 0.7f, 0.45f, 0.08f, 0.08f, 8).At(0, 1.08f, 0);

    /// <summary>
    /// The last barrel is laid on its side and raised by 0.42, its own radius, so that it rests on
    /// the ground.
    /// </summary>
    public static Model Barrels() =>
        Group(
            Barrel(Rust).At(-0.5f, 0, -0.4f),
            Barrel(FadedBlue).At(0.42f, 0, -0.5f),
            Barrel(Rust * 0.8f).Turned(pitch: 90, heading: 70).At(-0.5f, 0.42f, 0.45f)
        );

    /// <summary>
    /// Rows of four, three and two bags are each centred, so a bag covers the joint between two
    /// below. A layer rises by 0.28 although a bag is 0.3 high, which closes the gaps.
    /// </summary>
    public static Model Sandbags()
    {
        var bag = Slab(Tarpaulin, 0.65f, 0.3f, 0.95f, 0.14f, 0.1f);
        return (
            bag.Row(4, z: 0.95f) + bag.Row(3, z: 0.95f).At(0, 0.28f, 0) + bag.Row(2, z: 0.95f).At(0, 0.56f, 0)
        ).Mottled(0.06f);
    }

    /// <summary>
    /// The rod leans from one side of the middle to the other, so its three copies cross at about
    /// half their height.
    /// </summary>
    public static Model TankTrap() => Rod(Rust * 0.7f, 0.13f, new(0, 0, -0.75f), new(0.1f, 1.3f, 0.7f)).Around(3);

    /// <summary>
    /// The profile is a side view: its first number runs along the car and its second is the
    /// height. Only the +x side has its wheels; another lies flat on the ground beyond the other
    /// side.
    /// </summary>
    public static Model Car(Coat paint) =>
        Dented(
            Profile(paint, 1.7f, 0.12f, [(-1.9f, 0.15f), (-1.9f, 0.8f), (0.9f, 0.85f), (1.9f, 0.65f), (1.9f, 0.15f)]),
            Box(Soot, 1.5f, 0.5f, 2.1f).Tapered(0.85f, 0.6f).At(0, 0.8f, -0.3f),
            Box(Rust * 0.65f, 1.36f, 0.09f, 1.35f).At(0, 1.28f, -0.3f),
            Box(paint, 1.54f, 0.5f, 0.18f).Tapered(0.87f).At(0, 0.8f, -0.3f),
            Box(Rust * 0.7f, 1.4f, 0.06f, 1).Turned(pitch: -28).At(0, 1.05f, 1.3f),
            Wheel(0.36f, 0.25f, Rust).Row(2, z: 2.4f).At(0.82f, 0.34f, 0),
            Wheel(0.36f, 0.25f, Rust).Turned(roll: 90).At(-1.2f, 0.2f, 1.3f)
        );

    /// <summary>
    /// The dark boxes are slightly wider or longer than the body, so they show as windows on its
    /// sides and ends.
    /// </summary>
    public static Model Bus() =>
        Dented(
            Box(Ochre, 2.3f, 2.1f, 7.4f, 0.3f).At(0, 0.3f, 0),
            Box(Soot, 2.38f, 0.65f, 0.85f).Row(6, z: 1.12f).At(0, 1.3f, 0),
            Box(Soot, 1.8f, 0.7f, 7.48f).At(0, 1.3f, 0),
            Box(Rust, 1.2f, 0.14f, 1.5f).Row(2, z: 3.2f).At(0, 2.36f, 0),
            Wheel(0.5f, 0.3f, Rust).Row(2, z: 4.6f).At(1.1f, 0.42f, 0).Mirrored()
        );

    /// <summary>
    /// Turret and gun are turned as one and set down beside the dark ring they came from.
    /// Fittings.Barrel needs its class name, because the plain name finds this class's own oil
    /// barrel.
    /// </summary>
    public static Model Tank() =>
        Dented(
            Track(0.6f, 0.75f, 4).At(1.1f, 0, 0).Mirrored(),
            Profile(Burnt, 1.9f, 0.15f, [(-1.9f, 0.3f), (-1.8f, 1.1f), (1, 1.1f), (2, 0.55f), (1.7f, 0.3f)]),
            Cylinder(Soot, 0.65f, 0.08f).At(0, 1.1f, 0.2f),
            (Slab(Burnt * 1.2f, 1.5f, 0.6f, 1.7f, 0.4f, 0.15f) + Fittings.Barrel(0.1f, 0.7f, 2.5f).At(0, 0.3f, 0))
                .Turned(pitch: 16, heading: 55)
                .At(0.3f, 1.1f, -0.9f)
        );

    /// <summary>
    /// The tilt comes last and turns the whole wreck about the ground's middle, so one side sinks
    /// slightly and the other lifts.
    /// </summary>
    private static Model Dented(params Model[] parts) => Group(parts).Roughened(0.05f).Mottled(0.1f).Turned(roll: 3);
}

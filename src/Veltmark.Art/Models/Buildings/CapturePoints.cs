/*
 * Composes the installations on the map from primitive solids and keeps no state. A part is
 * shaped, turned and repeated round the origin, with y as height, and then moved into place with
 * At; moving it before a turn would swing its position round too. Buildings on Apron start at y
 * 0.25, the top of its slab. RepairStation lies on a flatter slab, and its hanging arms reach down
 * to about 2.4 over the drive-through.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Art.Models.Scenery;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Buildings;

/// <summary>The old world's installations that both sides fight over.</summary>
internal static class CapturePoints
{
    /// <summary>
    /// The heights stack: the hall ends at 3.05, the roof at 3.55 and the drum at 3.95, where the
    /// dome starts. A change to one height must be carried through those above it.
    /// </summary>
    public static Model MoneyCentre() =>
        Group(
            Apron(),
            Box(Hull, 5, 2.8f, 4).At(0, 0.25f, -0.7f),
            Cylinder(Chalk, 0.27f, 2.8f, 6).Row(4, x: 1.45f).At(0, 0.25f, 2.2f),
            Box(Accent, 5.6f, 0.5f, 5.8f, 0.18f).At(0, 3.05f, -0.1f),
            Box(Lamp, 1.1f, 1.8f, 0.1f).At(0, 0.25f, 1.3f),
            Box(Glass, 5.1f, 1.3f, 0.6f).Row(3, z: 1.2f).At(0, 1.1f, -0.7f),
            Cylinder(Trim, 1.9f, 0.4f, 10).At(0, 3.55f, -0.2f),
            Dome(Hazard, 1.65f, 10).At(0, 3.95f, -0.2f)
        );

    public static Model ArtillerySilo()
    {
        var missile = Cylinder(Chalk, 0.32f, 3.2f, 6) + Cone(Ember, 0.32f, 0.8f).At(0, 3.2f, 0);
        // Row binds before the plus, so the three missiles share one Box.
        var rack = missile.Row(3, x: 0.8f) + Box(Accent, 2.7f, 2.2f, 1, 0.15f);
        return Group(
            Apron(),
            Lathe(Hull, 8, [(3.1f, 0.25f), (2.4f, 1.3f)]),
            Ring(Hazard, 2.2f, 0.3f, 0.08f, 8).At(0, 1.3f, 0),
            Cylinder(Trim, 1.6f, 0.4f).At(0, 1.3f, 0),
            Box(Trim, 1, 1.2f, 2).At(0, 1.5f, 0),
            rack.Turned(pitch: 40, heading: 90).At(-0.9f, 1.8f, 0)
        );
    }

    /// <summary>
    /// The crate is scaled before Row, which keeps the spacing at 1.15; scaling afterwards would
    /// shrink it to 1.035.
    /// </summary>
    public static Model SupplyStation() =>
        Group(
            Apron(),
            Group(
                    Cylinder(Trim, 2.3f, 0.5f, 8, 0.1f),
                    Ring(Accent, 2.05f, 0.35f, 0.54f, 8),
                    Box(Chalk, 0.3f, 0.54f, 1.6f).Row(2, x: 1),
                    Box(Chalk, 1, 0.54f, 0.3f)
                )
                .At(0.9f, 0.25f, 0.9f),
            Group(
                    Box(Hull, 1.5f, 3, 1.5f),
                    Slab(Glass, 2, 0.8f, 2, 0.4f).Tapered(1.15f, 1.15f).At(0, 3, 0),
                    Slab(Accent, 2.5f, 0.3f, 2.5f, 0.5f, 0.12f).At(0, 3.8f, 0),
                    Aerial(1.4f).At(0, 4.1f, 0)
                )
                .At(-2.1f, 0.25f, -2.1f),
            Litter.Crate().Scaled(0.9f).Row(3, x: 1.15f).At(1, 0.25f, -2.4f)
        );

    /// <summary>
    /// The pedestal starts at 1.9, just under the roof at 1.95, and ends at
    /// BuildingCatalog.DishHeight.
    /// </summary>
    public static Model Radar() =>
        Group(
            Apron(),
            Slab(Hull, 4.4f, 1.7f, 4.4f, 0.9f, 0.3f).At(0, 0.25f, 0),
            Wedge(Accent, 1.6f, 1.5f, 1).At(0, 0.25f, 2.7f).Around(4),
            Lathe(Accent, 8, [(1.3f, 1.9f), (0.6f, BuildingCatalog.DishHeight)]),
            Aerial(2.2f).At(1.5f, 1.9f, -1.2f)
        );

    /// <summary>
    /// Turned and At apply to the Group alone, so the post stays upright while the bowl tilts and
    /// rises to the post's top at 1.1. The Lathe outline runs out along the underside to 2.2 and
    /// returns inside, which gives the bowl thickness.
    /// </summary>
    public static Model RadarDish() =>
        Cylinder(Trim, 0.45f, 1.1f)
        + Group(
                Lathe(Chalk, 10, [(0, 0), (1.2f, 0.15f), (2.2f, 0.8f), (1.15f, 0.32f), (0, 0.2f)]),
                Rod(Iron, 0.06f, new(0, 0.6f, 1.7f), new(0, 1.9f, 0)).Around(3),
                Ball(Lamp, 0.2f).At(0, 1.9f, 0)
            )
            .Turned(pitch: 50)
            .At(0, 1.1f, 0.2f);

    /// <summary>A gantry that is driven under along z.</summary>
    public static Model RepairStation() =>
        Group(
            Box(Concrete * 0.8f, 7, 0.06f, 7),
            Box(Hazard, 0.3f, 0.08f, 0.6f).Row(6, z: 1.1f).At(2.2f, 0, 0).Mirrored(),
            Box(Hull, 0.9f, 3.9f, 3.6f, 0.15f).Tapered(0.8f, 0.5f).At(3, 0, 0).Mirrored(),
            Box(Accent, 6.9f, 0.55f, 2.2f, 0.18f).At(0, 3.8f, 0),
            Box(Coat.Glowing(0x5BD96B), 1.5f, 0.08f, 0.5f).Around(4).At(0, 4.35f, 0),
            (
                Pipe(Hazard, 0.14f, new(1, 3.8f, 0), new(1.8f, 3.1f, 1.4f), new(1, 2.6f, 1.8f))
                + Ball(Lamp, 0.18f).At(1, 2.6f, 1.8f)
            ).Around(2),
            Drum(Rust, 0.4f, 1).At(3, 0, 2.6f).Around(2)
        );

    /// <summary>
    /// The lamp post is moved to one corner first, so that Around(4) puts a copy on each corner.
    /// </summary>
    private static Model Apron() =>
        Slab(Concrete * 0.85f, 7, 0.25f, 7, 0.8f, 0.1f)
        + (Cylinder(Trim, 0.16f, 0.8f, 5) + Ball(Lamp, 0.18f, 4).At(0, 0.9f, 0)).At(2.95f, 0, 2.95f).Around(4);
}

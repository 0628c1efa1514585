using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Props;

/// <summary>Charges laid on the ground. The body takes the material's body colour, so whoever lays one decides it.</summary>
public static class Ordnance
{
    public const string Mine = Pickups.Folder + "mine";

    private static readonly Coat Cap = Coat.Glowing(0xE5483C);

    public static void Register(Catalog catalog) => catalog.AddModel(Mine, LandMine);

    /// <summary>
    /// A drum with an iron rim, a pressure plate and a glowing cap, crossed by dark bands. It is laid squashed to a
    /// third of its height, so it is drawn tall.
    /// </summary>
    private static Model LandMine() =>
        Group(
            Cylinder(Hull, 0.55f, 0.6f, 12, 0.08f),
            Ring(Iron, 0.6f, 0.1f, 0.3f, 12).At(0, 0.06f, 0),
            Box(Soot, 1, 0.03f, 0.14f).At(0, 0.6f, 0).Around(2),
            Cylinder(Iron, 0.22f, 0.18f, 8).At(0, 0.6f, 0),
            Cylinder(Cap, 0.12f, 0.1f, 8).At(0, 0.78f, 0)
        );
}

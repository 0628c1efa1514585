using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Props;

/// <summary>
/// What a unit drives over to take, and the crystals that a harvester mines. Each crate says what it holds by its
/// colour and its sign, bright enough to be seen among the ruins. They need no material.
/// </summary>
public static class Pickups
{
    public const string Folder = "props/";

    private static readonly Coat Steel = Coat.Hex(0x59616B);
    private static readonly Coat Olive = Coat.Hex(0x5E6B3C);
    private static readonly Coat Medic = Coat.Hex(0xE9ECEA);
    private static readonly Coat Cross = Coat.Glowing(0xE5483C);
    private static readonly Coat Brass = Coat.Hex(0xC99A3E);
    private static readonly Coat Lens = Coat.Glowing(0x46D9FF);
    private static readonly Coat Shield = Coat.Glowing(0x5FD3FF);
    private static readonly Coat Crystal = Coat.Glowing(0x7FE8D2);
    private static readonly Coat CrystalDeep = Coat.Glowing(0x3FA7B8);
    private static readonly Coat Bedrock = Coat.Hex(0x4B4744);

    /// <summary>Every pick-up and crystal, by name.</summary>
    public static IReadOnlyDictionary<string, Func<Model>> All { get; } =
        new Dictionary<string, Func<Model>>
        {
            ["ammo-crate"] = AmmoCrate,
            ["health-crate"] = HealthCrate,
            ["binocular-crate"] = BinocularCrate,
            ["shield-crate-1"] = () => ShieldCrate(1),
            ["shield-crate-2"] = () => ShieldCrate(2),
            ["shield-crate-3"] = () => ShieldCrate(3),
            ["supply-box"] = SupplyBox,
            ["crystal"] = () => Crystals(seed: 3, count: 5),
            ["crystal-large"] = () => Crystals(seed: 11, count: 9).Scaled(1.5f),
        };

    public static void Register(Catalog catalog)
    {
        foreach (var (name, model) in All)
            catalog.AddModel(Folder + name, model);
    }

    /// <summary>A green case with rounds standing in its open top.</summary>
    private static Model AmmoCrate() =>
        Group(
            Box(Olive, 1.2f, 0.7f, 0.8f, 0.05f),
            Box(Olive * 0.7f, 1.26f, 0.12f, 0.86f).At(0, 0.12f, 0),
            Box(Hazard, 0.5f, 0.02f, 0.3f).At(0, 0.7f, 0.2f),
            Round().Row(4, x: 0.2f).At(0, 0.7f, -0.15f)
        );

    private static Model Round() => Cylinder(Brass, 0.07f, 0.26f, 6) + Cone(Brass * 1.2f, 0.07f, 0.1f).At(0, 0.26f, 0);

    /// <summary>A white case with a glowing red cross on its lid and its sides.</summary>
    private static Model HealthCrate() =>
        Group(
            Box(Medic, 1, 0.75f, 1, 0.06f),
            Box(Iron, 1.04f, 0.1f, 1.04f).At(0, 0.1f, 0),
            Sign(Cross, 0.55f).At(0, 0.75f, 0),
            Sign(Cross, 0.4f).Turned(pitch: -90).At(0, 0.38f, 0.51f).Around(4)
        );

    /// <summary>A cross of two bars lying flat.</summary>
    private static Model Sign(Coat coat, float size) =>
        Box(coat, size, 0.02f, size / 3) + Box(coat, size / 3, 0.02f, size);

    /// <summary>A field case with a pair of glasses on top, whose lenses catch the light.</summary>
    private static Model BinocularCrate() =>
        Group(
            Box(Steel, 1.1f, 0.6f, 0.8f, 0.05f),
            Box(Hazard, 1.12f, 0.1f, 0.82f).At(0, 0.22f, 0),
            Tube(Iron, 8, [(0.11f, -0.2f), (0.11f, 0.12f), (0.13f, 0.2f)]).At(0.15f, 0.72f, 0).Mirrored(),
            Box(Iron, 0.2f, 0.08f, 0.14f).At(0, 0.7f, 0),
            Cylinder(Lens, 0.09f, 0.02f, 8).Turned(pitch: 90).At(0.15f, 0.72f, 0.22f).Mirrored()
        );

    /// <summary>A dark case with a glowing hexagon, and one more band of light for each level.</summary>
    private static Model ShieldCrate(int level) =>
        Group(
            Box(Steel * 0.8f, 1.2f, 0.8f, 1.2f, 0.08f),
            Ring(Shield, 0.38f, 0.06f, 0.03f, 6).At(0, 0.8f, 0),
            Cylinder(Shield * 0.7f, 0.16f, 0.03f, 6).At(0, 0.8f, 0),
            Group(
                Enumerable
                    .Range(0, level)
                    .Select(band => Box(Shield, 1.22f, 0.05f, 1.22f).At(0, 0.2f + 0.14f * band, 0))
            )
        );

    /// <summary>A pallet of sacks and jerrycans under a strapped tarpaulin, which a truck can tow.</summary>
    private static Model SupplyBox() =>
        Group(
            Box(Wood, 1.6f, 0.16f, 1.6f),
            Box(Tarpaulin, 1.4f, 0.8f, 1.4f, 0.22f).Roughened(0.04f, 5).At(0, 0.16f, 0),
            Box(Rust, 1.44f, 0.83f, 0.08f).At(0, 0.15f, 0).Row(2, z: 0.7f),
            Drum(Olive, 0.16f, 0.5f).At(0.55f, 0.16f, 0.95f),
            Box(Olive, 0.32f, 0.44f, 0.16f, 0.04f).At(-0.5f, 0.16f, 0.9f)
        );

    /// <summary>Points of crystal breaking out of a rock, leaning away from the middle.</summary>
    private static Model Crystals(int seed, int count)
    {
        var dice = new Dice(seed);
        var points = Enumerable
            .Range(0, count)
            .Select(i =>
            {
                var (height, spread) = (
                    dice.Between(0.7f, 1.8f) * (i == 0 ? 1.3f : 1),
                    i == 0 ? 0 : dice.Between(0.3f, 0.7f)
                );
                var coat = dice.Chance(0.5f) ? Crystal : CrystalDeep;
                return Point(coat, dice.Between(0.12f, 0.22f), height)
                    .Turned(pitch: spread * 40, heading: 360f * i / count + dice.Between(-20, 20))
                    .At(Vector3.FromHeading(360f * i / count) * spread);
            });
        return Group(points.Append(Ball(Bedrock, 0.7f).Scaled(1.2f, 0.45f, 1).Roughened(0.1f, seed)));
    }

    /// <summary>A six-sided column with a pointed top.</summary>
    private static Model Point(Coat coat, float radius, float height) =>
        Cylinder(coat, radius, height * 0.75f, 6) + Cone(coat * 1.15f, radius, height * 0.25f).At(0, height * 0.75f, 0);
}

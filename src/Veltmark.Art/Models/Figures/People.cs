/*
 * Builds the soldiers and the civilian from shared body parts. Soldier adds holding arms and a
 * weapon and passes on to Person, which sets the joints and limbs for everyone here. Parts are
 * drawn in the coordinates of the standing figure with the feet at y 0, except weapons, which are
 * drawn round the gun line and raised by Soldier. Trunk functions combine body, headgear and pack,
 * and run only when the model is built.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Figures;

/// <summary>Soldiers and civilians. They are stocky, so that helmet, pack and weapon read from above.</summary>
public static class People
{
    /// <summary>
    /// Joint height of trunk and legs. The legs end at 0.62 and the chest starts at 0.58, an
    /// overlap that hides the seam when a leg swings.
    /// </summary>
    private const float Hip = 0.6f;
    private const float Shoulder = 1.02f;
    /// <summary>
    /// Weapons take this height as their y 0, so the medic's bag at -0.18 hangs at 0.66 and the
    /// launcher at 0.36 rests at 1.2, above the shoulder.
    /// </summary>
    private const float GunHeight = 0.84f;

    private static readonly Coat Cross = Coat.Hex(0x3FBF5A);

    public static Figure MachineRifleman { get; } =
        Soldier("machine-rifleman", Trim, () => Armour() + Pack(Trim), Rifle);
    public static Figure MachineGunner { get; } =
        Soldier("machine-gunner", Trim, () => Armour() + AerialPack(), Pistols);
    public static Figure BioRifleman { get; } = Soldier("bio-rifleman", Hull, () => Rags(Hat()) + Pack(Trim), Rifle);
    public static Figure BioGunner { get; } = Soldier("bio-gunner", Hull, () => Rags(Cap(Trim)), Pistols);
    public static Figure Rocketeer { get; } =
        Soldier("rocketeer", Hull, () => Rags(Cap(Hull)) + Pack(Hazard), Launcher);
    public static Figure Hacker { get; } = Soldier("hacker", Hull, () => Rags(Hood()) + AerialPack(), LaserRifle);
    public static Figure LaserSoldier { get; } =
        Soldier("laser-soldier", Hull, () => Rags(Cap(Iron)) + Pack(Lamp), LaserRifle);
    public static Figure Medic { get; } = Soldier("medic", Hull, () => Rags(Cap(Chalk)) + MedicPack(), MedicBag);
    public static Figure Civilian { get; } = Person("civilian", HumanMotions.Civilian, Iron, Clothes, HangingArms);

    /// <summary>
    /// Lists the figures by hand, so a new one must be added here too.
    /// </summary>
    public static Figure[] All =>
        [MachineRifleman, MachineGunner, BioRifleman, BioGunner, Rocketeer, Hacker, LaserSoldier, Medic, Civilian];

    /// <summary>
    /// The weapon is part of the arms limb, so it follows when the arms aim or recoil. The cloth
    /// colours arms and legs; the trunk brings its own coats.
    /// </summary>
    private static Figure Soldier(string name, Coat cloth, Func<Model> trunk, Func<Model> weapon) =>
        Person(name, HumanMotions.Soldier, cloth, trunk, () => HoldingArms(cloth) + weapon().At(0, GunHeight, 0));

    /// <summary>
    /// Each leg is shifted by the same 0.12 as its joint, so it swings round its own hip and not
    /// round the middle of the body.
    /// </summary>
    private static Figure Person(
        string name,
        Func<AnimationSet> motions,
        Coat cloth,
        Func<Model> trunk,
        Func<Model> arms
    ) =>
        new(
            name,
            motions,
            new(Figure.TrunkName, new(0, Hip, 0), trunk),
            new(HumanMotions.Arms, new(0, Shoulder, 0), arms),
            new(HumanMotions.LeftLeg, new(-0.12f, Hip, 0), () => Leg(cloth).At(-0.12f, 0, 0)),
            new(HumanMotions.RightLeg, new(0.12f, Hip, 0), () => Leg(cloth).At(0.12f, 0, 0))
        );

    private static Model Leg(Coat cloth) =>
        Box(cloth, 0.14f, 0.52f, 0.16f).Tapered(1.4f, 1.4f).At(0, 0.1f, 0)
        + Box(Soot, 0.16f, 0.13f, 0.28f).At(0, 0, 0.04f);

    private static Model Chest(Coat coat) =>
        Box(coat, 0.4f, 0.52f, 0.28f, 0.04f).Tapered(1.3f, 1.15f).At(0, Hip - 0.02f, 0);

    private static Model Head() => Ball(Skin, 0.15f).At(0, 1.24f, 0.02f);

    /// <summary>
    /// The sleeve starts at the shoulder joint, so it stays attached as the arms turn, and ends
    /// near the middle at z 0.3, where weapons are held.
    /// </summary>
    private static Model HoldingArms(Coat cloth) =>
        Pipe(cloth, 0.085f, new(0.28f, Shoulder, 0), new(0.28f, 0.8f, 0.1f), new(0.03f, 0.8f, 0.3f)).Mirrored();

    private static Model HangingArms() => Rod(Accent, 0.08f, new(0.28f, 1.05f, 0), new(0.34f, 0.58f, 0.04f)).Mirrored();

    /// <summary>
    /// Has no Head: the helmet slab takes its place, and the visor stands slightly proud of its
    /// front.
    /// </summary>
    private static Model Armour() =>
        Group(
            Chest(Hull),
            Box(Accent, 0.26f, 0.16f, 0.34f, 0.06f).At(0.3f, 0.99f, 0).Mirrored(),
            Slab(Accent, 0.3f, 0.3f, 0.33f, 0.07f, 0.07f).At(0, 1.11f, 0.01f),
            Box(Lamp, 0.22f, 0.07f, 0.06f).At(0, 1.24f, 0.17f)
        );

    /// <summary>
    /// The collar is flattened along z to follow the chest, which is wider than it is deep.
    /// Headgear must arrive already placed at head height.
    /// </summary>
    private static Model Rags(Model headgear) =>
        Group(
            Chest(Hull),
            Lathe(Accent, 6, [(0.42f, 0.92f), (0.33f, 1.08f), (0.12f, 1.15f)]).Scaled(1, 1, 0.68f),
            Head(),
            headgear
        );

    private static Model Clothes() => Group(Chest(Accent), Head(), Cap(Wood), Pack(Tarpaulin));

    private static Model Hat() => Lathe(Hull, 8, [(0.27f, 1.29f), (0.15f, 1.34f), (0.12f, 1.44f)]);

    /// <summary>
    /// The radius of 0.175 leaves a margin over the head's 0.15, so the skin does not show through.
    /// </summary>
    private static Model Cap(Coat coat) => Dome(coat, 0.175f, 6).At(0, 1.27f, 0.01f);

    private static Model Hood() =>
        Cone(Soot, 0.23f, 0.45f).At(0, 1.14f, -0.04f) + Box(Lamp, 0.2f, 0.06f, 0.06f).At(0, 1.24f, 0.15f);

    /// <summary>
    /// The front face at z -0.16 meets the back of the chest, which widens to about -0.16 at the
    /// shoulders.
    /// </summary>
    private static Model Pack(Coat coat) => Box(coat, 0.34f, 0.38f, 0.2f, 0.04f).At(0, 0.7f, -0.26f);

    private static Model AerialPack() => Pack(Iron) + Fittings.Aerial(0.65f).At(0.12f, 1.05f, -0.28f);

    /// <summary>
    /// The cross lies flat on the pack's top, 0.68 + 0.48 = 1.16, where it reads from above. A
    /// change to the pack's height must move it too.
    /// </summary>
    private static Model MedicPack() =>
        Box(Chalk, 0.46f, 0.48f, 0.34f, 0.03f).At(0, 0.68f, -0.34f)
        + (Box(Cross, 0.28f, 0.02f, 0.09f) + Box(Cross, 0.09f, 0.02f, 0.26f)).At(0, 1.16f, -0.34f);

    private static Model MedicBag() => Box(Chalk, 0.3f, 0.2f, 0.16f, 0.03f).At(0, -0.18f, 0.34f);

    /// <summary>The aiming light on a weapon, whose colour tells own from enemy.</summary>
    private static Model AimingLight() => Box(Sight, 0.06f, 0.05f, 0.1f);

    private static Model Rifle() =>
        Box(Iron, 0.09f, 0.14f, 0.42f).At(0, -0.07f, 0.3f)
        + Rod(Soot, 0.04f, new(0, 0, 0.5f), new(0, 0, 0.82f))
        + AimingLight().At(0, 0.07f, 0.44f);

    /// <summary>
    /// Mirrored applies to the pistol alone, so there are two pistols but one aiming light, on the
    /// right.
    /// </summary>
    private static Model Pistols() =>
        Box(Metal, 0.09f, 0.13f, 0.32f).At(0.1f, -0.06f, 0.42f).Mirrored() + AimingLight().At(0.1f, 0.07f, 0.52f);

    /// <summary>
    /// The glowing sleeve is wider than the rifle's barrel and ends at 0.86, past the muzzle at
    /// 0.82, so it covers the barrel.
    /// </summary>
    private static Model LaserRifle() => Rifle() + Tube(Lamp, 5, [(0.08f, 0.5f), (0.08f, 0.7f), (0, 0.86f)]);

    /// <summary>
    /// The aiming light sits on the inner side: -0.13 + 0.26 puts it at x 0.13, between the tube
    /// and the head.
    /// </summary>
    private static Model Launcher() =>
        (
            Tube(Iron, 6, [(0.14f, -0.6f), (0.1f, -0.45f), (0.1f, 0.5f)])
            + Tube(Hazard, 6, [(0.08f, 0.5f), (0.15f, 0.6f), (0, 0.85f)])
            + AimingLight().At(-0.13f, -0.03f, 0.3f)
        ).At(0.26f, 0.36f, 0);
}

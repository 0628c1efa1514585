using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;

namespace Veltmark.Art.Models.Vehicles;

/// <summary>
/// What a vehicle leaves when it has burnt out: its own outline, so that a player can still tell what died there, but
/// charred, sagging on its running gear, with the turret knocked askew and the gun hanging. It needs no livery.
/// </summary>
public static class Wrecks
{
    private const float Sag = 0.12f;
    private const float HullRoll = 4;
    private const float HullPitch = -2.5f;
    private const float TurretSlew = 28;
    private const float TurretTip = 6;
    private const float GunDroop = 9;

    /// <summary>A share of the wheels is blown off, never the first one.</summary>
    private const float LostWheel = 0.3f;

    /// <summary>How far plain colours go to soot, and how far a painted hull goes to rust rather than ash.</summary>
    private const float Scorch = 0.72f;
    private const float RustShare = 0.18f;
    private const float AshShare = 0.3f;

    private static readonly Coat BurntSteel = Coat.Hex(0x3A3633);
    private static readonly Coat Scale = Coat.Hex(0x5E3B2A);
    private static readonly Coat Ash = Coat.Hex(0x625C56);

    /// <param name="model">The vehicle, whose parts are drawn in the unit's own space.</param>
    /// <param name="wheels">The middle of each right-hand wheel on the ground, whose height is its radius.</param>
    /// <param name="seed">Chooses the lost wheels and the patches of rust.</param>
    public static Model Of(VehicleModel model, IReadOnlyList<Vector3> wheels, int seed)
    {
        var dice = new Dice(seed);
        var slew = dice.Between(-1, 1) * TurretSlew;
        var upper = Solids.Group(
            model.Turret?.Invoke() ?? Solids.Group(),
            model.Gun?.Invoke().Turned(pitch: GunDroop) ?? Solids.Group()
        );
        var body = Solids.Group(
            model.Hull(),
            upper.Turned(heading: slew, roll: dice.Between(-1, 1) * TurretTip).At(0, -Sag / 2, 0)
        );
        var running = Solids.Group(wheels.SelectMany((right, i) => RunningGear(model, right, keepAll: i == 0, dice)));
        var slumped = body.Turned(pitch: HullPitch, roll: HullRoll * dice.Between(0.5f, 1)).At(0, -Sag, 0);
        return (slumped + running).Repainted((coat, face) => Charred(coat, new Dice(seed * 7919L + face))).Shaded();
    }

    private static IEnumerable<Model> RunningGear(VehicleModel model, Vector3 right, bool keepAll, Dice dice)
    {
        var wheel = model.Wheel(right.Y);
        if (keepAll || !dice.Chance(LostWheel))
            yield return wheel.Turned(roll: dice.Between(-8, 8)).At(right.X, right.Y - Sag, right.Z);
        if (keepAll || !dice.Chance(LostWheel))
            yield return wheel.Turned(heading: 180, roll: dice.Between(-8, 8)).At(-right.X, right.Y - Sag, right.Z);
    }

    private static Coat Charred(Coat coat, Dice dice) =>
        coat.Paint switch
        {
            _ when coat.Paint.IsLit() => Soot,
            Paint.Plain => new(Color.Lerp(coat.Color, Soot.Color, Scorch)),
            _ => (
                dice.Chance(RustShare) ? Scale
                : dice.Chance(AshShare) ? Ash
                : BurntSteel
            ) * dice.Between(0.85f, 1.1f),
        };
}

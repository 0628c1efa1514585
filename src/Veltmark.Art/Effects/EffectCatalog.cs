/*
 * Maps effect names to the methods that describe them and registers each pair in a Catalog under
 * the "effects/" prefix. The table holds delegates, so filling it or registering it builds no
 * ParticleEffect; a recipe runs only when its delegate is called. The recipes live in the sibling
 * classes, such as Muzzles, Shots, Impacts and Explosions, and a new effect needs a row here to
 * get an address.
 */
namespace Veltmark.Art.Effects;

/// <summary>Every particle effect, by address.</summary>
public static class EffectCatalog
{
    /// <summary>
    /// Methods without parameters are listed directly. Those that take a colour, width or size are
    /// wrapped in a lambda that fixes the argument, which is how one recipe serves several rows:
    /// Shield gives "shield-machine" in cyan and "shield-bio" in lime. The "muzzle-" and "shot-"
    /// rows carry the same nine endings, so "muzzle-homing" repeats the rocket's recipe to complete
    /// its pair. The names are part of the addresses, so renaming a row changes what callers must
    /// ask for.
    /// </summary>
    private static readonly (string Name, Func<ParticleEffect> Describe)[] All =
    [
        ("muzzle-pistol", Muzzles.Pistol),
        ("muzzle-bullet", Muzzles.Bullet),
        ("muzzle-cannon", Muzzles.Cannon),
        ("muzzle-rocket", Muzzles.Rocket),
        ("muzzle-homing", Muzzles.Rocket),
        ("muzzle-laser", () => Muzzles.Energy(Hues.Laser)),
        ("muzzle-flame", Muzzles.Flamer),
        ("muzzle-emp", () => Muzzles.Energy(Hues.Pulse)),
        ("muzzle-mine", Muzzles.Mine),
        ("shot-pistol", () => Shots.Tracer(Hues.WhiteHot, width: 0.18f)),
        ("shot-bullet", () => Shots.Tracer(Hues.Flame, width: 0.3f)),
        ("shot-cannon", Shots.Shell),
        ("shot-rocket", Shots.Rocket),
        ("shot-homing", Shots.Homing),
        ("shot-laser", () => Shots.Beam(Hues.Laser)),
        ("shot-flame", Shots.RollingFlame),
        ("shot-emp", Shots.PulseRing),
        ("shot-mine", Shots.MineLamp),
        ("impact-ground", Impacts.Ground),
        ("impact-metal", Impacts.Metal),
        ("impact-soft", Impacts.Soft),
        ("impact-water", Impacts.Water),
        ("impact-laser", () => Impacts.Scorch(Hues.Laser)),
        ("impact-flame", Impacts.Burn),
        ("impact-emp", Impacts.Discharge),
        ("explosion-small", Explosions.Small),
        ("explosion-big", Explosions.Big),
        ("explosion-artillery", Explosions.Artillery),
        ("explosion-vehicle", Explosions.Vehicle),
        ("explosion-barrel", Explosions.Barrel),
        ("explosion-building", Explosions.Building),
        ("explosion-air", Explosions.Air),
        ("rubble", Explosions.Rubble),
        ("smoke-damage", Plumes.DamageSmoke),
        ("smoke-wreck", Plumes.WreckSmoke),
        ("smoke-chimney", Plumes.Chimney),
        ("smoke-exhaust", Plumes.Exhaust),
        ("smoke-flare", Plumes.Flare),
        ("smoke-screen", Plumes.Screen),
        ("dust-wheels", Plumes.WheelDust),
        ("dust-landing", Plumes.Landing),
        ("fire-small", () => Plumes.Fire(size: 0.7f)),
        ("fire-big", () => Plumes.Fire(size: 1.6f)),
        ("heal", Auras.Heal),
        ("healing", Auras.Healing),
        ("welding", Auras.Welding),
        ("promotion", Auras.Promotion),
        ("pick-up", Auras.PickUp),
        ("capture", Auras.Capture),
        ("arrival-machine", () => Auras.Arrival(Hues.Cyan)),
        ("arrival-bio", () => Auras.Arrival(Hues.Lime)),
        ("shield-machine", () => Auras.Shield(Hues.Cyan)),
        ("shield-bio", () => Auras.Shield(Hues.Lime)),
        ("shield-hit", Auras.ShieldHit),
        ("stunned", Auras.Stunned),
        ("hacking", Auras.Hacking),
        ("ion-1", Superweapons.IonCharge),
        ("ion-2", Superweapons.IonStrike),
        ("lightning-1", Superweapons.StormGathers),
        ("lightning-2", Superweapons.StormCloud),
        ("lightning-3", Superweapons.LightningStrike),
        ("recon", Superweapons.Recon),
        ("sandstorm", Weather.Sandstorm),
        ("radiation", Weather.Radiation),
    ];

    /// <summary>
    /// Hands over each delegate uncalled, so the row "heal" becomes "effects/heal" with Auras.Heal
    /// behind it, and the cost of building it is put off.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        foreach (var (name, describe) in All)
            catalog.Add($"effects/{name}", describe);
    }
}

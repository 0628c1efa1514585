using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>The templates of what a shot shows: muzzle flashes, impacts and blasts, each of which removes itself.</summary>
public static class ShotEffects
{
    private const float FlashLifetime = 0.6f;
    private const float ImpactLifetime = 1.5f;
    private const float BlastLifetime = 4;

    public const string GroundImpact = "Impact-Ground";
    public const string MetalImpact = "Impact-Metal";
    public const string LaserImpact = "Impact-Laser";
    public const string FlameImpact = "Impact-Flame";
    public const string EmpImpact = "Impact-EMP";
    public const string SmallBlast = "Blast-Small";
    public const string BigBlast = "Blast-Big";

    private static readonly (string Name, string Effect, float Lifetime)[] Effects =
    [
        (GroundImpact, "effects/impact-ground", ImpactLifetime),
        (MetalImpact, "effects/impact-metal", ImpactLifetime),
        (LaserImpact, "effects/impact-laser", ImpactLifetime),
        (FlameImpact, "effects/impact-flame", ImpactLifetime),
        (EmpImpact, "effects/impact-emp", ImpactLifetime),
        (SmallBlast, "effects/explosion-small", BlastLifetime),
        (BigBlast, "effects/explosion-big", BlastLifetime),
    ];

    /// <summary>The muzzle flash of a gun.</summary>
    public static string Flash(string gun) => "Muzzle-" + gun;

    public static void Register(Catalog catalog)
    {
        foreach (var (name, effect, lifetime) in Effects)
            catalog.AddTemplate(name, holder => Effect(holder, effect, lifetime));
        foreach (var gun in Guns.All)
            catalog.AddTemplate(Flash(gun), holder =>
                Effect(holder, $"effects/muzzle-{gun.ToLowerInvariant()}", FlashLifetime)
            );
    }

    private static void Effect(SceneObject holder, string effect, float lifetime)
    {
        holder.Add(new Particles { Effect = effect });
        holder.Add(new Lifespan { Seconds = lifetime });
    }
}

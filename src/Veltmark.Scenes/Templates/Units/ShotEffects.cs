using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Templates.Units;

/// <summary>The templates of what a shot shows: muzzle flashes, impacts and blasts, each of which removes itself.</summary>
public static class ShotEffects
{
    private const float FlashLifetime = 0.6f;

    public const string GroundImpact = "Impact-Ground";
    public const string MetalImpact = "Impact-Metal";
    public const string LaserImpact = "Impact-Laser";
    public const string FlameImpact = "Impact-Flame";
    public const string EmpImpact = "Impact-EMP";
    public const string SmallBlast = "Blast-Small";
    public const string BigBlast = "Blast-Big";

    private static readonly (string Name, string Effect, bool IsBlast)[] Effects =
    [
        (GroundImpact, "effects/impact-ground", false),
        (MetalImpact, "effects/impact-metal", false),
        (LaserImpact, "effects/impact-laser", false),
        (FlameImpact, "effects/impact-flame", false),
        (EmpImpact, "effects/impact-emp", false),
        (SmallBlast, "effects/explosion-small", true),
        (BigBlast, "effects/explosion-big", true),
    ];

    /// <summary>The muzzle flash of a gun.</summary>
    public static string Flash(string gun) => "Muzzle-" + gun;

    public static void Register(Catalog catalog)
    {
        foreach (var (name, effect, isBlast) in Effects)
            catalog.AddTemplate(name, holder => Impact(holder, effect, isBlast));
        foreach (var gun in Guns.All)
            catalog.AddTemplate(Flash(gun), holder =>
                Effect(holder, $"effects/muzzle-{gun.ToLowerInvariant()}", FlashLifetime)
            );
    }

    /// <summary>An impact's particles have all been let go within its second; a blast also shakes a close camera.</summary>
    private static void Impact(SceneObject holder, string effect, bool isBlast)
    {
        holder.Add(new Particles { Effect = effect });
        if (isBlast)
            holder.Add<BigExpoScript>();
        else
            holder.Add<DustExpoScript>();

        // A shell's hit shakes the camera that looks on from near by.
        if (holder.Name is GroundImpact or MetalImpact)
            holder.Add<HitBulletShakerSCR>();
    }

    private static void Effect(SceneObject holder, string effect, float lifetime)
    {
        holder.Add(new Particles { Effect = effect });
        holder.Add(new DelayedDestroySCR { tToDestr = lifetime });
    }
}

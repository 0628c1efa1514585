/*
 * Describes the short marks that shots leave on ground, metal, soft targets and water, and those
 * of energy and fire. Each method mixes a few burst emitters from Ingredients and overrides what
 * the surface calls for, so the effects end by themselves.
 */
using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>Where a shot lands without blowing up.</summary>
internal static class Impacts
{
    public static ParticleEffect Ground() =>
        new(
            Cloud(Dust.WithAlpha(0.8f), 4, 0.8f, 0.8f).Towards(Vector3.Up, 28, (1.5f, 5)),
            Debris(Earth, 3, 0.18f, 6) with
            {
                Life = (0.5f, 0.8f),
            }
        );

    /// <summary>
    /// A sphere replaces the dome of Sparks, so they fly off in all directions and not only
    /// upwards.
    /// </summary>
    public static ParticleEffect Metal() =>
        new(
            Cloud(Ash.WithAlpha(0.55f), 2, 0.6f, 0.6f),
            Sparks(Flame, 8, 10) with
            {
                Shape = EmitterShape.Sphere,
            },
            Star(Flame, 1.4f)
        );

    public static ParticleEffect Soft() => new(Cloud(Cinder.WithAlpha(0.7f), 3, 0.45f, 0.4f), Star(WhiteHot, 0.6f));

    /// <summary>
    /// Spray must fall back, so gravity of 14 replaces the lift of Cloud, and drag drops from 2.2
    /// to 0.5 to let the drops travel.
    /// </summary>
    public static ParticleEffect Water() =>
        new(
            Wave(Spray.WithAlpha(0.7f), 1.6f, 0.8f) with
            {
                Blend = Blend.Alpha,
            },
            Cloud(Spray.WithAlpha(0.85f), 8, 0.5f, 0.7f).Towards(Vector3.Up, 16, (4, 9)) with
            {
                Gravity = 14,
                Drag = 0.5f,
            }
        );

    public static ParticleEffect Scorch(Color color) =>
        new(
            Cloud(Soot.WithAlpha(0.45f), 2, 0.6f, 0.8f),
            Sparks(color, 9, 7),
            Glow(color, 2.2f, 0.25f),
            Star(color, 1.5f)
        );

    /// <summary>
    /// The smoke's delay of 0.15 s lets the flames show before it covers them.
    /// </summary>
    public static ParticleEffect Burn() =>
        new(
            Cloud(Soot.WithAlpha(0.55f), 3, 1.1f, 1.2f).After(0.15f),
            Fireball(6, 1),
            Motes(Ember, 6, 0.7f),
            Glow(Ember, 3, 0.3f).Raised(0.6f)
        );

    /// <summary>
    /// Without gravity the sparks do not arc down like hot metal; the strong drag stops them close
    /// by.
    /// </summary>
    public static ParticleEffect Discharge() =>
        new(
            Wave(Pulse, 3).Vivid(),
            Wave(Cyan, 2).After(0.1f),
            Sparks(Cyan, 12, 9) with
            {
                Gravity = 0,
                Drag = 5,
            },
            Glow(Pulse, 3.5f, 0.3f).Raised(0.7f)
        )
        {
            Flash = new(Pulse, Range: 7, Seconds: 0.25f),
        };
}

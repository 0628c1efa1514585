/*
 * Describes blasts on the ground, in the air and without fire. Most go through Blast, which
 * derives counts, sizes, speeds and light from a single size and mixes in the caller's debris
 * colour and extra emitters. Air and Rubble are put together by hand, as one has no ground to
 * raise dust from and the other has no flames. All emitters are bursts, and delays must stay below
 * a second because the object may be gone after that; the longest here is 0.5 s.
 */
using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>Flash, fireball, debris and smoke. All is emitted within a second, after which the object may go.</summary>
internal static class Explosions
{
    /// <summary>
    /// A size of 1.2 gives ten fireballs and a flash with a range of 6; Big, at 2.2, gives fourteen
    /// and 11.
    /// </summary>
    public static ParticleEffect Small() => Blast(size: 1.2f, Earth);

    public static ParticleEffect Big() => Blast(size: 2.2f, Earth);

    /// <summary>
    /// The positive gravity replaces the lift that Cloud has, so the thrown earth falls back
    /// instead of drifting off like smoke.
    /// </summary>
    public static ParticleEffect Artillery() =>
        Blast(
            size: 2.6f,
            Earth,
            Cloud(Earth.WithAlpha(0.85f), 9, 1.6f, 1.4f).Towards(Vector3.Up, 16, (8, 22)) with
            {
                Gravity = 6,
            }
        );

    /// <summary>The hull goes first, and its ammunition a moment later.</summary>
    public static ParticleEffect Vehicle() =>
        Blast(
            size: 2.3f,
            Steel,
            Debris(Soot, 4, 0.9f, 10),
            Fireball(5, 1.5f).Raised(1.4f).After(0.22f),
            Sparks(Flame, 12, 14).Raised(1.2f).After(0.22f)
        );

    /// <summary>
    /// Towards swaps the fireball's dome for a narrow upward cone, which adds a jet of flame to the
    /// round blast.
    /// </summary>
    public static ParticleEffect Barrel() =>
        Blast(size: 2, Cinder, Fireball(9, 1.8f).Towards(Vector3.Up, 12, (8, 26)), Motes(Ember, 14, 2).After(0.2f));

    /// <summary>
    /// The later fireballs set Offset themselves because Raised can only move an emitter straight
    /// up. Their places and delays spread the collapse over half a second.
    /// </summary>
    public static ParticleEffect Building() =>
        Blast(
            size: 3.4f,
            Ash,
            Cloud(Dust.WithAlpha(0.7f), 12, 3.6f, 3.5f).After(0.35f) with
            {
                Shape = EmitterShape.Ring,
                Radius = 2,
            },
            Fireball(6, 2.2f).After(0.25f) with
            {
                Offset = new(1.6f, 1.5f, -0.8f),
            },
            Fireball(6, 2).After(0.5f) with
            {
                Offset = new(-1.4f, 2.4f, 1),
            }
        );

    /// <summary>A drone or a missile, far above the dust.</summary>
    public static ParticleEffect Air() =>
        new(
            Cloud(Soot.WithAlpha(0.7f), 5, 1.3f, 1.5f).After(0.1f),
            Fireball(7, 1.2f) with
            {
                Shape = EmitterShape.Sphere,
            },
            Debris(Steel, 6, 0.3f, 6),
            Sparks(Flame, 14, 12) with
            {
                Shape = EmitterShape.Sphere,
            },
            Star(Flame, 4)
        );

    /// <summary>A wall or a crate that breaks without fire.</summary>
    public static ParticleEffect Rubble() =>
        new(Skirt(8, 2.5f), Cloud(Dust.WithAlpha(0.75f), 6, 1.7f, 1.8f), Debris(Ash, 12, 0.55f, 8));

    /// <summary>The size is that of one ball of its fire; the whole is about three times as wide.</summary>
    private static ParticleEffect Blast(float size, Color debris, params Emitter[] extras)
    {
        // The cast cuts off the fraction: size 2.3 gives 15.2 and so 15.
        var count = (int)(6 + 4 * size);
        // Smoke waits 0.15 s and starts transparent, so the fire is seen first; negative gravity
        // then lifts it. Its count multiplies before the integer division: 14 * 2 / 3 is 9,
        // whereas 2 / 3 alone would be 0.
        return new([
            Skirt(count, 1.7f * size),
            Cloud(Soot.WithAlpha(0.75f), count * 2 / 3, 1.15f * size, 1.2f + 0.6f * size)
                .Raised(0.5f * size)
                .After(0.15f) with
            {
                Gravity = -1.8f * size,
                ColorOverLife =
                [
                    Cinder.WithAlpha(0),
                    Soot.WithAlpha(0.8f),
                    Soot.WithAlpha(0.6f),
                    Ash.WithAlpha(0.35f),
                    Ash.WithAlpha(0),
                ],
            },
            Fireball(count, size).Raised(0.2f * size),
            Debris(debris, count, 0.25f * size, 7 + 2.5f * size),
            .. extras,
            Sparks(Flame, 2 * count, 8 + 4 * size),
            Wave(WhiteHot.WithAlpha(0.45f), 2.4f * size, 0.3f),
            Glow(Ember, 4 * size, 0.35f).Raised(size),
            Star(Flame, 3.5f * size, 0.12f).Raised(size),
        ])
        {
            Flash = new(Flame, Range: 5 * size, Seconds: 0.3f),
        };
    }
}

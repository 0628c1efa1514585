/*
 * Describes the flash, flame and smoke at a weapon's mouth, built in the weapon's own frame with
 * Vector3.Forward as the way it fires. Tongue and GunSmoke are shared by several guns and scale
 * with a size, while Energy takes a colour so that different beam weapons can use it.
 */
using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>What leaves a barrel that points along +z.</summary>
internal static class Muzzles
{
    public static ParticleEffect Pistol() => new(Star(Flame, 0.8f, 0.06f), Tongue(Flame, 0.5f));

    public static ParticleEffect Bullet() => new(Star(Flame, 1.5f), Tongue(Flame, 1), GunSmoke(count: 2, size: 0.55f));

    /// <summary>
    /// Shortening the fireball's life to 0.22 s at most keeps the flame near the barrel: even at
    /// speed 12 it gets no further than 2.6 metres.
    /// </summary>
    public static ParticleEffect Cannon() =>
        new(
            GunSmoke(count: 5, size: 1.1f),
            Fireball(4, 0.7f).Towards(Vector3.Forward, 14, (4, 12)) with
            {
                Life = (0.12f, 0.22f),
            },
            Star(Flame, 2.8f),
            Tongue(Flame, 1.7f)
        )
        {
            Flash = new(Flame, Range: 6, Seconds: 0.1f),
        };

    /// <summary>
    /// Smoke and sparks go backwards, out of the tail. The zero speed given to Sparks does not
    /// matter, since Towards sets its own.
    /// </summary>
    public static ParticleEffect Rocket() =>
        new(
            Cloud(Vapour.WithAlpha(0.7f), 6, 0.9f, 0.9f).Towards(-Vector3.Forward, 25, (2, 7)),
            Sparks(Flame, 5, 0).Towards(-Vector3.Forward, 20, (6, 12)),
            Glow(Ember, 2.2f)
        );

    /// <summary>
    /// The ring is made from Glow because Wave would lay it flat on the ground.
    /// </summary>
    public static ParticleEffect Energy(Color color) =>
        new(
            Glow(color, 1.8f),
            Star(color, 1.4f),
            Glow(color, 1.5f, 0.22f) with
            {
                Sprite = SpriteShape.Ring,
                SizeOverLife = [0.2f, 0.8f, 1],
            },
            Tongue(color, 0.8f)
        );

    public static ParticleEffect Flamer() =>
        new(Fireball(5, 0.6f).Towards(Vector3.Forward, 8, (6, 15)) with { Life = (0.2f, 0.35f) }, Glow(Ember, 1.8f));

    public static ParticleEffect Mine() => new(GunSmoke(count: 4, size: 0.6f));

    /// <summary>Short streaks that show which way the gun points.</summary>
    private static Emitter Tongue(Color color, float size) =>
        Sparks(color, 4, 0).Towards(Vector3.Forward, 12, (9 * size, 18 * size)) with
        {
            Life = (0.05f, 0.1f),
            Size = (0.2f * size, 0.35f * size),
            Gravity = 0,
        };

    /// <summary>
    /// Speed grows with size, so a bigger gun also blows its smoke further.
    /// </summary>
    private static Emitter GunSmoke(int count, float size) =>
        Cloud(Vapour.WithAlpha(0.45f), count, size, 0.7f).Towards(Vector3.Forward, 25, (1.5f * size, 5 * size));
}

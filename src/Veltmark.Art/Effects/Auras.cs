/*
 * Builds the effects that mark events and lasting states on a unit: healing, promotion, capture,
 * arrival, shields, stun and hacking. Each method takes emitters from Ingredients, reshapes them
 * and returns them as one new ParticleEffect. Emitters that keep their burst play once, while
 * those passed through Flowing run at a steady rate, without end unless given a duration. Attached
 * emitters move with the unit; the others stay where they were born.
 */
using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>What shows on a vehicle-sized unit when something is done to it.</summary>
internal static class Auras
{
    private const float UnitRadius = 1.5f;
    private const float ShieldWidth = 5.5f;

    /// <summary>High enough for the ground not to cut the bubble off.</summary>
    private const float ShieldHeight = 1.6f;

    /// <summary>
    /// Flowing replaces the seven-cross burst that Crosses sets up, so the same emitter serves as a
    /// single pop here and as a steady stream in Healing.
    /// </summary>
    public static ParticleEffect Heal() => new(Wave(Health, 2.4f, 0.6f).Attached(), Crosses());

    public static ParticleEffect Healing() => new(Crosses().Flowing(8));

    /// <summary>
    /// Nine stars a second that live 0.06 s each cover only about half of the time, which makes the
    /// arc flicker.
    /// </summary>
    public static ParticleEffect Welding() =>
        new(Sparks(Flame, 0, 6).Flowing(22), Star(Cyan, 1.1f, 0.06f).Flowing(9) with { Radius = 0.3f });

    /// <summary>
    /// The second ring climbs at 3.5 for 0.9 s, roughly three metres, towards the star that lights
    /// up overhead after 0.25 s.
    /// </summary>
    public static ParticleEffect Promotion() =>
        new(
            Wave(Gold, 3, 0.6f).Attached(),
            Wave(Gold, 1.9f, 0.9f).Towards(Vector3.Up, 0, 3.5f).Attached(),
            Motes(Gold, 14, UnitRadius).Attached() with
            {
                Sprite = SpriteShape.Star,
                Size = (0.5f, 0.9f),
            },
            Star(Gold, 3, 0.7f).Raised(3).After(0.25f).Attached()
        );

    public static ParticleEffect PickUp() =>
        new(Wave(Gold, 2), Motes(Gold, 12, 0.7f), Star(Gold, 2.4f, 0.2f).Raised(0.6f));

    public static ParticleEffect Capture() =>
        new(Wave(Health, 7, 0.9f), Wave(Health, 5, 0.8f).After(0.2f), Motes(Health, 30, 5));

    /// <summary>A new unit takes shape.</summary>
    public static ParticleEffect Arrival(Color color) =>
        new(
            Skirt(8, 2.4f),
            Wave(color, 2.2f, 0.5f).Towards(Vector3.Up, 0, 3).Flowing(8, seconds: 0.5f),
            Motes(color, 16, UnitRadius)
        );

    /// <summary>A bubble: overlapping rings, each swelling as the last one fades.</summary>
    public static ParticleEffect Shield(Color color)
    {
        // Rate is set directly and not through Flowing, which would clear the burst: one bubble is
        // there at once, and three a second follow. As each lives one second, about three overlap
        // and hide one another's fading.
        var skin = Glow(color, ShieldWidth, 1).Raised(ShieldHeight).Attached() with
        {
            Rate = 3,
            SizeOverLife = [0.97f, 1.02f],
        };
        return new(
            skin with
            {
                Sprite = SpriteShape.Disc,
                ColorOverLife = Swelling(color.WithAlpha(0.07f)),
            },
            skin with
            {
                Sprite = SpriteShape.Ring,
                ColorOverLife = Swelling(color.WithAlpha(0.22f)),
            }
        );
    }

    /// <summary>
    /// Shares width and height with Shield, so the flash sits on the bubble's rim and grows from
    /// 5.5 to 6.05.
    /// </summary>
    public static ParticleEffect ShieldHit() =>
        new(
            Glow(Cyan, ShieldWidth, 0.25f).Raised(ShieldHeight).Attached() with
            {
                Sprite = SpriteShape.Ring,
                SizeOverLife = [1, 1.1f],
            }
        );

    /// <summary>Current crawls over a unit that a pulse has knocked out.</summary>
    public static ParticleEffect Stunned() =>
        new(
            Sparks(Cyan, 0, 6).Flowing(45).Raised(0.6f) with
            {
                Radius = 1,
                Life = (0.08f, 0.2f),
                Gravity = 0,
            },
            Star(Pulse, 1.6f, 0.2f).Vivid().Flowing(16).Raised(0.6f) with
            {
                Shape = EmitterShape.Dome,
                Radius = 1.1f,
            }
        );

    /// <summary>
    /// A ring lasts 0.9 s and a new one starts every 0.83 s, so the pulse has no gap.
    /// </summary>
    public static ParticleEffect Hacking() =>
        new(
            Motes(Lime, 0, UnitRadius).Flowing(14) with
            {
                Sprite = SpriteShape.Square,
                Spin = 0,
                Size = (0.15f, 0.3f),
            },
            Wave(Lime.WithAlpha(0.6f), 2.4f, 0.9f).Flowing(1.2f)
        );

    /// <summary>
    /// Fading replaces the near-white start that Motes would give, and alpha blending keeps the
    /// crosses green on bright ground. Zero spin keeps them upright.
    /// </summary>
    private static Emitter Crosses() =>
        Motes(Health, 7, UnitRadius).Raised(0.6f).Attached() with
        {
            Sprite = SpriteShape.Plus,
            Size = (0.45f, 0.7f),
            Spin = 0,
            ColorOverLife = Fading(Health),
            Blend = Blend.Alpha,
        };
}

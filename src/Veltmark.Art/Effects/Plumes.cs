/*
 * Describes smoke, dust and fire, most of it flowing with no set end, so whoever starts such an
 * effect must also stop it. Column is the common base of the rising smokes, which differ in
 * colour, rate, size and life. Screen adds an opening burst to its flow, WheelDust depends on
 * distance travelled, and Landing is a single burst.
 */
using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>Smoke, dust and fire that flow until they are stopped.</summary>
internal static class Plumes
{
    /// <summary>
    /// Rate times life sets how dense a column is: 8 a second for up to 1.6 s keeps at most about
    /// 13 puffs alive, while WreckSmoke has up to 16 from half the rate because its puffs last 4 s.
    /// </summary>
    public static ParticleEffect DamageSmoke() => new(Column(Ash.WithAlpha(0.55f), rate: 8, size: 1.2f, seconds: 1.6f));

    public static ParticleEffect WreckSmoke() => new(Column(Soot.WithAlpha(0.65f), rate: 4, size: 1.7f, seconds: 4));

    public static ParticleEffect Chimney() => new(Column(Vapour.WithAlpha(0.5f), rate: 3, size: 1.3f, seconds: 3.5f));

    public static ParticleEffect Exhaust() => new(Column(Ash.WithAlpha(0.35f), rate: 5, size: 0.35f, seconds: 0.7f));

    /// <summary>Red signal smoke: where a lesson asks the player to drive.</summary>
    public static ParticleEffect Signal() =>
        new(Column(Laser.WithAlpha(0.6f), rate: 7, size: 1.2f, seconds: 3), Glow(Laser, 1.5f, 0.2f).Flowing(10));

    /// <summary>Marks where supplies come down.</summary>
    public static ParticleEffect Flare() =>
        new(Column(Health.WithAlpha(0.6f), rate: 7, size: 1, seconds: 2.5f), Glow(Health, 1.5f, 0.2f).Flowing(10));

    /// <summary>A bank of five metres' radius that is thick from the first moment.</summary>
    public static ParticleEffect Screen()
    {
        // Almost no lift and a quarter of the breeze keep the bank in its place.
        var bank = Cloud(Vapour.WithAlpha(0.8f), 14, 4.2f, 3.5f).Raised(1) with { Gravity = -0.1f, Wind = Breeze / 4 };
        // The burst of 14 shoots outwards to fill the circle at once. The slow flow then replaces
        // puffs as they die, and Swelling fades each newcomer in so that it does not pop up inside
        // the bank.
        return new(
            bank with
            {
                Shape = EmitterShape.Ring,
                Speed = (3, 9),
            },
            bank.Flowing(8) with
            {
                Shape = EmitterShape.Disc,
                Radius = 4,
                Speed = (0.3f, 1.4f),
                ColorOverLife = Swelling(Vapour.WithAlpha(0.8f)),
            }
        );
    }

    /// <summary>
    /// Emission follows distance, not time: ten metres give 13 puffs, and a vehicle that stands
    /// still gives none.
    /// </summary>
    public static ParticleEffect WheelDust() =>
        new(
            Cloud(Dust.WithAlpha(0.4f), 0, 1.4f, 1.1f).Trailing(1.3f) with
            {
                Radius = 0.6f,
                Speed = (0.3f, 1),
                Gravity = -0.5f,
            }
        );

    public static ParticleEffect Landing() => new(Skirt(12, 3));

    /// <summary>
    /// Smoke starts one size up, above the flames. The glows last 0.5 s at four a second, so two
    /// overlap and the light wavers without going out.
    /// </summary>
    public static ParticleEffect Fire(float size) =>
        new(
            Column(Soot.WithAlpha(0.55f), rate: 6, 1.2f * size, seconds: 2.6f).Raised(size),
            Fireball(0, 0.9f * size).Flowing(20).Towards(Vector3.Up, 14, (size, 2 * size)) with
            {
                Radius = 0.4f * size,
                Drag = 1,
                SizeOverLife = [0.6f, 1, 0.7f, 0.25f],
            },
            Motes(Ember, 0, 0.5f * size).Flowing(4) with
            {
                Size = (0.1f, 0.2f),
                Wind = Breeze,
            },
            Glow(Ember.WithAlpha(0.4f), 3 * size, 0.5f).Flowing(4) with
            {
                ColorOverLife = Swelling(Ember.WithAlpha(0.4f)),
            }
        );

    /// <summary>
    /// Flowing clears the burst, hence the count of 0. Low drag lets puffs keep climbing while they
    /// swell to 1.7 times their size, and the wind that Cloud sets makes the column lean.
    /// </summary>
    private static Emitter Column(Color color, float rate, float size, float seconds) =>
        Cloud(color, 0, size, seconds).Flowing(rate).Towards(Vector3.Up, 12, (1.2f, 2)) with
        {
            Drag = 0.4f,
            Gravity = -0.4f,
            SizeOverLife = [0.35f, 0.9f, 1.3f, 1.7f],
        };
}

/*
 * Builds the particle effects for an ion beam, a lightning storm and a reconnaissance sweep as
 * lists of emitters. The warning stages and the strikes are separate effects with no state between
 * them, so the caller has to play them in order. Both strikes take their explosion from
 * Devastation, which recolours it and holds it back by the weapon's impact delay, and then add
 * their own beams or bolts around it.
 */
using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>The stages of the two superweapons, timed so that each peaks as the damage is done.</summary>
internal static class Superweapons
{
    /// <summary>
    /// Scales the rings, dust, motes and flashes of both weapons, and the sweep of Recon, which
    /// reaches 1.5 * 8 = 12. Beams, bolts, the fireball and the offsets of the leaders have their
    /// own numbers and do not follow it.
    /// </summary>
    private const float Radius = 8;
    private const float IonChargeSeconds = 0.7f;
    /// <summary>
    /// The beams of IonStrike have no delay, so they stand for 0.2 s before the explosion starts.
    /// </summary>
    private const float IonImpactDelay = 0.2f;
    /// <summary>
    /// Used for the explosion and the first main bolt alike, so that they start together. The last
    /// leader begins at 0.28 s and lasts 0.16 s, so it is gone at 0.44 s, just before them.
    /// </summary>
    private const float BoltImpactDelay = 0.45f;

    /// <summary>A thin aiming ray, with rings that close in on it.</summary>
    public static ParticleEffect IonCharge() =>
        new(
            Apparition(EffectMeshes.Beam(0.15f), Cyan, IonChargeSeconds),
            Wave(Cyan, Radius, 0.45f).Flowing(7, seconds: 0.5f) with
            {
                SizeOverLife = [1, 0.7f, 0.05f],
                ColorOverLife = Swelling(Cyan),
            },
            Motes(Cyan, 0, Radius).Flowing(70, IonChargeSeconds) with
            {
                Speed = (4, 10),
            },
            Glow(Cyan, 5, IonChargeSeconds) with
            {
                SizeOverLife = [0.2f, 1],
                ColorOverLife = Swelling(Cyan),
            }
        );

    /// <summary>
    /// Two beams share one axis: the white core lasts 1 s and outlives the wider, half transparent
    /// one, which lasts 0.8 s.
    /// </summary>
    public static ParticleEffect IonStrike() =>
        new([
            .. Devastation(Cyan, IonImpactDelay),
            Apparition(EffectMeshes.Beam(2.4f), Cyan.WithAlpha(0.5f), 0.8f),
            Apparition(EffectMeshes.Beam(1), Color.White, 1),
            Wave(Cyan, 4.5f, 0.7f).Towards(Vector3.Up, 0, 22).Flowing(10, seconds: 0.6f),
        ])
        {
            Flash = new(Cyan, Range: 4 * Radius, Seconds: 0.9f),
        };

    /// <summary>The wind rises and the ground crackles.</summary>
    public static ParticleEffect StormGathers() =>
        new(
            Skirt(0, Radius / 2).Flowing(16, seconds: 0.9f) with
            {
                Radius = Radius,
                Speed = (-9, -5),
                Drag = 1,
            },
            Sparks(Storm, 0, 5).Flowing(45, seconds: 0.95f) with
            {
                Shape = EmitterShape.Disc,
                Radius = Radius,
                Gravity = -6,
            },
            Wave(Storm.WithAlpha(0.6f), Radius, 1.3f) with
            {
                SizeOverLife = [1, 0.95f],
                ColorOverLife = Swelling(Storm),
            }
        );

    /// <summary>A thunderhead that flickers from within, a few metres above its object.</summary>
    public static ParticleEffect StormCloud()
    {
        // Cloud and glow are both raised by this, so that the flicker stays inside the cloud.
        const float height = 5;
        return new(
            Cloud(Steel, 28, 5, 2.6f).Raised(height) with
            {
                Shape = EmitterShape.Ring,
                Radius = 0.5f,
                Speed = (0, 11),
                Gravity = 0,
                ColorOverLife = Swelling(Steel.WithAlpha(0.75f)),
            },
            Glow(Storm, 6, 0.12f).Flowing(12, seconds: 0.95f).Raised(height) with
            {
                Shape = EmitterShape.Disc,
                Radius = 4,
            }
        );
    }

    /// <summary>Three thin leaders, and then the main stroke twice over.</summary>
    public static ParticleEffect LightningStrike() =>
        new([
            .. Devastation(Storm, BoltImpactDelay),
            Leader(seed: 1, delay: 0, at: new(-4, 0, 2)),
            Leader(seed: 2, delay: 0.14f, at: new(3.5f, 0, 3)),
            Leader(seed: 3, delay: 0.28f, at: new(1.5f, 0, -4)),
            Apparition(EffectMeshes.Bolt(seed: 4, 0.4f), Storm, 0.25f).After(BoltImpactDelay),
            Apparition(EffectMeshes.Bolt(seed: 5, 0.3f), Storm, 0.3f).After(BoltImpactDelay + 0.15f),
        ])
        {
            Flash = new(Storm, Range: 4 * Radius, Seconds: 0.9f),
        };

    /// <summary>The sweep of a reconnaissance probe.</summary>
    public static ParticleEffect Recon() =>
        new(
            Wave(Cyan.WithAlpha(0.5f), 1.5f * Radius, 2) with
            {
                Rate = 0.8f,
            },
            Glow(Cyan, 1.6f, 0.4f).Flowing(1.6f).Raised(1)
        );

    /// <summary>
    /// A short, thin bolt beside the target. With starts 0.14 s apart and a life of 0.16 s, each
    /// overlaps the next by 0.02 s.
    /// </summary>
    private static Emitter Leader(int seed, float delay, Vector3 at) =>
        Apparition(EffectMeshes.Bolt(seed, 0.14f), Storm, 0.16f) with
        {
            Delay = delay,
            Offset = at,
        };

    private static IEnumerable<Emitter> Devastation(Color color, float delay)
    {
        // The weapon's colour tints the second stage of the fireball, the sparks, the larger ring,
        // the glow and the motes; smoke and debris look the same for both weapons.
        Emitter[] parts =
        [
            Skirt(22, Radius),
            Cloud(Soot.WithAlpha(0.7f), 10, 4, 3.5f).Raised(1).After(0.2f) with
            {
                Gravity = -5,
            },
            Fireball(14, 3.2f) with
            {
                ColorOverLife = [Color.White, color, Ember, Cinder.WithAlpha(0.8f), Soot.WithAlpha(0)],
            },
            Debris(Earth, 22, 0.7f, 18),
            Sparks(color, 40, 28),
            Wave(color, 1.4f * Radius, 0.55f),
            Wave(Color.White, Radius, 0.35f),
            Glow(color, 2 * Radius, 0.45f).Raised(Radius / 2),
            Motes(color, 30, Radius).After(0.3f),
        ];
        // The shared delay is added to the part's own, which keeps the parts' spacing: for
        // lightning the motes get 0.3 + 0.45 = 0.75 s.
        return parts.Select(part => part.After(part.Delay + delay));
    }
}

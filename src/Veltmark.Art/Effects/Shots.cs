using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>Projectiles in flight along +z: a bright head that goes with the object, and a wake that stays behind.</summary>
internal static class Shots
{
    /// <summary>A head is renewed several times within this, so that it is steady and soon gone with its shot.</summary>
    private const float HeadSeconds = 0.06f;

    public static ParticleEffect Tracer(Color color, float width) =>
        new(Streak(color, width, 0.09f), Head(color, 2 * width));

    public static ParticleEffect Beam(Color color) =>
        new(Streak(color, 0.45f, 0.22f).Vivid(), Streak(Color.White, 0.2f, 0.12f), Head(color, 1.1f));

    public static ParticleEffect Rocket() => new(Wake(Ash, 0.9f, 0.8f), Streak(Ember, 0.45f, 0.08f), Head(Flame, 1.2f));

    /// <summary>Its long white wake draws the arc in the air.</summary>
    public static ParticleEffect Homing() =>
        new(Wake(Vapour, 0.85f, 1.5f), Streak(Flame, 0.35f, 0.07f), Head(Flame, 1));

    public static ParticleEffect Shell() => new(Wake(Ash, 0.7f, 0.6f), Streak(Ember, 0.7f, 0.14f), Head(Flame, 1.6f));

    public static ParticleEffect RollingFlame() =>
        new(
            Wake(Soot, 1.2f, 0.6f).Trailing(1.2f),
            Fireball(0, 0.95f).Trailing(2.5f) with
            {
                Speed = (0.3f, 1.5f),
                Life = (0.25f, 0.45f),
            },
            Head(Ember, 2.2f)
        );

    public static ParticleEffect PulseRing() =>
        new(
            Glow(Pulse, 1.5f, 0.3f).Trailing(0.9f).Vivid() with
            {
                Sprite = SpriteShape.Ring,
                SizeOverLife = [0.7f, 1, 1.2f],
            },
            Head(Cyan, 1.4f) with
            {
                Sprite = SpriteShape.Ring,
            },
            Head(Pulse, 1.6f).Vivid()
        );

    /// <summary>A violet orb that throws off sparkles, which hang in the air behind it.</summary>
    public static ParticleEffect MagicBolt() =>
        new(
            Wake(Storm, 0.6f, 0.9f).Vivid(),
            Streak(Storm, 0.4f, 0.12f).Vivid(),
            Head(Storm, 1.5f).Vivid(),
            Head(Color.White, 0.6f)
        );

    /// <summary>The slow blink of a mine that lies in wait.</summary>
    public static ParticleEffect MineLamp() => new(Glow(Laser, 0.8f, 0.3f).Vivid().Flowing(1).Raised(0.25f).Attached());

    private static Emitter Head(Color color, float size) =>
        Glow(color, size, HeadSeconds).Attached() with
        {
            Rate = 2 / HeadSeconds,
            SizeOverLife = [1],
        };

    /// <summary>Glows laid so close that they merge into a tapering line.</summary>
    private static Emitter Streak(Color color, float width, float seconds) =>
        Glow(color, 2 * width, seconds).Trailing(MathF.Min(12, 3.5f / width)) with
        {
            SizeOverLife = [1, 0.8f, 0.4f],
            ColorOverLife = Fading(color),
        };

    private static Emitter Wake(Color color, float size, float seconds) =>
        Cloud(color.WithAlpha(0.6f), 0, size, seconds).Trailing(2.5f) with
        {
            Shape = EmitterShape.Sphere,
            Speed = (0.1f, 0.5f),
            SizeOverLife = [0.55f, 1, 1.2f, 1.4f],
            Gravity = -0.5f,
        };
}

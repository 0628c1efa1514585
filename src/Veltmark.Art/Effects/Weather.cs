using static Veltmark.Art.Effects.Hues;
using static Veltmark.Art.Effects.Ingredients;

namespace Veltmark.Art.Effects;

/// <summary>What the land itself gives off, until it is stopped: a drifting sandstorm and the haze of radiation.</summary>
internal static class Weather
{
    private static readonly Color Fallout = Color.Hex(0x9BE85A);
    private static readonly Vector3 Gale = new(3.5f, 0, 1.2f);

    /// <summary>A wall of dust some twelve metres across that rolls along with the wind, thickest at the bottom.</summary>
    public static ParticleEffect Sandstorm()
    {
        var dust = Cloud(Dust.WithAlpha(0.6f), 0, 5, 6).Flowing(18) with
        {
            Shape = EmitterShape.Disc,
            Radius = 6,
            Speed = (0.5f, 2),
            Gravity = -0.05f,
            Drag = 0.3f,
            Wind = Gale,
            ColorOverLife = Swelling(Dust.WithAlpha(0.6f)),
        };
        return new(
            dust,
            dust.Raised(2.5f) with
            {
                Rate = 6,
                Size = (6, 9),
                ColorOverLife = Swelling(Earth.WithAlpha(0.35f)),
            },
            Motes(Earth, 0, 6).Flowing(20) with
            {
                Blend = Blend.Alpha,
                Wind = Gale * 2,
                Life = (1, 2),
                Speed = (0.5f, 1.5f),
                Size = (0.08f, 0.16f),
                ColorOverLife = Fading(Earth),
            }
        );
    }

    /// <summary>A sickly glow low over the ground, with specks that rise out of it. Scale it to the zone.</summary>
    public static ParticleEffect Radiation() =>
        new(
            Cloud(Fallout.WithAlpha(0.18f), 0, 3, 4).Flowing(6) with
            {
                Shape = EmitterShape.Disc,
                Radius = 0.9f,
                Speed = (0.1f, 0.4f),
                Gravity = -0.05f,
                Wind = Vector3.Zero,
                Blend = Blend.Additive,
                ColorOverLife = Swelling(Fallout.WithAlpha(0.18f)),
            },
            Motes(Fallout, 0, 0.9f).Flowing(12) with
            {
                Speed = (0.4f, 1.2f),
                Life = (1.2f, 2.4f),
                Size = (0.1f, 0.22f),
            }
        );
}

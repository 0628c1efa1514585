using Veltmark.Game.Presentation;

namespace Veltmark.Game.Units.Health;

/// <summary>The five stars that kills earn a unit of any side.</summary>
public static class Promotion
{
    private const float TextHeight = 2.5f;

    private static readonly (float StepDivisor, int Sparkles, float Armour)[] Stars =
    [
        (1.5f, 5, 0.05f),
        (1.5f, 6, 0.05f),
        (2, 7, 0.04f),
        (2, 8, 0.04f),
        (3, 9, 0.02f),
    ];

    /// <summary>Shows the stars that a restored unit's experience stands for, without granting their gains again.</summary>
    public static void Restore(Root3 unit)
    {
        for (var star = 1; star <= BandOf(unit); star++)
            Decorate(unit, star);
    }

    /// <summary>Only the band that the new experience lies in counts: a star that is leapt over is never awarded.</summary>
    internal static void CreditKill(Root3 killer, Root3 victim)
    {
        killer.egyeniFejlettseg_NegativSzamban = MathF.Max(
            -Stars.Length,
            killer.egyeniFejlettseg_NegativSzamban - killer.egyeniFejlodesLepcsoFoka
        );
        var star = BandOf(killer);
        if (star < 1 || killer.HasStar(star))
            return;

        var gain = Stars[star - 1];
        Decorate(killer, star);
        killer.egyeniFejlodesLepcsoFoka /= gain.StepDivisor;
        killer.def += gain.Armour;
        killer.promotionParticle?.Rate = (float)gain.Sparkles / Stars[0].Sparkles;
        killer.promotionParticle?.Play();
        Floating_text.Show(victim.floatingText, killer.Position, TextHeight, " Promoted ");
    }

    private static int BandOf(Root3 unit) => Math.Min((int)-unit.egyeniFejlettseg_NegativSzamban, Stars.Length);

    private static void Decorate(Root3 unit, int star)
    {
        unit.AwardStar(star);
        unit.hpBarPosManager?.Enabled = true;
        if (unit.csillagokIMGje is { } picture)
            (picture.Texture, picture.Visible) = (unit.starPictures[star - 1], true);
    }
}

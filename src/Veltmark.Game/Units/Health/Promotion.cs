namespace Veltmark.Game.Units.Health;

/// <summary>The five stars that kills earn a unit of any side.</summary>
public static class Promotion
{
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
            Award(unit, star, victim: null);
    }

    /// <summary>Only the band that the new experience lies in counts: a star that is leapt over is never awarded.</summary>
    internal static void CreditKill(Root3 killer, Root3 victim)
    {
        killer.SetExperience(
            MathF.Max(-Stars.Length, killer.egyeniFejlettseg_NegativSzamban - killer.egyeniFejlodesLepcsoFoka),
            killer.egyeniFejlodesLepcsoFoka
        );
        var star = BandOf(killer);
        if (star < 1 || killer.HasStar(star))
            return;

        var gain = Stars[star - 1];
        Award(killer, star, victim);
        killer.SetExperience(
            killer.egyeniFejlettseg_NegativSzamban,
            killer.egyeniFejlodesLepcsoFoka / gain.StepDivisor
        );
        killer.SetArmour(killer.def + gain.Armour);
    }

    /// <summary>How strongly a star's sparkles burst, against the first star's.</summary>
    public static float SparkleRate(int star) => (float)Stars[star - 1].Sparkles / Stars[0].Sparkles;

    private static int BandOf(Root3 unit) => Math.Min((int)-unit.egyeniFejlettseg_NegativSzamban, Stars.Length);

    private static void Award(Root3 unit, int star, Root3? victim)
    {
        unit.AwardStar(star);
        unit.Scene.Events.Raise(new UnitPromoted(unit, star, victim));
    }
}

using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

// Judging the player's team: mostly infantry or not, and which side is stronger.
public sealed partial class RealSkirmishVezerloSCR
{
    private const float MostlyInfantry = 0.49f;
    private const float AttackMargin = 1.07f;
    private const float RetreatMargin = 1.5f;

    /// <summary>More than 0.49 of the team's live units are infantry.</summary>
    public bool PlayerTeamInfantryPercent(SceneObject?[]? team)
    {
        var units = Roots(team);
        return units.Count > 0 && units.Count(unit => unit.emberE) / (float)units.Count > MostlyInfantry;
    }

    /// <summary>Weighs nine of its units against nine of the player's, and may attack or retreat.</summary>
    public void CompareTeams(IReadOnlyList<SceneObject?> enemyUnits, IReadOnlyList<SceneObject?> playerUnits)
    {
        playerTeam = [.. playerUnits.Concat(Enumerable.Repeat<SceneObject?>(null, 9)).Take(9)];
        aiTeam1 = [.. enemyUnits.Concat(Enumerable.Repeat<SceneObject?>(null, 9)).Take(9)];
        TeamsComparison();
    }

    /// <summary>Hit points, armour and expected damage of both teams; a clearly stronger side decides.</summary>
    public void TeamsComparison()
    {
        var (own, theirs) = (Roots(aiTeam1), Roots(playerTeam));
        if (own.Count == 0 || theirs.Count == 0)
            return;

        var ownStrength = Strength(own, robEnemy, theirs);
        var theirStrength = Strength(theirs, robPalya, own);
        if (ownStrength > AttackMargin * theirStrength)
            skirmishMiddleSCR?.SetCurrentState(EnemyState.ATTACK);
        else if (theirStrength > RetreatMargin * ownStrength)
            skirmishMiddleSCR?.SetCurrentState(EnemyState.RETREAT);
    }

    /// <summary>What one weapon is expected to do against a team of this infantry share and armour.</summary>
    public static float EvaluateWeaponDamage(string weaponType, float emberArany, float baseDMG, float atlagArmor)
    {
        var r = emberArany;
        var factor = weaponType switch
        {
            Guns.Pistol => 3 * r + (1 - r) / 3,
            Guns.Flame => 2.2f * r + (1 - r) / 1.2f,
            Guns.Rocket or Guns.Homing => 0.5f * r + 1,
            Guns.Emp => r / 3 + 2.2f * (1 - r),
            _ => 1,
        };
        return MathF.Max((baseDMG - 0.5f) * factor - atlagArmor, 0);
    }

    private float Strength(List<Root3> team, bool machine, List<Root3> against)
    {
        var share = against.Count(unit => unit.emberE) / (float)against.Count;
        var armour = against.Sum(unit => unit.def) / against.Count;
        var damage = 0f;
        foreach (var unit in team)
        {
            if (weaponDatasSCR is null)
                break;

            weaponDatasSCR.GetWeaponDatas(machine, unit.milyenJarmu, out var gun, out var baseDamage);
            damage += EvaluateWeaponDamage(gun, share, baseDamage, armour);
        }

        return team.Sum(unit => unit.def) + team.Sum(unit => unit.HP) + damage;
    }

    private static List<Root3> Roots(SceneObject?[]? team) =>
        [.. team.Live().Select(unit => unit.Get<Root3>()).OfType<Root3>()];
}

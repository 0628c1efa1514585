/*
 * Turns a unit's kind name into a gun and a base damage, which the director's Strength feeds to
 * EvaluateWeaponDamage for each team member. Rows grouped by equal gun and damage are flattened
 * into a static dictionary, and lookups read only that. No instance state is kept, so a result
 * depends on the arguments alone.
 */
namespace Veltmark.Game.Skirmish;

/// <summary>"Unit data collector": each unit kind's gun and base damage, which the opponent weighs teams by.</summary>
public sealed class UnitDatasCollectorSCR : Component
{
    /// <summary>
    /// Names match exactly, case included, so spellings such as "Buggy" and "BUGGY" each need an
    /// entry. A name may stand only once in the whole table, or building ByKind throws.
    /// </summary>
    private static readonly (string Gun, float Damage, string[] Kinds)[] Table =
    [
        (
            Guns.Bullet,
            4,
            [
                "MK2",
                "MK2 (1)",
                "MX6",
                "MX6 (1)",
                "Wagon",
                "WAGON",
                "Buggy",
                "BUGGY",
                "Ember",
                "EmberMUT",
                "PEOP-ROBOT",
                "PEOP-MUT",
                "BuTower",
                "BuTowerMUT",
                "En-BuTowerROB",
                "En-BuTowerMUT",
            ]
        ),
        (Guns.Bullet, 4.5f, ["MK3", "MK3 (1)"]),
        (Guns.Bullet, 19, ["MK4", "MK4 (1)"]),
        (Guns.Bullet, 2.8f, ["MX4", "SF_MX4 (1)"]),
        (Guns.Pistol, 3, ["MK1", "MK1 (1)"]),
        (
            Guns.Pistol,
            4,
            [
                "EmberPi",
                "BuggyPi",
                "BUGGY-PI",
                "PEOP-PI-ROBOT",
                "PiTower",
                "PiTowerMUT",
                "En-PiTowerROB",
                "En-PiTowerMUT",
            ]
        ),
        (Guns.Pistol, 5, ["EmberPiMUT", "PEOP-PI-MUT"]),
        (Guns.Rocket, 5, ["MK5", "MK5 (1)"]),
        (Guns.Rocket, 6, ["MX6 (Rocket)"]),
        (Guns.Rocket, 7, ["MK6", "MK6 (1)"]),
        (Guns.Laser, 3.5f, ["MK7", "MK7 (1)", "EmberL", "PEOP-LASER-MUT"]),
        (Guns.Homing, 7.5f, ["EmberR", "PEOP-ROCKET-MUT"]),
        (Guns.Flame, 4, ["PICKUP", "PickupFl"]),
        (Guns.Emp, 4, ["Car", "CAR"]),
    ];

    /// <summary>
    /// Must stay below Table: static initializers run in textual order, and this one reads it.
    /// </summary>
    private static readonly Dictionary<string, (string Gun, float Damage)> ByKind = Table
        .SelectMany(row => row.Kinds.Select(kind => (kind, row.Gun, row.Damage)))
        .ToDictionary(entry => entry.kind, entry => (entry.Gun, entry.Damage));

    /// <summary>A kind's gun and base damage; an unknown kind has none. A bio side reads its soldiers as bio soldiers.</summary>
    public void GetWeaponDatas(bool robE, string unitName, out string type, out float damage)
    {
        // Only "EmberPi" changes in value here, from 4 to 5; "Ember" and "EmberMUT" share a row.
        // Against an all-infantry team of armour 1, that pistol rises from 3.5 * 3 - 1 = 9.5 to
        // 4.5 * 3 - 1 = 12.5.
        if (!robE)
            unitName = unitName switch
            {
                "Ember" => "EmberMUT",
                "EmberPi" => "EmberPiMUT",
                _ => unitName,
            };

        (type, damage) = ByKind.TryGetValue(unitName, out var row) ? row : (Guns.None, 0);
    }
}

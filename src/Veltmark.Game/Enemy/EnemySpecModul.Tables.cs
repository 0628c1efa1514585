/*
 * Holds the lookup data behind a critical hit, keyed by vehicle kind and by module, and turns a
 * hit into its floating text. OnStart reads ArmedKinds once to set fegyveresE, and ByKind reads
 * KindEffects when an enemy draws a 3. TextOf then combines the module with civilE and fegyveresE
 * to choose the words.
 */
namespace Veltmark.Game.Enemy;

// Which kinds are armed, what the third draw does to each, and the names of the modules hit.
public sealed partial class EnemySpecModul
{
    private enum Module
    {
        Explosion,
        Fire,
        Stop,
        RangeCut,
        ReloadFault,
    }

    /// <summary>
    /// True means the kind counts as armed. A kind missing here leaves fegyveresE as it was, so a
    /// new kind belongs in this table and in KindEffects, which now list the same kinds.
    /// </summary>
    private static readonly Dictionary<string, bool> ArmedKinds = new()
    {
        [EnemyKinds.MK1] = true,
        [EnemyKinds.MK2] = true,
        [EnemyKinds.MK3] = true,
        [EnemyKinds.MK4] = true,
        [EnemyKinds.MK5] = true,
        [EnemyKinds.MK6] = true,
        [EnemyKinds.MK7] = true,
        [EnemyKinds.MX4] = true,
        [EnemyKinds.MX6] = true,
        [EnemyKinds.MX6Rocket] = true,
        [EnemyKinds.Pickup] = true,
        [EnemyKinds.Car] = true,
        [EnemyKinds.Wagon] = true,
        [EnemyKinds.BuggyPistol] = true,
        [EnemyKinds.MK8] = false,
        [EnemyKinds.MX5] = false,
        [EnemyKinds.MX6Radar] = false,
        [EnemyKinds.MX6Solar] = false,
        [EnemyKinds.Trailer] = false,
        [EnemyKinds.Truck] = false,
        [EnemyKinds.Crane] = false,
        [EnemyKinds.Bus] = false,
    };

    /// <summary>
    /// A kind missing here makes a draw of 3 do nothing, since ByKind then returns null.
    /// </summary>
    private static readonly Dictionary<string, Module> KindEffects = new()
    {
        [EnemyKinds.MK5] = Module.Explosion,
        [EnemyKinds.MK6] = Module.Explosion,
        [EnemyKinds.MK8] = Module.Explosion,
        [EnemyKinds.MX6Rocket] = Module.Explosion,
        [EnemyKinds.Trailer] = Module.Fire,
        [EnemyKinds.Pickup] = Module.Fire,
        [EnemyKinds.MK3] = Module.Stop,
        [EnemyKinds.MX4] = Module.Stop,
        [EnemyKinds.MX6] = Module.Stop,
        [EnemyKinds.MX6Solar] = Module.Stop,
        [EnemyKinds.Wagon] = Module.Stop,
        [EnemyKinds.Truck] = Module.Stop,
        [EnemyKinds.Crane] = Module.Stop,
        [EnemyKinds.Bus] = Module.Stop,
        [EnemyKinds.BuggyPistol] = Module.Stop,
        [EnemyKinds.MK1] = Module.RangeCut,
        [EnemyKinds.MK2] = Module.RangeCut,
        [EnemyKinds.MX5] = Module.RangeCut,
        [EnemyKinds.MX6Radar] = Module.RangeCut,
        [EnemyKinds.Car] = Module.RangeCut,
        [EnemyKinds.MK4] = Module.ReloadFault,
        [EnemyKinds.MK7] = Module.ReloadFault,
    };

    /// <summary>
    /// TextOf indexes this without a check, so each Module value needs an entry, and both of its
    /// lists need at least one name to draw from.
    /// </summary>
    private static readonly Dictionary<Module, (string[] Armed, string[] Unarmed)> ModuleNames = new()
    {
        [Module.Explosion] = (["FUEL", "AMMO"], ["FUEL"]),
        [Module.Fire] = (["FUEL", "ENGINE", "AMMO"], ["FUEL", "ENGINE"]),
        [Module.Stop] = (
            ["DRIVER", "COMMANDER", "GUNNER", "ENGINE", "TRACKS", "SENSORS"],
            ["DRIVER", "COMMANDER", "GENERATOR", "ENGINE", "TRACKS", "SENSORS"]
        ),
        [Module.RangeCut] = (
            ["RADIO", "RADAR", "GUNNER", "TARGETING", "SENSOR"],
            ["RADIO", "RADAR", "MAINGUN", "TARGETING", "SENSOR"]
        ),
        [Module.ReloadFault] = (["MAINGUN", "AMMO"], ["MAINGUN", "AMMO"]),
    };

    private string TextOf(Module type)
    {
        if (civilE)
        {
            // Civilian texts name no module. Their roll leads only to explosion, stop or reload
            // fault, and the last of these reads DISARMED.
            return type switch
            {
                Module.Explosion => "NEUTRALIZED",
                Module.Stop => "PINNED",
                _ => "DISARMED",
            };
        }

        // For example, an explosion on an armed MK5 reads HIT: FUEL or HIT: AMMO, while an unarmed
        // MK8 can only show HIT: FUEL.
        var (armed, unarmed) = ModuleNames[type];
        var names = fegyveresE ? armed : unarmed;
        return "HIT: " + names[World.Random.Index(names.Length)];
    }
}

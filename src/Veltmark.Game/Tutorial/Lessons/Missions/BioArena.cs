using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>The moves that both bio tutorial missions make: a fragile first enemy, and the arena with its teammate.</summary>
internal static class BioArena
{
    private const float Quarter = 0.25f;
    private const float CopyAhead = 11;

    /// <summary>Where the teammate is brought in.</summary>
    private static readonly Vector3 TeammatePlace = new(64.24f, 0, 3.8f);

    /// <summary>A quarter of its hit points, no armour, and sent at the first commander.</summary>
    public static void WeakenFirstEnemy(SceneObject? enemy, EnemyCommanderSCR? orders, SceneObject? commander)
    {
        if (enemy.IfAlive()?.Get<Root3>() is not { } unit)
            return;

        SetMost(unit, unit.maxHP * Quarter);
        unit.SetArmour(0);
        orders?.AttackThisTank(enemy, commander);
    }

    /// <summary>Sets a unit's hit points, its most and its bar's most to one value.</summary>
    public static void SetMost(Root3 unit, float hitPoints)
    {
        unit.SetHitPoints(hitPoints);
        unit.SetMaxHitPoints(hitPoints);
        unit.ShowBar(full: hitPoints);
    }

    /// <summary>
    /// Brings the first commander to the arena's gate at full health, copies the selection lesson just inside it, where
    /// a teammate selected before driving in counts too, and brings in the teammate; gives the copy and the teammate.
    /// </summary>
    public static (SceneObject? Copy, SceneObject? Teammate) SetUp(
        SceneObject? commander,
        SceneObject? entry,
        SceneObject? selectionLesson,
        SceneObject? teammate
    )
    {
        if (commander.IfAlive() is { } driven && entry.IfAlive() is { } gate)
        {
            driven.Position = gate.Position;
            if (driven.Get<Root3>() is { } root)
                root.SetHitPoints(root.maxHP);
        }

        var copy =
            selectionLesson is not null && entry is not null
                ? selectionLesson.Copy(entry.Position + new Vector3(0, 0, CopyAhead), Quaternion.Identity)
                : null;
        copy?.Get<SelectTeachMutScr>()?.HeedEarlierSelection();
        copy?.Active = true;
        var friend = teammate?.Copy(TeammatePlace, Quaternion.Identity);
        friend?.Active = true;
        return (copy, friend?.GetInChildren<Root3>(includeInactive: true)?.Object);
    }
}

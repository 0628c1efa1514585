/*
 * Switches a sleeping unit's sight, tower, movement, attack and body components back on, skipping
 * those it lacks, and clears its sleep flag last.
 */
using Veltmark.Game.Enemy;
using Veltmark.Game.Units.Bodies.Motion;

namespace Veltmark.Game.Units.Health;

/// <summary>The way out of the power-saving sleep that idle enemies and civilians are put into.</summary>
internal static class UnitSleep
{
    public static void Wake(Root3 unit)
    {
        var detector = unit.Object.Find(PartNames.Detector);
        detector?.Get<SphereCollider>()?.Enabled = true;
        // Enabling the detector empties its sight list, which then fills anew from the sphere.
        detector?.Get<Detector3>()?.Enabled = true;
        unit.Object.Find(PartNames.Tower)?.Get<EnemyTowerManager>()?.Enabled = true;
        unit.enemyMovement.IfAlive()?.Enabled = true;
        // EnemyRangedAttack stays off only where an EnemyRangedAttackTW has taken over.
        if (unit.Is(TagSet.Civilian))
            unit.Get<CivilRangedAttack>()?.Enabled = true;
        else if (unit.Get<EnemyRangedAttackTW>() is not { HasTakenOver: true })
            unit.Get<EnemyRangedAttack>()?.Enabled = true;
        unit.Object.Find(PartNames.Body)?.Get<KereketForgatoScript>()?.Enabled = true;
        unit.SetAsleep(false);
    }
}

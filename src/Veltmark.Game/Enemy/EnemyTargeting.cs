using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>The candidate, choice and fallback steps that both enemy brains share.</summary>
internal static class EnemyTargeting
{
    private const int Nearest = 1;
    private const int FirstInSight = 2;
    private const int Weakest = 3;

    /// <summary>
    /// The player's units and civilians in sight; a medic's allies. A gone entry drops those before it. A fighter that
    /// found none looks again only once its sight has changed, and one that found some once a walk might find others.
    /// </summary>
    public static void Gather(
        Root3 unit,
        List<Root3> enemies,
        ref FoundNone sawNone,
        ref FoundSame sawSame,
        EnemyGunBrain reader
    )
    {
        var fighter = !unit.enemyMedicE;
        if (fighter && sawNone.Holds(unit, reader.World))
        {
            enemies.Clear();
            return;
        }

        var unarmed = EnemyKinds.Unarmed.Contains(unit.milyenJarmu);
        if (fighter && !unarmed && sawSame.Holds(unit, reader.World, enemies))
            return;

        enemies.Clear();
        foreach (var seen in unit.detected)
        {
            if (!seen.Exists())
                enemies.Clear();
            else if (seen.Is(TagSet.Player | TagSet.Civilian))
            {
                if (!unit.enemyMedicE && !unarmed)
                    enemies.Add(seen);
            }
            else if (unit.enemyMedicE && seen.Is(TagSet.Enemy) && seen.Object.Name != unit.Object.Name)
                enemies.Add(seen);
        }

        if (fighter && !unarmed)
        {
            sawNone.After(unit, reader.World, foundNone: enemies.Count == 0, reader);
            sawSame.After(unit, reader.World, enemies, reader);
        }
    }

    /// <summary>The ordered target first; else the first candidate, bettered by the brain's mode.</summary>
    public static Root3 Choose(Root3 unit, List<Root3> enemies, ref Root3? targetRoot, ref Root3? preTarget, int mode)
    {
        if (preTarget.Exists())
        {
            targetRoot = preTarget;
            Pin(unit, enemies, preTarget);
            preTarget = null;
            return targetRoot;
        }

        var chosen = enemies[0];
        foreach (var candidate in enemies)
        {
            var better = mode switch
            {
                Nearest => unit.Position.DistanceTo(candidate.Position) < unit.Position.DistanceTo(chosen.Position),
                FirstInSight => !chosen.Exists(),
                Weakest => candidate.HP < chosen.HP,
                _ => false,
            };
            if (better)
                chosen = candidate;
        }

        return targetRoot = chosen;
    }

    /// <summary>A medic takes the damaged ally with the fewest hit points, and walks to heal it.</summary>
    private static void Heal(EnemyRangedAttack brain, EnemyMedicSCR medic)
    {
        var patient = brain.enemies[0];
        foreach (var candidate in brain.enemies)
        {
            if (candidate.HP < candidate.maxHP && candidate.HP < patient.HP)
                patient = candidate;
        }

        brain.targetRoot = patient;
        if (patient.HP >= patient.maxHP)
            return;

        medic.TakePatient(patient);
        medic.MenjGyogyitani();
    }

    /// <summary>A hacker goes for the first vehicle it sees, or a nearer damaged one; soldiers and buildings it leaves.</summary>
    private static void Hack(EnemyRangedAttack brain, EnemyHackerScript hacker)
    {
        var first = brain.enemies[0];
        if (first.emberE || first.epuletE)
            return;

        var target = first;
        foreach (var candidate in brain.enemies)
        {
            var nearer = brain.Position.DistanceTo(candidate.Position) < brain.Position.DistanceTo(target.Position);
            if (candidate.HP < candidate.maxHP && nearer)
                target = candidate;
        }

        brain.targetRoot = target;
        hacker.TakeTarget(target);
        hacker.MenjElfoglalni();
    }

    /// <summary>An ordered target stands first in the detection list, so that later frames keep picking it.</summary>
    public static void Pin(Root3 unit, List<Root3> enemies, Root3 target)
    {
        if (unit.detected.Count > 0)
            unit.detected[0] = target;
        else
            unit.detected.Add(target);
        if (enemies.Count > 0)
            enemies[0] = target;
        else
            enemies.Add(target);
    }

    /// <summary>With nothing to fight: back to the way point, or the chase after an attack order.</summary>
    public static void Fallback(EnemyRangedAttack brain)
    {
        var unit = brain.myRoot;
        if (unit.currentState == STATE.Combat && !unit.enemyMedicE && !unit.enemyHackerE)
        {
            unit.ChangeState(STATE.Moving);
            brain.enemies.Clear();
            return;
        }

        if (brain.enemies.Count == 0)
            return;

        if (unit.enemyMedicE && brain.enemyMedicSCR is { } medic)
        {
            Heal(brain, medic);
            return;
        }

        if (unit.enemyHackerE && brain.enemyHackerSCR is { } hacker)
        {
            Hack(brain, hacker);
            return;
        }

        if (unit.currentState != STATE.Attacking)
            return;

        var agent = brain.myAgent is { Enabled: true } on ? on : null;
        if (!brain.targetRoot.Exists() || !brain.targetRoot.Object.IsActive)
        {
            agent?.IsStopped = true;
            unit.ChangeState(STATE.Idle);
        }
        else if (unit.Position.DistanceTo(brain.targetRoot.Position) <= brain.range)
        {
            brain.targetRoot = brain.preTarget.Exists() ? brain.preTarget : brain.targetRoot;
            Pin(unit, brain.enemies, brain.targetRoot);
            unit.ChangeState(STATE.Combat);
        }
        else if (agent is not null)
            (agent.Destination, agent.IsStopped) = (brain.targetRoot.Position, false);
    }
}

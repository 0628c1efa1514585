using Veltmark.Game.Weapons;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// Turns an enemy's or a civilian's turret towards its aim marker and judges along the barrel whether the line of
/// fire is clear, blocked, or covered by smoke.
/// </summary>
public sealed class EnemyTowerManager : Component
{
    private const float DefaultTurn = 8;
    private const float FirstRange = 2;
    private const float SweepRadius = 0.2f;
    private const int CrowdThatBlocks = 3;
    private const TagSet Clear =
        TagSet.Player | TagSet.PlayerParts | TagSet.Civilian | TagSet.CivilianPart | TagSet.Barrel | TagSet.Enemy;

    /// <summary>The aim marker, which the brains move.</summary>
    [Setting]
    public SceneObject? actualTarget;

    [field: Copied]
    public float rotateSpeedWhenAtk { get; private set; }

    [Copied]
    private float velocityRoto;

    /// <summary>It may turn and judge.</summary>
    [field: Copied]
    public bool forgathato { get; private set; }

    /// <summary>The line of fire is clear.</summary>
    [field: Copied]
    public bool tisztaCel { get; private set; }

    [Setting]
    public SceneObject? orra;

    [Setting]
    public EnemyRangedAttack? enrngAttack;

    [Setting]
    public EnemyRangedAttackTW? enrngAttackTW;

    [Setting]
    public CivilRangedAttack? civrngAttack;

    /// <summary>How far the line of fire is judged.</summary>
    [Copied]
    private float actualRange;

    /// <summary>Smoke is the first thing on the line of fire.</summary>
    [field: Copied]
    public bool smokeAkadaly { get; private set; }

    /// <summary>Puts the aim marker on a point and lets the turret turn.</summary>
    public void Aim(Vector3 at)
    {
        actualTarget?.Position = at;
        forgathato = true;
    }

    /// <summary>Holds the turret where it points: it neither turns nor judges until it is aimed again.</summary>
    public void Lock() => forgathato = false;

    /// <summary>One turning step; nothing calls it.</summary>
    public void ForgassTornyot() => Turn();

    protected override void OnStart()
    {
        forgathato = tisztaCel = smokeAkadaly = false;
        actualRange = FirstRange;
        if (Object.Tag == Tags.EnemyPart)
            actualRange = enrngAttackTW is { range: > 0 } fixedGun ? fixedGun.range : enrngAttack?.range ?? actualRange;
        else if (Object.Tag == Tags.CivilianPart && civrngAttack is not null)
            actualRange = civrngAttack.range;
        if (rotateSpeedWhenAtk == 0)
            rotateSpeedWhenAtk = DefaultTurn;
    }

    protected override void OnFrame()
    {
        if (!forgathato)
        {
            smokeAkadaly = false;
            return;
        }

        Turn();
        if (Object.Tag == Tags.EnemyPart && enrngAttack is not null)
            actualRange = enrngAttack.range;
        else if (Object.Tag == Tags.CivilianPart && civrngAttack is not null)
            actualRange = civrngAttack.range;
        JudgeLine();
    }

    private void Turn()
    {
        if (actualTarget is null || actualTarget.Position == Vector3.Zero)
            return;

        var wanted = (actualTarget.Position - Position).Heading;
        var heading = Turning.Towards(Object.Heading, wanted, ref velocityRoto, rotateSpeedWhenAtk, Time.Delta);
        if (!float.IsNaN(heading))
            Object.Angles = new(0, heading, 0);
    }

    private void JudgeLine()
    {
        if (orra is null)
            return;

        var forward = Object.Forward;
        var sweep = Shape.Capsule(orra.Position, orra.Position + forward, SweepRadius);
        // Past the first that is not of its own side, the crowd is settled.
        using var hits = World.Physics.CastNearest(
            sweep,
            forward,
            actualRange,
            CrowdThatBlocks,
            until: static collider => collider.Tag != Tags.Enemy
        );
        if (hits.Count == 0)
            return;

        // The hits come nearest first.
        var (clear, smoke) = LineOfFire.Judge(hits[0].Object, Clear);
        (tisztaCel, smokeAkadaly) = (clear && !IsCrowd(hits), smoke);
        if (smoke)
            HoldForSmoke();
    }

    /// <summary>Three of its own side first in the line block it.</summary>
    private static bool IsCrowd(Found<Hit> hits)
    {
        if (hits.Count < CrowdThatBlocks)
            return false;

        for (var i = 0; i < CrowdThatBlocks; i++)
        {
            if (hits[i].Tag != Tags.Enemy)
                return false;
        }

        return true;
    }

    private void HoldForSmoke()
    {
        if (enrngAttack is not null)
        {
            enrngAttack.myRoot.ChangeState(STATE.Idle);
            if (enrngAttack.myAgent is { Enabled: true } agent)
                (agent.Destination, agent.IsStopped) = (agent.Position, true);
        }
        else
            civrngAttack?.myRoot.ChangeState(STATE.Idle);
    }
}

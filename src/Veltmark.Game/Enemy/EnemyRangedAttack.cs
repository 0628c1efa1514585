using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Enemy;

/// <summary>
/// The weapon brain of an enemy: every frame it picks a target by its mode, lets the turret aim, chases while it has
/// no line, and fires its one kind of shot whenever it is loaded. There is no ammunition count.
/// </summary>
public sealed class EnemyRangedAttack : EnemyGunBrain
{
    private const float Braking = 11.5f;

    /// <summary>Kinds that carry the brain but never fight.</summary>
    [field: Copied]
    public Agent? myAgent { get; private set; }

    /// <summary>1 to 7, the kind of shot: the first enabled of <see cref="Shots.EnemyOrder"/>.</summary>
    [Copied]
    private int weapType;

    private string Gun => weapType is >= 1 and <= 7 ? Shots.EnemyOrder[weapType - 1] : "";

    protected override void OnStart()
    {
        base.OnStart();
        myAgent = Get<Agent>();
        KeepOneKind();
    }

    protected override void OnFrame()
    {
        GatherTargets();
        if (Fights)
            Combat();
        else
            EnemyTargeting.Fallback(this);
    }

    private void Combat()
    {
        var target = Engage(out var smoke);
        var distance = Position.DistanceTo(target.Position);
        if ((distance <= range && (enTowerManager?.tisztaCel ?? false)) || smoke)
        {
            if (!(target.lathatoVagyokE || target.shieldE) || smoke)
                return;

            if (!myRoot.epuletE && myAgent is { Enabled: true } agent)
                (agent.IsStopped, agent.Acceleration) = (true, Braking);
            if (atkReady)
                Fire(target, Gun);
        }
        else if (!myRoot.epuletE && myAgent is { Enabled: true } agent)
            (agent.Destination, agent.IsStopped) = (target.Position, false);
    }

    /// <summary>Fires this one of <see cref="Shots.EnemyOrder"/>.</summary>
    public void CarryGun(string gun) => weapType = Array.IndexOf(Shots.EnemyOrder, gun) + 1;

    /// <summary>Every copy is to carry one kind of shot: the others leave the template.</summary>
    private void KeepOneKind()
    {
        if (bullet is null || Projectile.EnabledOn(bullet, Shots.EnemyOrder) is not { } kept)
            return;

        weapType = Array.IndexOf(Shots.EnemyOrder, kept.Gun) + 1;
        foreach (var component in bullet.Components)
        {
            if (component is Projectile shot && shot != kept)
                shot.Destroy();
        }
    }
}

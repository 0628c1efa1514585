using Veltmark.Game.Economy;
using Veltmark.Game.Presentation.Sound.Clips;
using Veltmark.Game.Units;

namespace Veltmark.Game.Presentation.Sound;

/// <summary>What the battle's sound hears of the rules.</summary>
public sealed partial class SoundManagerSCR_battle_main
{
    protected override void OnCreate()
    {
        Scene.Events.On<ShotFired>(this, Shot);
        Scene.Events.On<PickedUp>(this, picked => ItemPickUp(picked.CameraDistance));
        Scene.Events.On<UnitHit>(this, Impact);
        Scene.Events.On<UnitDied>(this, Blast);
        Scene.Events.On<Struck>(this, strike =>
        {
            if (IsCreature(strike.Attacker))
                PlayAt(BattleClips.CreatureStrike, strike.Attacker.CameraDistance);
        });
        Scene.Events.On<PointCaptured>(this, Captured);
        Scene.Events.On<MoneyEarned>(this, _ => MoneyIncome());
        Scene.Events.On<ProductionRunning>(this, production =>
        {
            if (production.Running)
                Building();
            else
                BuildingEND();
        });
        Scene.Events.On<LoadHooked>(this, hooked => ConnectTank(hooked.CameraDistance));
        Scene.Events.On<ClipHeard>(this, heard => PlayClip(heard.Clip, heard.CameraDistance, heard.Volume));
        Scene.Events.On<UnitSelected>(this, selected =>
        {
            if (selected.Answers)
                SelectingUnit();
        });
        Scene.Events.On<PlayerOrdered>(this, ordered =>
        {
            if (ordered.Attack)
                SendUnitToTarget();
            else
                SendUnitToPlace();
        });
        Scene.Events.On<CommanderDriven>(this, Engine);
        Scene.Events.On<BirdsCalled>(this, _ => BirdCsirip());

        // Every blast startles round the middle of the map, as it always has.
        Scene.Events.On<Exploded>(this, blast =>
        {
            if (blast.Big)
                BigBoom(blast.CameraDistance, Vector3.Zero);
            else
                LittleBoom(blast.CameraDistance, Vector3.Zero);
        });
    }

    /// <summary>A capture point won rings out; the other points the rules tell of are only posted.</summary>
    private void Captured(PointCaptured captured)
    {
        if (captured.Gained && captured.Point is CapturePoint)
            GetFactory();
    }

    private void Impact(UnitHit hit)
    {
        Action<float>? play = hit.DamageKind switch
        {
            DamageKinds.Flame => FlameImpact,
            DamageKinds.Laser => LaserImpact,
            DamageKinds.Bullet => BulletImpact,
            DamageKinds.Mine => MineImpact,
            DamageKinds.Emp => EmpImpact,
            _ => null,
        };
        play?.Invoke(hit.Unit.CameraDistance);
    }

    /// <summary>A vehicle's end is a bang; a soldier falls without one, and a creature of the rift with a howl.</summary>
    private void Blast(UnitDied death)
    {
        if (IsCreature(death.Unit))
            PlayAt(BattleClips.CreatureDeath, death.Unit.CameraDistance);
        else if (!death.Unit.emberE)
            BigBoom(death.Unit.CameraDistance, Vector3.Zero);
    }

    /// <summary>The creatures that came through the rift, which have voices of their own.</summary>
    private static bool IsCreature(Root3 unit) => EnemyKinds.Creatures.Contains(unit.milyenJarmu);

    /// <summary>The engine stops when the command view opens and starts again when the driving view comes back.</summary>
    private void Engine(CommanderDriven driven)
    {
        if (driven.InCommandView && !driven.WasInCommandView)
            JarmuHangLeallit();
        else if (!driven.InCommandView && driven.WasInCommandView)
            JarmuHang(driven.Effort);
        if (!driven.InCommandView)
            FrissitSebesseg(driven.Effort);
    }

    private void Shot(ShotFired shot)
    {
        if (shot.Shooter.Object.GetInParents<Root3>() is { } shooter && IsCreature(shooter))
        {
            PlayAt(BattleClips.CreatureCry, shot.CameraDistance);
            return;
        }

        Action<float, Vector3>? play = shot.Gun switch
        {
            Guns.Bullet => BulletShot,
            Guns.Pistol => PistolShot,
            Guns.Rocket => RocketShot,
            Guns.Homing => HomingShot,
            Guns.Laser => LaserShot,
            Guns.Flame => FlameShot,
            Guns.Mine => MineShot,
            Guns.Emp => EmpShot,
            _ => null,
        };
        play?.Invoke(shot.CameraDistance, shot.At);
    }
}

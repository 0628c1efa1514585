using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// One of the river base's eight spawn points: it builds the waves that start there, lights the point, drops a
/// crate on its own bank and points the arrow at itself. Its units go for the commander of its bank.
/// </summary>
public sealed class SpawnEnemies : Component
{
    private const float DifficultyAt = 0.3f;
    private const float SendAfter = 1;
    private const float Spacing = 1.1f;

    [field: Copied]
    public SceneObject? enemyBuggy { get; private set; }

    [field: Copied]
    public SceneObject? enemyWagon { get; private set; }

    [field: Copied]
    public SceneObject? enemyPickUp { get; private set; }

    [field: Copied]
    public SceneObject? enemyCar { get; private set; }

    [Copied]
    private SceneObject? enemyMutant;

    [Copied]
    private SceneObject? enemyMutPi;

    [Copied]
    private SceneObject? enemyMutRock;

    /// <summary>The template of the wave being built, kept from wave to wave.</summary>
    [Copied]
    private SceneObject? nextSpawnableUnit;

    [field: Copied]
    public EnemyCommanderVezR10? enemyCommanderPalyaSpecScript { get; private set; }

    /// <summary>A point of the left bank, whose units go for the first commander; the right's go for the second.</summary>
    [Setting]
    public bool thisIsLeft;

    [field: Copied]
    public int difficulty { get; private set; } = 1;

    /// <summary>The unit made last.</summary>
    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    protected override void OnStart()
    {
        enemyCommanderPalyaSpecScript ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezR10>();
        enemyBuggy ??= Scene.Template(EnemyKinds.Buggy);
        enemyWagon ??= Scene.Template(EnemyKinds.Wagon);
        enemyPickUp ??= Scene.Template(EnemyKinds.Pickup);
        enemyCar ??= Scene.Template(EnemyKinds.Car);
        enemyMutant ??= Scene.Template(EnemyKinds.BioSoldier);
        enemyMutPi ??= Scene.Template(EnemyKinds.BioPistolSoldier);
        enemyMutRock ??= Scene.Template(EnemyKinds.RocketSoldier);
        After(DifficultyAt, GetDiffictulty);
    }

    public void GetDiffictulty() =>
        difficulty = Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>()?.difficulty ?? difficulty;

    /// <summary>A wave starts here: the counter drops, and the wave whose turn it is comes from this point.</summary>
    public void SpawnEnemy()
    {
        if (enemyCommanderPalyaSpecScript is not { } commander)
            return;

        commander.CountWave();
        commander.IrdKiAPalyara(EnemyCommanderVezR10.WaveText(commander.hanyVanKivegezve));
        var point = EnemyCommanderVezR10.PointOf(Object);
        if (point > 0)
        {
            commander.TurnOnEnemyLight(point);
            commander.GiveReinforcements(EnemyCommanderVezR10.SupplyOf(point));
            var number = EnemyCommanderVezR10.WaveCount - commander.hanyVanKivegezve;
            if (
                number is >= 1 and <= EnemyCommanderVezR10.WaveCount
                && EnemyCommanderVezR10.Waves[number - 1] is var wave
                && wave.Point == point
            )
            {
                nextSpawnableUnit = Template(wave.Unit);
                for (var extra = 1; extra < wave.Units; extra++)
                    After(extra * Spacing, TenylegesSpawn);
                Scene.Events.Raise(new MissionNotice($"#{number} wave has started", new(wave.FeedX, 0, wave.FeedZ)));
            }
        }

        nextSpawnableUnit ??= enemyWagon;
        TenylegesSpawn();
        commander.ShowArrow(this);
    }

    /// <summary>"The actual spawn": one unit of the wave, watched by the commander.</summary>
    public void TenylegesSpawn()
    {
        if (nextSpawnableUnit is null)
            return;

        clonedVehicle = nextSpawnableUnit.Copy(Object.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(DifficultyAt, SetDifficulty);
        After(SendAfter, SendEnemy);
        enemyCommanderPalyaSpecScript?.Watch(clonedVehicle);
    }

    /// <summary>Sends the unit made last at the commander of this bank, where it stands now.</summary>
    public void SendEnemy()
    {
        if (clonedVehicle.IfAlive() is { } unit && Target().IfAlive() is { } commander)
            enemyCommanderPalyaSpecScript?.enemyCommanderSCR?.MoveEnemyPosition(unit, commander.Position);
    }

    /// <summary>One more wagon with the last wave, sent at once and not watched.</summary>
    public void LastAttack()
    {
        if (enemyWagon is null)
            return;

        clonedVehicle = enemyWagon.Copy(Object.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(DifficultyAt, SetDifficulty);
        if (Target().IfAlive() is { } commander)
            enemyCommanderPalyaSpecScript?.enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle, commander.Position);
    }

    public void SetDifficulty()
    {
        if (clonedVehicle.IfAlive()?.Get<Root3>() is { } unit)
            StartingDifficulty.Weaken(unit, difficulty);
    }

    /// <summary>The commander this point's units go for: the first from the left bank, the second from the right.</summary>
    private SceneObject? Target() =>
        thisIsLeft ? enemyCommanderPalyaSpecScript?.kir1 : enemyCommanderPalyaSpecScript?.kir2;

    private SceneObject? Template(WaveUnit unit) =>
        unit switch
        {
            WaveUnit.Buggy => enemyBuggy,
            WaveUnit.Wagon => enemyWagon,
            WaveUnit.PickUp => enemyPickUp,
            WaveUnit.Car => enemyCar,
            WaveUnit.Mutant => enemyMutant,
            WaveUnit.MutPi => enemyMutPi,
            _ => enemyMutRock,
        };
}

/// <summary>An empty spawner component, kept for the scenes that carry it.</summary>
public sealed class SpawnEnemies2 : Component;

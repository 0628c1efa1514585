using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>
/// One of the arena's four strongholds: every fifty seconds it sends a flame unit at the first commander, until the
/// first commander drives in. Then its two nearest defenders attack him, and a second later it falls, which points
/// the way to the next. A battle saved in that second comes back with the stronghold fallen, not taken again.
/// </summary>
/// <param name="number">The stronghold's number, 1 to 4, as the commander counts them.</param>
/// <param name="gate">Where its flame units come out.</param>
/// <param name="keep">Where its defenders stand.</param>
public abstract class StrongholdZone(int number, (float X, float Z) gate, (float X, float Z) keep)
    : MissionZone,
        IEndingZone
{
    private const float FlamersEvery = 50;
    private const float ScaleDelay = 0.3f;
    private const float DifficultyDelay = 0.3f;
    private const float Ending = 1;
    private const float DefenderRadius = 20;
    private const int Defenders = 2;

    [Copied]
    private EnemyCommanderVezM12? enemyCommanderVezSCR;

    /// <summary>The flame unit's template.</summary>
    [Copied]
    private SceneObject? enFlamer;

    /// <summary>The arrow that the commander shows when this stronghold is the next to take.</summary>
    [Setting]
    public SceneObject? nyilGyujto;

    [Copied]
    private int difficulty = 1;

    /// <summary>The latest flame unit, in the field that the stronghold's own number names.</summary>
    protected abstract ref SceneObject? Latest { get; }

    /// <summary>How long after its making the flame unit is sent: each stronghold a hundredth apart.</summary>
    private float SendDelay => 0.4f + number / 100f;

    protected override TagSet FiresOn => TagSet.FirstCommander;

    /// <summary>Taken, the stronghold has set its defenders on and only waits its second to fall.</summary>
    public bool HasEnded => IsPending(DestroyThis);

    protected override void OnStart()
    {
        base.OnStart();
        enemyCommanderVezSCR ??= Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM12>();
        enFlamer ??= Scene.Template(EnemyKinds.Pickup);
        Every(FlamersEvery, SendFlamers);
        After(DifficultyDelay, GetDiffictulty);
    }

    public void SendFlamers()
    {
        if (enFlamer is not { } template)
            return;

        Latest = template.Copy(new(gate.X, 0, gate.Z), Quaternion.Identity);
        if (number == 1)
            SendEnemy();
        After(ScaleDelay, SetDifficulty);
        After(SendDelay, SendEnemy);
    }

    public void GetDiffictulty() =>
        difficulty = Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>()?.difficulty ?? difficulty;

    public void SetDifficulty()
    {
        if (Latest.IfAlive()?.Get<Units.Root3>() is { } unit)
            StartingDifficulty.Weaken(unit, difficulty);
    }

    public void SendEnemy() => Orders?.AttackThisTank(Latest.IfAlive(), FirstCommander);

    public void DestroyThis()
    {
        enemyCommanderVezSCR?.ZonaMegszunt(number);
        Cancel(SendFlamers);
        Object.Destroy();
    }

    protected override void Fire(SceneObject entrant)
    {
        Guards(at: keep, radius: DefenderRadius, most: Defenders).Attack(1, Defenders, FirstCommander);
        if (!IsPending(DestroyThis))
            After(Ending, DestroyThis);
    }
}

/// <summary>The south-western stronghold, the first to take.</summary>
public sealed class Mut12zonaVez() : StrongholdZone(1, gate: (-39.7f, -42.2f), keep: (-41.6f, -21))
{
    public SceneObject? clonedVehicle1;

    protected override ref SceneObject? Latest => ref clonedVehicle1;
}

/// <summary>The south-eastern stronghold, the last of the four.</summary>
public sealed class Mut12zonaVez2() : StrongholdZone(2, gate: (179.5f, -33.5f), keep: (193.7f, -21.7f))
{
    public SceneObject? clonedVehicle2;

    protected override ref SceneObject? Latest => ref clonedVehicle2;
}

/// <summary>The north-eastern stronghold, the third.</summary>
public sealed class Mut12zonaVez3() : StrongholdZone(3, gate: (208.6f, 224.2f), keep: (196.5f, 220.6f))
{
    public SceneObject? clonedVehicle3;

    protected override ref SceneObject? Latest => ref clonedVehicle3;
}

/// <summary>The north-western stronghold, the second.</summary>
public sealed class Mut12zonaVez4() : StrongholdZone(4, gate: (-49.5f, 199), keep: (-52.4f, 220.6f))
{
    public SceneObject? clonedVehicle4;

    protected override ref SceneObject? Latest => ref clonedVehicle4;
}

/// <summary>
/// The arena's centre, where the challengers' champions wait: the first of them gains ten hit points and both attack
/// the first commander. From here on every kill counts towards the win.
/// </summary>
public sealed class Mut12zonaVez5 : MissionZone, IEndingZone
{
    private const float Ending = 1;
    private const float Boost = 10;

    [field: Copied]
    public EnemyCommanderVezM12? enemyCommanderVezSCR { get; private set; }

    [Setting]
    public SceneObject? nyilGyujto;

    protected override TagSet FiresOn => TagSet.Player;

    /// <summary>Reached, the centre has sent its champions and only waits its second to go.</summary>
    public bool HasEnded => IsPending(DestroyThis);

    public void DestroyThis() => Object.Destroy();

    protected override void Fire(SceneObject entrant)
    {
        enemyCommanderVezSCR = Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCommanderVezM12>();
        var champions = Guards(at: (64.5f, 103.7f), radius: 26, most: 2);
        if (champions.Unit(1)?.Get<Units.Root3>() is { } champion)
            champion.SetHitPoints(champion.HP + Boost);
        champions.Attack(FirstCommander, FirstCommander);
        enemyCommanderVezSCR?.MehetAszamolas();
        if (!IsPending(DestroyThis))
            After(Ending, DestroyThis);
    }
}

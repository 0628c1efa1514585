using Veltmark.Game.Missions.Bio;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The central island's last stand: once a commander reaches the island, or a minute after the map starts, a wave
/// comes every forty-five seconds of mission time from the seven landings in turn, each to its own target on the
/// island, with more units from the sixth wave on. The countdown ends the mission, so a restored battle keeps both
/// the rhythm and the numbering.
/// </summary>
public sealed class EnemyCommanderVezM17 : MissionCommander
{
    public const int Points = 7;

    /// <summary>The points of the map that the waves start from and make for, by their names in the map file.</summary>
    public const string SpawnPointName = "spawn-";
    public const string TargetPointName = "target-";

    private const float AfterStartAt = 1;
    private const float ForceStartAt = 60;
    private const float FirstWaveLead = 40;
    private const float ScaleDelay = 0.3f;
    private const float SendDelay = 0.5f;
    private const float ExtraAt = 1;
    private const float FirstExtraAt = 0.8f;
    private const float SecondExtraAt = 1.6f;

    /// <summary>The mission's countdown, which the start zone can set back.</summary>
    [field: Copied]
    public M17zonaVezIdoSCR? idoVezSCR { get; private set; }

    /// <summary>The mission time when the waves were started.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    /// <summary>"Wave time": the period of the waves.</summary>
    [field: Copied]
    public float hullamIdo { get; private set; } = 45;

    /// <summary>"Which wave": the number of the coming wave, less one.</summary>
    [field: Copied]
    public int hanyadikHullam { get; private set; }

    [field: Copied]
    public bool wavesStarted { get; private set; }

    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    /// <summary>The landings, the first to the seventh; each wave makes for the target of its own landing.</summary>
    [Setting]
    public SceneObject?[] enSpwnPoints = new SceneObject?[Points];

    [Setting]
    public SceneObject?[] enTrgtPoints = new SceneObject?[Points];

    [Copied]
    private SceneObject? enMK1pref;

    [Copied]
    private SceneObject? enMK2pref;

    [Copied]
    private SceneObject? enMK3pref;

    [Copied]
    private SceneObject? enMK4pref;

    [Copied]
    private SceneObject? enMK5pref;

    [Copied]
    private SceneObject? enMX4pref;

    [Copied]
    private SceneObject? enMX6rockpref;

    [Copied]
    private SceneObject? enRobpref;

    [Copied]
    private SceneObject? enRobPipref;

    protected override void Begin()
    {
        idoVezSCR ??= Scene.Find<M17zonaVezIdoSCR>();
        FindSceneValues();
        After(AfterStartAt, AfterStart);
        After(ForceStartAt, ForceStart);
    }

    /// <summary>A battle whose start zone is already gone, restored after the waves began, goes on with them at once.</summary>
    public void AfterStart()
    {
        if (Scene.Find<M17zonaVezStarter>() is null)
            StartTheWaves();
    }

    /// <summary>Nobody has come to the island within the first minute: the waves start all the same.</summary>
    public void ForceStart()
    {
        if (Scene.Find<M17zonaVezStarter>() is not { } starter)
            return;

        starter.Object.Destroy();
        StartTheWaves();
    }

    /// <summary>
    /// Sets the mission's clocks back to the map's load: its countdown, the battle's countdown and the waves' start.
    /// </summary>
    public void ResetClocks()
    {
        idoVezSCR?.SetClock(0);
        movMan?.SetCountdown(0);
        elteltIdo = 0;
    }

    /// <summary>
    /// Numbers the waves from the mission time; on the first call only, the first wave comes forty seconds after the
    /// next boundary and the others a period apart.
    /// </summary>
    public void StartTheWaves()
    {
        elteltIdo = MissionTime;
        hanyadikHullam = (int)MathF.Floor(elteltIdo / hullamIdo);
        if (wavesStarted)
            return;

        wavesStarted = true;
        var first = RoundHalfEven(hullamIdo * (hanyadikHullam + 1) - elteltIdo) + FirstWaveLead;
        Every(hullamIdo, EnemyTamad, first);
    }

    /// <summary>"The enemy attacks": one wave from the landing of its number, and its extra units.</summary>
    public void EnemyTamad()
    {
        var passed = hanyadikHullam;
        var wave = passed + 1;
        var point = wave % Points;
        var template = World.Random.Roll(0, 14) switch
        {
            0 or 9 or 10 => enMK1pref,
            1 or 13 => enMK2pref,
            2 => enMK3pref,
            3 => enMK4pref,
            4 => enMK5pref,
            5 or 14 => enMX4pref,
            6 => enMX6rockpref,
            7 => enRobpref,
            _ => enRobPipref,
        };
        if (Spawn(template, point) && enSpwnPoints[point] is { } landing)
            Announce($"Wave {wave} has started", landing.Position);

        switch (passed)
        {
            case >= 5 and <= 8:
                After(ExtraAt, SpwnGyalogsag);
                break;
            case >= 9 and <= 12:
                After(ExtraAt, SpwnAnyEnemy);
                break;
            case >= 13 and <= 16:
                After(FirstExtraAt, SpwnGyalogsag);
                After(SecondExtraAt, SpwnGyalogsag);
                break;
            case >= 17:
                After(FirstExtraAt, SpwnAnyEnemy);
                After(SecondExtraAt, SpwnAnyEnemy);
                break;
        }

        hanyadikHullam++;
    }

    /// <summary>"Spawn infantry": an extra soldier.</summary>
    public void SpwnGyalogsag() => SpawnEnemyAndAttack(1);

    public void SpwnAnyEnemy() => SpawnEnemyAndAttack(0);

    /// <summary>
    /// An extra unit of the wave, a soldier or any kind, from the landing of the wave after it, since the wave's
    /// number has moved on by the time it comes. Nothing is posted for it.
    /// </summary>
    public void SpawnEnemyAndAttack(int gyalogE)
    {
        var template =
            gyalogE != 0
                ? (World.Random.Roll(7, 8) == 7 ? enRobpref : enRobPipref)
                : World.Random.Roll(0, 11) switch
                {
                    0 or 6 or 7 => enMK1pref,
                    1 or 10 => enMK2pref,
                    2 => enMK3pref,
                    3 or 11 => enMX4pref,
                    4 => enRobpref,
                    _ => enRobPipref,
                };
        Spawn(template, (hanyadikHullam + 1) % Points);
    }

    public void SetDifficulty() => ScaleToDifficulty(clonedVehicle);

    /// <summary>A copy at a landing, counted from 0, sent to its target a moment later and scaled to the difficulty.</summary>
    private bool Spawn(SceneObject? template, int point)
    {
        if (template is null || enSpwnPoints[point] is not { } landing || !landing.Exists())
            return false;

        var unit = template.Copy(landing.Position, Quaternion.Identity);
        unit.Active = true;
        clonedVehicle = unit;
        After(ScaleDelay, SetDifficulty);
        After(SendDelay, () => SendEnemy(unit, point));
        return true;
    }

    /// <summary>Sends a unit to the target of its landing; a unit gone by then takes no order.</summary>
    private void SendEnemy(SceneObject unit, int point)
    {
        if (unit.IfAlive() is { } alive && enTrgtPoints[point] is { } target && target.Exists())
            enemyCommanderSCR?.MoveEnemyPosition(alive, target.Position);
    }

    /// <summary>The map's points and the templates, where the scene has not set them.</summary>
    private void FindSceneValues()
    {
        for (var point = 0; point < Points; point++)
        {
            enSpwnPoints[point] ??= Object.Find(SpawnPointName + (point + 1));
            enTrgtPoints[point] ??= Object.Find(TargetPointName + (point + 1));
        }

        enMK1pref ??= Scene.Template(EnemyKinds.MK1);
        enMK2pref ??= Scene.Template(EnemyKinds.MK2);
        enMK3pref ??= Scene.Template(EnemyKinds.MK3);
        enMK4pref ??= Scene.Template(EnemyKinds.MK4);
        enMK5pref ??= Scene.Template(EnemyKinds.MK5);
        enMX4pref ??= Scene.Template(EnemyKinds.MX4);
        enMX6rockpref ??= Scene.Template(EnemyKinds.MX6Rocket);
        enRobpref ??= Scene.Template(EnemyKinds.MachineSoldier);
        enRobPipref ??= Scene.Template(EnemyKinds.MachinePistolSoldier);
    }
}

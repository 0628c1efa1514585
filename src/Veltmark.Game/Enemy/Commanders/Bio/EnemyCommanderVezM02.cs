namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The warlords' five minutes: it eases their gangs, and while the first zone stands it moves three watchers
/// across the map and, at 99 s, back. Its four zones read which is which from it.
/// </summary>
public sealed class EnemyCommanderVezM02 : MissionCommander
{
    private const float EasingDelay = 1;
    private const float RegroupAt = 4.7f;
    private const float RegroupBackAt = 99;
    private const float EasedShare = 1.5f;
    private const float WatcherRadius = 4;

    /// <summary>The three watchers' posts and where the regrouping sends each.</summary>
    private static readonly (Vector3 Post, Vector3 Away)[] Watchers =
    [
        (new(185.44f, 0, 214.57f), new(-27.1f, 0, 207.8f)),
        (new(-68.1f, 0, 190.2f), new(185.7f, 0, -20.7f)),
        (new(199.6f, 0, 191.5f), new(203.3f, 0, 5.2f)),
    ];

    [field: Copied]
    public SceneObject? z1 { get; private set; }

    [field: Copied]
    public SceneObject? z2 { get; private set; }

    [field: Copied]
    public SceneObject? z3 { get; private set; }

    [field: Copied]
    public SceneObject? z4 { get; private set; }

    /// <summary>"Successful objectives": how many have been met.</summary>
    [Copied]
    private int succObjNum;

    public void EnemyHPCsokk() =>
        EaseEnemies(enemy =>
        {
            enemy.SetHitPoints(enemy.HP / EasedShare);
            enemy.SetArmour(0);
        });

    /// <summary>"Technical regrouping": the watchers leave their posts.</summary>
    public void TechnikaiAtcsoportositas()
    {
        foreach (var (post, away) in Watchers)
            MoveWatcher(post, away);
    }

    /// <summary>The watchers return.</summary>
    public void TechnikaiAtcsoportositas2()
    {
        foreach (var (post, away) in Watchers)
            MoveWatcher(away, post);
    }

    public void Objective1Completed() => CompleteObjective(0);

    public void Objective2Completed() => CompleteObjective(1);

    public void Objective3Completed() => CompleteObjective(2);

    /// <summary>"Check the bonus objectives": counts the first three that are already met.</summary>
    public void ChkBonusObjs() => succObjNum += gamiMan?.bonusObj.Take(3).Count(done => done) ?? 0;

    protected override void Begin()
    {
        (z1, z2, z3, z4) = (Zone(1), Zone(2), Zone(3), Zone(4));
        if (Scene.Find($"{ScenePaths.MapControllers}/{ZoneName(1)}") is not null)
        {
            After(RegroupAt, TechnikaiAtcsoportositas);
            After(RegroupBackAt, TechnikaiAtcsoportositas2);
        }

        After(EasingDelay, EnemyHPCsokk);
    }

    private void CompleteObjective(int index)
    {
        succObjNum++;
        gamiMan?.bonusObj[index] = true;
        Announce($"Objective #{succObjNum} completed", Vector3.Zero);
    }

    private void MoveWatcher(Vector3 from, Vector3 to)
    {
        enemyCounterAreaSCR?.KeressKoronBelul(from, WatcherRadius, 0, 2, true);
        enemyCommanderSCR?.MoveEnemyPosition(enemyCounterAreaSCR?.talaltEgys1.IfAlive(), to);
    }

    /// <summary>A zone of the map, or its copy in a restored battle.</summary>
    private SceneObject? Zone(int number) =>
        Scene.Find($"{ScenePaths.MapControllers}/{ZoneName(number)}") ?? Scene.Find($"/{ZoneName(number)}(Clone)");

    private static string ZoneName(int number) => $"Zona{number}";
}

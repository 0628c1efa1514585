using Veltmark.Game.Economy;
using Veltmark.Game.Missions;
using Veltmark.Game.Save;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The stranded hill: twenty minutes on the clock, and on some of its fifty-second marks a wave that drives at the
/// first commander. Each wave comes in two groups, and each group from the spawn points away from the sector of the
/// hill that the commander drove into last.
/// </summary>
public sealed class EnemyCommanderVezR07 : SurvivalCommander
{
    /// <summary>One group of a wave: its templates, and the spawn points used while its zone is on, and while it is off.</summary>
    private readonly record struct Group(string[] Units, int[] WhenOn, int[] WhenOff, bool Attacks = false);

    private readonly record struct Wave(int Segment, Group First, Group Second);

    private static readonly Wave[] Waves =
    [
        new(1, new([Buggy], [1], [7]), new([Buggy], [3], [8])),
        new(2, new([MutRock], [2], [7]), new([MutRock], [5], [8])),
        new(3, new([Wagon], [3], [9]), new([Wagon], [6], [7])),
        new(4, new([Car], [1], [7]), new([Pickup], [4], [8], Attacks: true)),
        new(5, new([Buggy, Wagon], [1, 2], [7, 8]), new([Buggy, Wagon], [4, 5], [7, 9])),
        new(6, new([MutRock, Pickup], [4, 5], [7, 8]), new([MutRock, Pickup], [1, 2], [8, 9])),
        new(8, new([Car, Car], [1, 3], [8, 9]), new([Car, Car], [4, 6], [7, 8])),
        new(9, new([Buggy, MutPi, Mut], [1, 2, 3], [7, 8, 9]), new([Buggy, MutPi, Mut], [4, 5, 6], [7, 8, 9])),
        new(
            11,
            new([Wagon, Pickup, MutRock], [1, 2, 3], [4, 5, 6]),
            new([Wagon, Pickup, MutRock], [4, 5, 6], [7, 8, 9])
        ),
        new(14, new([Car, Car, Car], [1, 2, 3], [7, 8, 9]), new([Car, Car, Car], [4, 5, 6], [7, 8, 9])),
        new(
            17,
            new([Buggy, Car, MutRock, Wagon], [1, 2, 3, 7], [7, 8, 9, 1]),
            new([Buggy, Car, MutRock, Wagon], [4, 5, 6, 8], [7, 8, 9, 2])
        ),
        new(
            20,
            new([MutRock, Car, MutRock, Wagon], [1, 2, 3, 7], [7, 8, 9, 1]),
            new([MutRock, Car, MutRock, Car], [4, 5, 6, 8], [7, 8, 9, 2])
        ),
        new(
            23,
            new([Car, Car, Car, Car], [1, 2, 3, 7], [7, 8, 9, 1]),
            new([Car, Car, Car, Car], [4, 5, 6, 8], [7, 8, 9, 2])
        ),
    ];

    private const float DamageDelay = 0.3f;
    private const float RestoredDamageDelay = 0.5f;

    /// <summary>The raiders whose guns have been scaled since the map loaded.</summary>
    private readonly HashSet<SceneObject> scaled = [];

    private const string Wagon = "WAGON";
    private const string Pickup = "PICKUP";
    private const string Car = "CAR";
    private const string Buggy = "BUGGY-PI";
    private const string MutPi = "PEOP-PI-MUT";
    private const string Mut = "PEOP-MUT";
    private const string MutRock = "PEOP-ROCKET-MUT";

    [field: Copied]
    public MissionCompleteScript? msnCompl { get; private set; }

    [field: Copied]
    public SaveGameScript? svGameSCR { get; private set; }

    /// <summary>The three sectors of the hill; only the second and third are read.</summary>
    [field: Copied]
    public SceneObject? zona1 { get; private set; }

    [field: Copied]
    public SceneObject? zona2 { get; private set; }

    [field: Copied]
    public SceneObject? zona3 { get; private set; }

    [field: Copied]
    public SceneObject? wagon { get; private set; }

    [field: Copied]
    public SceneObject? pickup { get; private set; }

    [field: Copied]
    public SceneObject? car { get; private set; }

    [Copied]
    private SceneObject? buggypi;

    [Copied]
    private SceneObject? mutPi;

    [field: Copied]
    public SceneObject? mut { get; private set; }

    [field: Copied]
    public SceneObject? mutRock { get; private set; }

    /// <summary>Spawn points 1 to 9; slot 0 is not used.</summary>
    [field: Copied]
    public SceneObject?[] spawnPoint { get; private set; } = new SceneObject?[10];

    /// <summary>The first group's units of the last wave.</summary>
    [field: Copied]
    public SceneObject?[] clonedVehicle { get; private set; } = new SceneObject?[4];

    /// <summary>
    /// By difficulty, easy first, the share of their guns' damage that the waves fire with. Both groups of every wave
    /// come at the hill on each difficulty; on easy and medium they hit the column far softer.
    /// </summary>
    [Setting]
    public float[] waveDamage = [0.3f, 0.3f, 1];

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        msnCompl ??= msnComplSCR;
        svGameSCR ??= saveGameSCR;
        // A restored battle brings back the sector entered last switched off, and the lookup must find it so.
        var sectors = Scene.Find(ScenePaths.MapControllers);
        zona1 ??= sectors?.Find("Rob07zonaVez");
        zona2 ??= sectors?.Find("Rob07zonaVez2");
        zona3 ??= sectors?.Find("Rob07zonaVez3");
        (wagon, pickup, car) = (Scene.Template(Wagon), Scene.Template(Pickup), Scene.Template(Car));
        (buggypi, mutPi, mut, mutRock) = (
            Scene.Template(Buggy),
            Scene.Template(MutPi),
            Scene.Template(Mut),
            Scene.Template(MutRock)
        );
        for (var number = 1; number < spawnPoint.Length; number++)
            spawnPoint[number] ??= Scene.Find($"{ScenePaths.MapControllers}/spawnPoint{number}");

        base.Begin();
        // A restored battle brings its raiders back with their kinds' guns: they are scaled again once.
        if (!IsFreshStart)
            After(RestoredDamageDelay, ScaleRestoredDamage);
    }

    protected override void RunWave(int passed)
    {
        foreach (var (number, wave) in Waves.Index())
        {
            if (wave.Segment == passed)
                Send(number + 1, wave);
        }
    }

    private void Send(int number, Wave wave)
    {
        AnnounceWave(number);
        var first = Make(wave.First, zona3);
        foreach (var (slot, unit) in first.Index())
            clonedVehicle[slot] = unit;
        Make(wave.Second, zona2);
    }

    /// <summary>Creates a group at its spawn points and sends it at the first commander.</summary>
    private List<SceneObject> Make(Group group, SceneObject? zone)
    {
        var points = zone is { Active: true } ? group.WhenOn : group.WhenOff;
        var made = new List<SceneObject>();
        foreach (var (template, point) in group.Units.Zip(points))
        {
            if (spawnPoint[point] is not { } spawn)
                continue;
            var unit = Spawn(Scene.Template(template), spawn, Charge(group.Attacks));
            if (unit is null)
                continue;
            made.Add(unit);
            After(DamageDelay, () => ScaleDamage(unit));
        }
        return made;
    }

    private void ScaleRestoredDamage()
    {
        foreach (var raider in Scene.FindAllTagged(Tags.Enemy).Where(raider => !scaled.Contains(raider)))
            ScaleDamage(raider);
    }

    /// <summary>Scales the guns of a wave's unit to the difficulty, once, with its hit points.</summary>
    private void ScaleDamage(SceneObject unit)
    {
        if (
            unit.IfAlive()?.Find(PartNames.Projectile) is not { } guns
            || difficulty is < 0
            || difficulty >= waveDamage.Length
            || !scaled.Add(unit)
        )
            return;

        foreach (var component in guns.Components)
        {
            if (component is Projectile shot)
                shot.baseDMG *= waveDamage[difficulty];
        }
    }

    /// <summary>A group that attacks goes for the first commander itself; the others drive to where it stands.</summary>
    private Action<SceneObject> Charge(bool attacks) =>
        unit =>
        {
            if (attacks)
                enemyCommanderSCR?.AttackThisTank(unit, kir1);
            else if (kir1.Exists())
                enemyCommanderSCR?.MoveEnemyPosition(unit, kir1.Position);
        };
}

using Veltmark.Game.Economy;
using Veltmark.Game.Missions;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The river base: twenty waves at fixed times of its own wave clock, from four spawn points on each bank. A wave
/// that is wiped out brings the next one forward to three seconds later, and the rest of the timetable with it. With
/// the last wave the raiders left on the map charge the commanders, and the kill counter takes over: every enemy
/// killed wins. The wave clock goes into the battle save, so a restored battle goes on where it was.
/// </summary>
public sealed class EnemyCommanderVezR10 : MissionCommander, ITimerShown
{
    public const int WaveCount = 20;
    public const int Points = 8;
    public const string SecretObjective = "Keep the Solar vehicles until the end of the battle";

    /// <summary>The spawn points by their number: 1 to 4 on the left bank, 5 to 8 on the right.</summary>
    public static readonly string[] PointNames =
    [
        "EnemyStartingPointLeft1",
        "EnemyStartingPointLeft2",
        "EnemyStartingPointLeft3",
        "EnemyStartingPointLeft4",
        "EnemyStartingPointRight1",
        "EnemyStartingPointRight2",
        "EnemyStartingPointRight3",
        "EnemyStartingPointRight4",
    ];

    /// <summary>The supply points by their number, as the map names them.</summary>
    public static readonly string[] SupplyNames =
    [
        "rfPointL1",
        "rfPointL2",
        "rfPointL3",
        "rfPointL4",
        "rfPointR1",
        "rfPointR2",
        "rfPointR3",
        "rfPointR4",
    ];

    /// <summary>One wave: its spawn point's number, what it sends, how many, and where the feed says it began.</summary>
    public readonly record struct Wave(int Point, WaveUnit Unit, int Units, float FeedX, float FeedZ);

    public static readonly Wave[] Waves =
    [
        new(1, WaveUnit.Buggy, 1, 30.2f, -46.9f),
        new(8, WaveUnit.Buggy, 1, 133.3f, 236.3f),
        new(2, WaveUnit.MutPi, 3, -68.5f, 61.7f),
        new(7, WaveUnit.MutPi, 3, 217.8f, 156.3f),
        new(3, WaveUnit.Buggy, 1, -64.4f, 152.8f),
        new(6, WaveUnit.Buggy, 1, 219.4f, 57.7f),
        new(4, WaveUnit.Wagon, 1, 57.4f, 236.2f),
        new(5, WaveUnit.Wagon, 1, 94.5f, -46.1f),
        new(4, WaveUnit.Wagon, 2, 57.4f, 236.2f),
        new(6, WaveUnit.Wagon, 2, 219.4f, 57.7f),
        new(1, WaveUnit.Mutant, 3, 30.2f, -46.9f),
        new(8, WaveUnit.MutRock, 2, 133.3f, 236.3f),
        new(5, WaveUnit.Buggy, 4, 94.5f, -46.1f),
        new(3, WaveUnit.PickUp, 3, -64.4f, 152.8f),
        new(7, WaveUnit.Car, 2, 217.8f, 156.3f),
        new(2, WaveUnit.Wagon, 2, -68.5f, 61.7f),
        new(4, WaveUnit.MutPi, 5, 57.4f, 236.2f),
        new(8, WaveUnit.MutPi, 5, 133.3f, 236.3f),
        new(1, WaveUnit.Buggy, 7, 30.2f, -46.9f),
        new(5, WaveUnit.Buggy, 7, 94.5f, -46.1f),
    ];

    /// <summary>The four wide areas whose raiders charge at the last wave, and the commander each goes for.</summary>
    private static readonly (float X, float Z, float Radius, bool Left)[] Charges =
    [
        (168, 169, 87, false),
        (161, 21, 105, false),
        (4, 161, 105, true),
        (-16, 33, 105, true),
    ];

    private const float ScheduleAt = 1;
    private const float WatchAfterWave = 1.5f;
    private const float WatchEvery = 2;
    private const float NextWaveAfterClear = 3;
    private const float CounterAfterLastWave = 2.5f;
    private const float LightHeight = 14.22f;
    private const float ArrowShown = 3;
    private const int Watched = 6;
    private const int ChargeMost = 10;

    /// <summary>The wave units whose presence holds the next wave back.</summary>
    [Copied]
    private SceneObject?[] objectsToCheck = [];

    /// <summary>"Direction arrow": shown towards a wave as it starts.</summary>
    [field: Copied]
    public SceneObject? iranyNyil { get; private set; }

    /// <summary>The eight spawners, by point number.</summary>
    [Copied]
    private SpawnEnemies?[] spwnSCR = new SpawnEnemies?[Points];

    /// <summary>The eight supply points, by point number.</summary>
    [Copied]
    private SceneObject?[] rfPoint = new SceneObject?[Points];

    [field: Copied]
    public SceneObject? enemyAlertLight { get; private set; }

    [field: Copied]
    public SceneObject? reinforcementLight { get; private set; }

    /// <summary>The wave clock, as last read.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    /// <summary>The start of each wave on the wave clock.</summary>
    [Setting]
    public float[] kivegzIdo =
    [
        30,
        65,
        130,
        195,
        260,
        280,
        310,
        325,
        360,
        395,
        430,
        440,
        520,
        585,
        690,
        725,
        830,
        840,
        960,
        1085,
    ];

    /// <summary>"How many are still to come".</summary>
    [field: Copied]
    public int hanyVanKivegezve { get; private set; } = WaveCount;

    /// <summary>One more wave has set off.</summary>
    public void CountWave() => hanyVanKivegezve--;

    /// <summary>The object of the every-enemy-killed rule (no widget), switched on with the last wave.</summary>
    [field: Copied]
    public SceneObject? xRaySliderGO { get; private set; }

    [field: Copied]
    public SceneObject? ammoBox { get; private set; }

    [Copied]
    private SceneObject? HPbox;

    /// <summary>The first scheduling has run; the clock and the bar go on from then.</summary>
    [Copied]
    private bool handleWavesKesz;

    /// <summary>"Time interval": the length of the gap before the next wave, the bar's full scale.</summary>
    [Copied]
    private float idoIntervallum;

    /// <summary>"Difference from bringing forward": what the early clears have added to the clock since the load.</summary>
    [field: Copied]
    public float elobbreHozasMiattiIdoKulonbseg { get; private set; }

    /// <summary>Sets how many seconds the wave clock runs ahead of the battle's.</summary>
    public void SetWaveLead(float seconds) => elobbreHozasMiattiIdoKulonbseg = seconds;

    /// <summary>The wave watch is armed or running.</summary>
    [Copied]
    private bool isCoroutineRunning;

    /// <summary>"After the start": until the first early clear, a wave already past counts as come.</summary>
    [Copied]
    private bool inditasUtan;

    /// <summary>The waves still to come show on the map, and a bar that counts down to the next one.</summary>
    bool ITimerShown.HasBar => true;

    /// <summary>The wave clock: the saved clock, the time since the load and the shifts of the early clears.</summary>
    public float WaveClock => (saveGameSCR?.elteltIdo2 ?? 0) + Time.SinceLoad + elobbreHozasMiattiIdoKulonbseg;

    protected override void SetObjectives(BattleAccount account)
    {
        account.CountObjectives(0, 1);
        account.secretObjStr[0] = SecretObjective;
        account.secretObj[0] = false;
    }

    protected override void Begin()
    {
        inditasUtan = true;
        objectsToCheck = new SceneObject?[Watched];
        FindSceneValues();

        // A battle saved in the first second after a load has its clock in the manager already.
        movMan?.SetCountdown(saveGameSCR?.elteltIdo2 ?? 0);
        After(ScheduleAt, HandleWaves);
    }

    /// <summary>(Re)schedules every wave still ahead on the wave clock.</summary>
    public void HandleWaves()
    {
        Cancel(CheckObjectsRoutine);
        isCoroutineRunning = false;
        elteltIdo = WaveClock;
        for (var wave = 1; wave <= WaveCount; wave++)
        {
            var delay = kivegzIdo[wave - 1] - elteltIdo;
            if (delay > 0)
                Spawner(Waves[wave - 1].Point)?.After(delay, Spawner(Waves[wave - 1].Point)!.SpawnEnemy);
            else if (inditasUtan)
                hanyVanKivegezve--;
        }

        var last = kivegzIdo[WaveCount - 1] - elteltIdo;
        if (last > 0)
        {
            ScheduleLastAttack(4, last + 0.5f);
            ScheduleLastAttack(7, last + 0.5f);
            ScheduleLastAttack(3, last + 1);
            ScheduleLastAttack(8, last + 1);
            After(last + 1.25f, LastAttackHandlerJF);
            After(last + 1.5f, LastAttackHandlerJL);
            After(last + 1.75f, LastAttackHandlerBF);
            After(last + 2, LastAttackHandlerBL);
            After(last + CounterAfterLastWave, VegeCHK);
        }
        else if (inditasUtan)
        {
            // A battle restored after the last wave began has no call left to switch the counter on.
            VegeCHK();
        }

        IrdKiAPalyara(WaveText(hanyVanKivegezve));
        handleWavesKesz = true;
    }

    public static string WaveText(int left) => $"Wave: {left}";

    /// <summary>Arms the watch of the waves: 1.5 s after the next wave starts, it looks every 2 s.</summary>
    public void CheckObjectsStarter()
    {
        isCoroutineRunning = true;
        CheckObjectsRoutine();
        if (isCoroutineRunning)
            Every(WatchEvery, CheckObjectsRoutine);
    }

    /// <summary>Ends the watch when a watched unit is still about; when none is, the wave is cleared.</summary>
    public void CheckObjectsRoutine()
    {
        if (!isCoroutineRunning)
        {
            Cancel(CheckObjectsRoutine);
            return;
        }
        if (objectsToCheck.Any(unit => unit.IfAlive() is { IsActive: true }))
            return;

        Cancel(CheckObjectsRoutine);
        WaveCompleted();
    }

    /// <summary>The early clear: the next wave comes in three seconds, and the later ones keep their gaps to it.</summary>
    public void WaveCompleted()
    {
        CancelAllInvokesss();
        if (hanyVanKivegezve is >= 1 and <= WaveCount)
        {
            var next = WaveCount + 1 - hanyVanKivegezve;
            elobbreHozasMiattiIdoKulonbseg += kivegzIdo[next - 1] - NextWaveAfterClear - WaveClock;
            if (hanyVanKivegezve == 1)
                After(CounterAfterLastWave, VegeCHK);
        }

        inditasUtan = false;
        HandleWaves();
    }

    /// <summary>Cancels the calls of the old timetable.</summary>
    public void CancelAllInvokesss()
    {
        foreach (var spawner in spwnSCR)
        {
            spawner?.Cancel(spawner.SpawnEnemy);
            spawner?.Cancel(spawner.LastAttack);
        }
        Cancel(LastAttackHandlerJF);
        Cancel(LastAttackHandlerJL);
        Cancel(LastAttackHandlerBF);
        Cancel(LastAttackHandlerBL);
        Cancel(VegeCHK);
    }

    /// <summary>Takes a wave's unit into the first free slot of the watch; with none free it goes unwatched.</summary>
    public void Watch(SceneObject unit)
    {
        for (var slot = 0; slot < objectsToCheck.Length; slot++)
        {
            if (objectsToCheck[slot].IfAlive() is null)
            {
                objectsToCheck[slot] = unit;
                return;
            }
        }
    }

    public void IrdKiAPalyara(string eztAszoveget) => Scene.Events.Raise(new TimerShown(this, eztAszoveget));

    /// <summary>Switches the kill counter on: from now on killing every enemy wins the battle.</summary>
    public void VegeCHK() => xRaySliderGO?.Active = true;

    public void TurnOnEnemyLight(int melyikPonthoz) => LightUp(enemyAlertLight, Spawner(melyikPonthoz)?.Object);

    public void TurnOffEnemyLight() => enemyAlertLight?.Active = false;

    public void TurnOnReinforcementLight(int melyikPonton) => LightUp(reinforcementLight, At(rfPoint, melyikPonton));

    public void TurnOffReinforcementLight() => reinforcementLight?.Active = false;

    /// <summary>Drops an ammunition or a repair crate at a supply point, one or the other by chance.</summary>
    public void GiveReinforcements(int melyikPontra)
    {
        var crate = World.Random.Roll(1, 2) == 2 ? HPbox : ammoBox;
        if (At(rfPoint, melyikPontra) is not { } point || crate is null)
            return;

        crate.Copy(point.Position, Quaternion.Identity).Active = true;
        TurnOnReinforcementLight(melyikPontra);
    }

    public void LastAttackHandlerJF() => Charge(0);

    public void LastAttackHandlerJL() => Charge(1);

    public void LastAttackHandlerBF() => Charge(2);

    public void LastAttackHandlerBL() => Charge(3);

    /// <summary>Has the front end point the arrow at a spawner, by the player's view, for a few seconds.</summary>
    public void ShowArrow(SpawnEnemies thisSCR)
    {
        if (iranyNyil is null)
            return;

        Scene.Events.Raise(new WaveArrowShown(iranyNyil, thisSCR.Object.Position));
        if (iranyNyil.Active)
            After(ArrowShown, HideArrow);
    }

    public void HideArrow() => iranyNyil?.Active = false;

    /// <summary>The spawner of a point, 1 to 8.</summary>
    public SpawnEnemies? Spawner(int point) => point is >= 1 and <= Points ? spwnSCR[point - 1] : null;

    /// <summary>The number of a spawn point by its object's name, or 0.</summary>
    public static int PointOf(SceneObject spawner) => Array.IndexOf(PointNames, spawner.Name) + 1;

    /// <summary>A spawn point's supply point, mirrored on its own bank: Left1 drops at L4, Right4 at R1.</summary>
    public static int SupplyOf(int point) => point <= 4 ? 5 - point : 13 - point;

    protected override void OnFrame()
    {
        if (!handleWavesKesz)
            return;

        elteltIdo = WaveClock;
        movMan?.SetCountdown(elteltIdo);
        if (hanyVanKivegezve is < 1 or > WaveCount)
        {
            Scene.Events.Raise(new TimerBarShown(this, Shown: false));
            return;
        }

        var next = WaveCount + 1 - hanyVanKivegezve;
        idoIntervallum = kivegzIdo[next - 1] - (next == 1 ? 0 : kivegzIdo[next - 2]);
        Scene.Events.Raise(new TimerBarShown(this, Max: idoIntervallum, Value: kivegzIdo[next - 1] - elteltIdo));
        if (!IsPending(CheckObjectsStarter) && !isCoroutineRunning)
        {
            isCoroutineRunning = true;
            After(kivegzIdo[next - 1] - elteltIdo + WatchAfterWave, CheckObjectsStarter);
        }
    }

    private void ScheduleLastAttack(int point, float delay)
    {
        if (Spawner(point) is { } spawner)
            spawner.After(delay, spawner.LastAttack);
    }

    /// <summary>
    /// Sends every raider in one wide area at a commander. The query's slots are not emptied first, so units of an
    /// earlier area left in higher slots go too.
    /// </summary>
    private void Charge(int area)
    {
        if (enemyCounterAreaSCR is not { } query)
            return;

        var (x, z, radius, left) = Charges[area];
        query.KeressKoronBelul(new(x, 0, z), radius, 0, ChargeMost, true);
        var target = left ? kir1 : kir2;
        foreach (var unit in query.Found)
        {
            if (unit.IfAlive() is { } raider && target.Exists())
                enemyCommanderSCR?.MoveEnemyPosition(raider, target!.Position);
        }
    }

    private static void LightUp(SceneObject? light, SceneObject? over)
    {
        if (light is null)
            return;

        if (over is not null)
            light.Position = new(over.Position.X, LightHeight, over.Position.Z);
        light.Active = true;
    }

    private static SceneObject? At(SceneObject?[] points, int number) =>
        number is >= 1 and <= Points ? points[number - 1] : null;

    private void FindSceneValues()
    {
        for (var point = 1; point <= Points; point++)
        {
            spwnSCR[point - 1] ??= Find(PointNames[point - 1])?.Get<SpawnEnemies>();
            rfPoint[point - 1] ??= Find(SupplyNames[point - 1]);
        }
        enemyAlertLight ??= Find(nameof(enemyAlertLight));
        reinforcementLight ??= Find(nameof(reinforcementLight));
        iranyNyil ??= Find(nameof(iranyNyil));
        xRaySliderGO ??= Find(nameof(xRaySliderGO));
        ammoBox ??= Scene.Template(AmmoCrate);
        HPbox ??= Scene.Template(HealthCrate);

        // The battle's kills go to this map's own counter, which waits switched off for the last wave.
        if (xRaySliderGO?.Get<killSliderScript>() is { } counter && gamiMan is not null)
            gamiMan.CountKillsFor(counter);
    }

    private SceneObject? Find(string name) => Object.Find(name) ?? Scene.Find($"/{name}");

    public const string AmmoCrate = "AmmoBox";
    public const string HealthCrate = "HPBox";
}

/// <summary>What a wave's spawner sends.</summary>
public enum WaveUnit
{
    Buggy,
    Wagon,
    PickUp,
    Car,
    Mutant,
    MutPi,
    MutRock,
}

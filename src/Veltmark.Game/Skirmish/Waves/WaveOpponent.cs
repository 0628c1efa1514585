using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish.Waves;

/// <summary>
/// What every wave opponent shares: it reads the player's options, sends a wave every so often from a spawn point drawn
/// at random for each unit, each wave a little bigger than the last, and tops up the money centres the player holds.
/// </summary>
public abstract class WaveOpponent : Component
{
    public const int SpawnPoints = 11;

    /// <summary>The interval that a wave battle keeps when the options give none it can play.</summary>
    public const int FallbackInterval = 30;

    [Setting]
    public BattleAccount? gamiMan;

    [Setting]
    public SkirmishDatasSVmutSCR? skirmishDatasMutSCR;

    [Setting]
    public SkirmishDatasSVrobSCR? skirmishDatasRobSCR;

    [field: Copied]
    public SceneObject?[] enSpwnPointGO { get; private set; } = new SceneObject?[SpawnPoints];

    [Copied]
    private int placeRand;

    [field: Copied]
    public int actTechLevel { get; private set; }

    [field: Copied]
    public int waveIntervall { get; private set; }

    [field: Copied]
    public int waveNum { get; private set; }

    [Copied]
    private int waveHardingStep = 5;

    [field: Copied]
    public bool isTankFactoryOnMap { get; private set; }

    [field: Copied]
    public bool isMoneyFactoryOnMap { get; private set; }
    public int moneyFactoryNumberOnMap;

    [field: Copied]
    public int penzOsszegPerEpulet { get; private set; }

    [field: Copied]
    public bool isRadarOnMap { get; private set; }
    public int radarNumberOnMap;

    [field: Copied]
    public bool isArtyOnMap { get; private set; }

    [field: Copied]
    public bool isSupplyOnMap { get; private set; }

    /// <summary>The game time at which the waves began to count, and at which the next one comes.</summary>
    [Copied]
    private float startedAt;

    [Copied]
    private float nextWaveAt;

    /// <summary>The game time at which the battle ended; none while it goes on.</summary>
    [Copied]
    private float? endedAt;

    /// <summary>How long the player has held out, or held out in all once the battle is over.</summary>
    public float Held => (endedAt ?? Time.SinceLoad) - startedAt;

    public float NextWaveIn => endedAt is null ? MathF.Max(0, nextWaveAt - Time.SinceLoad) : 0;

    public bool IsOver => endedAt is not null;

    protected override void OnCreate()
    {
        // The holder keeps what it read at the map's start, so the options hold whether the file is still there.
        skirmishDatasMutSCR?.LoadSkirmishDatas();
        skirmishDatasRobSCR?.LoadSkirmishDatas();
        if (((SkirmishValues?)skirmishDatasMutSCR ?? skirmishDatasRobSCR) is not { } options)
        {
            World.Log.Error($"{GetType().Name} has no skirmish options to play.");
            return;
        }

        isTankFactoryOnMap = options.isFactory != 0;
        if (options.isMoneyC != 0)
            (isMoneyFactoryOnMap, moneyFactoryNumberOnMap, penzOsszegPerEpulet) = (
                true,
                (int)options.isMoneyC,
                (int)options.isMoneyPerB
            );
        else
            isMoneyFactoryOnMap = false;
        if (options.isRadar != 0)
            (isRadarOnMap, radarNumberOnMap) = (true, (int)options.isRadar);
        else
            isRadarOnMap = false;
        isArtyOnMap = options.isArty != 0;
        isSupplyOnMap = options.isSupply != 0;
        waveHardingStep = (int)options.enAttckHarding;
        actTechLevel = (int)options.enTchLvl;
        waveIntervall = (int)options.enAttckWave;
        if (options.enemyIsRob != 0)
            foreach (var point in enSpwnPointGO)
                point?.Get<SkirmishSpawner>()?.SpawnMachines();
    }

    /// <summary>The repeating wave, first after one interval. An interval of no time would flood the map.</summary>
    protected void StartWaves()
    {
        if (waveIntervall <= 0)
            waveIntervall = FallbackInterval;
        startedAt = Time.SinceLoad;
        nextWaveAt = startedAt + waveIntervall;
        Every(waveIntervall, NewWave);
        Scene.Events.On<MissionEnded>(this, _ => StopWaves());
    }

    /// <summary>Once the battle is over no wave comes, nothing more is paid and the time held stands still.</summary>
    public void StopWaves()
    {
        if (endedAt is not null)
            return;

        endedAt = Time.SinceLoad;
        Cancel(NewWave);
    }

    public void NewWave()
    {
        waveNum++;
        nextWaveAt = Time.SinceLoad + waveIntervall;
        for (var unit = 0; unit < WaveSize(waveNum, waveHardingStep); unit++)
            ToRandomPos();
        MakeMoney();
    }

    /// <summary>
    /// The units of a wave: one more for every so many waves sent. A step of 0 keeps every wave at one unit, and a
    /// negative one thins the waves out until they bring nobody.
    /// </summary>
    public static int WaveSize(int wave, int step) => Math.Max(0, (step == 0 ? 0 : wave / step) + 1);

    public void ToRandomPos()
    {
        placeRand = World.Random.Roll(1, SpawnPoints);
        MakeSpawn(enSpwnPointGO[placeRand - 1]);
    }

    public void MakeSpawn(SceneObject? spawnerGO)
    {
        if (actTechLevel == 0)
            actTechLevel = 1;
        spawnerGO?.Get<SkirmishSpawner>()?.SpawnRandomUnit(actTechLevel);
    }

    /// <summary>Tops up every money centre that the player holds whole; one without its payer is left out.</summary>
    public void MakeMoney()
    {
        foreach (var centre in Scene.FindAll<ZaszloPenz>())
        {
            if (centre.elfoglalva >= CapturePoint.PlayerEnd + 1)
                continue;
            if (centre.Get<penzTermelScript>() is not { } payer)
                continue;
            payer.AllowPayment();
            payer.ittTaroltOsszeg += penzOsszegPerEpulet;
        }
    }
}

using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;

namespace Veltmark.Game.Skirmish.Waves;

/// <summary>
/// The wave opponent of a map that has no places of its own: the options' buildings stand at random spots of one
/// square, each kept apart from those before it, and then the waves come as on the campaign maps.
/// </summary>
public abstract class EnemyCommanderVez22(Side side) : WaveOpponent
{
    public const int MostRadars = 7;

    /// <summary>How many spots a building tries before it is given up.</summary>
    public const int MostTries = 1000;

    public const int StartMoney = 100;
    private const int MinX = -28;
    private const int MaxX = 185;
    private const int MinZ = -16;
    private const int MaxZ = 206;
    private const float LowHeight = 0.47f;
    private const float BuildingHeight = 0.5f;
    private const float SiloHeight = 1.7f;
    private const float FromFactory = 30;
    private const float RadarApart = 50;
    private const float SiloApart = 20;
    private const float DepotFromSilo = 25;

    [Setting]
    public EnemyCommanderSCR? enemyCommander;

    [Setting]
    public EnemyCounterAreaSCR? enemyCounterArea;

    [Setting]
    public SceneObject? tankFactory;

    [Setting]
    public SceneObject? moneyFactoryMinta;

    [field: Copied]
    public SceneObject?[] moneyFactory { get; private set; } = new SceneObject?[side == Side.Bio ? 10 : 5];

    [Copied]
    private int mFactNum;

    [Copied]
    private bool stornoMFactory;

    [Setting]
    public SceneObject? radarFactMinta;

    [field: Copied]
    public SceneObject?[] radarB { get; private set; } = new SceneObject?[MostRadars];

    [Setting]
    public SceneObject? fogObj;

    [Copied]
    private int rFactNum;

    [Copied]
    private bool stornoRFactory;

    [Setting]
    public SceneObject? artyFact;

    [Setting]
    public SceneObject? supplyFact;

    /// <summary>How far apart money centres stand, and how far from a radar: the machine side's stand wider.</summary>
    private float MoneyApart => side == Side.Bio ? 10 : 25;

    protected override void OnStart()
    {
        if (isTankFactoryOnMap && tankFactory is { } factory)
        {
            factory.Position = RandomSpot(LowHeight);
            factory.Active = true;
        }

        if (isMoneyFactoryOnMap)
        {
            moneyFactoryNumberOnMap = moneyFactoryNumberOnMap == 0 ? 1 : Math.Min(moneyFactoryNumberOnMap, 10);
            mFactNum = 0;
            for (var k = 0; k < moneyFactoryNumberOnMap; k++)
            {
                After(0, MFactNumPlus);
                After(0, PlaceMoneyFactory);
            }
        }

        fogObj?.Active = isRadarOnMap;
        if (isRadarOnMap)
        {
            radarNumberOnMap = radarNumberOnMap == 0 ? 1 : Math.Min(radarNumberOnMap, MostRadars);
            rFactNum = 0;
            for (var k = 0; k < radarNumberOnMap; k++)
            {
                After(0, RFactNumPlus);
                After(0, PlaceRadar);
            }
        }

        if (isArtyOnMap)
            PlaceArtySilo();
        if (isSupplyOnMap)
            PlaceSupplyDepo();
        StartWaves();
        gamiMan?.SetMoney(StartMoney);
    }

    public void MFactNumPlus() => mFactNum++;

    public void RFactNumPlus() => rFactNum++;

    /// <summary>Money centre number <see cref="mFactNum"/>, apart from the factory, the centres before it and the radars.</summary>
    public void PlaceMoneyFactory()
    {
        var k = mFactNum;
        if (moneyFactoryNumberOnMap < 1 || k < 1 || k > moneyFactory.Length || moneyFactory[k - 1] is not null)
            return;
        var spot = Spot("money centre", BuildingHeight, at =>
        {
            stornoMFactory = NearFactory(at);
            return !stornoMFactory
                && !Near(at, moneyFactory.Take(k - 1), MoneyApart)
                && (side == Side.Machine || k < 2 || !Near(at, radarB, MoneyApart));
        });
        if (spot is null || moneyFactoryMinta is not { } template)
            return;

        var copy = template.Copy(spot.Value, Quaternion.Identity);
        moneyFactory[k - 1] = copy;
        if (side == Side.Machine)
            copy.Get<penzTermelScript>()?.ittTaroltOsszeg = penzOsszegPerEpulet;
        copy.Active = true;
    }

    /// <summary>Radar number <see cref="rFactNum"/>, well apart from the radars before it and apart from the money.</summary>
    public void PlaceRadar()
    {
        var k = rFactNum;
        if (k < 1 || k > MostRadars)
            return;
        var spot = Spot("radar", BuildingHeight, at =>
        {
            stornoRFactory = NearFactory(at);
            return !stornoRFactory && !Near(at, radarB.Take(k - 1), RadarApart) && !Near(at, moneyFactory, MoneyApart);
        });
        if (spot is null || radarFactMinta is not { } template)
            return;

        var copy = template.Copy(spot.Value, Quaternion.Identity);
        radarB[k - 1] = copy;
        copy.Active = true;
    }

    public void PlaceArtySilo()
    {
        var buildings = isMoneyFactoryOnMap || isRadarOnMap;
        var spot = Spot("rocket silo", side == Side.Bio ? SiloHeight : LowHeight, at =>
            !NearFactory(at)
            && !(buildings && (Near(at, radarB, SiloApart) || Near(at, moneyFactory.Take(5), SiloApart)))
        );
        Stand(artyFact, spot);
    }

    public void PlaceSupplyDepo()
    {
        var buildings = isMoneyFactoryOnMap || isRadarOnMap;
        var spot = Spot("supply depot", LowHeight, at =>
            !NearFactory(at)
            && !(isArtyOnMap && artyFact is not null && Vector3.Distance(at, artyFact.Position) < DepotFromSilo)
            && !(buildings && (Near(at, radarB, SiloApart) || Near(at, moneyFactory.Take(5), SiloApart)))
        );
        Stand(supplyFact, spot);
    }

    private static void Stand(SceneObject? building, Vector3? spot)
    {
        if (building is null || spot is null)
            return;
        building.Position = spot.Value;
        building.Active = true;
    }

    /// <summary>The first random spot that passes the rules, or none after the most tries, which the log names.</summary>
    private Vector3? Spot(string kind, float height, Func<Vector3, bool> passes)
    {
        for (var attempt = 0; attempt < MostTries; attempt++)
        {
            var at = RandomSpot(height);
            if (passes(at))
                return at;
        }

        World.Log.Error($"{GetType().Name} found no spot for a {kind} in {MostTries} tries, and leaves it out.");
        return null;
    }

    private Vector3 RandomSpot(float height) =>
        new(World.Random.Roll(MinX, MaxX), height, World.Random.Roll(MinZ, MaxZ));

    private bool NearFactory(Vector3 at) =>
        isTankFactoryOnMap && tankFactory is not null && Vector3.Distance(at, tankFactory.Position) < FromFactory;

    private static bool Near(Vector3 at, IEnumerable<SceneObject?> buildings, float distance) =>
        buildings.Any(building => building is not null && Vector3.Distance(at, building.Position) < distance);
}

/// <summary>The wave opponent of the bio side's generated map.</summary>
public sealed class EnemyCommanderVezM22() : EnemyCommanderVez22(Side.Bio);

/// <summary>The wave opponent of the machine side's generated map.</summary>
public sealed class EnemyCommanderVezR22() : EnemyCommanderVez22(Side.Machine);

using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish.Waves;

/// <summary>What sets one campaign map's wave opponent apart from the others.</summary>
public sealed record WaveMap(string Scene, Side Side, int MostMoneyCentres, bool MovesSecondCommander);

/// <summary>
/// The enemy of a campaign map played as a wave battle: it takes the player's options, stands the capture points they
/// ask for at the map's own places, pays a start bonus, and then sends a wave every so often for as long as the
/// battle lasts, each a little bigger than the last, paying the player's money centres after every wave. The spawn
/// points make the units and send them on; nothing here steers them.
/// </summary>
public abstract class SkirmishVez(WaveMap map) : WaveOpponent
{
    public const int FactoryPlaces = 3;
    public const int Candidates = 11;
    public const int MostRadars = 7;
    public const int StartBonus = 100;

    private const float MoneyDelay = 0.2f;
    private const float RadarDelay = 0.4f;
    private const float BonusDelay = 0.6f;
    private const float SecondCommanderOffset = 2;
    private const float HullGap = 1.2f;

    /// <summary>The eleven campaign maps that are also wave battles.</summary>
    public static readonly IReadOnlyList<WaveMap> Maps =
    [
        new("Mutant000001", Side.Bio, 10, true),
        new("Mutant02", Side.Bio, 10, true),
        new("Mutant07", Side.Bio, 10, true),
        new("Mutant09", Side.Bio, 10, true),
        new("Mutant10", Side.Bio, 10, false),
        new("Mutant12", Side.Bio, 10, true),
        new("Mutant17", Side.Bio, 10, false),
        new("Robot03", Side.Machine, 5, true),
        new("Robot06", Side.Machine, 5, true),
        new("Robot07", Side.Machine, 5, true),
        new("Robot15", Side.Machine, 5, false),
    ];

    [field: Copied]
    public SceneObject?[] potRadPlace { get; private set; } = new SceneObject?[Candidates];

    [field: Copied]
    public SceneObject?[] potFactPlace { get; private set; } = new SceneObject?[FactoryPlaces];

    [field: Copied]
    public SceneObject?[] potMonPlace { get; private set; } = new SceneObject?[Candidates];

    [Setting]
    public SceneObject? tankFactory;

    [Setting]
    public SceneObject? moneyFactoryMinta;

    [field: Copied]
    public SceneObject?[] moneyFactory { get; private set; } = new SceneObject?[10];

    [Setting]
    public SceneObject? radarFactMinta;

    [field: Copied]
    public SceneObject?[] radarB { get; private set; } = new SceneObject?[MostRadars];

    [Setting]
    public SceneObject? fogObj;

    [Setting]
    public SceneObject? artyFact;

    [Setting]
    public SceneObject? supplyFact;

    public WaveMap Map => map;

    /// <summary>The member of the family that serves a scene, or none.</summary>
    public static SkirmishVez? For(string scene) =>
        scene switch
        {
            "Mutant000001" => new SkirmishVezMut01(),
            "Mutant02" => new SkirmishVezMut02(),
            "Mutant07" => new SkirmishVezMut07(),
            "Mutant09" => new SkirmishVezMut09(),
            "Mutant10" => new SkirmishVezMut10(),
            "Mutant12" => new SkirmishVezMut12(),
            "Mutant17" => new SkirmishVezMut17(),
            "Robot03" => new SkirmishVezRob03(),
            "Robot06" => new SkirmishVezRob06(),
            "Robot07" => new SkirmishVezRob07(),
            "Robot15" => new SkirmishVezRob15(),
            _ => null,
        };

    protected override void OnStart()
    {
        if (isTankFactoryOnMap)
            PlaceTankFactory();
        if (isMoneyFactoryOnMap)
        {
            moneyFactoryNumberOnMap = Bounded(moneyFactoryNumberOnMap, map.MostMoneyCentres);
            After(MoneyDelay, PlaceMoneyFactory);
        }

        fogObj?.Active = isRadarOnMap;
        if (isRadarOnMap)
        {
            radarNumberOnMap = Bounded(radarNumberOnMap, MostRadars);
            After(RadarDelay, PlaceRadar);
        }

        if (isArtyOnMap)
            PlaceArtySilo();
        if (isSupplyOnMap)
            PlaceSupplyDepo();

        StartWaves();
        After(BonusDelay, PenzJovairas);
    }

    /// <summary>0 becomes 1 and a count above the most becomes the most; a negative count stays, and places nothing.</summary>
    private static int Bounded(int count, int most) => count == 0 ? 1 : Math.Min(count, most);

    public void PlaceTankFactory()
    {
        var place = potFactPlace[World.Random.Roll(1, FactoryPlaces) - 1];
        if (tankFactory is null || place is null)
        {
            World.Log.Error($"{GetType().Name} has no tank factory or no place for it.");
            return;
        }

        (tankFactory.Position, tankFactory.Rotation) = (place.Position, place.Rotation);
        tankFactory.Active = true;
    }

    public void PlaceArtySilo() => artyFact?.Active = true;

    public void PlaceSupplyDepo() => supplyFact?.Active = true;

    public void PlaceMoneyFactory()
    {
        var max = map.MostMoneyCentres;
        var sum = penzOsszegPerEpulet;
        Placement.Place(
            this,
            "money centre",
            moneyFactoryMinta,
            potMonPlace,
            moneyFactory,
            Placement.Rows(Placement.IncomeRows, moneyFactoryNumberOnMap, max),
            copy =>
            {
                if (moneyFactoryNumberOnMap > Placement.WrittenUpTo)
                    return;
                if (copy.Get<penzTermelScript>() is { } payer)
                    payer.ittTaroltOsszeg = sum;
            }
        );
    }

    public void PlaceRadar() =>
        Placement.Place(
            this,
            "radar",
            radarFactMinta,
            potRadPlace,
            radarB,
            Placement.Rows(Placement.RadarRows, radarNumberOnMap, MostRadars),
            null
        );

    /// <summary>The start bonus, and the second commander beside the first where the map lets it stand there.</summary>
    public void PenzJovairas()
    {
        gamiMan?.MoneyCH(StartBonus);
        if (!map.MovesSecondCommander || enSpwnPointGO[0]?.Get<SkirmishSpawner>() is not { } spawner)
            return;
        if (spawner is not { kir1: { } first, kir2: { } second })
            return;
        second.Active = false;
        second.Position = first.Position - new Vector3(Beside(first, second), 0, 0);
        second.Active = true;
    }

    /// <summary>
    /// How far west of the first commander the second stands: 2 m, or as far as their hulls need to stand clear of
    /// each other with a gap between, so that two wide vehicles do not start one inside the other.
    /// </summary>
    private static float Beside(SceneObject first, SceneObject second) =>
        MathF.Max(SecondCommanderOffset, Reach(first) + Reach(second) + HullGap);

    /// <summary>Half the longer side of a vehicle's hit box, the farthest it reaches from its middle.</summary>
    private static float Reach(SceneObject commander) =>
        commander.Get<BoxCollider>() is { IsTrigger: false } hull
            ? MathF.Max(hull.Size.X, hull.Size.Z) / 2 + hull.Centre.XZ.Length()
            : 0;
}

public sealed class SkirmishVezMut01() : SkirmishVez(Maps[0]);

public sealed class SkirmishVezMut02() : SkirmishVez(Maps[1]);

public sealed class SkirmishVezMut07() : SkirmishVez(Maps[2]);

public sealed class SkirmishVezMut09() : SkirmishVez(Maps[3]);

public sealed class SkirmishVezMut10() : SkirmishVez(Maps[4]);

public sealed class SkirmishVezMut12() : SkirmishVez(Maps[5]);

public sealed class SkirmishVezMut17() : SkirmishVez(Maps[6]);

public sealed class SkirmishVezRob03() : SkirmishVez(Maps[7]);

public sealed class SkirmishVezRob06() : SkirmishVez(Maps[8]);

public sealed class SkirmishVezRob07() : SkirmishVez(Maps[9]);

public sealed class SkirmishVezRob15() : SkirmishVez(Maps[10]);

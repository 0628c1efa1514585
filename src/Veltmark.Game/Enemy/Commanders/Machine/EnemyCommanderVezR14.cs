using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The two banks: from three minutes on a raider comes down on the north bank every 81 s and up on the south bank
/// every 89 s, each sent at that bank's commander, at a solar vehicle or at the bank's factory. Every northern raider
/// also adds 5 to what each of the player's money centres pays out. As the hold wears on, raiding parties land on the
/// shores that the spawners leave alone. The countdown on the map ends the mission here.
/// </summary>
public sealed class EnemyCommanderVezR14 : MissionCommander
{
    private const float NorthFirst = 180;
    private const float NorthEvery = 81;
    private const float SouthFirst = 185;
    private const float SouthEvery = 89;
    private const float SendDelay = 0.5f;
    private const float ScaleDelay = 0.3f;
    private const float SolarSearch = 10000;
    private const float FactoryReach = 11;
    private const int RaiseIncome = 5;
    private const float PartyGap = 1.5f;

    public static readonly Vector3 NorthFactory = new(-56, 0, 181);
    public static readonly Vector3 SouthFactory = new(9.1f, 0, -15.2f);

    /// <summary>A landing party: when it comes, from which shore point, what it brings and what the feed says.</summary>
    private readonly record struct Party(float At, string Point, string[] Units, bool North, string Notice);

    private static readonly Party[] Parties =
    [
        new(540, "landingSouth", [Buggy, Mut], North: false, "Raiders land on the south bank's eastern shore"),
        new(900, "landingNorth", [Buggy, Car], North: true, "Raiders land on the north bank's eastern shore"),
        new(1260, "landingSouth", [Car, Mut], North: false, "A second landing on the south bank"),
        new(1500, "landingNorth", [Buggy, MutPi], North: true, "A second landing on the north bank"),
        new(1740, "landingSouth", [Buggy, Mut], North: false, "The last push comes over the water"),
        new(1745, "landingNorth", [Buggy, Mut], North: true, "The last push comes over the water"),
    ];

    private const string Buggy = "BUGGY";
    private const string Car = "CAR";
    private const string Wagon = "WAGON";
    private const string Pickup = "PICKUP";
    private const string Mut = "PEOP-MUT";
    private const string MutPi = "PEOP-PI-MUT";
    private const string MutRock = "PEOP-ROCKET-MUT";

    /// <summary>"North" and "south" ("észak", "dél"): the two spawn points.</summary>
    [field: Copied]
    public SceneObject? enSpwnEszak { get; private set; }

    [field: Copied]
    public SceneObject? enSpwnDel { get; private set; }

    [field: Copied]
    public SceneObject? enPrefBuggy { get; private set; }

    [field: Copied]
    public SceneObject? enPrefCar { get; private set; }

    [field: Copied]
    public SceneObject? enPrefWagon { get; private set; }

    [field: Copied]
    public SceneObject? enPrefPickup { get; private set; }

    [field: Copied]
    public SceneObject? enPrefMut { get; private set; }

    [field: Copied]
    public SceneObject? enPrefMutPi { get; private set; }

    [field: Copied]
    public SceneObject? enPrefMutRock { get; private set; }

    /// <summary>The unit last made by each spawner.</summary>
    [field: Copied]
    public SceneObject? clonedVhEszak { get; private set; }

    [field: Copied]
    public SceneObject? clonedVhDel { get; private set; }

    public EnemyCommanderVezR14() => difficulty = 0;

    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    protected override void Begin()
    {
        enSpwnEszak ??= Scene.Find($"{ScenePaths.MapControllers}/enSpwnEszak");
        enSpwnDel ??= Scene.Find($"{ScenePaths.MapControllers}/enSpwnDel");
        enPrefBuggy ??= Scene.Template(Buggy);
        enPrefCar ??= Scene.Template(Car);
        enPrefWagon ??= Scene.Template(Wagon);
        enPrefPickup ??= Scene.Template(Pickup);
        enPrefMut ??= Scene.Template(Mut);
        enPrefMutPi ??= Scene.Template(MutPi);
        enPrefMutRock ??= Scene.Template(MutRock);

        // Unclamped: after a restore past the first spawn, the first call is due at once and the period runs from there.
        Every(NorthEvery, SpawnEnOnEszak, NorthFirst - MissionTime);
        Every(SouthEvery, SpawnEnOnDel, SouthFirst - MissionTime);
        foreach (var party in Parties)
            AtMissionTime(party.At, () => Land(party));
    }

    public void SpawnEnOnEszak()
    {
        AddMoney();
        clonedVhEszak = Make(enSpwnEszak);
        After(SendDelay, SendEnemyFromEszak);
        After(ScaleDelay, SetDifficultyE);
    }

    public void SpawnEnOnDel()
    {
        clonedVhDel = Make(enSpwnDel);
        After(SendDelay, SendEnemyFromDel);
        After(ScaleDelay, SetDifficultyD);
    }

    /// <summary>Every money centre that the player holds pays out 5 more.</summary>
    public void AddMoney()
    {
        foreach (var centre in Scene.FindAll<ZaszloPenz>())
        {
            if (centre.elfoglalva >= CapturePoint.PlayerEnd + 1 || centre.Get<penzTermelScript>() is not { } income)
                continue;

            income.ittTaroltOsszeg += RaiseIncome;
            income.AllowPayment();
        }
    }

    public void SendEnemyFromEszak() => Send(clonedVhEszak, kir2, NorthFactory);

    public void SendEnemyFromDel() => Send(clonedVhDel, kir1, SouthFactory);

    public void SetDifficultyE() => ScaleToDifficulty(clonedVhEszak);

    public void SetDifficultyD() => ScaleToDifficulty(clonedVhDel);

    /// <summary>Called by the countdown when the banks have been held.</summary>
    public void MissionCompleted() => Win();

    /// <summary>One of the seven templates, drawn evenly, at a spawn point.</summary>
    private SceneObject? Make(SceneObject? at)
    {
        var templates = new[]
        {
            enPrefBuggy,
            enPrefCar,
            enPrefWagon,
            enPrefPickup,
            enPrefMut,
            enPrefMutPi,
            enPrefMutRock,
        };
        var template = templates[World.Random.Roll(1, templates.Length) - 1];
        if (template is null || at is null)
            return null;

        var clone = template.Copy(at.Position, Quaternion.Identity);
        clone.Active = true;
        return clone;
    }

    /// <summary>A third of the units go for the bank's commander, a third for a solar vehicle, a third for the factory.</summary>
    private void Send(SceneObject? unit, SceneObject? commander, Vector3 factory)
    {
        switch (World.Random.Roll(1, 3))
        {
            case 1:
                enemyCommanderSCR?.AttackThisTank(unit, commander);
                break;
            case 2:
                if (NearestSolar() is { } solar)
                    enemyCommanderSCR?.MoveEnemyPosition(unit, solar.Position);
                break;
            default:
                if (FactoryAt(factory) is { } found)
                    enemyCommanderSCR?.MoveEnemyPosition(unit, found.Position);
                break;
        }
    }

    private SolarObject? NearestSolar() =>
        Scene
            .FindAll<SolarObject>()
            .Where(solar => solar.Position.DistanceTo(Position) < SolarSearch)
            .MinBy(solar => solar.Position.DistanceTo(Position));

    /// <summary>The last factory found round a place, as the query finds them.</summary>
    private SceneObject? FactoryAt(Vector3 place)
    {
        using var found = World.Physics.OverlapSphere(place, FactoryReach);
        return found
            .Where(collider => collider.Tag == Tags.ToolBox && collider.Object.Get<GyartasScript>() is not null)
            .Select(collider => collider.Object)
            .LastOrDefault();
    }

    /// <summary>A landing party: its units come ashore one after another and make for the bank's factory.</summary>
    private void Land(Party party)
    {
        if (Scene.Find($"{ScenePaths.MapControllers}/{party.Point}") is not { } point)
            return;

        Announce(party.Notice, point.Position);
        foreach (var (index, name) in party.Units.Index())
            After(index * PartyGap, () => Come(Scene.Template(name), point, party.North));
    }

    private void Come(SceneObject template, SceneObject point, bool north)
    {
        var clone = template.Copy(point.Position, Quaternion.Identity);
        clone.Active = true;
        After(ScaleDelay, () => ScaleToDifficulty(clone));
        After(SendDelay, () => enemyCommanderSCR?.MoveEnemyPosition(clone, north ? NorthFactory : SouthFactory));
    }
}

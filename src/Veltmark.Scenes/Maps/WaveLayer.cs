using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Save;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Waves;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Environment;
using Veltmark.Scenes.Maps.Reading;
using Veltmark.Scenes.Screens.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Maps;

/// <summary>
/// "waves": the places that a campaign map needs to be played as a wave battle. They stand hidden beside the mission,
/// and the map-start check swaps them in, with the opponent, when the skirmish set-up names this map.
/// </summary>
internal sealed class WaveLayer(MapBuilder map)
{
    public const string RootName = "SkirmishWaves";
    public const int Drops = 3;

    /// <summary>What a copy of the money centre keeps when more centres stand than take the per-building sum.</summary>
    private const int TemplateSum = 100;

    /// <summary>Where the first missions keep the zones and objects of their lessons, apart from their controllers.</summary>
    private const string Lessons = "/PalyaVezerlo";
    private const float CounterWidth = 400;
    private const float CounterHeight = 44;

    private static readonly string[] BioUnits =
    [
        "BUGGY",
        "WAGON",
        "PEOP-MUT",
        "PEOP-PI-MUT",
        "PICKUP",
        "PEOP-ROCKET-MUT",
        "PEOP-MEDIC-MUT",
        "CAR",
        "PEOP-HACKER-MUT",
        "PEOP-LASER-MUT",
    ];

    private static readonly string[] MachineUnits =
    [
        "MK1",
        "MK2",
        "MX4",
        "MX6",
        "MX6 (Rocket)",
        "PEOP-ROBOT",
        "PEOP-PI-ROBOT",
        "MK3",
        "MK5",
        "MK4",
        "MK6",
        "MK7",
    ];

    public void Add(MapNode file)
    {
        if (file.Optional("waves") is not { } waves)
            return;
        var scene = map.Scene;
        // By the file's name: the menus build a map into a backdrop scene of their own.
        if (SkirmishVez.For(file.Address) is not { } opponent)
            throw waves.Error($"\"{file.Address}\" is not a map that a wave battle is played on");

        var root = scene.Add(RootName);
        root.Active = false;
        root.Add<InactiveThis>();
        var side = opponent.Map.Side;
        SkirmishValues holder =
            side == Side.Bio ? root.Add<SkirmishDatasSVmutSCR>() : root.Add<SkirmishDatasSVrobSCR>();
        var area = root.Add<EnemyCounterAreaSCR>();

        var spawns = Exactly(waves, "spawns", SkirmishVez.SpawnPoints);
        foreach (var (index, entry) in spawns.Index())
        {
            var drops = Exactly(entry, "drops", Drops).Select(drop => drop.Point).ToArray();
            opponent.enSpwnPointGO[index] = SpawnPoint(root, index + 1, entry["at"].Point, drops, side, area);
        }

        Places(root, waves, "factories", SkirmishVez.FactoryPlaces, opponent.potFactPlace);
        Places(root, waves, "money", SkirmishVez.Candidates, opponent.potMonPlace);
        Places(root, waves, "radars", SkirmishVez.Candidates, opponent.potRadPlace);

        opponent.tankFactory = Hidden(
            root,
            side == Side.Bio ? TemplateNames.BioFactory : TemplateNames.MachineFactory,
            opponent.potFactPlace[0]!.Position
        );
        // The silo and the depot have ground of their own: on a factory place they would stand inside the factory
        // whenever it is drawn there.
        var silo = Point(root, "silo", waves["silo"].Point);
        var depot = Point(root, "depot", waves["depot"].Point);
        opponent.artyFact = Hidden(root, TemplateNames.ArtillerySilo, silo.Position);
        opponent.supplyFact = Hidden(root, TemplateNames.SupplyStation, depot.Position);
        opponent.moneyFactoryMinta = Hidden(root, TemplateNames.MoneyCentre, default);
        opponent.radarFactMinta = Hidden(root, TemplateNames.Radar, default);
        opponent.fogObj = Hidden(root, SkyTemplates.FogOfWar, default);
        opponent.skirmishDatasMutSCR = holder as SkirmishDatasSVmutSCR;
        opponent.skirmishDatasRobSCR = holder as SkirmishDatasSVrobSCR;
        root.Add(opponent);
        var hud = Counter(opponent);

        map.Finally(() =>
        {
            opponent.gamiMan = scene.Require<BattleAccount>();
            opponent.moneyFactoryMinta.Get<penzTermelScript>()?.ittTaroltOsszeg = TemplateSum;
            var toolkit = scene.Optional<EnemyCommanderSCR>();
            foreach (var spawner in root.GetAllInChildren<SkirmishSpawner>(includeInactive: true))
                spawner.enemyCommander = toolkit;
            hud.endPanel = scene.Optional<MissionCompletedInMapSCR>();
            hud.resultsCaption = scene.Optional<EndPanelOpener>()?.goToNextBTN?.Get<Button>()?.Caption;
            hud.missionNotes.AddRange(scene.Optional<RadarForg>()?.notes.Select(note => note.Object) ?? []);

            var save = scene.Require<SaveGameScript>();
            (save.skirmishDatasMutSCR, save.skirmishDatasRobSCR) = (
                holder as SkirmishDatasSVmutSCR,
                holder as SkirmishDatasSVrobSCR
            );
            // The mission's own rules stand down: its controller with its zones and timers, and the finish with
            // the rule of the maps won by their kills.
            save.skirmishEsetenInaktivalando[0] = scene.Locate(ScenePaths.MapControllers);
            save.skirmishEsetenInaktivalando[1] = scene.Locate(killSliderScript.MissionCompleteBox);
            // The first missions keep their lessons apart, and a wave battle has nothing to teach.
            save.skirmishEsetenInaktivalando[3] = scene.Locate(Lessons);
            save.skirmishEsetenAktivalando[0] = root;
            save.skirmishEsetenAktivalando[1] = hud.Object;
        });
        // The countdown stands where the wave counter goes, and has nothing to count in a wave battle.
        map.OverCountdowns(() =>
            scene.Require<SaveGameScript>().skirmishEsetenInaktivalando[2] = scene.Locate(
                ScenePaths.Hud + "/" + MapBuilder.TimerName
            )
        );
    }

    /// <summary>
    /// The wave counter, where a mission's countdown would stand, hidden until the battle is a wave battle; under the
    /// production toggle while a held factory shows it.
    /// </summary>
    private WaveBattleHud Counter(SkirmishVez opponent)
    {
        var panel = map
            .Rig.Hud.Panel("WaveCounter")
            .At(Align.Top, PresentationHud.BesideFeed + CounterWidth / 2, Theme.Gap)
            .Sized(CounterWidth, CounterHeight);
        panel.IgnoresPointer = true;
        panel.Object.Add(new StaysRightOfCentre { Widget = panel, FromCentre = PresentationHud.BesideFeed });
        ProductionHud.KeepClearOfTheToggle(panel);
        var text = panel.Label("", Theme.HeadingText, Align.Centre).Strong().OneLine().Stretched();
        panel.Object.Active = false;
        panel.Object.Add<InactiveThis>();
        return panel.Object.Add(new WaveBattleHud { opponent = opponent, counter = text });
    }

    /// <summary>A spawn point with its spawner, its three drop places and the units of both sides' tables.</summary>
    public static SceneObject SpawnPoint(
        SceneObject parent,
        int number,
        Vector3 at,
        Vector3[] drops,
        Side side,
        EnemyCounterAreaSCR area
    )
    {
        var point = parent.AddChild($"Spawn{number}");
        point.Position = at;
        var spawner = point.Add<SkirmishSpawner>(
            side == Side.Bio ? new EnemySpawner_MutSkirmish() : new EnemySpawner_RobSkirmish()
        );
        spawner.enemyCounterArea = area;
        (spawner.place1, spawner.place2, spawner.place3) = (
            Point(point, "Drop1", drops[0]),
            Point(point, "Drop2", drops[1]),
            Point(point, "Drop3", drops[2])
        );
        Units(parent.Scene, spawner);
        return point;
    }

    private static void Units(Scene scene, SkirmishSpawner spawner)
    {
        SceneObject[] bio = [.. BioUnits.Select(scene.Template)];
        SceneObject[] machine = [.. MachineUnits.Select(scene.Template)];
        (spawner.buggy, spawner.wagon, spawner.mutInf, spawner.mutSniper, spawner.pickup) = (
            bio[0],
            bio[1],
            bio[2],
            bio[3],
            bio[4]
        );
        (spawner.mutRock, spawner.mutMedic, spawner.car, spawner.mutHacker, spawner.mutLaser) = (
            bio[5],
            bio[6],
            bio[7],
            bio[8],
            bio[9]
        );
        (spawner.mk1, spawner.mk2, spawner.mx4, spawner.mx6, spawner.mx6rock, spawner.rob) = (
            machine[0],
            machine[1],
            machine[2],
            machine[3],
            machine[4],
            machine[5]
        );
        (spawner.robPi, spawner.mk3, spawner.mk5, spawner.mk4, spawner.mk6, spawner.mk7) = (
            machine[6],
            machine[7],
            machine[8],
            machine[9],
            machine[10],
            machine[11]
        );
    }

    private static IReadOnlyList<MapNode> Exactly(MapNode parent, string key, int count) =>
        parent[key].Items is { } items && items.Count == count
            ? items
            : throw parent[key].Error($"expected {count} places in \"{key}\"");

    private static void Places(SceneObject root, MapNode waves, string key, int count, SceneObject?[] into)
    {
        foreach (var (index, place) in Exactly(waves, key, count).Index())
            into[index] = Point(root, $"{key}{index + 1}", place.Point);
    }

    public static SceneObject Point(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.AddChild(name);
        point.Position = at;
        return point;
    }

    private SceneObject Hidden(SceneObject root, string template, Vector3 at)
    {
        var placed = map.Scene.Place(template, at, under: root);
        placed.Active = false;
        return placed;
    }
}

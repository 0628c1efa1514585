using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Waves;
using Veltmark.Scenes.Environment;
using Veltmark.Scenes.Maps;

namespace Veltmark.Scenes;

/// <summary>
/// "debug/waves": the wave opponent of the generated maps on the bio proving ground, eleven spawn points in a ring on
/// its open ground, and the buildings that the skirmish options ask for at random spots of its square; beside it the
/// other placement of those maps stands a second set near the start points, clear of obstacles, on walkable ground.
/// </summary>
public static class WaveShowcase
{
    public const string Address = "debug/waves";

    private const float Ring = 32;
    private static readonly Vector3 Centre = new(0, 0, -6);

    public static void Build(Scene scene)
    {
        scene.World.Catalog.SceneAt(SceneAddresses.BioProvingGround)(scene);
        var root = scene.Add("Waves");
        var holder = root.Add<SkirmishDatasSVmutSCR>();
        var area = root.Add<EnemyCounterAreaSCR>();
        var opponent = new EnemyCommanderVezM22 { skirmishDatasMutSCR = holder, enemyCounterArea = area };
        for (var n = 0; n < WaveOpponent.SpawnPoints; n++)
        {
            var at = Centre + Vector3.FromHeading(n * 360f / WaveOpponent.SpawnPoints) * Ring;
            Vector3[] drops = [.. Enumerable.Range(0, 3).Select(drop => at + Vector3.FromHeading(drop * 120) * 4)];
            opponent.enSpwnPointGO[n] = WaveLayer.SpawnPoint(root, n + 1, at, drops, Side.Bio, area);
        }

        opponent.tankFactory = Hidden(scene, root, TemplateNames.BioFactory);
        opponent.artyFact = Hidden(scene, root, TemplateNames.ArtillerySilo);
        opponent.supplyFact = Hidden(scene, root, TemplateNames.SupplyStation);
        opponent.moneyFactoryMinta = Hidden(scene, root, TemplateNames.MoneyCentre);
        opponent.radarFactMinta = Hidden(scene, root, TemplateNames.Radar);
        opponent.fogObj = Hidden(scene, root, SkyTemplates.FogOfWar);
        root.Add(opponent);

        // The other way of standing them: near the start points and on clear, walkable ground.
        var placement = scene.Add("Placement");
        var placer = placement.Add(
            new EnCommVezM22ai
            {
                mutTankFactory = Hidden(scene, placement, TemplateNames.BioFactory),
                robTankFactory = Hidden(scene, placement, TemplateNames.MachineFactory),
                artyFact = Hidden(scene, placement, TemplateNames.ArtillerySilo),
                supplyFact = Hidden(scene, placement, TemplateNames.SupplyStation),
                moneyFactory = Hidden(scene, placement, TemplateNames.MoneyCentre),
                radar = Hidden(scene, placement, TemplateNames.Radar),
                enSpwnPointGO1 = opponent.enSpwnPointGO[0],
                skirmishDatasMutSCR = holder,
            }
        );
        scene.Wire(() =>
        {
            opponent.gamiMan = scene.Require<BattleAccount>();
            opponent.enemyCommander = scene.Optional<EnemyCommanderSCR>();
            placer.moveManager = scene.Optional<MoveManager>();
            placer.kirSpwnPointGO = scene.FindAllTagged(Tags.FirstCommander).FirstOrDefault();
            foreach (var spawner in root.GetAllInChildren<SkirmishSpawner>(includeInactive: true))
                spawner.enemyCommander = opponent.enemyCommander;
        });
    }

    private static SceneObject Hidden(Scene scene, SceneObject root, string template)
    {
        var placed = scene.Place(template, default, under: root);
        placed.Active = false;
        return placed;
    }
}

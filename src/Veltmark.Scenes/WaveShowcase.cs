using Veltmark.Game;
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
/// its open ground, and the buildings that the skirmish options ask for at random spots of its square.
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
        scene.Wire(() =>
        {
            opponent.gamiMan = scene.Require<BattleAccount>();
            opponent.enemyCommander = scene.Optional<EnemyCommanderSCR>();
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

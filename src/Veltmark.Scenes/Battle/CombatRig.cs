/*
 * Builds the enemy and hazard share of a battle in two phases. Register stores builder methods in
 * the catalog under names, and a builder later fills the object it is given with colliders, tags
 * and scripts. AddTo puts the enemy commander, the horde manager and the wolf spawner into the
 * scene, then hands over the way point and wolf templates once the scene is wired. Both phases
 * share the name constants, so a template has to be asked for by the name it was registered under.
 */
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Environment.Wildlife;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Weapons;

namespace Veltmark.Scenes.Battle;

/// <summary>The fighting's share of a battle: the enemy's command toolkit and its way point.</summary>
internal static class CombatRig
{
    public const string WayPoint = "EnemyWayPoint";
    public const string Barrel = "ExplosiveBarrel";
    public const string Wolf = "Wolf";
    public const string WaveSpawner = "WaveSpawner";
    private const float WolfWariness = 6;
    private const float WayPointRadius = 1.5f;
    private const float WayPointHeight = 8;
    private const float PatrolRadius = 3;
    private const float RouteRadius = 5;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(WayPoint, AddWayPoint);
        catalog.AddTemplate(Barrel, AddBarrel);
        catalog.AddTemplate(Wolf, AddWolf);
        catalog.AddTemplate(WaveSpawner, AddWaveSpawner);
        catalog.AddTemplate(OpponentTemplates.PatrolPoint, point =>
            AddPatrolPoint<PartolSCR>(point, PatrolRadius, Tags.PatrolPoint)
        );
        // Route points differ from patrol points in three ways: another script, a radius of 5
        // instead of 3, and no tag, so a search for the patrol point tag passes them by.
        catalog.AddTemplate(OpponentTemplates.RoutePoint, point =>
            AddPatrolPoint<PartolOneTimeSCR>(point, RouteRadius, Tags.Untagged)
        );
        // The call-ins' templates are registered through here, so dropping this call would leave
        // them out of the catalog as well.
        CallInHud.Register(catalog);
    }

    public static void AddTo(BattleRig rig)
    {
        var toolkit = rig.Fixed(ScenePaths.EnemyCommander).Add<EnemyCommanderSCR>();
        toolkit.Object.Add<EnemyCounterAreaSCR>();
        rig.Fixed("/HordoManager").Add<HordoManager>();
        var wolves = rig.Fixed("/WolfSpawner").Add<WolfSpawner>();
        // The templates are fetched when the scene is wired, so both fields stay unset until then.
        rig.Scene.Wire(() =>
            (toolkit.moveToPoint, wolves.wolfPrefab) = (rig.Scene.Template(WayPoint), rig.Scene.Template(Wolf))
        );
    }

    /// <summary>The skirmish opponent's patrol and route points: unseen triggers that every click and shot passes.</summary>
    private static void AddPatrolPoint<T>(SceneObject point, float radius, string tag)
        where T : Component, new()
    {
        point.Add<T>();
        (point.Tag, point.Layer) = (tag, Layer.IgnoreRaycast);
        point.Add(new SphereCollider { Radius = radius, IsTrigger = true });
    }

    /// <summary>Its wide trigger notices units; its body, which the view watches, is gone when a unit runs into it.</summary>
    private static void AddWolf(SceneObject wolf)
    {
        (wolf.Tag, wolf.Layer) = (Tags.Wolf, Layer.IgnoreRaycast);
        // Reaches 6 units around the wolf, far beyond the body's box of 0.5 by 1.2, so a unit
        // enters this trigger well before it touches the wolf.
        wolf.Add(new SphereCollider { IsTrigger = true, Radius = WolfWariness });
        var agent = wolf.Add(new Agent { Radius = 0.4f });
        var body = wolf.AddChild(PartNames.Body);
        body.Layer = Layer.IgnoreRaycast;
        var animator = Templates.Bodies.FigureBodies.Add(body, Veltmark.Art.Models.Figures.Creatures.Wolf);
        // Needs the agent and the animator, so it comes after both; the body's destroyer below in
        // turn needs this brain.
        var brain = wolf.Add(new WolfAI { agent = agent, animator = animator });
        body.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(0.5f, 0.9f, 1.2f),
                Centre = Vector3.Up * 0.45f,
            }
        );
        // Sits on the body, beside the small box, and not on the wolf with its wide trigger; the
        // brain is on the parent, so it is handed over here.
        body.Add(new WolfDestroyerSCR { repSCR = brain, SeenRadius = 1 });
    }

    /// <summary>Waves of soldiers, for a script to place.</summary>
    private static void AddWaveSpawner(SceneObject spawner) =>
        spawner.Add(
            new EnemySpawner
            {
                orcs =
                [
                    spawner.Scene.Template(EnemyKinds.BioSoldier),
                    spawner.Scene.Template(EnemyKinds.BioPistolSoldier),
                ],
                waveTime = 20,
                orcsPerWave = 3,
                spawnTime = 1,
                waveTimeVariation = 5,
            }
        );

    private static void AddBarrel(SceneObject barrel)
    {
        barrel.Tag = Tags.Barrel;
        barrel.Add(new MeshView { Mesh = "scenery/barrel" });
        // Solid, unlike the triggers above. The centre is half the height, 0.65 of 1.3, so the box
        // stands on the ground instead of sinking into it.
        barrel.Add(new BoxCollider { Size = new(0.9f, 1.3f, 0.9f), Centre = Vector3.Up * 0.65f });
        barrel.Add(new HordoSCR { expo = barrel.Scene.Template(Templates.Units.ShotEffects.BigBlast) });
    }

    /// <summary>Tall, so that any unit driving over it arrives.</summary>
    private static void AddWayPoint(SceneObject point)
    {
        (point.Tag, point.Layer) = (Tags.WayPoint, Layer.IgnoreRaycast);
        point.Add(
            new CapsuleCollider
            {
                IsTrigger = true,
                Radius = WayPointRadius,
                Height = WayPointHeight,
            }
        );
        point.Add<EnWPfromAI>();
    }
}

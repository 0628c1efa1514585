using Veltmark.Art.Models.Figures;
using Veltmark.Game;
using Veltmark.Game.Environment.Fog;
using Veltmark.Game.Environment.Weather;
using Veltmark.Game.Environment.Wildlife;
using Veltmark.Scenes.Templates.Bodies;

namespace Veltmark.Scenes.Environment;

/// <summary>What a map may put in its sky and over its ground: fog of war, birds, drones, storms, clouds and a quick day.</summary>
internal static class SkyTemplates
{
    public const string FogOfWar = "FogOfWar";
    public const string Birds = "Birds";
    public const string Bird = "Bird";
    public const string Drones = "Drones";
    public const string Drone = "Drone";
    public const string Sandstorms = "Sandstorms";
    public const string Sandstorm = "Sandstorm";
    public const string CloudShadows = "CloudShadows";
    public const string SkirmishSun = "SkirmishSun";

    /// <summary>The live picture's cells; the snapshots have twice as many each way.</summary>
    private const int FogCells = 128;
    private const int FogScale = 2;
    private const float FogBlendSpeed = 2;

    /// <summary>A flier enters five metres outside the view, so what it shows must reach further into it.</summary>
    private const float FlierSeenRadius = 6;
    private const float BirdSize = 0.6f;

    /// <summary>A surveillance drone, large enough to be told from a bird at its height.</summary>
    private const float DroneSize = 2.5f;
    private const float StormSeenRadius = 12;
    private const float CloudLoop = 120;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(FogOfWar, AddFog);
        catalog.AddTemplate(Birds, birds => birds.Add(new BirdSpawner { birdTemplate = birds.Scene.Template(Bird) }));
        catalog.AddTemplate(Bird, AddBird);
        catalog.AddTemplate(Drones, drones =>
            drones.Add(new DroneSpawner { droneTemplate = drones.Scene.Template(Drone) })
        );
        catalog.AddTemplate(Drone, AddDrone);
        catalog.AddTemplate(Sandstorms, storms =>
            storms.Add(new SandstormSpawner { sandstormTemplate = storms.Scene.Template(Sandstorm) })
        );
        catalog.AddTemplate(Sandstorm, AddSandstorm);
        catalog.AddTemplate(CloudShadows, AddClouds);
        catalog.AddTemplate(SkirmishSun, AddSun);
    }

    private static void AddFog(SceneObject fog)
    {
        var live = new FogMap(FogCells, FogCells);
        var projector = fog.Add<Veltmark.Engine.Visuals.FogOfWar>();
        fog.Add(new FogOfWarCamera { fogTexture = live });
        fog.Add(
            new FogProjector
            {
                blendSpeed = FogBlendSpeed,
                textureScale = FogScale,
                fogTexture = live,
                fogTextureAlap = new FogMap(FogCells, FogCells),
                fogTextureAlapNagyobb = new FogMap(FogCells * FogScale, FogCells * FogScale),
                projector = projector,
            }
        );
    }

    private static void AddBird(SceneObject bird)
    {
        (bird.Tag, bird.Layer) = (Tags.Bird, Layer.IgnoreRaycast);
        bird.Add(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        var body = bird.AddChild(PartNames.Body);
        body.LocalScale = new(BirdSize);
        var wings = FigureBodies.Add(body, Creatures.Bird);
        var look = body.GetInChildren<MeshView>(includeInactive: true)!;
        look.SeenRadius = FlierSeenRadius;
        var flight = bird.Add(new BirdFlight { rend = look, anim = wings });
        body.Add(new BirdDeleter { repSCR = flight, SeenRadius = FlierSeenRadius });
    }

    private static void AddDrone(SceneObject drone)
    {
        drone.Layer = Layer.IgnoreRaycast;
        drone.LocalScale = new(DroneSize);
        FigureBodies.Add(drone, Creatures.Drone);
        drone.Add<DroneMovement_Terrain>();
    }

    /// <summary>The storm's own forward axis points up; the dust is turned back to lie on the ground.</summary>
    private static void AddSandstorm(SceneObject storm)
    {
        var dust = storm.AddChild("Dust");
        dust.LocalRotation = Quaternion.About(Vector3.Right, 90);
        dust.Add(new Particles { Effect = "effects/sandstorm" });
        dust.Add(new DustStormDeleter { SeenRadius = StormSeenRadius });
    }

    /// <summary>The shadows drift round a loop over the middle of the map; their holder turns, the loop stays.</summary>
    private static void AddClouds(SceneObject clouds)
    {
        var turner = clouds.AddChild("Turner");
        var shadows = turner.AddChild("Shadows").Add<Veltmark.Engine.Visuals.CloudShadows>();
        var loop = clouds.AddChild("Way");
        var points = Enumerable
            .Range(0, 4)
            .Select(i => loop.AddChild($"Point{i}", Vector3.FromHeading(90 * i) * CloudLoop))
            .ToList();
        turner.Add(new CloudShadowMovement { cloudProjector = shadows, waypoints = points });
        clouds.Add(new CloudShadowController { cloudShadGO = shadows.Object });
    }

    private static void AddSun(SceneObject sun)
    {
        var light = sun.Add(new Light { Kind = LightKind.Sun, Color = Color.Hex(0xFFEDD2) });
        sun.Add(new SkirmishLightChangerSCR { sunLight = light });
    }
}

using Veltmark.Art.Models.Kit;
using Veltmark.Game;
using Veltmark.Game.Movement;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Scenes;

/// <summary>
/// A debug scene for the avoiders, which no battle uses: flat ground with a raised patch, tagged boxes, two agents
/// that cross with the sensor avoider, one with the unit-bound one, a character that drives round a post by itself,
/// a prober that feels its way past an enemy with three sphere probes, and two markers that push each other apart.
/// </summary>
public static class AvoiderShowcase
{
    public const string Address = "debug/avoiders";

    private static readonly string[] Avoided = [Tags.Obstacle];

    public static void Build(Scene scene)
    {
        AddGround(scene);
        var box = Solids.Box(Palette.Hull, 2, 1.6f, 2, bevel: 0.2f).Shaded().ToMesh();
        var mover = Solids.Box(Palette.Metal, 1, 1, 1.6f, bevel: 0.15f).Shaded().ToMesh();
        Block(scene, box, "BoxWest", new(-4, 0, 0));
        Block(scene, box, "BoxEast", new(4, 0, 0));
        Block(scene, box, "BoxNorth", new(0, 0, 8));

        var eastbound = Walker(scene, mover, "Eastbound", new(-12, 0, 0), new(12, 0, 0));
        eastbound.Add(new ObstacleAvoiderSCR { tagsToAvoid = [.. Avoided] });
        var westbound = Walker(scene, mover, "Westbound", new(12, 0, 1), new(-12, 0, 1));
        westbound.Add(new ObstacleAvoiderSCR { tagsToAvoid = [.. Avoided], canReverse = true });
        var northbound = Walker(scene, mover, "Northbound", new(0, 0, -10), new(0, 0, 16));
        northbound.Add(new ObstAVOIDERcustom { tagsToAvoid = [.. Avoided] });

        var post = scene.Add("Post", new(-8, 0, 12));
        post.Tag = Tags.Unit;
        post.Add(new MeshView { Mesh = box });
        post.Add(new BoxCollider { Size = new(2, 1.6f, 2), Centre = Vector3.Up * 0.8f });
        var character = Walker(scene, mover, "Character", new(-8, 0, 4), new(-8, 0, 24));
        character.Add(new BaseCharacterwNav { target = Goal(character) });

        AddProber(scene, mover);

        Marker(scene, new(6, 0.1f, -8));
        Marker(scene, new(6.5f, 0.1f, -8));
        var eye = scene.Add("Camera", new(0, 30, -22));
        eye.LookAt(new(0, 0, 4));
        eye.Add<Camera>();
    }

    private static void AddGround(Scene scene)
    {
        var ground = scene
            .Add("Ground", new(-40, -Ground.BaseHeight, -40))
            .Add(new Ground { Size = new(80, 50, 80), Resolution = 81 });
        ground.Shape(at => Ground.BaseHeight + (Vector2.Distance(at, new(18, 14)) < 5 ? 3 : 0));
        ground.Layers =
        [
            new()
            {
                Texture = scene
                    .World.Catalog.Addresses<Texture>()
                    .First(address => address.StartsWith("ground/", StringComparison.Ordinal)),
            },
        ];
        ground.Object.Tag = Tags.Terrain;
    }

    private static void Block(Scene scene, Mesh mesh, string name, Vector3 at)
    {
        var block = scene.Add(name, at);
        block.Tag = Tags.Obstacle;
        block.Add(new MeshView { Mesh = mesh });
        block.Add(new BoxCollider { Size = new(2, 1.6f, 2), Centre = Vector3.Up * 0.8f });
        block.Add(new Obstacle { Size = new(2, 1.6f, 2) });
    }

    private static SceneObject Walker(Scene scene, Mesh mesh, string name, Vector3 from, Vector3 to)
    {
        var walker = scene.Add(name, from);
        walker.Heading = (to - from).Heading;
        walker.Add(new MeshView { Mesh = mesh });
        walker.Add(new Body());
        walker.Add(new BoxCollider { Size = new(1, 1, 1.6f), Centre = Vector3.Up * 0.5f });
        var agent = walker.Add(new Agent { Radius = 0.6f, Speed = 3 });
        // The avoiders need an outside source of destinations.
        walker.Add(new navKiegScriptTeszthez_inaktiv { nma = agent, ideMenjen = scene.Add(name + "Goal", to) });
        return walker;
    }

    /// <summary>
    /// A walker with the probing steerer, heading north into an enemy that no route knows of: the front probe stops
    /// it, the side probes pick a detour, and it goes on to its goal from there.
    /// </summary>
    private static void AddProber(Scene scene, Mesh mesh)
    {
        const float probeHeight = 0.8f;
        const float sideOffset = 1.2f;
        var blocker = scene.Add("Blocker", new(-16, 0, 0));
        blocker.Tag = Tags.Enemy;
        blocker.Add(new MeshView { Mesh = Solids.Box(Palette.Rust, 1.6f, 1.6f, 1.6f, bevel: 0.2f).Shaded().ToMesh() });
        blocker.Add(new BoxCollider { Size = new(1.6f, 1.6f, 1.6f), Centre = Vector3.Up * 0.8f });

        var prober = Walker(scene, mesh, "Prober", new(-16, 0, -14), new(-16, 0, 14));
        var detour = scene.Add("ProberDetour", new(-16, 0.1f, -14));
        detour.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = 0.5f,
                Color = Color.Hex(0xE8C547),
            }
        );
        prober.Add(
            new ObstCheckerProbaSCR
            {
                eredetiTarget = Goal(prober),
                probePoint = prober.AddChild("ProbeFront", new Vector3(0, probeHeight, 0.8f)),
                leftR = prober.AddChild("ProbeLeft", new Vector3(-sideOffset, probeHeight, 0.8f)),
                rightR = prober.AddChild("ProbeRight", new Vector3(sideOffset, probeHeight, 0.8f)),
                ideMegyJelzo = detour,
            }
        );
    }

    private static SceneObject Goal(SceneObject walker) => walker.Require<navKiegScriptTeszthez_inaktiv>().ideMenjen!;

    private static void Marker(Scene scene, Vector3 at)
    {
        var marker = scene.Add(KirMoveStop.SpreadingName, at);
        marker.Layer = Layer.IgnoreRaycast;
        marker.Add(new SphereCollider { IsTrigger = true, Radius = 0.6f });
        marker.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Radius = 0.6f,
                Color = Color.Hex(0x5BD96B),
            }
        );
        marker.Add<KirMoveStop>();
    }
}

using Veltmark.Art.Models.Scenery;
using Veltmark.Game;
using Veltmark.Game.Environment.Lights;
using Veltmark.Game.Environment.Scenery;
using Veltmark.Game.Graphics.Optimizers;
using Veltmark.Game.Kinds;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Units;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Environment;

/// <summary>Scenery that takes part: walls that come down, a gate, a tank that leaks radiation, a beacon, sleep zones.</summary>
internal static class SceneryTemplates
{
    public const string RuinSmoke = "RuinSmoke";
    public const string RuinFire = "RuinFire";
    public const string Wall = "StandingWall";
    public const string Gate = "SlidingGate";
    public const string LeakingTank = "LeakingTank";
    public const string RadiationZone = "RadiationZone";
    public const string Beacon = "Beacon";
    public const string SleepZone = "SleepZone";
    public const string AlarmLamp = "AlarmLamp";
    public const string PlaceName = "PlaceName";

    private const float EffectLifetime = 8;
    private const int WallPieces = 5;
    private const float WallPieceLength = 4;
    private const float WallHitPoints = 40;
    private const float TankHitPoints = 60;
    private const float GateTravel = 7;

    /// <summary>The trigger grows forty times: at full size it covers the 23 metres that are painted.</summary>
    private const float ZoneStartRadius = 0.575f;
    private static readonly Vector3 SleepCatcher = new(36, 8, 36);
    private static readonly Vector3 SleepWaker = new(60, 8, 60);
    private static readonly Color Fallout = Color.Hex(0x9BE85A, 0.3f);

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(RuinSmoke, smoke => AddEffect(smoke, "effects/smoke-wreck"));
        catalog.AddTemplate(RuinFire, fire => AddEffect(fire, "effects/fire-small"));
        catalog.AddTemplate(Wall, AddWall);
        catalog.AddTemplate(Gate, AddGate);
        catalog.AddTemplate(LeakingTank, AddLeakingTank);
        catalog.AddTemplate(RadiationZone, AddRadiationZone);
        catalog.AddTemplate(Beacon, AddBeacon);
        catalog.AddTemplate(SleepZone, AddSleepZone);
        catalog.AddTemplate(AlarmLamp, AddAlarmLamp);
        catalog.AddTemplate(PlaceName, AddPlaceName);
    }

    private static void AddEffect(SceneObject effect, string look)
    {
        effect.Add(new Particles { Effect = look });
        effect.Add(new DelayedDestroySCR { tToDestr = EffectLifetime });
    }

    /// <summary>Five pieces in a line along its facing. Shooting one down brings the whole wall down.</summary>
    private static void AddWall(SceneObject wall)
    {
        var piece = SceneryCatalog.Pieces["wall"];
        for (var i = 0; i < WallPieces; i++)
        {
            var along = (i - (WallPieces - 1) / 2f) * WallPieceLength;
            var part = wall.AddChild($"Piece{i + 1}", Vector3.Forward * along);
            Solid(part, piece, WallHitPoints);
            part.Add(new WallDestSCR { thisParent = wall });
        }
    }

    /// <summary>The frame stands across its facing; the leaf slides aside for the second commander.</summary>
    private static void AddGate(SceneObject gate)
    {
        var frame = SceneryCatalog.Pieces["gate"];
        gate.Tag = Tags.Obstacle;
        gate.Add(
            new MeshView
            {
                Mesh = frame.Address,
                Shadow = ShadowMode.Full,
                SeenRadius = frame.Reach,
            }
        );
        foreach (var (centre, size) in frame.Boxes())
        {
            gate.Add(new BoxCollider { Centre = centre, Size = size });
            gate.Add(new Obstacle { Center = centre, Size = size });
        }

        var leafPiece = SceneryCatalog.Pieces["gate-leaf"];
        var leaf = gate.AddChild("Leaf");
        leaf.Tag = Tags.Obstacle;
        leaf.Add(
            new MeshView
            {
                Mesh = leafPiece.Address,
                Shadow = ShadowMode.Full,
                SeenRadius = leafPiece.Reach,
            }
        );
        var box = (Centre: Vector3.Up * leafPiece.Solid.Y / 2, Size: leafPiece.Solid);
        leaf.Add(new BoxCollider { Centre = box.Centre, Size = box.Size });
        leaf.Add(new Obstacle { Center = box.Centre, Size = box.Size });
        leaf.Add(
            new KapuScript
            {
                erreNyilikRa = gate.AddChild("Open", Vector3.Right * GateTravel),
                ezAnyito = gate.AddChild("Opener"),
            }
        );
    }

    private static void AddLeakingTank(SceneObject tank)
    {
        Solid(tank, SceneryCatalog.Pieces["storage-tank"], TankHitPoints);
        tank.Add(new RadiationStarterSCR { radiationTemplate = tank.Scene.Template(RadiationZone) });
    }

    private static void AddRadiationZone(SceneObject zone)
    {
        zone.Layer = Layer.IgnoreRaycast;
        zone.Add(new SphereCollider { IsTrigger = true, Radius = ZoneStartRadius });
        var paint = zone.Add(new GroundMark { Shape = MarkShape.Disc, Color = Fallout });
        zone.Add(new RadiationZone { projector = paint });
        var haze = zone.AddChild("Haze");
        haze.LocalScale = new(0.45f);
        haze.Add(new Particles { Effect = "effects/radiation", Tint = Color.White.WithAlpha(0.3f) });
    }

    /// <summary>
    /// A lamp post whose orange lamp pulses for as long as it stands, so that a beacon lit as the map opens, or by a
    /// script far from where the player is looking, still marks its place when the player comes to look for it.
    /// </summary>
    private static void AddBeacon(SceneObject beacon)
    {
        beacon.Add(new MeshView { Mesh = "scenery/street-lamp", Shadow = ShadowMode.Full });
        var lamp = beacon.AddChild("Lamp", Vector3.Up * 4.5f);
        var light = lamp.Add(
            new Light
            {
                Color = Color.Hex(0xFF9F2E),
                Intensity = 0,
                Range = 14,
            }
        );
        lamp.Add(
            new FenyErositoSCR
            {
                targetLight = light,
                flashCount = int.MaxValue,
                maxIntensity = 4,
                period = 1.2f,
            }
        );
    }

    /// <summary>A lamp post whose red lamp, "Lamp", waits switched off for a script to light it.</summary>
    private static void AddAlarmLamp(SceneObject post)
    {
        post.Add(new MeshView { Mesh = "scenery/street-lamp", Shadow = ShadowMode.Full });
        var lamp = post.AddChild("Lamp", Vector3.Up * 4.5f, active: false);
        lamp.Add(
            new Light
            {
                Color = Color.Hex(0xE5483C),
                Intensity = 6,
                Range = 18,
            }
        );
    }

    /// <summary>A place's name over the ground, as a map gives it to the label.</summary>
    private static void AddPlaceName(SceneObject place) =>
        place.Overhead("Canvas", 7, 220, 30).Label("", align: Align.Centre).Strong().Shadowed();

    /// <summary>The catcher, and beside it its larger waker, which waits switched off.</summary>
    private static void AddSleepZone(SceneObject zone)
    {
        var catcher = Trigger(zone.AddChild("Catcher"), SleepCatcher);
        catcher.Enabled = false;
        var waker = zone.AddChild("Waker", active: false);
        Trigger(waker, SleepWaker);
        waker.Add<CollOptimizerBSCR>();
        catcher.Object.Add(new CollOptimizerSCR { thisCollider = catcher, masikCollOptimizer = waker });
    }

    private static BoxCollider Trigger(SceneObject zone, Vector3 size)
    {
        zone.Layer = Layer.IgnoreRaycast;
        return zone.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = size,
                Centre = Vector3.Up * size.Y / 2,
            }
        );
    }

    /// <summary>A piece that the enemy's side owns, so that the player's guns shoot it down like a building.</summary>
    private static void Solid(SceneObject target, SceneryPiece piece, float hitPoints)
    {
        target.Tag = Tags.Enemy;
        target.Add(
            new MeshView
            {
                Mesh = piece.Address,
                Shadow = ShadowMode.Full,
                SeenRadius = piece.Reach,
            }
        );
        foreach (var (centre, size) in piece.Boxes())
        {
            target.Add(new BoxCollider { Centre = centre, Size = size });
            target.Add(new Obstacle { Center = centre, Size = size });
        }

        var root = new Root3 { ownExpo = target.Scene.Template(TemplateNames.VehicleExplosion) };
        root.SetHitPoints(hitPoints);
        root.SetMaxHitPoints(hitPoints);
        root.SetArmour(0);
        target.Add(root).Define(UnitDefinitions.Foe(UnitDefinitions.Target), enemys: true);
    }
}

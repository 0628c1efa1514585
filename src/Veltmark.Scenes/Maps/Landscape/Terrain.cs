using Veltmark.Game;
using Veltmark.Game.Skirmish;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Maps.Dressing;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>Builds a map's "ground" section: the terrain, its water and its light.</summary>
public sealed class Terrain
{
    /// <summary>How far the terrain goes on beyond the area that is played on.</summary>
    private const float Rim = 42;
    private const float RoadWidth = 6;

    private static readonly Vector2[] UsualArea = [new(-75, -55), new(225, 245)];

    private readonly Scene scene;

    public Terrain(Scene scene, MapNode section, int seed)
    {
        this.scene = scene;
        Area = AreaOf(section);
        Roads = [.. section.List("roads").Select(road => new Stroke(Stroke.Rounded(road.Line), RoadWidth / 2))];
        scene.Atmosphere = section["light"].OneOf(Hours.All)();

        var terrain = scene.Add("Terrain", (Area.Min.XZ - new Vector2(Rim)).AtHeight(-Ground.BaseHeight));
        terrain.Tag = Tags.Terrain;
        Ground = terrain.Add<Ground>();
        var biome = section["layers"].OneOf(Biome.All);
        if (section.Optional("generated")?.Flag == true)
        {
            Generate(terrain, biome);
            return;
        }

        Ground.Size = (Area.Size.XZ + new Vector2(2 * Rim)).AtHeight(Ground.Size.Y);
        var relief = new Relief(section, Area, seed);
        Ground.Shape(place => Ground.BaseHeight + relief.HeightAt(place));
        new GroundPainter(Ground, Roads, seed).Paint(biome);
        terrain.Add<TerrainCollider>();
        if (!relief.HasWater)
            return;

        Ground.WaterLevel = Relief.WaterLevel;
        scene.Add("Water", Vector3.Up * Relief.WaterLevel).Add<Water>();
    }

    public Ground Ground { get; }

    /// <summary>The generator of generated ground, which has built it by the time the map's objects are placed.</summary>
    public TerrainBeallitoSCR? Generator { get; private set; }

    /// <summary>The painter of generated ground, which knows the look of the ground it painted last.</summary>
    public GeneratedGroundPaint? GeneratedPaint { get; private set; }

    /// <summary>The part of the map that is played on.</summary>
    public Bounds Area { get; }

    public IReadOnlyList<Stroke> Roads { get; private set; }

    /// <summary>
    /// Hills and valleys drawn anew, or the ground that the set-up previewed when the player chose it there.
    /// </summary>
    private void Generate(SceneObject terrain, Biome biome)
    {
        var kept =
            scene.World.Data.Read<SkirmishTerrain>(SkirmishTerrain.FileName) is { isAutomaticGeneratingON: false };
        var paint = new GeneratedGroundPaint(biome);
        Generator = terrain.Add(
            new TerrainBeallitoSCR
            {
                preSelectedTerrain = kept,
                terrain = Ground,
                textureSCR = terrain.Add(paint.Painter(Ground)),
            }
        );
        Generator.ResetPoints();
        Ground.Outskirts = new GeneratedOutskirts(Ground, paint);
        (GeneratedPaint, Roads) = (paint, paint.Roads);
        terrain.Add<TerrainCollider>();
        var props = terrain.Add(new TerrainObjectPlacer { terrain = Ground });
        scene.Wire(() =>
        {
            props.containerTemplates = [.. PropTemplates.Containers.Select(scene.Template)];
            props.explosiveBarrelTemplate = scene.Template(CombatRig.Barrel);
            props.trashBoxTemplate = scene.Template(PropTemplates.TrashBox);
        });
    }

    /// <summary>The part of the map that a "ground" section marks out to be played on.</summary>
    public static Bounds AreaOf(MapNode section) =>
        (section.Optional("area")?.Line ?? UsualArea) is [var from, var to] && Vector2.LessThanAll(from, to)
            ? new(from.AtHeight(), to.AtHeight())
            : throw section["area"].Error("expected the south-west and the north-east corner");
}

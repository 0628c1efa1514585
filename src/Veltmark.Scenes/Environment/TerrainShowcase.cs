using Veltmark.Game.Graphics.Terrain;
using Veltmark.Game.Skirmish;
using Veltmark.Scenes.Widgets;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Scenes.Environment;

/// <summary>
/// Generated ground with the terrain tools that no battle calls: a drawn look of the ten, the height bands, the
/// simplest generator, and space to swap in a second generated ground.
/// </summary>
public static class TerrainShowcase
{
    public const string Address = "debug/terrain";
    private const string Battle = "Robot22";
    private const int ToolsOrder = 40;
    private const float ToolsWidth = 260;

    /// <summary>Metres above the flat base: the plain reaches this high, the rock starts above the other.</summary>
    private const float LowBand = 0.5f;
    private const float HighBand = 2;

    public static void Build(Scene scene)
    {
        scene.World.Catalog.SceneAt(Battle)(scene);
        var terrain = scene.Require<TerrainBeallitoSCR>();
        var spare = scene.Add("SpareGround", active: false).Add<Ground>();
        var canvas = scene.Canvas("Tools", order: ToolsOrder);
        var tools = canvas.Sheet("Terrain", "Terrain looks").At(Align.Left, Theme.Gap, 40).Wide(ToolsWidth);
        tools.Button("Random look", () => terrain.Object.Add(new TerrTextureSetSCR()), icon: "dice");
        tools.Button("Height bands", () => Bands(terrain.terrain!), icon: "sliders");
        tools.Button("Peaks and pits", () => terrain.Object.Add(new TerrainGeneratorSCR()), icon: "restart");
        tools.Note("Space puts on a second generated ground.");
        scene.Wire(() =>
        {
            var ground = terrain.terrain!;
            spare.Size = ground.Size;
            spare.CopyFrom(ground);
            spare.SetHeights(0, 0, new SkirmishRelief(new Dice(9)).Generate(9, 9));
            ground.Object.Add(new TerrDataSetterSCR { terrain = ground, ujTerrainData = spare });
        });
    }

    private static void Bands(Ground ground)
    {
        var layers = ground.Layers;
        ground.Object.Add(
            new TerrainTextureController
            {
                lowTextures = [layers[0]],
                lowTextureHeights = [(Ground.BaseHeight + LowBand) / ground.Size.Y],
                highTextures = [layers[^1]],
                highTextureHeights = [(Ground.BaseHeight + HighBand) / ground.Size.Y],
            }
        );
    }
}

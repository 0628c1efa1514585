using Veltmark.Game;
using Veltmark.Game.Graphics;
using Veltmark.Game.Graphics.Terrain;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// "Terrain data setter": puts the original ground on its terrain at the start, and the new ground whenever space is
/// pressed. The ground it copies stands on terrains of their own that nobody sees.
/// </summary>
public sealed class TerrDataSetterSCR : Component
{
    public Ground? terrain;

    /// <summary>"Original terrain data".</summary>
    public Ground? eredetiTerrainData;

    /// <summary>"New terrain data".</summary>
    public Ground? ujTerrainData;

    protected override void OnStart()
    {
        if (eredetiTerrainData is { } original)
            terrain?.CopyFrom(original);
    }

    protected override void OnFrame()
    {
        if (World.Input.KeyDown(Key.Space) && ujTerrainData is { } fresh)
            terrain?.CopyFrom(fresh);
    }
}

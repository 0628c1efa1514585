namespace Veltmark.Game.Skirmish;

/// <summary>Copies one terrain's heights, layers and paint onto another when it starts.</summary>
public sealed class SkirmishPreLoadMapsSCR : Component
{
    public Ground? sourceTerrain;
    public Ground? targetTerrain;

    protected override void OnStart()
    {
        if (sourceTerrain is null || targetTerrain is null)
        {
            World.Log.Error("Nincs beállítva a forrás vagy cél Terrain!");
            return;
        }

        CopyTerrain(sourceTerrain, targetTerrain);
    }

    public void CopyTerrain(Ground source, Ground target)
    {
        var (resolution, splat) = (source.Resolution, source.SplatResolution);
        target.Resolution = resolution;
        target.SetHeights(0, 0, source.GetHeights(0, 0, resolution, resolution));
        target.Layers = [.. source.Layers];
        target.SplatResolution = splat;
        target.SetWeights(0, 0, source.GetWeights(0, 0, splat, splat));
        World.Log.Info("Terrain másolás sikeres!");
    }
}

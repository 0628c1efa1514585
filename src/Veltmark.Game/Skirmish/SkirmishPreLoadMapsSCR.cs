/*
 * Overwrites targetTerrain with sourceTerrain once at the start, through CopyTerrain, which leaves
 * the copying to the target's CopyFrom.
 */
namespace Veltmark.Game.Skirmish;

/// <summary>Copies one terrain's heights, layers and paint onto another when it starts.</summary>
public sealed class SkirmishPreLoadMapsSCR : Component
{
    [Setting]
    public Ground? sourceTerrain;

    [field: Copied]
    public Ground? targetTerrain { get; private set; }

    protected override void OnStart()
    {
        // With either one missing, the error is logged and the target keeps the ground it has.
        if (sourceTerrain is null || targetTerrain is null)
        {
            World.Log.Error("Nincs beállítva a forrás vagy cél Terrain!");
            return;
        }

        CopyTerrain(sourceTerrain, targetTerrain);
    }

    public void CopyTerrain(Ground source, Ground target)
    {
        target.CopyFrom(source);
        World.Log.Info("Terrain másolás sikeres!");
    }
}

using Veltmark.Game.Economy;

namespace Veltmark.Game.Command;

public sealed partial class MoveManager
{
    /// <summary>The map's allowed ground heights, as whole metres of terrain height.</summary>
    public float terrainMagassagEzenAPalyan;
    public float terrainMagassagEzenAPalyan2 = Ground.BaseHeight;
    public float terrainMagassagEzenAPalyan3 = -Ground.BaseHeight;

    /// <summary>The production slot whose finished building waits to be placed.</summary>
    public GyartasScript? ezAscriptGyartja;

    /// <summary>Whether a terrain height, to the nearest whole metre with halves to the even one, is an allowed one.</summary>
    public bool IsAllowedHeight(float height) =>
        MathF.Round(height, MidpointRounding.ToEven) is var rounded
        && (
            rounded == terrainMagassagEzenAPalyan
            || rounded == terrainMagassagEzenAPalyan2
            || rounded == terrainMagassagEzenAPalyan3
        );
}

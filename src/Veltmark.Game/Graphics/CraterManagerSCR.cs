namespace Veltmark.Game.Graphics;

/// <summary>Leaves craters on the ground.</summary>
public sealed class CraterManagerSCR : Component
{
    /// <summary>Adds a crater, of a barrel or of anything else.</summary>
    public void CreateCrater(Vector3 position, bool hordoE) { }
}

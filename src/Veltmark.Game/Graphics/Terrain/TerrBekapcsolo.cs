namespace Veltmark.Game.Graphics.Terrain;

/// <summary>"Terrain switch": brings a terrain object into the scene when it starts.</summary>
public sealed class TerrBekapcsolo : Component
{
    /// <summary>The terrain object to bring in.</summary>
    [field: Copied]
    public SceneObject? terr { get; private set; }

    protected override void OnStart() => terr?.Active = true;
}

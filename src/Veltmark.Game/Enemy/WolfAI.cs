namespace Veltmark.Game.Enemy;

/// <summary>A wolf that roams the map and shuns the fight.</summary>
public sealed class WolfAI : Component
{
    public float runRadius = 25;
    public bool isScared;

    /// <summary>Sends it running towards a place.</summary>
    public void SetFirstDestination(Vector3 position) => isScared = true;
}

namespace Veltmark.Game.Economy;

/// <summary>The producer at a captured factory.</summary>
public sealed class GyartasScript : Component
{
    /// <summary>Its row of build buttons.</summary>
    public SceneObject? gyartGombSorPanel;
}

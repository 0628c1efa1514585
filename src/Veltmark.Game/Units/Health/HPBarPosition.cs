namespace Veltmark.Game.Units.Health;

/// <summary>
/// Holds a unit's bars above it, whichever way the unit turns. The canvas faces the player by itself.
/// It is disabled while there is nothing to show.
/// </summary>
public sealed class HPBarPosition : Component
{
    /// <summary>The height above the unit.</summary>
    [Copied]
    private float distY;

    /// <summary>Sets how high above the unit the bar stands.</summary>
    public void SetHeight(float height) => distY = height;

    /// <summary>The offset to the north.</summary>
    [field: Copied]
    public float distZ { get; private set; }

    protected override void OnEnabled() => Place();

    // Straight above its parent it follows without help, and a frame costs one comparison.
    protected override void OnLateFrame()
    {
        if (distZ != 0)
            Place();
    }

    private void Place() => Position = Object.Parent!.Position + new Vector3(0, distY, distZ);
}

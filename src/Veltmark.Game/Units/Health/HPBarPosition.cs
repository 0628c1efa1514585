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

    // Placed straight above its parent, it follows without help, so it takes no part in a step: a battle of
    // thousands would otherwise call every bar in every step to do nothing.
    protected override void OnEnabled() => Position = Object.Parent!.Position + new Vector3(0, distY, 0);
}

namespace Veltmark.Game.Weapons;

/// <summary>An explosive barrel.</summary>
public sealed class HordoSCR : Component
{
    /// <summary>A shot or a blast has reached it.</summary>
    public void GolyotKapott() { }
}

namespace Veltmark.Game.Save;

/// <summary>Saves and restores a battle.</summary>
public sealed class SaveGameScript : Component
{
    /// <summary>The check at a map's start: restores a pending save, or applies the skirmish data.</summary>
    public void PalyaElejeiLoadCHK() { }
}

namespace Veltmark.Game.Skirmish;

/// <summary>The skirmish opponent.</summary>
public sealed class RealSkirmishVezerloSCR : Component
{
    /// <summary>Notes where a unit has fallen, and whether it was the player's.</summary>
    public void UnitDestroyed(bool jatekosE, Vector3 ittTortent) { }
}

namespace Veltmark.Game.Economy;

/// <summary>A field supply box.</summary>
public sealed class AmmoBox2Scr : Component
{
    /// <summary>Its number in the chain of boxes, for the battle save.</summary>
    public int hanyadikAlancban;
}

namespace Veltmark.Game.Weapons;

/// <summary>A call-in that one tap on the battlefield aims: the tap writes its aim point, and then fires it.</summary>
public abstract class CallIn : Component
{
    /// <summary>Where the tap aimed it.</summary>
    public Vector3 artyTamCoord;

    /// <summary>Fires it at its aim point, if it is armed.</summary>
    public virtual void ArtyTuzel() { }

    /// <summary>Disarms it.</summary>
    public virtual void ElesitesStorno() { }
}

/// <summary>The artillery strike.</summary>
public sealed class ArtyScript : CallIn;

/// <summary>The supply drop.</summary>
public sealed class SupplyScript : CallIn;

/// <summary>The smoke screen.</summary>
public sealed class SmokeScript : CallIn;

/// <summary>One of the two superweapons, told apart by their number.</summary>
public sealed class SpecWeapBmbSCR : CallIn
{
    public int thisArtyNum = 1;
}

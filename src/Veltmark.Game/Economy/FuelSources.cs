namespace Veltmark.Game.Economy;

/// <summary>A trailer: on bio maps, the fuel that vehicles need for full speed.</summary>
public sealed class TrailScript : Component
{
    /// <summary>A truck has coupled it.</summary>
    public bool csatlakoztatvaVanE;
}

/// <summary>A solar unit: on machine maps, the fuel that vehicles need for full speed.</summary>
public sealed class SolarObject : Component;

namespace Veltmark.Game.Economy;

/// <summary>A trailer: on bio maps, the fuel that vehicles need for full speed.</summary>
public sealed class TrailScript : Component
{
    /// <summary>A truck has coupled it.</summary>
    [field: Copied]
    public bool csatlakoztatvaVanE { get; private set; }

    /// <summary>A truck couples it, or lets it go.</summary>
    public void SetCoupled(bool coupled) => csatlakoztatvaVanE = coupled;
}

/// <summary>A solar unit: on machine maps, the fuel that vehicles need for full speed.</summary>
public sealed class SolarObject : Component;

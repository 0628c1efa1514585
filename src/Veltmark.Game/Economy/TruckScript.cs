namespace Veltmark.Game.Economy;

/// <summary>A truck's job: fetching and towing trailers.</summary>
public sealed class TruckScript : Component
{
    /// <summary>A trailer is coupled.</summary>
    public bool csatlakoztatvaVanE;

    /// <summary>The truck has been destroyed: its trailer stays where it is, uncoupled.</summary>
    public void AbandonTrailer() => csatlakoztatvaVanE = false;
}

namespace Veltmark.Game.Presentation;

/// <summary>The minimap button's switch.</summary>
public sealed class ActivateMiniMapSCR : Component
{
    /// <summary>The map button may be offered: not within half a minute of its last use.</summary>
    public bool btnAktivalhato = true;
}

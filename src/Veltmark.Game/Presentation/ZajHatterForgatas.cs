namespace Veltmark.Game.Presentation;

/// <summary>"Noise background turning": spins the briefing's backdrop of static a quarter turn each frame.</summary>
public sealed class ZajHatterForgatas : Component
{
    /// <summary>The backdrop of static.</summary>
    [Setting]
    public Widget zajHatterGO = null!;

    protected override void OnFrame() => zajHatterGO.Angle = (zajHatterGO.Angle + 90) % 360;
}

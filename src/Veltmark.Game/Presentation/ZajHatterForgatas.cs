namespace Veltmark.Game.Presentation;

/// <summary>"Noise background turning": spins the briefing's backdrop of static a quarter turn each frame.</summary>
public sealed class ZajHatterForgatas : Component
{
    public Widget background = null!;

    protected override void OnFrame() => background.Angle = (background.Angle + 90) % 360;
}

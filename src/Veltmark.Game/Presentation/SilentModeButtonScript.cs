using Veltmark.Game.Command;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Presentation;

/// <summary>The silent-mode button: the driven commander stops seeing, and so stops being seen, until it fires.</summary>
public sealed class SilentModeButtonScript : Component
{
    private const string SilentLabel = "Silent mode OFF";

    [Setting]
    public MoveManager moveMan = null!;

    /// <summary>The gun selector, whose icons and rounds go blank while the commander keeps silent.</summary>
    [Setting]
    public chGunGetSelected? fegyverValtoScript;

    public void SilentModeBekapcs()
    {
        moveMan.GetSelectedKirRoot();
        moveMan.rngAttack?.detector?.ChangeDetectionDistance(0);
        var buttons = Scene.Find<CommanderButtons>();
        buttons?.silentButton?.Active = false;
        buttons?.reloadSlider?.Active = false;
        moveMan.Scene.Find<GunNameLabel>()?.swGunText?.Text = SilentLabel;
        fegyverValtoScript?.ValtsIkonraNull();
    }
}

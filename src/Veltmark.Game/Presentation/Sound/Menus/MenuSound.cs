using Veltmark.Game.Graphics;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>A menu's source of sound: it plays at the stored volumes, and may hold one looping background.</summary>
public abstract class MenuSound : Component
{
    [Setting]
    public SaveLoadSettings saveLoadSettingsSCR = null!;

    protected Track? Background { get; set; }

    protected void StartBGmusic()
    {
        Background?.Volume = saveLoadSettingsSCR.volumeMus;
        Background?.Loop();
    }

    protected override void OnRemoved(Cause cause) => Background?.Release();
}

using Veltmark.Game;
using Veltmark.Game.Graphics;

namespace Veltmark.Scenes.Workbench;

/// <summary>Switches a camera's glow from a toggle; the effects it belongs to are switched on with it.</summary>
public sealed class PostProcessHandler : Component
{
    public PostVolume? volume;
    public PostVolume? bloom;

    public void EnableBloom(bool enabled) => bloom?.Enabled = enabled;

    protected override void OnCreate() => volume?.Enabled = true;
}

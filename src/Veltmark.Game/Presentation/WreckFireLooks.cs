using Veltmark.Game.Units;

namespace Veltmark.Game.Presentation;

/// <summary>How a wreck's fire dies down: it shrinks from its first second on, over three, and goes at 1.5 s.</summary>
public sealed class WreckFireLooks : Component
{
    private const float CloseAfter = 1.5f;
    private const float ShrinkDelay = 1;
    private const float ShrinkDuration = 3;

    protected override void OnCreate()
    {
        if (Get<RoncsJarmuSCR>() is { } wreck)
            Scene.Events.On<WreckIgnited>(this, wreck, ignited => DiesDown(ignited.Fire));
    }

    private static void DiesDown(SceneObject fire)
    {
        var fade = fire.Require<LangCsokkSCR>();
        (fade.ezAScriptVegezzeABezarast, fade.bezarasStart, fade.delay, fade.shrinkDuration) = (
            true,
            CloseAfter,
            ShrinkDelay,
            ShrinkDuration
        );
    }
}

using Veltmark.Game.Presentation;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>The HUD's controls that the lessons hide, show and point at, found where the battle's HUD keeps them.</summary>
public static class LessonControls
{
    public static SceneObject? CommandViewButton(Scene scene) => scene.Find<CameraMover>()?.rtsActivateGomb;

    public static SceneObject? GunSwitch(Scene scene) => scene.Find<CameraMover>()?.chWeapGomb;

    public static SceneObject? ReloadGauge(Scene scene) => scene.Find<CameraMover>()?.reloadSliderUI;

    public static SceneObject? SilentButton(Scene scene) => scene.Find<CommanderButtons>()?.silentButton;
}

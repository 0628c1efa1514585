using Veltmark.Game.Flow;

namespace Veltmark.Game.Skirmish;

/// <summary>"Skirmish menu leader": the set-up's way back to the start menu.</summary>
public sealed class SkirmishMenuVezScr : Component
{
    /// <summary>The scene changer.</summary>
    [Setting]
    public LevelLoader? atvezSceneLoader;

    public void GoToMainMenu() => atvezSceneLoader?.LoadLevel(SceneAddresses.Start);
}

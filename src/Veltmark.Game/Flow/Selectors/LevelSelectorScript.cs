namespace Veltmark.Game.Flow;

/// <summary>The two proving grounds, opened at once without the loading screen.</summary>
public sealed class LevelSelectorScript : Component
{
    public void SelectMap1() => World.Loader.LoadScene(SceneAddresses.MachineProvingGround);

    public void SelectMap2() => World.Loader.LoadScene(SceneAddresses.BioProvingGround);
}

/// <summary>Goes back to the first scene of the game.</summary>
public sealed class LoadSceneScript : Component
{
    public const string FirstScene = "boot";

    public void BackScene() => World.Loader.LoadScene(FirstScene);
}

namespace Veltmark.Game.Flow;

/// <summary>"Map chooser scene": replays of any campaign map already won, one button for each.</summary>
public sealed class PalyaValasztoSceneSCR : Component
{
    public const int Buttons = 22;

    /// <summary>Button N plays map N; the first is at 0.</summary>
    [Setting]
    public Button[] robBtn = new Button[Buttons];

    [Setting]
    public Button[] mutBtn = new Button[Buttons];

    [Setting]
    public PalyaManagerSCR palyaManagerSCR = null!;

    [Setting]
    public PalyaAtvezetoSCR palyaAtvezetoSCR = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public Button continueBTN = null!;

    /// <summary>The map buttons, one body for the 44: a side's map N, replayed with the campaign kept aside.</summary>
    public void Load(Side side, int number)
    {
        palyaAtvezetoSCR.SaveReplayChoice(side, new MapNumber(number).Index.Text);
        atvezSceneLoader.LoadLevelToAtvezeto();
    }

    public void GoToLastMap() => atvezSceneLoader.LoadLevelToAtvezeto();

    public void GoToStartScene() => atvezSceneLoader.LoadLevelToStart();

    protected override void OnStart()
    {
        continueBTN.Interactable = World.Data.Exists(BetweenScenes.FileName);
        palyaManagerSCR.MapListBetoltes();
        for (var number = 1; number <= Buttons; number++)
        {
            robBtn[number - 1].Interactable |= palyaManagerSCR.IsWon(Side.Machine, number);
            mutBtn[number - 1].Interactable |= palyaManagerSCR.IsWon(Side.Bio, number);
        }
    }
}

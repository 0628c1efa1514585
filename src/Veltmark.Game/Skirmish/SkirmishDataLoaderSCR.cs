namespace Veltmark.Game.Skirmish;

/// <summary>
/// The first screens of the skirmish set-up: the side, then either a quick start on ground generated at the battle's
/// start, or a preview of generated ground and the side's option panel. It remembers which road was taken.
/// </summary>
public sealed class SkirmishDataLoaderSCR : Component
{
    private const float GenerateDelay = 0.5f;

    /// <summary>The next generated battle builds its ground anew.</summary>
    [Copied]
    private bool isAutomaticGeneratingON = true;

    [Setting]
    public SkirmishPresetSCR? robStarterSCR;

    [Setting]
    public SkirmishpresetMutSCR? mutStarterSCR;

    /// <summary>The battle scene's generator, switched on when the next battle builds its ground anew.</summary>
    [Setting]
    public TerrainBeallitoSCR? terrBeallSCR;

    /// <summary>The battle scene's set-up, switched on over the ground kept from the preview.</summary>
    [Setting]
    public Component? skirmishStarter;

    [Copied]
    private bool isPlayerRobTeam = true;

    [Setting]
    public SceneObject? mapPanel;

    [Setting]
    public SceneObject? mapIMGgo;

    [Setting]
    public SceneObject? feedBackPanel;

    [Setting]
    public SceneObject? selTeamBTN;

    [Setting]
    public SceneObject? teamSelectPanelGO;

    [Setting]
    public Label? foCimText;

    [Setting]
    public SceneObject? robPanel;

    [Setting]
    public SceneObject? mutPanel;

    [Setting]
    public Button? nextBTN;

    [Setting]
    public Button? generateBTN;

    [Setting]
    public SceneObject? startGameRobGO;

    [Setting]
    public SceneObject? startGameMutGO;

    [Copied]
    private bool isEnemySelected;

    /// <summary>The preview ground of each side, with its own generator.</summary>
    [Setting]
    public SceneObject? mutTerrainGO;

    [Setting]
    public SceneObject? robTerrainGO;

    [Setting]
    public TerrainBeallitoSCR? mutTerrBeallSCR;

    [Setting]
    public TerrainBeallitoSCR? robTerrBeallSCR;

    [Setting]
    public Slider? numHillsValueSlider;

    [Setting]
    public Slider? numValleysValueSlider;

    [Setting]
    public Label? hillsText;

    [Setting]
    public Label? valleysText;

    [Setting]
    public SceneObject? mapFaderGO;

    public SkirmishPresetSCR? Panel => isPlayerRobTeam ? robStarterSCR : mutStarterSCR;

    /// <summary>A battle scene builds its ground anew, or takes the one kept from the preview.</summary>
    protected override void OnStart()
    {
        if (LoadInfo())
            terrBeallSCR?.Enabled = true;
        else if (skirmishStarter is { } starter)
        {
            terrBeallSCR?.preSelectedTerrain = true;
            starter.Enabled = true;
        }
    }

    public bool LoadInfo() =>
        isAutomaticGeneratingON = World.Data.Read<SkirmishTerrain>(SkirmishTerrain.FileName)?.isAutomaticGeneratingON
            ?? true;

    public void SaveInfo() =>
        World.Data.Write(
            SkirmishTerrain.FileName,
            new SkirmishTerrain { isAutomaticGeneratingON = isAutomaticGeneratingON }
        );

    public void RobSelected() => ChooseSide(machine: true);

    public void MutSelected() => ChooseSide(machine: false);

    private void ChooseSide(bool machine)
    {
        teamSelectPanelGO?.Active = false;
        mapPanel?.Active = true;
        mapFaderGO?.Active = true;
        foCimText?.Text = "Skirmish - Generate map";
        mapIMGgo?.Active = true;
        isPlayerRobTeam = machine;
        nextBTN?.Interactable = false;
        robTerrainGO?.Active = false;
        mutTerrainGO?.Active = false;
    }

    public void RobEnemySelected() => ChooseEnemy(machine: true);

    public void MutEnemySelected() => ChooseEnemy(machine: false);

    public void RandomEnemy() => ChooseEnemy(World.Random.Roll(0, 1) == 1);

    private void ChooseEnemy(bool machine)
    {
        if (machine)
            Panel?.RobEnSelected();
        else
            Panel?.MutEnSelected();
        isEnemySelected = true;
    }

    public void QuickStart()
    {
        isAutomaticGeneratingON = true;
        SaveInfo();
        if (!isEnemySelected)
            RandomEnemy();
        Panel?.StartTheStart();
        mapPanel?.Active = false;
        mapIMGgo?.Active = false;
        feedBackPanel?.Active = true;
        selTeamBTN?.Active = true;
        foCimText?.Text = "Skirmish - Quick Start";
    }

    /// <summary>
    /// The generate button: the side's preview ground is built half a second later, behind the fader, and its painter
    /// opens the buttons again.
    /// </summary>
    public void TerrainGenerated()
    {
        mapFaderGO?.Active = true;
        nextBTN?.Interactable = false;
        generateBTN?.Interactable = false;
        isAutomaticGeneratingON = false;
        SaveInfo();
        var (shown, hidden) = isPlayerRobTeam ? (robTerrainGO, mutTerrainGO) : (mutTerrainGO, robTerrainGO);
        hidden?.Active = false;
        (isPlayerRobTeam ? mutTerrBeallSCR : robTerrBeallSCR)?.Enabled = false;
        if (Generator is { } generator)
            (generator.numHills, generator.numValleys) = (Whole(numHillsValueSlider), Whole(numValleysValueSlider));
        shown?.Active = true;
        Generator?.Enabled = true;

        if (isPlayerRobTeam)
            After(GenerateDelay, RobTerrGenerate);
        else
            After(GenerateDelay, MutTerrGenerate);
    }

    /// <summary>The player side's preview generator.</summary>
    public TerrainBeallitoSCR? Generator => isPlayerRobTeam ? robTerrBeallSCR : mutTerrBeallSCR;

    public void RobTerrGenerate() => robTerrBeallSCR?.ResetPoints();

    public void MutTerrGenerate() => mutTerrBeallSCR?.ResetPoints();

    public void ReSelectTeam()
    {
        mapFaderGO?.Active = false;
        selTeamBTN?.Active = false;
        feedBackPanel?.Active = false;
        startGameRobGO?.Active = false;
        startGameMutGO?.Active = false;
        robPanel?.Active = false;
        mutPanel?.Active = false;
        teamSelectPanelGO?.Active = true;
        foCimText?.Text = "Skirmish - Select team";
        isEnemySelected = false;
        // The summary was the side left behind; the next is written when the player asks for it.
        Panel?.finalizeText?.Text = "";
    }

    public void BackToTeamSelect()
    {
        mapFaderGO?.Active = false;
        mapPanel?.Active = false;
        mapIMGgo?.Active = false;
        teamSelectPanelGO?.Active = true;
        nextBTN?.Interactable = false;
        foCimText?.Text = "Skirmish - Select team";
        isEnemySelected = false;
    }

    public void GoToSkirmishDatasPanel()
    {
        isEnemySelected = false;
        mapFaderGO?.Active = false;
        mapPanel?.Active = false;
        feedBackPanel?.Active = true;
        selTeamBTN?.Active = true;
        robPanel?.Active = isPlayerRobTeam;
        mutPanel?.Active = !isPlayerRobTeam;
        foCimText?.Text = "Skirmish - Options";
    }

    public void HillsValueChanged() => hillsText?.Text = "Hills: " + Whole(numHillsValueSlider);

    public void ValleysValueChanged() => valleysText?.Text = "Valleys: " + Whole(numValleysValueSlider);

    private static int Whole(Slider? slider) => (int)(slider?.Value ?? 0);
}

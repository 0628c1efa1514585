/*
 * Builds the list of mission buttons for one of two sides and starts the mission that is picked.
 * OpenSelector loads the flags and the difficulty; ShowSide then copies a template button for each
 * title, and a click on a copy fills the preview and rewires the start button, which saves the
 * choice and loads the transition. The flags have to be loaded before a side is shown, because the
 * buttons read them once, when they are made. UnlockAllMaps therefore returns to the team panel,
 * so that the next choice of a side rebuilds the list.
 */
using Veltmark.Game.Text;

namespace Veltmark.Game.Flow;

/// <summary>The mission selector: replays of won missions, the first mission not yet won, and the difficulty.</summary>
public sealed class MissionSelectorSCR : Component
{
    [Setting]
    public SceneObject teamSelectPanel = null!;

    [Setting]
    public SceneObject missionSelectPanel = null!;

    [Setting]
    public SceneObject missionBtnParent = null!;

    [Setting]
    public SceneObject? nyilImgGO;

    /// <summary>
    /// The template of the list. ShowSide switches it on only while copying it, and
    /// ClearActiveItems spares it, since the next list is copied from it too.
    /// </summary>
    [Setting]
    public Button etalonMissionBTN = null!;

    [Setting]
    public Button startMissionBTN = null!;

    [Setting]
    public Button continueMissionBTN = null!;

    [Setting]
    public Label selectedTeamText = null!;

    [Setting]
    public Label selectedMissionText = null!;

    [Setting]
    public Slider diffSlider = null!;

    [Setting]
    public Image palyaKepeIMG = null!;

    [Setting]
    public Image? haloIMG;

    [Setting]
    public Scrollbar? scrollBar;

    /// <summary>
    /// The number of titles sets the number of buttons for the side; the title at 0 belongs to
    /// mission 1.
    /// </summary>
    [Setting]
    public IReadOnlyList<string> robPalyaCimek = [];

    [Setting]
    public IReadOnlyList<string> mutPalyaCimek = [];

    [Setting]
    public Asset<Texture>[] robPalyaKepek = [];

    [Setting]
    public Asset<Texture>[] mutPalyaKepek = [];

    [Setting]
    public PalyaAtvezetoSCR palyaAtvezetoSCR = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    /// <summary>Which missions may be played, by number (0 unused): 1 is yes.</summary>
    [field: Copied]
    public int[] rob { get; private set; } = new int[MapNumber.LastMission + 1];

    [field: Copied]
    public int[] mut { get; private set; } = new int[MapNumber.LastMission + 1];

    [Copied]
    private string? langCode;

    [Copied]
    private int difficulty = LanguageFile.DefaultDifficulty;

    public void OpenSelector()
    {
        MapListBetoltes();
        LoadDiff();
    }

    /// <summary>Won missions, and after the first won one that is followed by one not won, that one too.</summary>
    public void MapListBetoltes()
    {
        continueMissionBTN.Object.Active = World.Data.Exists(BetweenScenes.FileName);
        continueMissionBTN.Interactable = continueMissionBTN.Object.Active;
        (rob, mut) = (new int[rob.Length], new int[mut.Length]);
        if (World.Data.Read<WholeMAPlist>(WholeMAPlist.FileName) is { } stored)
        {
            // Slot 0 is skipped, so the stored arrays need at least LastMission + 1 entries;
            // Array.Copy throws on a shorter one.
            Array.Copy(stored.rob, 1, rob, 1, MapNumber.LastMission);
            Array.Copy(stored.mut, 1, mut, 1, MapNumber.LastMission);
            OpenFirstGap(rob);
            OpenFirstGap(mut);
        }

        // Mission 1 is open even with nothing stored. This comes after the gap search: set
        // earlier, it would pass for a won mission and open mission 2 as well.
        rob[1] = mut[1] = 1;
    }

    public void LoadDiff()
    {
        World.Log.Info("diff loaded");
        var stored = LanguageFile.Load(World.Data);
        (langCode, difficulty) = (stored.langCode, stored.difficulty);
        diffSlider.SetSilently(difficulty);
    }

    /// <summary>The slider; a value between the steps changes nothing.</summary>
    public void SaveDiff()
    {
        World.Log.Info("diff saved");
        if (LanguageFile.DifficultyAt(diffSlider.Value) is not { } chosen)
            return;

        difficulty = chosen;
        LanguageFile.StoreDifficulty(World.Data, difficulty);
    }

    public void FKXselected() => ShowSide(Side.Machine);

    public void VDMselected() => ShowSide(Side.Bio);

    public void ClearActiveItems()
    {
        if (!missionBtnParent.Exists())
        {
            World.Log.Warning("ScrollView content is not assigned!");
            return;
        }

        // Goes from the last child to the first, so that a removal cannot shift the children still
        // to be visited. Inactive children are left alone.
        var children = missionBtnParent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].Active && children[i] != etalonMissionBTN.Object)
                children[i].Destroy();
    }

    /// <summary>
    /// Missions count from 1 and titles from 0, hence the step back by one. The click handler keeps
    /// this button's own side and number.
    /// </summary>
    public void GiveBTNonClickParameters(Button thisBTN, bool mutantE, int levelNum)
    {
        thisBTN.Clicked.Add(() => BTNclickedLoadDatas(mutantE, levelNum));
        thisBTN.Caption.Text = TitlesOf(mutantE)[levelNum - 1];
    }

    public void BTNclickedLoadDatas(bool mutantE, int levelNum)
    {
        var pictures = mutantE ? mutPalyaKepek : robPalyaKepek;
        // A side may have fewer pictures than titles: with 4 pictures, mission 5 gives 4 < 4, and
        // the picture shown before stays.
        if (levelNum - 1 < pictures.Length)
            palyaKepeIMG.Texture = pictures[levelNum - 1];
        selectedMissionText.Text = TitlesOf(mutantE)[levelNum - 1];
        // Drops the handler of the mission clicked before; without this, one press of start would
        // run LoadThisMap for each mission looked at so far.
        startMissionBTN.Clicked.RemoveAdded();
        startMissionBTN.Clicked.Add(() => LoadThisMap(levelNum - 1, mutantE));
        startMissionBTN.Interactable = true;
        palyaKepeIMG.Visible = true;
        haloIMG?.Visible = true;
        // Continue is hidden once a mission is picked, and BackToTeamSelect shows it again.
        continueMissionBTN.Object.Active = false;
        DelNyilIMG();
        diffSlider.Object.Active = true;
    }

    public void DelNyilIMG() => nyilImgGO?.Destroy();

    /// <summary>
    /// Takes the index from 0, so mission 3 arrives here as 2. The choice is saved before the
    /// transition is loaded, not after.
    /// </summary>
    public void LoadThisMap(int mapNum, bool mutantE)
    {
        palyaAtvezetoSCR.SaveMelyikPalyaVoltAtmenti(
            mutantE ? Sides.BioCode : Sides.MachineCode,
            new MapIndex(mapNum).Text
        );
        atvezSceneLoader.LoadLevelToAtvezeto();
    }

    /// <summary>
    /// Saves no choice, so whatever is already stored stays in force.
    /// </summary>
    public void ContinueLastMap() => atvezSceneLoader.LoadLevelToAtvezeto();

    public void GoToStartScene() => atvezSceneLoader.LoadLevelToStart();

    public void BackToTeamSelect()
    {
        palyaKepeIMG.Visible = false;
        haloIMG?.Visible = false;
        selectedMissionText.Text = "";
        teamSelectPanel.Active = true;
        missionSelectPanel.Active = false;
        startMissionBTN.Interactable = false;
        // Shown again even when there is nothing to continue; Interactable still holds what
        // MapListBetoltes found, so the button cannot be pressed then.
        continueMissionBTN.Object.Active = true;
    }

    /// <summary>Every mission of both sides, for this visit only.</summary>
    public void UnlockAllMaps()
    {
        Array.Fill(rob, 1, 1, MapNumber.LastMission);
        Array.Fill(mut, 1, 1, MapNumber.LastMission);
        BackToTeamSelect();
        World.Log.Info("mapList Unlocked");
    }

    private void ShowSide(Side side)
    {
        var mutantE = side == Side.Bio;
        teamSelectPanel.Active = false;
        missionSelectPanel.Active = true;
        selectedTeamText.Text = mutantE ? "V.D.M." : "F.K.X.";
        ClearActiveItems();
        var flags = mutantE ? mut : rob;
        var template = etalonMissionBTN.Object;
        // Switched on before the copying so that the copies come out active, which is also how
        // ClearActiveItems tells them from children it must keep.
        template.Active = true;
        for (var i = 0; i < TitlesOf(mutantE).Count; i++)
        {
            var button = template.CopyUnder(missionBtnParent).Require<Button>();
            button.Object.Name = "Mission" + (i + 1);
            GiveBTNonClickParameters(button, mutantE, i + 1);
            // Buttons are only ever enabled here, so a locked mission keeps the state of the
            // template. The range check comes first because a title past LastMission has no flag
            // to read.
            if (i < MapNumber.LastMission && flags[i + 1] == 1)
                button.Interactable = true;
        }

        template.Active = false;
        scrollBar?.Value = 1;
    }

    private IReadOnlyList<string> TitlesOf(bool mutantE) => mutantE ? mutPalyaCimek : robPalyaCimek;

    /// <summary>
    /// Opens the mission after the first unbroken run of won ones. With missions 1, 2 and 4 won,
    /// mission 3 opens and the search ends, so mission 5 stays shut. Nothing changes when no won
    /// mission has an unwon one after it. The loop stops one short of LastMission because it reads
    /// k + 1.
    /// </summary>
    private static void OpenFirstGap(int[] flags)
    {
        for (var k = 1; k < MapNumber.LastMission; k++)
            if (flags[k] == 1 && flags[k + 1] == 0)
            {
                flags[k + 1] = 1;
                return;
            }
    }
}

using System.Globalization;
using Veltmark.Game.Flow;

namespace Veltmark.Game.Save;

/// <summary>
/// "Save and load file names": the battle's save panel. The player names a new save, browses the saved battles,
/// reads one's details, and loads or deletes it. The list is read from the folder each time it is shown.
/// </summary>
public sealed class SVloadFileNameTranslSCR : Component
{
    /// <summary>The quiet text of the panels, for the names of the entries.</summary>
    private const string QuietInk = "#93A1B0";

    public const string DeletedText = "Save file has been deleted successfully";
    public const string ErrorText = "Error! The selected file is corrupted or does not exist";
    public const string LoadFailedText =
        "The battle cannot be loaded: the saves folder cannot be written to, so the game cannot mark it for its map.";
    public const string DeleteFailedText = "The save cannot be deleted: the saves folder cannot be written to.";
    private const string MachineTeam = "F.K.X.";
    private const string BioTeam = "V.D.M.";

    /// <summary>The hidden row that every listed save is a copy of.</summary>
    [Setting]
    public SceneObject loadMapBTN = null!;

    /// <summary>Where the last list was built.</summary>
    [field: Copied]
    public SceneObject? utolsoLOADcontent { get; private set; }

    [Setting]
    public Button loadMapBTNvegleges = null!;

    /// <summary>The confirming delete button, in the dialog that asks.</summary>
    [Setting]
    public Button deleteFileBTN = null!;

    [Setting]
    public SceneObject? deleteDialog;

    /// <summary>"Actual delete button": the details view's, which opens that dialog.</summary>
    [Setting]
    public Button tenylegesDelBTN = null!;

    [Setting]
    public Label mapDatasTXT = null!;

    /// <summary>"Map's picture" and "map's title" of the details view.</summary>
    [Setting]
    public Image? palyaKepeIMG;

    [Setting]
    public Label? palyaCimeTXT;

    /// <summary>A view of a side's map by its number, made when a save of it is first picked; none for a map not made.</summary>
    [Setting]
    public Func<Side, int, Asset<Texture>?>? palyaKepe;

    [Setting]
    public Label? palyaAdatokSavehez;

    [Setting]
    public Label feedBackText = null!;

    [Setting]
    public SceneObject feedBackPanel = null!;

    [Setting]
    public InputField mentesNeveMezo = null!;

    [Setting]
    public Button saveMAPbtn = null!;

    [Setting]
    public SaveGameScript svgSCR = null!;

    [Setting]
    public InGameMenu? inGameMenu;

    [Copied]
    private string saveFileDeleted = DeletedText;

    [Copied]
    private string errorAtLoad = ErrorText;

    /// <summary>Saves the battle under the typed name and says how that went.</summary>
    public void SaveGame()
    {
        ShowFeedback(svgSCR.SaveMAP(mentesNeveMezo.Text));
        LoadFileList();
    }

    /// <summary>
    /// Lists every readable save; a damaged file is left out, and so is one whose name is not a save's number, which a
    /// load could not name. A row stands for its file: whatever number a copied or renamed file holds, its row loads
    /// and deletes that file and no other.
    /// </summary>
    public void LoadFileList()
    {
        CloseLoadPanel();
        mapDatasTXT.Text = "";
        palyaCimeTXT?.Text = "";
        palyaKepeIMG?.Visible = false;
        var content = utolsoLOADcontent = loadMapBTN.Parent;
        foreach (var file in World.Data.List(SaveMAPData.Folder, "*" + SaveMAPData.Extension))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (SaveGameScript.NumberOf(name) is null || svgSCR.ReadWhole(name) is not { } save)
                continue;
            var row = loadMapBTN.CopyUnder(content!);
            row.GetInChildren<Label>(includeInactive: true)?.Text = RichText.Literal(save.mentesNeveSS ?? "");
            var button = row.Require<Button>();
            button.Clicked.RemoveAdded();
            button.Clicked.Add(() => LittleLoad(name));
            row.Active = true;
        }

        loadMapBTNvegleges.Interactable = deleteFileBTN.Interactable = tenylegesDelBTN.Interactable = false;
    }

    /// <summary>Takes the listed rows away. Without a list there is nothing to do.</summary>
    public void CloseLoadPanel()
    {
        if (utolsoLOADcontent is not { } content)
            return;
        foreach (var row in content.Children.Where(row => row.Active && row != loadMapBTN).ToList())
            row.Clear();
        tenylegesDelBTN.Interactable = false;
    }

    /// <summary>Shows one save's details, and arms loading and deleting it.</summary>
    public void LittleLoad(string ezAsaveFileNeve)
    {
        if (svgSCR.ReadWhole(ezAsaveFileNeve) is not { } save)
        {
            mapDatasTXT.Text = errorAtLoad;
            palyaKepeIMG?.Visible = false;
            loadMapBTNvegleges.Interactable = deleteFileBTN.Interactable = tenylegesDelBTN.Interactable = false;
            return;
        }

        var team = save.mutVAGYrobSS switch
        {
            Sides.BioCode => BioTeam,
            Sides.MachineCode => MachineTeam,
            _ => "",
        };
        mapDatasTXT.Text = Details(
            ("Name", RichText.Literal(save.mentesNeveSS ?? "")),
            ("Mission", save.hanyasPalyaSS.ToString(CultureInfo.InvariantCulture)),
            ("Team", team),
            ("Money", "$" + save.moneySS.ToString(CultureInfo.InvariantCulture)),
            ("Game time", Clock(save.elteltIdoSS)),
            ("Save time", RichText.Literal(save.mentesIdejeSS ?? ""))
        );
        palyaCimeTXT?.Text = TitleOf(save);
        ShowPicture(save);
        loadMapBTNvegleges.Interactable = deleteFileBTN.Interactable = tenylegesDelBTN.Interactable = true;
        loadMapBTNvegleges.Clicked.RemoveAdded();
        loadMapBTNvegleges.Clicked.Add(() => Load(ezAsaveFileNeve));
        deleteFileBTN.Clicked.RemoveAdded();
        deleteFileBTN.Clicked.Add(() => DeleteSavedGame(ezAsaveFileNeve));
    }

    /// <summary>Loads a save, or says why it cannot be: a save of a map that the game does not have is as damaged.</summary>
    private void Load(string name)
    {
        inGameMenu?.KeepSettings();
        svgSCR.LoadMAPAlap(name);
        if (svgSCR.errorINload)
            mapDatasTXT.Text =
                svgSCR.ReadWhole(name) is { } save && SaveGameScript.NamesAMission(save) ? LoadFailedText : errorAtLoad;
    }

    /// <summary>
    /// Deletes one save, says so, and lists the rest. A save that stays, as in a folder that cannot be written to, is
    /// told of.
    /// </summary>
    public void DeleteSavedGame(string ezAsaveFileNeve)
    {
        var file = SaveMAPData.FileOf(ezAsaveFileNeve);
        if (World.Data.Exists(file))
        {
            ShowFeedback(World.Data.Delete(file) ? saveFileDeleted : DeleteFailedText);
            deleteDialog?.Active = false;
        }

        LoadFileList();
    }

    /// <summary>A save needs a name.</summary>
    public void MentesNeveMezoValueChange() => saveMAPbtn.Interactable = mentesNeveMezo.Text.Length > 0;

    /// <summary>What the new save will hold: the mission, the team, the difficulty, the time played and now.</summary>
    public void PreSaveMissionDatas()
    {
        if (palyaAdatokSavehez is null)
            return;
        var difficulty = svgSCR.difficulty switch
        {
            0 => "Easy",
            1 => "Medium",
            2 => "Hard",
            _ => "",
        };
        palyaAdatokSavehez.Text = Details(
            ("Mission", $"{inGameMenu?.hanyasPalya}"),
            ("Team", inGameMenu is { mutantPalya: true } ? BioTeam : MachineTeam),
            ("Difficulty", difficulty),
            ("Game time", Clock(svgSCR.elteltIdo + Time.SinceLoad)),
            ("Save time", World.Now.ToString(SaveMAPData.TimeFormat, CultureInfo.CurrentCulture))
        );
    }

    /// <summary>Minutes and seconds of play, as the results show them.</summary>
    public static string Clock(float seconds)
    {
        var whole = (int)Math.Round(Math.Max(0, seconds), MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", whole / 60, whole % 60);
    }

    /// <summary>One line to each entry: a quiet name, then its value.</summary>
    private static string Details(params (string Name, string Value)[] entries) =>
        string.Join("<br>", entries.Select(entry => $"<color={QuietInk}>{entry.Name}</color>   {entry.Value}"));

    /// <summary>The view of the save's map; a number that names no map shows none.</summary>
    private void ShowPicture(SaveMAPData save)
    {
        if (palyaKepeIMG is null)
            return;
        var picture =
            Side.FromCode(save.mutVAGYrobSS) is { } side && TitleOf(save) != ""
                ? palyaKepe?.Invoke(side, save.hanyasPalyaSS)
                : null;
        palyaKepeIMG.Visible = picture is not null;
        if (picture is { } texture)
            palyaKepeIMG.Texture = texture;
    }

    /// <summary>The mission's title, when the number names one of its side's maps.</summary>
    private static string TitleOf(SaveMAPData save)
    {
        var titles = MapTitles.Of(Side.FromCode(save.mutVAGYrobSS) ?? Side.Bio);
        return save.hanyasPalyaSS >= 1 && save.hanyasPalyaSS <= titles.Count ? titles[save.hanyasPalyaSS - 1] : "";
    }

    private void ShowFeedback(string text)
    {
        feedBackText.Text = text;
        feedBackPanel.Active = true;
    }
}

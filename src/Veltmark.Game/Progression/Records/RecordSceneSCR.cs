using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;

namespace Veltmark.Game.Progression.Records;

/// <summary>The records screen: a bar fills with a rising tone, then the table is sorted and listed.</summary>
public sealed class RecordSceneSCR : Component
{
    private const float SortingAfter = 2.5f;
    private const float ReadyAfter = 1.9f;
    private const float FillAfter = 0.5f;
    private const int FullBar = 101;
    public const string NoRecords = "No records yet";

    /// <summary>The interface's green: the bar has done its job.</summary>
    private static readonly Color Filled = Color.Hex(0x5BD96B);

    [Setting]
    public Label feedBackText = null!;

    [Setting]
    public ProgressBar loadingSlider = null!;

    [Setting]
    public RecordSCR recordScript = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SoundManagerSCR_records? soundManagerSCR;

    [Setting]
    public Widget? sliderSzineIMG;

    /// <summary>Shown in place of the rows while no result has been saved.</summary>
    [Setting]
    public Widget? emptyListNote;

    public void BackToStartScene() => atvezSceneLoader.LoadLevelToStart();

    public void CsoFeltStart() => Run(CsoFeltoltes());

    public void FeedbackTextValtozikSortingra()
    {
        feedBackText.Text = "Sorting...";
        After(ReadyAfter, FeedbackTextValtozikKeszre);
    }

    public void FeedbackTextValtozikKeszre()
    {
        var empty = recordScript.rekordDarabSzam == 0;
        feedBackText.Text = empty ? NoRecords : "Ready";
        emptyListNote?.Object.Active = empty;
        recordScript.RendezdSorbaEsIrdKi();
    }

    /// <summary>Plays the rising tone of a share of the bar, as the fill does.</summary>
    public void FelporgesHang(float ennyiSzazalek) => soundManagerSCR?.FelporgesHang(ennyiSzazalek);

    protected override void OnStart()
    {
        recordScript.CountRecords();
        After(SortingAfter, FeedbackTextValtozikSortingra);
        After(FillAfter, CsoFeltStart);
    }

    private IEnumerable<Wait> CsoFeltoltes()
    {
        for (var value = 1; value <= FullBar; value++)
        {
            loadingSlider.Value = value / (float)FullBar;
            FelporgesHang(value);
            yield return Wait.Frame;
        }

        sliderSzineIMG?.Color = Filled;
    }
}

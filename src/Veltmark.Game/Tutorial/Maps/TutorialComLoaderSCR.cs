using Veltmark.Game.Text;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// The tutorial-map menu: greys the maps already finished, shows the description and the start button of the map
/// chosen, and records the tutorials as finished once all five maps are.
/// </summary>
public sealed class TutorialComLoaderSCR : Component
{
    public static readonly Color Finished = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The entries of maps 1 to 5.</summary>
    [field: Copied]
    public Button?[] ttrlMap { get; private set; } = new Button?[TutorialRecords.MapCount];

    /// <summary>The start buttons of maps 1 to 4; one is shown at a time.</summary>
    [field: Copied]
    public Button?[] ttrlMapVeg { get; private set; } = new Button?[TutorialRecords.MapCount - 1];

    /// <summary>The labels of the five entries.</summary>
    [field: Copied]
    public Label?[] ttrlText { get; private set; } = new Label?[TutorialRecords.MapCount];

    [Setting]
    public Label? mainText;

    /// <summary>Which maps are finished, as the menu found them when it opened.</summary>
    [field: Copied]
    public bool[] ttrlCompleted { get; private set; } = new bool[TutorialRecords.MapCount];

    [Setting]
    public TtrlHintTextWriterSCR? ttrlTextWriterSCR;

    public bool IsTutorialCompleted(int tutorialIndex) => TutorialRecords.IsCompleted(World.Settings, tutorialIndex);

    public void SaveTtrCompl() => World.Data.Write(TtrCompl.FileName, new TtrCompl { isTutorialCompleted = true });

    public void PreLoadFunct(int stageNum)
    {
        if (stageNum is < 1 or > 4)
            return;

        mainText?.Text = ttrlTextWriterSCR?.GiveStartText(stageNum) ?? "";
        foreach (var (index, start) in ttrlMapVeg.Index())
            start?.Object.Active = index == stageNum - 1;
    }

    public List<int> GetCompletedTutorials(int totalTutorials) =>
        [.. Enumerable.Range(1, totalTutorials).Where(IsTutorialCompleted)];

    protected override void OnCreate()
    {
        for (var map = 1; map <= TutorialRecords.MapCount; map++)
        {
            if (!IsTutorialCompleted(map))
                continue;

            ttrlText[map - 1]?.Color = Finished;
            ttrlCompleted[map - 1] = true;
        }

        if (ttrlCompleted.All(done => done))
            SaveTtrCompl();
    }
}

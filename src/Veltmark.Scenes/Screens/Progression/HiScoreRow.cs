using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Records;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The results' hi-score line: whether the mission beat the best, and a name to save it under.</summary>
public static class HiScoreRow
{
    private const int LongestName = 24;

    public static RecordSCR AddTo(Widget panel, MissionCompletedSceneSCR results)
    {
        // Its height is fixed, so that a two-line message shrinks rather than pressing on the tubes above.
        var row = panel.Row("HiScore", 2 * Theme.Gap).Tall(Theme.ControlHeight);
        var news = row.Label("", Theme.HeadingText).Strong().Tinted(Theme.Discard).Wide(220).Named("RekordText");
        var name = row.Field("SavingName", "Commander's name").Growing();
        name.MaxLength = LongestName;
        var save = row.Button("Save result", null, "save").Wide(200);
        save.Interactable = false;
        var records = panel.Object.Add(
            new RecordSCR
            {
                savingName = name,
                mscCompScnSCR = results,
                rekordMentesBTN = save,
                rekordText = news,
                rekordSvBTNText = save.Caption,
                savePanelBTN = save,
            }
        );
        name.Changed.Bind(_ => records.MentesNeveMezoValueChange());
        save.Clicked.Bind(records.SaveRecordAtMsnComplSCENE);
        panel.Object.Add(new Judge { records = records });
        return records;
    }

    /// <summary>Judges the mission's XP against the table once the results have been read.</summary>
    private sealed class Judge : Component
    {
        public RecordSCR records = null!;

        protected override void OnStart() => After(0, () =>
            {
                records.CountRecords();
                records.RekordE();
            });
    }
}

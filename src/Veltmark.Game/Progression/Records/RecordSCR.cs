using System.Globalization;
using Veltmark.Game.Flow;

namespace Veltmark.Game.Progression.Records;

/// <summary>The hi-score table: read, appended to after a mission, and listed best first.</summary>
public sealed class RecordSCR : Component
{
    public const string Saved = "Hi-score successfully saved";

    [Copied]
    private string[] namee = [];

    [Copied]
    private int[] points = [];

    [Copied]
    private int[] hanyadik = [];

    [Copied]
    private string[] team = [];

    [Copied]
    private string[] time = [];

    [field: Copied]
    public int rekordDarabSzam { get; private set; }

    /// <summary>"Current time": when the record being saved was saved.</summary>
    [Copied]
    private string aktualisIdo = "";

    /// <summary>The list's row and its four texts; the row stays hidden, its copies are shown.</summary>
    [Setting]
    public SceneObject? recordRow;

    [Setting]
    public Label? neveText;

    [Setting]
    public Label? pontjaText;

    [Setting]
    public Label? csapatText;

    [Setting]
    public Label? idoText;

    /// <summary>The best stored points.</summary>
    [Copied]
    private int aktualisPontElsonek;

    [Setting]
    public InputField? savingName;

    [Setting]
    public MissionCompletedSceneSCR? mscCompScnSCR;

    [Setting]
    public Button? rekordMentesBTN;

    [Setting]
    public Label? rekordText;

    [Setting]
    public Label? rekordSvBTNText;

    [Setting]
    public Button? savePanelBTN;

    [field: Copied]
    public SceneObject? newRecordTextGO { get; private set; }

    /// <summary>The side as players know it.</summary>
    public static string TeamShown(string? team) =>
        team switch
        {
            "ROB" => "F.K.X.",
            "MUT" => "V.D.M.",
            _ => "??",
        };

    public void CountRecords()
    {
        var saved = World.Data.Read<PlayerRecords>(PlayerRecords.FileName);
        if (saved is not null && !IsWhole(saved))
        {
            // Kept aside before the next save writes a table over it.
            World.Data.SetAside(PlayerRecords.FileName, "its lists do not hold as many entries as it counts");
            saved = null;
        }

        if (saved is null)
        {
            rekordDarabSzam = 0;
            LoadDefaultRecord();
            return;
        }

        rekordDarabSzam = saved.rekordDarabSzamSS;
        (namee, points, hanyadik, team, time) = (
            saved.nameeSS,
            saved.pointsSS,
            saved.hanyadikSS,
            saved.teamSS,
            saved.timeSS
        );
    }

    /// <summary>
    /// Appends a record to what the file holds, and tells whether it was written. A wave battle's word on how long it
    /// held goes beside the moment it was saved, since the file has no other column for it.
    /// </summary>
    public bool SaveRecord(string neve, int pontok, string csapat, string? verdict = null)
    {
        CountRecords();
        var count = rekordDarabSzam;
        GetTheTimeNOW();
        return World.Data.Write(
            PlayerRecords.FileName,
            new PlayerRecords
            {
                nameeSS = [.. namee.Take(count), neve],
                pointsSS = [.. points.Take(count), pontok],
                hanyadikSS = [.. hanyadik.Take(count), count],
                teamSS = [.. team.Take(count), csapat],
                timeSS = [.. time.Take(count), verdict is null ? aktualisIdo : $"{aktualisIdo}, {verdict}"],
                rekordDarabSzamSS = count + 1,
            }
        );
    }

    /// <summary>The results screen's save: only a write that happened is reported as saved.</summary>
    public void SaveRecordAtMsnComplSCENE()
    {
        var side = (mscCompScnSCR?.palyaAtvezetoSCR.ChosenSide ?? Side.Machine).Code;
        if (!SaveRecord(savingName?.Text ?? "", CollectedXp(), side, mscCompScnSCR?.Verdict))
        {
            rekordText?.Text = "The hi-score could not be saved";
            return;
        }

        savePanelBTN?.Interactable = false;
        rekordMentesBTN?.Interactable = false;
        rekordText?.Text = Saved;
    }

    /// <summary>Decides whether the mission's XP beats the best stored points; a tie does not.</summary>
    public void RekordE()
    {
        CsakAzElsot();
        if (aktualisPontElsonek >= CollectedXp())
        {
            rekordText?.Text = "";
            rekordSvBTNText?.Text = "Save result";
            return;
        }

        rekordText?.Text = "New hi-score!";
        rekordSvBTNText?.Text = "Save hi-score";
        newRecordTextGO?.Active = true;
    }

    public void MentesNeveMezoValueChange() => rekordMentesBTN?.Interactable = savingName?.Text is { Length: > 0 };

    /// <summary>Lists the table best first, one copy of the row each; names are shown as typed.</summary>
    public void RendezdSorbaEsIrdKi()
    {
        if (recordRow is null || rekordDarabSzam == 0)
            return;

        foreach (var i in Ranked().Reverse())
        {
            neveText?.Text = RichText.Literal(namee[i]);
            pontjaText?.Text = points[i].ToString(CultureInfo.InvariantCulture);
            csapatText?.Text = TeamShown(team[i]);
            idoText?.Text = RichText.Literal(time[i]);
            var row = recordRow.Copy(recordRow.Position, recordRow.Rotation);
            row.SetParent(recordRow.Parent, keepWorldPose: false);
            row.LocalScale = Vector3.One;
            row.Active = true;
        }
    }

    public void CsakAzElsot() =>
        aktualisPontElsonek = rekordDarabSzam == 0 ? 0 : Ranked().Select(i => points[i]).Last();

    public void GetTheTimeNOW() => aktualisIdo = World.Now.ToString(CultureInfo.InvariantCulture);

    public void LoadDefaultRecord() =>
        (namee, points, hanyadik, team, time) = (["NoNamee"], [0], [0], ["NoTeam"], ["Never"]);

    /// <summary>A trial that nothing in the game calls: a random result under a trial name.</summary>
    public void SVrecProba()
    {
        var pontok = World.Random.Roll(0, 999);
        var side = World.Random.Chance(0.5f) ? "ROB" : "MUT";
        SaveRecord((side == "ROB" ? "TrialRob" : "TrialMut") + pontok, pontok, side);
    }

    /// <summary>The stored places from the lowest points to the highest.</summary>
    private IEnumerable<int> Ranked() => Enumerable.Range(0, rekordDarabSzam).OrderBy(i => points[i]);

    private int CollectedXp() => (int)(mscCompScnSCR?.collectedXP ?? 0);

    /// <summary>Every array holds as many entries as the count says.</summary>
    private static bool IsWhole(PlayerRecords saved) =>
        saved.rekordDarabSzamSS >= 0
        && new[]
        {
            saved.nameeSS.Length,
            saved.pointsSS.Length,
            saved.hanyadikSS.Length,
            saved.teamSS.Length,
            saved.timeSS.Length,
        }.All(length => length == saved.rekordDarabSzamSS);
}

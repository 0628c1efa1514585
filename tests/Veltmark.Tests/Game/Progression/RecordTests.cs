/*
 * Checks the results screen's hi-score verdict and the record file it saves, each test in its own
 * sandbox. A test first writes whatever table should already be stored, built by Table, and then
 * calls Results, which writes the handover file, enters the scene and returns its RecordSCR. From
 * there the component's methods are called directly, and the outcome is read from its labels or
 * from the record file on disk.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Records;

namespace Veltmark.Tests.Game.Progression;

public sealed class RecordTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    private DataFolder Data => sandbox.World.Data;

    [Theory]
    [InlineData(null, 0, "", "Save result")]
    [InlineData(null, 1, "New hi-score!", "Save hi-score")]
    [InlineData(500, 500, "", "Save result")]
    [InlineData(500, 501, "New hi-score!", "Save hi-score")]
    public void Only_points_above_the_best_stored_are_a_new_hi_score(int? best, float xp, string text, string button)
    {
        // A null best leaves no table on disk, so the first two rows compare 0 and 1 with nothing
        // stored. Otherwise Bo's points exceed Ada's 120 and are the best: 500 ties and gets no
        // hi-score, 501 does.
        if (best is { } points)
            Data.Write(PlayerRecords.FileName, Table(("Ada", 120, "ROB"), ("Bo", points, "MUT")));
        var records = Results(xp);

        records.CountRecords();
        records.RekordE();

        Assert.Equal((text, button), (records.rekordText!.Text, records.rekordSvBTNText!.Text));
    }

    [Fact]
    public void A_save_appends_to_the_stored_table_and_keeps_every_entry_s_side()
    {
        Data.Write(PlayerRecords.FileName, Table(("Ada", 120, "ROB"), ("Bo", 80, "MUT")));
        var records = Results(xp: 300);

        Assert.True(records.SaveRecord("Cy", 300, "MUT"));

        var saved = Data.Read<PlayerRecords>(PlayerRecords.FileName)!;
        Assert.Equal(["Ada", "Bo", "Cy"], saved.nameeSS);
        Assert.Equal(["ROB", "MUT", "MUT"], saved.teamSS);
        // Positions count from zero, so the entry appended to two stored ones gets 2 while the
        // count rises to 3.
        Assert.Equal([0, 1, 2], saved.hanyadikSS);
        Assert.Equal(3, saved.rekordDarabSzamSS);
    }

    [Fact]
    public void A_table_whose_lists_disagree_with_its_count_is_set_aside_before_a_save()
    {
        var damaged = Table(("Ada", 120, "ROB"));
        // The lists hold one entry each but the count claims four. The file still parses, so it is
        // this mismatch that marks the table as damaged.
        damaged.rekordDarabSzamSS = 4;
        Data.Write(PlayerRecords.FileName, damaged);
        var records = Results(xp: 10);

        records.SaveRecord("Cy", 10, "ROB");

        Assert.Equal(["Cy"], Data.Read<PlayerRecords>(PlayerRecords.FileName)!.nameeSS);
        Assert.Equal(["Ada"], Data.Read<PlayerRecords>(PlayerRecords.FileName + DataFolder.SetAsideSuffix)!.nameeSS);
    }

    private RecordSCR Results(float xp)
    {
        Data.Write(
            BetweenScenes.FileName,
            new BetweenScenes
            {
                melyikCsapatEE = "MUT",
                hanyasPalyaEE = "1",
                collectedXPEE = xp,
            }
        );
        sandbox.World.Enter(SceneAddresses.Results);
        sandbox.Step();
        return sandbox.Scene.Require<RecordSCR>();
    }

    /// <summary>
    /// Index i in each list describes the same entry, and the count equals the list length: two
    /// entries give positions 0 and 1 and a count of 2.
    /// </summary>
    private static PlayerRecords Table(params (string Name, int Points, string Team)[] entries) =>
        new()
        {
            nameeSS = [.. entries.Select(entry => entry.Name)],
            pointsSS = [.. entries.Select(entry => entry.Points)],
            hanyadikSS = [.. entries.Select((_, i) => i)],
            teamSS = [.. entries.Select(entry => entry.Team)],
            timeSS = [.. entries.Select(_ => "12:00 01 June, 2030")],
            rekordDarabSzamSS = entries.Length,
        };
}

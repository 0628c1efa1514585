/*
 * Checks how the data folder stores records, text and settings, and what it does when files are
 * damaged, locked or cannot be written. Tests write through Data, often spoil the file directly on
 * disk through PathOf, then read again and look at the result, the file set aside and the notice
 * for the player. Restart stands for closing and starting the game. xUnit makes a new instance for
 * each test, so each has its own Sandbox.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Veltmark.Tests.Engine.Storage;

public sealed class StorageTests : IDisposable
{
    private const string Name = "/saves/test.rvj";

    private readonly Sandbox sandbox = new(new() { Catalog = new() });

    /// <summary>
    /// Looked up on each use, so after a restart it follows the world the sandbox holds then.
    /// </summary>
    private DataFolder Data => sandbox.World.Data;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Records_pass_to_and_from_the_stock_formatter()
    {
        var formatter = new BinaryFormatter { Binder = new BareNames() };

        // First our bytes go through the stock formatter, then its bytes through our reader, so an
        // error made alike in our writer and reader cannot hide.
        Assert.True(Data.Write(Name, Sample.Filled()));
        Assert.Equivalent(
            Sample.Filled(),
            formatter.Deserialize(new MemoryStream(Data.ReadBytes(Name)!)),
            strict: true
        );

        var theirs = new MemoryStream();
        formatter.Serialize(theirs, Sample.Filled());
        Data.WriteBytes(Name, theirs.ToArray());
        Assert.Equivalent(Sample.Filled(), Data.Read<Sample>(Name), strict: true);
    }

    [Fact]
    public void A_numbered_array_is_stored_as_a_run_of_members()
    {
        // Three elements become box01 to box03, counted from 1 and followed by the next field in
        // declared order.
        Data.Write(Name, new Flags { boxes = [true, false, true] });

        var stored = NrbfDecoder.DecodeClassRecord(new MemoryStream(Data.ReadBytes(Name)!));
        Assert.Equal("Flags", stored.TypeName.FullName);
        Assert.Equal(["box01", "box02", "box03", "total"], stored.MemberNames);
        Assert.Equal([true, false, true], Data.Read<Flags>(Name)!.boxes);
    }

    [Fact]
    public void A_file_of_another_class_or_cut_short_is_set_aside()
    {
        Data.Write(Name, Sample.Filled());
        var whole = Data.ReadBytes(Name)!;
        Assert.Null(Data.Read<Flags>(Name));
        Assert.False(Data.Exists(Name));
        Assert.Equal(whole, Data.ReadBytes(Name + DataFolder.SetAsideSuffix));

        // Stops one byte short of the whole, which would be valid. The file is written anew each
        // time because a failed read moves it away.
        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(Data.PathOf(Name), whole[..length]);
            Assert.Null(Data.Read<Sample>(Name));
        }
    }

    [Theory]
    [InlineData(new byte[] { 0, 0, 0, 0x10 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x03 })]
    [InlineData(new byte[] { 0, 0, 0, 0x10, 14, 0, 0, 0, 0x10, 11 })] // An array of 2^28 nulls, then the end.
    public void A_huge_length_anywhere_costs_neither_memory_nor_an_exception(byte[] claim)
    {
        // Lays the claim over the record at each offset in turn, keeping the total length. The
        // value read is ignored, since some offsets may still give a valid record; what counts is
        // that nothing is thrown and that less than about a megabyte is allocated on this thread.
        Data.Write(Name, Sample.Filled());
        var whole = Data.ReadBytes(Name)!;

        for (var at = 0; at <= whole.Length - claim.Length; at++)
        {
            File.WriteAllBytes(Data.PathOf(Name), [.. whole[..at], .. claim, .. whole[(at + claim.Length)..]]);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Data.Read<Sample>(Name);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        }
    }

    [Fact]
    public void A_failed_write_is_reported_and_keeps_the_old_file()
    {
        Data.WriteText("note.txt", "old");
        // A directory under the draft's name keeps the draft from being created, so the write
        // fails before it touches the old file.
        Directory.CreateDirectory(Data.PathOf("note.txt" + DataFolder.DraftSuffix));

        Assert.False(Data.WriteText("note.txt", "new"));
        Assert.Equal("old", Data.ReadText("note.txt"));
    }

    [Fact]
    public void The_first_write_that_fails_is_told_to_the_player_once()
    {
        var (progress, records) = ("/saves/MPlist.map", "/saves/records.rvj");
        foreach (var name in (string[])[progress, records])
            Directory.CreateDirectory(Data.PathOf(name + DataFolder.DraftSuffix));

        Assert.False(Data.WriteText(progress, "a won mission"));
        Assert.False(Data.WriteText(records, "a record"));

        // Both writes failed, but the notice names the first path, and taking it leaves nothing
        // for a second call.
        Assert.True(
            Data.TakeNotice() is { } notice && notice.Contains(Data.PathOf(progress), StringComparison.Ordinal)
        );
        Assert.Null(Data.TakeNotice());
    }

    [Fact]
    public void A_file_that_cannot_be_read_for_a_while_is_kept_aside_and_never_written_over()
    {
        Data.Write(Name, Sample.Filled());
        var whole = Data.ReadBytes(Name)!;
        // While this handle allows no sharing, the read gives null, as for a missing file. The
        // caller then starts fresh and saves, which would destroy the old record if it were not
        // moved aside first.
        using (new FileStream(Data.PathOf(Name), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var stored = Data.Read<Sample>(Name) ?? new Sample { title = "fresh" };
            Assert.True(Data.Write(Name, stored));
        }

        Assert.Equal("fresh", Data.Read<Sample>(Name)!.title);
        Assert.Equal(whole, Data.ReadBytes(Name + DataFolder.SetAsideSuffix));
        Assert.True(Data.TakeNotice() is { } notice && notice.Contains(Data.PathOf(Name), StringComparison.Ordinal));
        Assert.Null(Data.TakeNotice());
    }

    [Fact]
    public void Each_file_set_aside_is_kept_beside_those_set_aside_before()
    {
        foreach (var text in (string[])["first", "second", "third"])
        {
            Data.WriteText(Name, text);
            Data.SetAside(Name, "a test");
        }

        // The texts are sorted because only their survival matters, not the names they were given
        // or the order of the listing.
        var kept = Data.List("/saves", "test.rvj.*").Select(name => Data.ReadText("/saves/" + name));
        Assert.Equal(["first", "second", "third"], kept.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_start_removes_the_drafts_of_writes_cut_short_that_a_later_file_has_overtaken()
    {
        // The first draft is older than its file and goes. The second is newer than its file, and
        // the third has no file at all, so both may hold the only copy of something and stay.
        var (stale, fresh, lone) = ("/saves/a.rvj", "/saves/b.rvj", "/saves/c.rvj");
        foreach (var name in (string[])[stale, fresh])
            Data.WriteText(name, "whole");
        foreach (var name in (string[])[stale, fresh, lone])
            File.WriteAllText(Data.PathOf(name) + DataFolder.DraftSuffix, "half");
        // The times are set by hand, as files written moments apart would be too close to tell old
        // from new.
        var hourAgo = DateTime.UtcNow.AddHours(-1);
        File.SetLastWriteTimeUtc(Data.PathOf(stale) + DataFolder.DraftSuffix, hourAgo);
        File.SetLastWriteTimeUtc(Data.PathOf(fresh), hourAgo);

        sandbox.Restart();

        Assert.Equal(
            [false, true, true],
            new[] { stale, fresh, lone }.Select(name => File.Exists(Data.PathOf(name) + DataFolder.DraftSuffix))
        );
        Assert.Equal("whole", Data.ReadText(stale));
    }

    [Fact]
    public void A_start_leaves_alone_the_drafts_of_other_programs_that_share_the_folder()
    {
        // These drafts are an hour older than their files, as in the case above where one is
        // removed, so only their names or places can spare them.
        var theirs = (string[])["config", "/documents/work/report.odt"];
        var hourAgo = DateTime.UtcNow.AddHours(-1);
        foreach (var name in theirs)
        {
            Data.WriteText(name, "whole");
            File.WriteAllText(Data.PathOf(name) + ".tmp", "their draft");
            File.SetLastWriteTimeUtc(Data.PathOf(name) + ".tmp", hourAgo);
        }

        sandbox.Restart();

        Assert.All(theirs, name => Assert.Equal("their draft", Data.ReadText(name + ".tmp")));
    }

    [Fact]
    public void A_checked_record_reads_the_same_as_a_plain_one_and_a_changed_one_is_set_aside()
    {
        Data.WriteChecked(Name, Sample.Filled());
        Assert.Equal(Sample.Filled().title, Data.Read<Sample>(Name)!.title);
        Assert.Equal(Sample.Filled().title, Data.ReadChecked<Sample>(Name)!.title);

        var bytes = Data.ReadBytes(Name)!;
        // Flips a single bit in the middle, and the plain byte write then stores the record
        // without renewing its check.
        bytes[bytes.Length / 2] ^= 1;
        Data.WriteBytes(Name, bytes);
        Assert.Null(Data.ReadChecked<Sample>(Name));
        Assert.True(Data.Exists(Name + DataFolder.SetAsideSuffix));
    }

    /// <summary>
    /// The first step up returns to the root of the folder and the second would leave it.
    /// </summary>
    [Fact]
    public void Names_cannot_leave_the_folder() =>
        Assert.Throws<ArgumentException>(() => Data.WriteText("/saves/../../escaped", ""));

    [Fact]
    public void Settings_outlive_the_game_and_a_damaged_file_gives_defaults()
    {
        // No Save is called here, so the restart itself must bring the values to disk. Asking for
        // the text "ROB" as a number gives the fallback 7.
        sandbox.World.Settings.SetFloat("volume", 0.3f);
        sandbox.World.Settings.SetString("side", "ROB");
        sandbox.Restart();
        var settings = sandbox.World.Settings;
        Assert.Equal(
            (0.3f, "ROB", 7),
            (settings.GetFloat("volume"), settings.GetString("side"), settings.GetInt("side", 7))
        );

        Data.WriteText(Settings.FileName, "{ \"volume\": ");
        sandbox.Restart();
        Assert.Equal(0.5f, sandbox.World.Settings.GetFloat("volume", 0.5f));
    }

    [Fact]
    public void A_settings_file_that_cannot_be_written_is_told_once_and_kept_until_the_game_closes()
    {
        // A directory in the place of the settings file makes each save fail. The later value must
        // still be readable from memory, and two failures give one notice.
        Directory.CreateDirectory(Data.PathOf(Settings.FileName));
        var settings = sandbox.World.Settings;

        settings.SetInt("quality", 2);
        Assert.False(settings.Save());
        settings.SetInt("quality", 4);
        Assert.False(settings.Save());

        Assert.True(
            Data.TakeNotice() is { } notice && notice.Contains(Data.PathOf(Settings.FileName), StringComparison.Ordinal)
        );
        Assert.Null(Data.TakeNotice());
        Assert.Equal(4, settings.GetInt("quality"));
    }

    /// <summary>
    /// Covers the cases a record must carry: a negative number, letters outside ASCII, null and
    /// empty arrays, and text that repeats or is null.
    /// </summary>
    [Serializable]
    public sealed class Sample
    {
        public int count;
        public string? title;
        public float time;
        public bool won;
        public string? missing;
        public int[]? ids;
        public float[]? places;
        public bool[]? flags;
        public int[]? absent;
        public string?[]? names;

        /// <summary>
        /// Builds a new object on each call, so a comparison never meets the very instance that was
        /// written.
        /// </summary>
        public static Sample Filled() =>
            new()
            {
                count = -3,
                title = "Őrtorony",
                time = 1.5f,
                won = true,
                ids = [1, int.MaxValue],
                places = [],
                flags = [true, false],
                names = ["Őrtorony", null, null, "", "Őrtorony"],
            };
    }

    public sealed class Flags
    {
        [Numbered("box{0:00}")]
        public bool[] boxes = new bool[3];
        public int total;
    }

    /// <summary>
    /// Writes the type's short name in place of its full nested one, and on reading takes every
    /// name for Sample, so it suits only streams that hold that one class.
    /// </summary>
    private sealed class BareNames : SerializationBinder
    {
        public override Type BindToType(string assemblyName, string typeName) => typeof(Sample);

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = ("Veltmark", serializedType.Name);
    }
}

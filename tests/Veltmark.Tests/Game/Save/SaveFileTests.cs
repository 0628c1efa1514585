using System.Formats.Nrbf;
using Veltmark.Game;
using Veltmark.Game.Save;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Save;

public sealed class SaveFileTests : IDisposable
{
    private readonly Sandbox sandbox = new(new() { Catalog = new() });

    private DataFolder Data => sandbox.World.Data;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_save_holds_the_hundred_members_in_order_with_seats_interleaved()
    {
        var empty = BattleRecord.Sized(0);
        empty.mutVAGYrobSS = Sides.BioCode;
        Data.Write(SaveMAPData.FileOf(1), empty);

        var names = NrbfDecoder
            .DecodeClassRecord(new MemoryStream(Data.ReadBytes(SaveMAPData.FileOf(1))!))
            .MemberNames.ToList();
        Assert.Equal(100, names.Count);
        Assert.Equal(
            ["hanyasPalyaSS", "jarmuSorszamSS", "szallSzemTip1SS", "szallSzemTip7SS", "szallSzemActualHP1SS"],
            new[] { 0, 24, 54, 60, 61 }.Select(i => names[i])
        );
        Assert.Equal(
            [
                "szallSzemexperienceLepcsofok1SS",
                "szallSzemActualHP2SS",
                "szallSzemexperienceLepcsofok7SS",
                "difficultySS",
            ],
            new[] { 65, 66, 95, 99 }.Select(i => names[i])
        );
        Assert.True(BattleRestore.IsWhole(Data.Read<SaveMAPData>(SaveMAPData.FileOf(1))!));
    }

    [Fact]
    public void A_new_save_takes_the_number_above_the_highest()
    {
        Assert.Equal(1, SaveGameScript.NextFileNumber(Data));

        Data.Write(SaveMAPData.FileOf(3), BattleRecord.Sized(0));
        Data.Write(SaveMAPData.FileOf(SaveMAPData.QuickSave), BattleRecord.Sized(0));

        Assert.Equal(4, SaveGameScript.NextFileNumber(Data));

        // A file named with the highest number there is: the next save is not written under a number that wraps round.
        Data.Write(SaveMAPData.FileOf(int.MaxValue), BattleRecord.Sized(0));
        Assert.Equal(1, SaveGameScript.NextFileNumber(Data));
    }

    [Theory]
    [InlineData("XYZ", 0, 0)]
    [InlineData("MUT", -1, 0)]
    [InlineData("MUT", 5, 4)]
    public void A_record_of_an_unknown_side_or_with_short_arrays_is_not_whole(string side, int count, int length)
    {
        var record = BattleRecord.Sized(length);
        (record.mutVAGYrobSS, record.osszesObjectSzamaSS) = (side, count);

        Assert.False(BattleRestore.IsWhole(record));
    }

    [Fact]
    public void A_failed_write_keeps_the_earlier_file_and_tells_so()
    {
        using var battle = Battles.Open("Mutant000001");
        var save = battle.Scene.Require<SaveGameScript>();
        Assert.Equal(SaveGameScript.SuccessText, save.SaveMAP(""));
        var first = battle.World.Data.ReadBytes(SaveMAPData.FileOf(1));
        Directory.CreateDirectory(battle.World.Data.PathOf(SaveMAPData.FileOf(2)));

        Assert.Equal(SaveGameScript.FailureText, save.SaveMAP("Blocked"));
        Assert.Equal(first, battle.World.Data.ReadBytes(SaveMAPData.FileOf(1)));
        Assert.Equal(SaveMAPData.QuickSave, battle.World.Data.Read<SaveMAPData>(SaveMAPData.FileOf(1))!.mentesNeveSS);
        battle.Entries.Clear();
    }

    [Theory]
    [InlineData("", SaveMAPData.QuickSave)]
    [InlineData("   ", SaveMAPData.QuickSave)]
    [InlineData(" Ford ", " Ford ")]
    public void A_save_is_named_as_typed_and_one_typed_blank_is_the_quick_save(string typed, string named)
    {
        using var battle = Battles.Open("Mutant000001");
        battle.Scene.Require<SaveGameScript>().SaveMAP(typed);

        Assert.Equal(named, battle.World.Data.Read<SaveMAPData>(SaveMAPData.FileOf(1))!.mentesNeveSS);
    }

    [Theory]
    [InlineData(2, true, "Rebels in dreamworld gate")]
    [InlineData(40, false, "")]
    [InlineData(99, false, "")]
    public void A_picked_save_shows_its_maps_picture_and_title_when_the_number_names_a_made_map(
        int map,
        bool pictured,
        string title
    )
    {
        using var battle = Battles.Open("Mutant000001");
        var record = BattleRecord.Sized(0);
        (record.hanyasPalyaSS, record.mutVAGYrobSS, record.mentesNeveSS) = (map, Sides.BioCode, "Ford");
        battle.World.Data.Write(SaveMAPData.FileOf(7), record);
        var browser = battle.Scene.Require<SVloadFileNameTranslSCR>();
        browser.LoadFileList();

        browser.LittleLoad("7");

        Assert.Equal((pictured, title), (browser.palyaKepeIMG!.Visible, browser.palyaCimeTXT!.Text));
        Assert.Contains("Ford", browser.mapDatasTXT.Text, StringComparison.Ordinal);
        Assert.True(browser.loadMapBTNvegleges.Interactable);
    }

    [Fact]
    public void A_row_loads_and_deletes_the_very_file_it_was_listed_from_whatever_number_the_file_holds()
    {
        using var battle = Battles.Open("Mutant000001");
        var data = battle.World.Data;
        var record = BattleRecord.Sized(0);
        (record.hanyasPalyaSS, record.mutVAGYrobSS, record.mentesNeveSS, record.mentesFileNeveSzamSS) = (
            1,
            Sides.BioCode,
            "Ford",
            3
        );
        data.Write(SaveMAPData.FileOf(3), record);
        data.WriteBytes(SaveMAPData.FileOf(8), data.ReadBytes(SaveMAPData.FileOf(3))!);
        data.WriteBytes(SaveMAPData.FileOf("backup"), data.ReadBytes(SaveMAPData.FileOf(3))!);
        var browser = battle.Scene.Require<SVloadFileNameTranslSCR>();
        browser.LoadFileList();
        var rows = browser.utolsoLOADcontent!.Children.Where(row => row.Active && row != browser.loadMapBTN).ToList();
        Assert.Equal(2, rows.Count);

        rows[1].Require<Button>().Click();
        browser.loadMapBTNvegleges.Click();
        Assert.Equal(8, data.Read<SaveMAPData>(SaveMAPData.LoadMarker)!.mentesFileNeveSzamSS);

        browser.deleteFileBTN.Click();
        Assert.False(data.Exists(SaveMAPData.FileOf(8)));
        Assert.True(data.Exists(SaveMAPData.FileOf(3)));
    }

    /// <summary>A save that the disk will not let go of stays listed, and the player is told so rather than nothing.</summary>
    [Fact]
    public void A_delete_that_the_disk_refuses_says_so()
    {
        using var battle = Battles.Open("Mutant000001");
        var browser = Listed(battle, (4, 1, Sides.BioCode, "Ford", 1));
        var file = battle.World.Data.PathOf(SaveMAPData.FileOf(4));
        browser.LittleLoad("4");
        try
        {
            // The owner of the files, as a test often runs, may delete in a read-only folder: a locked file cannot.
            if (!Attributes("+i", file))
                return;
            browser.deleteFileBTN.Click();
        }
        finally
        {
            Attributes("-i", file);
        }

        Assert.Equal(SVloadFileNameTranslSCR.DeleteFailedText, browser.feedBackText.Text);
        Assert.True(battle.World.Data.Exists(SaveMAPData.FileOf(4)));
    }

    /// <summary>Writes saves that hold no objects, and lists the folder in the battle's browser.</summary>
    private static SVloadFileNameTranslSCR Listed(
        Sandbox battle,
        params (int Number, int Map, string Side, string Name, int Difficulty)[] saves
    )
    {
        foreach (var save in saves)
        {
            var record = BattleRecord.Sized(0);
            (record.hanyasPalyaSS, record.mutVAGYrobSS, record.mentesNeveSS, record.difficultySS) = (
                save.Map,
                save.Side,
                save.Name,
                save.Difficulty
            );
            battle.World.Data.Write(SaveMAPData.FileOf(save.Number), record);
        }

        var browser = battle.Scene.Require<SVloadFileNameTranslSCR>();
        browser.LoadFileList();
        return browser;
    }

    private static bool Attributes(string change, string file)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start("chattr", [change, file]);
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void A_save_with_any_byte_flipped_on_the_disk_is_set_aside_and_one_written_without_a_check_still_loads()
    {
        using var battle = Battles.Open("Robot000001");
        var save = battle.Scene.Require<SaveGameScript>();
        save.SaveMAP("Whole");
        var data = battle.World.Data;
        var whole = data.ReadBytes(SaveMAPData.FileOf(1))!;
        Assert.NotNull(save.ReadWhole("1"));

        var loaded = Enumerable
            .Range(0, whole.Length)
            .Where(at =>
            {
                var flipped = whole.ToArray();
                flipped[at] ^= 0x10;
                data.WriteBytes(SaveMAPData.FileOf(1), flipped);
                var read = save.ReadWhole("1") is not null;
                data.Delete(SaveMAPData.FileOf(1) + DataFolder.SetAsideSuffix);
                return read;
            })
            .ToList();
        // A flip in the check's own mark leaves a record that reads as one from before checks, and is unchanged.
        Assert.All(loaded, at => Assert.InRange(at, whole.Length - 40, whole.Length - 33));

        data.WriteBytes(SaveMAPData.FileOf(1), whole);
        data.Write(SaveMAPData.FileOf(2), save.ReadWhole("1")!);
        Assert.NotNull(save.ReadWhole("2"));
    }

    [Fact]
    public void A_load_that_cannot_leave_its_marker_says_so_and_stays()
    {
        using var battle = Battles.Open("Mutant000001");
        var record = BattleRecord.Sized(0);
        (record.hanyasPalyaSS, record.mutVAGYrobSS, record.mentesNeveSS) = (1, Sides.BioCode, "Ford");
        battle.World.Data.Write(SaveMAPData.FileOf(2), record);
        Directory.CreateDirectory(battle.World.Data.PathOf(SaveMAPData.LoadMarker));
        var browser = battle.Scene.Require<SVloadFileNameTranslSCR>();
        browser.LoadFileList();

        browser.LittleLoad("2");
        browser.loadMapBTNvegleges.Click();
        battle.Run(1);

        Assert.Equal(SVloadFileNameTranslSCR.LoadFailedText, browser.mapDatasTXT.Text);
        Assert.Equal("Mutant000001", battle.Scene.Name);
    }

    /// <summary>
    /// A save that names a map no side has is not set off for: no marker is left to send the next start to a transition
    /// screen without a briefing, and the player is told, on the battle they are in.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(0)]
    public void A_save_of_a_map_the_game_does_not_have_is_told_damaged_and_not_left_for(int map)
    {
        using var battle = Battles.Open("Mutant000001");
        var browser = Listed(battle, (2, map, Sides.MachineCode, "Ford", 1));

        browser.LittleLoad("2");
        browser.loadMapBTNvegleges.Click();
        battle.Run(1);

        Assert.Equal(SVloadFileNameTranslSCR.ErrorText, browser.mapDatasTXT.Text);
        Assert.False(battle.World.Data.Exists(SaveMAPData.LoadMarker));
        Assert.Equal("Mutant000001", battle.Scene.Name);
    }

    /// <summary>
    /// Thousands of damaged copies of a real save: cut short, bytes flipped, runs overwritten. Reading never throws, and
    /// what it gives is either nothing or a whole record that the restore can walk.
    /// </summary>
    [Fact]
    public void Damaged_copies_of_every_record_file_never_crash_or_half_load_the_readers()
    {
        using var battle = Battles.Open("Robot000001");
        var save = battle.Scene.Require<SaveGameScript>();
        save.SaveMAP("Whole");
        var units = battle.Scene.FindAllTagged(Tags.Unit).Length;
        var files = new (string Name, Action<int> Read)[]
        {
            (SaveMAPData.FileOf(1), copy => Restore(copy)),
            (SaveMAPData.LoadMarker, _ => save.PalyaElejeiLoadCHK()),
            (SaveXpData.FileName, _ => battle.World.Data.Read<SaveXpData>(SaveXpData.FileName)),
        };
        battle.World.Data.Write(
            SaveMAPData.LoadMarker,
            new SaveMAPData { mutVAGYrobSS = "ROB", mentesFileNeveSzamSS = 1 }
        );
        battle.World.Data.Write(SaveXpData.FileName, new SaveXpData { mainGunName = Guns.Bullet, earnedXPs = 12 });
        var random = new Random(20301);

        foreach (var (name, read) in files)
        {
            var whole = battle.World.Data.ReadBytes(name)!;
            for (var copy = 0; copy < 1500; copy++)
            {
                battle.World.Data.WriteBytes(name, Damage(whole, random));
                read(copy);
            }
        }

        battle.Entries.Clear();

        // Each copy is read, and every twentieth restored: a copy that is refused leaves the map as it stood.
        void Restore(int copy)
        {
            if (copy % 20 != 0)
            {
                var read = save.ReadWhole("1");
                Assert.True(read is null || BattleRestore.IsWhole(read));
                return;
            }

            if (!save.LoadMAP("1"))
                Assert.Equal(units, battle.Scene.FindAllTagged(Tags.Unit).Length);
            units = battle.Scene.FindAllTagged(Tags.Unit).Length;
        }
    }

    private static byte[] Damage(byte[] whole, Random random)
    {
        var bytes = (byte[])whole.Clone();
        switch (random.Next(3))
        {
            case 0:
                return bytes[..random.Next(bytes.Length)];
            case 1:
                for (var flips = random.Next(1, 8); flips > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            default:
                var at = random.Next(bytes.Length);
                random.NextBytes(bytes.AsSpan(at, Math.Min(bytes.Length - at, random.Next(1, 16))));
                return bytes;
        }
    }
}

/*
 * Puts the player's files into bad states, such as locked, cut short, blocked by another file or
 * holding odd values, and checks that the game carries on. Where content can't be read, the tests
 * look for a byte-for-byte copy under the set-aside suffix and for a notice on screen; elsewhere a
 * logged warning is enough. Scenes are entered directly through Visit and Drive, or played by a
 * script whose expect lines fail the test when a text or scene doesn't appear in time.
 */
using Veltmark.Game;
using Veltmark.Game.Content;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Intel;
using Veltmark.Game.Progression.Records;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Save;
using Veltmark.Game.Tutorial;
using Veltmark.Scenes.Screens;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Save;

/// <summary>The player's files when the disk misbehaves: nothing is lost, and the player hears of it.</summary>
public sealed class PlayerFilesTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    private DataFolder Data => sandbox.World.Data;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Campaign_progress_that_cannot_be_read_when_a_map_is_won_is_kept_and_the_player_is_told()
    {
        var eight = new WholeMAPlist();
        // Map numbers serve as indices, so entries 1 to 8 are marked and entry 0 is left alone.
        // That is progress worth losing if the win below started a fresh list.
        for (var map = 1; map <= 8; map++)
            eight.rob[map] = 1;
        Data.Write(WholeMAPlist.FileName, eight);
        var before = Data.ReadBytes(WholeMAPlist.FileName)!;
        sandbox.World.Enter(SceneAddresses.CampaignMap);
        sandbox.Step();
        var list = sandbox.Scene.Require<PalyaManagerSCR>();

        // FileShare.None denies other opens while the win is recorded, so the progress can't be
        // read at that moment. The lock ends with the using statement, before the step and the
        // checks.
        using (new FileStream(Data.PathOf(WholeMAPlist.FileName), FileMode.Open, FileAccess.Read, FileShare.None))
            list.PalyaSikerult("ROB", 1);
        sandbox.Step();

        // Compared with the bytes taken before the lock, which shows that the old progress was
        // kept whole and not rewritten.
        Assert.Equal(before, Data.ReadBytes(WholeMAPlist.FileName + DataFolder.SetAsideSuffix));
        var notices = sandbox.Scene.Require<FileNotices>();
        Assert.True(notices.panel!.IsActive);
        Assert.Contains(Data.PathOf(WholeMAPlist.FileName), notices.text!.Text, StringComparison.Ordinal);
        new Veltmark.Dev.Scripts.Script(sandbox, TextWriter.Null).Play(
            $"expect text \"{FileNoticePanel.Heading}\"",
            null
        );
    }

    [Fact]
    public void Campaign_progress_damaged_between_launches_is_kept_and_told_on_the_start_menu_until_closed()
    {
        // Marks the first launch as done, so the boot leads to the start menu. Without this file
        // it goes to the first tutorial, as the test of the blocked saves folder shows.
        Data.Write(FirstOpen.FileName, new FirstOpen { firstOpenMegvolt = true });
        Data.Write(BetweenScenes.FileName, new BetweenScenes { hanyasPalyaEE = "3", melyikCsapatEE = "MUT" });
        // The first 40 bytes of a valid file imitate a write that broke off midway. They are kept
        // in a variable so that the set-aside copy can be compared with them.
        var damaged = Data.ReadBytes(BetweenScenes.FileName)![..40];
        File.WriteAllBytes(Data.PathOf(BetweenScenes.FileName), damaged);
        var script = new Veltmark.Dev.Scripts.Script(sandbox, TextWriter.Null);

        // The boot screen reads the file and leaves within a second; the start menu is where the player can read it.
        script.Play(
            $"""
            boot
            expect scene {SceneAddresses.Start} within 6
            expect text "{FileNoticePanel.Heading}" within 2
            expect text "{Path.GetFileName(BetweenScenes.FileName)}{DataFolder.SetAsideSuffix}"
            wait 2
            expect text "{FileNoticePanel.Heading}"
            key Escape down
            key Escape up
            wait 0.5
            """,
            null
        );

        Assert.False(sandbox.Scene.Require<FileNotices>().panel!.IsActive);
        Assert.Equal(damaged, Data.ReadBytes(BetweenScenes.FileName + DataFolder.SetAsideSuffix));
        // The notice has already been taken for display, so none is left over to appear again on a
        // later screen.
        Assert.Null(Data.TakeNotice());
    }

    [Fact]
    public void Without_a_saves_folder_the_boot_screen_says_why_and_where_and_the_game_goes_on()
    {
        // A plain file by the name of the saves folder prevents the folder from being created,
        // whatever rights the test runs with.
        File.WriteAllText(Path.Join(sandbox.DataPath, "saves"), "in the way");
        var script = new Veltmark.Dev.Scripts.Script(sandbox, TextWriter.Null);

        script.Play(
            $"""
            boot
            expect text "{Data.PathOf("/saves")}" within 3
            expect text "plays on without saving" within 1
            expect scene {SceneAddresses.FirstTutorial} within 30
            wait 3
            """,
            null
        );
        // The log has to carry the warning as well as the screen. Only the start of the message is
        // compared, so the rest may vary.
        Assert.Contains(sandbox.Entries, entry =>
            entry is { Level: LogLevel.Warning }
            && entry.Message.StartsWith("Nothing can be saved", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Each row holds a label, a step that writes the odd file and a step that visits the place
    /// where it is read. The files are valid in form: the null! values end up as missing lists, and
    /// the negative speed is an ordinary number. The label serves as the assertion's message and so
    /// names the failing case.
    /// </summary>
    public static TheoryData<string, Action<DataFolder>, Action<Sandbox>> OddRecords =>
        new()
        {
            {
                "records without lists",
                data =>
                    data.Write(
                        PlayerRecords.FileName,
                        new PlayerRecords
                        {
                            nameeSS = null!,
                            pointsSS = null!,
                            hanyadikSS = null!,
                            teamSS = null!,
                            timeSS = null!,
                        }
                    ),
                sandbox => Visit(sandbox, SceneAddresses.Records, seconds: 4)
            },
            {
                "intel without a list",
                data => data.Write(IntelInfoSave.FileName, new IntelInfoSave { intels = null! }),
                sandbox => Visit(sandbox, SceneAddresses.Memories, seconds: 1)
            },
            {
                "a tuning file with a negative speed",
                data =>
                    data.Write(
                        SpecFiles.PathOf(Side.Machine, "SavedTankMK222222"),
                        new SaveTankSpecData
                        {
                            kirspeed = -4,
                            armor = 3,
                            maxHP = 30,
                        }
                    ),
                Drive
            },
        };

    [Theory]
    [MemberData(nameof(OddRecords))]
    public void Well_formed_records_with_odd_values_are_passed_over_with_a_warning(
        string odd,
        Action<DataFolder> write,
        Action<Sandbox> play
    )
    {
        write(Data);

        // The writing has to come first, since the scene meets the file while it is being played.
        play(sandbox);

        Assert.True(sandbox.Entries.Any(entry => entry.Level == LogLevel.Warning), odd);
    }

    [Theory]
    [InlineData(SceneAddresses.Records)]
    [InlineData(SceneAddresses.Memories)]
    public void Empty_lists_are_read_as_nothing_found_yet(string screen)
    {
        // Empty lists differ from the null lists above: they are a normal early state. Both files
        // are written whichever screen is visited, and both must still be in place afterwards, not
        // set aside as damaged.
        Data.Write(PlayerRecords.FileName, new PlayerRecords());
        Data.Write(IntelInfoSave.FileName, new IntelInfoSave { intels = [] });

        Visit(sandbox, screen, seconds: 4);

        Assert.True(Data.Exists(PlayerRecords.FileName) && Data.Exists(IntelInfoSave.FileName));
    }

    [Fact]
    public void A_missing_content_note_that_cannot_be_read_counts_as_none_with_a_warning()
    {
        Data.WriteText(MissingFileCreator.FileName, "Robot03");
        // The lock lasts for the whole visit, so each attempt to read the note within those 1.5
        // seconds fails. The visit itself must still finish without an exception.
        using (new FileStream(Data.PathOf(MissingFileCreator.FileName), FileMode.Open, FileAccess.Read, FileShare.None))
            Visit(sandbox, SceneAddresses.Start, seconds: 1.5f);

        Assert.Contains(sandbox.Entries, entry =>
            entry.Level == LogLevel.Warning && entry.Message.Contains("missingfile.ddl", StringComparison.Ordinal)
        );
    }

    private static void Visit(Sandbox sandbox, string address, float seconds)
    {
        sandbox.World.Enter(address);
        sandbox.Run(seconds);
    }

    private static void Drive(Sandbox sandbox)
    {
        Battles.Begin(sandbox, "Robot000001");
        // Holding the key for two seconds makes the vehicle use its tuned speed, so that a bad
        // value is met in motion and not just on loading.
        new Veltmark.Dev.Scripts.Script(sandbox, TextWriter.Null).Play("key W down\nwait 2\nkey W up", null);
    }
}

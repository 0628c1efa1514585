using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Screens;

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
        for (var map = 1; map <= 8; map++)
            eight.rob[map] = 1;
        Data.Write(WholeMAPlist.FileName, eight);
        var before = Data.ReadBytes(WholeMAPlist.FileName)!;
        sandbox.World.Enter(SceneAddresses.CampaignMap);
        sandbox.Step();
        var list = sandbox.Scene.Require<PalyaManagerSCR>();

        using (new FileStream(Data.PathOf(WholeMAPlist.FileName), FileMode.Open, FileAccess.Read, FileShare.None))
            list.PalyaSikerult("ROB", 1);
        sandbox.Step();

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
    public void Without_a_saves_folder_the_boot_screen_says_why_and_where_and_the_game_goes_on()
    {
        File.WriteAllText(Path.Join(sandbox.DataPath, "saves"), "in the way");
        var script = new Veltmark.Dev.Scripts.Script(sandbox, TextWriter.Null);

        script.Play(
            $"""
            boot
            expect text "{Data.PathOf("/saves")}" within 3
            expect text "plays on without saving" within 1
            expect scene {SceneAddresses.FirstTutorial} within 30
            """,
            null
        );
        Assert.Contains(sandbox.Entries, entry =>
            entry is { Level: LogLevel.Warning }
            && entry.Message.StartsWith("Nothing can be saved", StringComparison.Ordinal)
        );
    }
}

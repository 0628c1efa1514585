/*
 * Checks the download manager's texts, sliders, toggles and launch counter by calling its methods
 * directly, and the rules that packs and catalogs must keep. The offline rig supplies the manager
 * and a data folder of its own. Packs are made in memory with PackFile.Make and unpacked below
 * that folder, catalogs are decoded from JSON text, and the last test builds a whole content
 * folder with ContentPacker.
 */
using System.IO.Compression;
using Veltmark.Game.Content;

namespace Veltmark.Tests.Game.Content;

public sealed class DownloadPanelTests : IDisposable
{
    private readonly ContentRig rig = ContentRig.Offline();

    private DownLoadHandlerSCR Manager => rig.Manager;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A single byte already counts as one mebibyte, and one byte over a mebibyte counts as two; an
    /// exact 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData(1L, "1.00 MB")]
    [InlineData((1L << 20) + 1, "2.00 MB")]
    [InlineData(5L << 20, "5.00 MB")]
    public void Sizes_are_whole_mebibytes_rounded_up(long bytes, string text) =>
        Assert.Equal(text, DownLoadHandlerSCR.SizeText(bytes));

    /// <summary>
    /// The step depends on the current wait: 0.5 from 3, 1.5 from 13, and 5.585 from 14.5 or 15.7.
    /// From 899 the wait may still reach 904.585; only the next probe finds it past 900 and goes
    /// back to 15.7.
    /// </summary>
    [Theory]
    [InlineData(15.7f, new[] { 21.285f, 26.87f, 32.455f })]
    [InlineData(3f, new[] { 3.5f, 4f, 4.5f })]
    [InlineData(13f, new[] { 14.5f, 20.085f })]
    [InlineData(899f, new[] { 904.585f, 15.7f })]
    public void The_wait_between_probes_grows_and_starts_again_past_its_limit(float start, float[] waits)
    {
        Manager.SetProbeWaits(start, 15.7f, 900);
        foreach (var wait in waits)
        {
            // Walking the routine to its end runs one whole probe without stepping the game.
            foreach (var _ in Manager.CheckInternet()) { }
            Assert.Equal(wait, Manager.checkInterval, 0.001f);
        }
    }

    [Fact]
    public void The_detailed_progress_walks_the_groups_scenes_through_the_last_quarter()
    {
        // Progress 0.76 is 4% into the last quarter, where only the first scene is named and its
        // base part stands at 80%. At 0.96, 84% in, the second scene's name has joined it.
        Manager.UpdateDetailedProgress("TechScenes", 0.76f);
        Assert.Equal("Tutorial Collector", Manager.sceneNameText!.Text);
        Assert.Equal("Base: 80%\nTextures: 0%\nSounds: 0%\nCodes: 0%\n", Manager.sceneDetailsText!.Text);
        Assert.Equal(0.8f, Manager.baseSlider!.Value, 0.001f);

        Manager.UpdateDetailedProgress("TechScenes", 0.96f);
        Assert.Equal("Tutorial Collector\nMAP collector", Manager.sceneNameText.Text);

        // A label that belongs to no group is shown as it is, in place of scene names.
        Manager.UpdateDetailedProgress("nobody's label", 0.8f);
        Assert.Equal("nobody's label", Manager.sceneNameText.Text);

        // Full progress clears the names and sets the slider back to zero.
        Manager.UpdateDetailedProgress("TechScenes", 1);
        Assert.Equal("", Manager.sceneNameText.Text);
        Assert.Equal(0, Manager.baseSlider.Value);
    }

    [Fact]
    public void Step_lines_fill_the_three_columns_in_turn()
    {
        for (var i = 1; i <= 10; i++)
            Manager.AddDlDesignFeedbackText("line " + i);

        Assert.EndsWith("line 10", Manager.dlFeedbackDesignText1!.Text, StringComparison.Ordinal);
        Assert.EndsWith("line 8", Manager.dlFeedbackDesignText2!.Text, StringComparison.Ordinal);
        Assert.EndsWith("line 9", Manager.dlFeedbackDesignText3!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Unchecking_a_group_warns_and_the_managers_own_changes_do_not()
    {
        // While changes are marked as the manager's own, a toggle still updates its flag but opens
        // no warning; that is why both index 4 and index 5 are false at the end.
        Manager.MarkOwnChanges(true);
        Manager.groupToggles[4]!.IsOn = false;
        Assert.False(Manager.skipDlWarning!.IsActive);

        Manager.MarkOwnChanges(false);
        Manager.groupToggles[5]!.IsOn = false;
        Assert.True(Manager.skipDlWarning.IsActive);
        Assert.Equal([true, true, true, true, false, false], Manager.groupFlags[..6]);
    }

    [Fact]
    public void An_offline_launch_counter_survives_a_damaged_file()
    {
        // Text that is no number counts like a missing file: the launch is recorded as the first,
        // and the file is rewritten with 1.
        rig.Data.WriteText(DownLoadHandlerSCR.LaunchCountFile, "many");
        Manager.ChkThirdOpen();
        Assert.Equal("1", rig.Data.ReadText(DownLoadHandlerSCR.LaunchCountFile));

        rig.Data.Delete(DownLoadHandlerSCR.LaunchCountFile);
        Manager.ChkThirdOpen();
        Assert.Equal("1", rig.Data.ReadText(DownLoadHandlerSCR.LaunchCountFile));
        Assert.True(Manager.justTryPanel!.Active);
    }

    [Theory]
    [InlineData("../escape.yaml")]
    [InlineData("maps/../../escape.yaml")]
    [InlineData("/etc/escape.yaml")]
    [InlineData("maps/run.dll")]
    [InlineData("maps/run.sh")]
    public void A_pack_that_leads_out_of_its_folder_or_holds_code_is_refused(string entry)
    {
        var pack = PackFile.Make([("pack.txt", [1]), (entry, [2])]);
        // The pack folder lies two levels below the data path, so both relative entries would land
        // in "unpacked", one level up. The checks below look there and in the data path itself.
        var folder = Path.Join(rig.Sandbox.DataPath, "unpacked", "pack");

        Assert.Throws<InvalidDataException>(() => PackFile.Unpack(pack, folder, most: 1024));
        Assert.False(File.Exists(Path.Join(rig.Sandbox.DataPath, "unpacked", "escape.yaml")));
        Assert.False(File.Exists(Path.Join(rig.Sandbox.DataPath, "escape.yaml")));
    }

    [Theory]
    [InlineData("\"file\": \"../x.pack\"", false)]
    [InlineData("\"size\": -1", false)]
    [InlineData("\"size\": 3000000000", false)]
    [InlineData("\"unpacked\": 5000000000", false)]
    [InlineData("\"size\": 2000000", true)]
    public void A_catalog_entry_must_name_a_plain_file_of_a_size_a_pack_can_have(string member, bool sound)
    {
        // The member names the field to spoil: for "size": -1 the name is size, and -1 replaces
        // the sound value 10. The other fields stay valid, so a refusal can come only from that
        // one.
        var name = member[1..member.IndexOf('"', 1)];
        var entry = new Dictionary<string, string>
        {
            ["label"] = "\"Maps\"",
            ["file"] = "\"Maps.pack\"",
            ["size"] = "10",
            ["sha256"] = $"\"{new string('a', 64)}\"",
            ["unpacked"] = "20",
        };
        entry[name] = member[(member.IndexOf(':') + 1)..].Trim();
        var json =
            "{\"version\": 2, \"packs\": [{"
            + string.Join(", ", entry.Select(pair => $"\"{pair.Key}\": {pair.Value}"))
            + "}]}";

        // Decoding is wrapped in a delegate so that Assert.Throws can run it and catch the
        // exception.
        var decode = () => PackCatalog.Decode(System.Text.Encoding.UTF8.GetBytes(json));

        if (sound)
            Assert.Single(decode().Packs);
        else
            Assert.Throws<InvalidDataException>(decode);
    }

    [Fact]
    public void A_pack_stops_unpacking_where_it_passes_the_size_that_its_catalog_records()
    {
        (string, byte[])[] files = [("pack.txt", [1]), ("maps/flat.yaml", new byte[4 << 20])];
        var pack = PackFile.Make(files);
        var folder = Path.Join(rig.Sandbox.DataPath, "unpacked", "pack");

        // One byte less than the files need, so the limit is passed only at the very end of the
        // content.
        var most = PackFile.SizeOf(files) - 1;

        Assert.Throws<InvalidDataException>(() => PackFile.Unpack(pack, folder, most));
        // What was written before the refusal may remain on disk, but never more than the limit.
        Assert.True(
            Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) <= most
        );
        // The exact size is enough; a second folder keeps the remains of the refused attempt out
        // of it.
        PackFile.Unpack(pack, folder + "2", most + 1);
    }

    [Fact]
    public void Packs_hold_the_authored_maps_of_their_scenes()
    {
        var folder = Directory.CreateTempSubdirectory("veltmark-content-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Join(folder, "maps"));
            // Robot05 belongs to the group RobThird2, so its map must end up in that pack beside
            // the manifest.
            File.WriteAllText(Path.Join(folder, "maps", "Robot05.yaml"), "side: machine\n");
            var catalog = ContentPacker.Build(folder, Path.Join(folder, "out"));

            var pack = catalog.Find("RobThird2")!;
            using var archive = ZipFile.OpenRead(Path.Join(folder, "out", ContentPacker.PacksFolder, pack.File));
            Assert.Equal(
                ["maps/Robot05.yaml", ContentPacker.ManifestName],
                archive.Entries.Select(entry => entry.FullName).Order()
            );
            // The catalog lists all groups and their scenes even though the folder holds a single
            // map.
            Assert.Equal(17, catalog.Packs.Length);
            Assert.Equal(85, catalog.Packs.Sum(entry => entry.Scenes.Length));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

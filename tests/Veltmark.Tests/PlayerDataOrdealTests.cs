/*
 * Puts the stored files and installed packs through three ordeals. The first writes each kind of
 * file, damages its bytes many times over and checks that reading leaves those bytes under the
 * file's name or its set-aside name. The second kills a writing process again and again and reads
 * what is left. The third offers an update from a spoiled content server and checks that the
 * installed version, catalog and packs stay as they were. Random choices come from fixed seeds,
 * though the moment of a kill also hangs on the machine's timing.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Veltmark.Dev.Verbs;
using Veltmark.Game;
using Veltmark.Game.Content;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Intel;
using Veltmark.Game.Progression.Records;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Save;
using Veltmark.Tests.Game.Content;

namespace Veltmark.Tests;

/// <summary>
/// The player's data against what a disk and a server can do: damaged copies of each kind of file, writes killed in
/// the middle and content servers on this machine that misbehave. Each is bounded in count and time, and none may
/// cost the player a file or a pack.
/// </summary>
public sealed class PlayerDataOrdealTests
{
    private const int CopiesOfEach = 120;
    private const int Kills = 16;
    /// <summary>
    /// The label by which Replace finds the catalog entry to rewrite; the path below must name the
    /// same pack, or the faults would hit one pack and the entry describe another.
    /// </summary>
    private const string Changed = "RobThird1";
    private const string ChangedPack = "/packs/RobThird1.pack";

    private static IEnumerable<string> Labels => ContentGroups.All.Select(group => group.Label);

    /// <summary>One kind of stored file: how the game writes it, and how it reads it.</summary>
    public static TheoryData<string> Kinds => [.. StoredKinds.Keys];

    /// <summary>
    /// Name must be the very path that Write fills and Read opens, since the test replaces the raw
    /// bytes there and then looks for them under it. A new kind needs only an entry here, as the
    /// theory takes its cases from the keys.
    /// </summary>
    private static readonly Dictionary<string, (string Name, Action<World> Write, Action<World> Read)> StoredKinds =
        new()
        {
            ["campaign"] = (
                WholeMAPlist.FileName,
                world => world.Data.Write(WholeMAPlist.FileName, ScribbleVerb.Version(3)),
                world => world.Data.Read<WholeMAPlist>(WholeMAPlist.FileName)
            ),
            ["records"] = (
                PlayerRecords.FileName,
                world =>
                    world.Data.Write(
                        PlayerRecords.FileName,
                        new PlayerRecords
                        {
                            nameeSS = ["Ada"],
                            pointsSS = [40],
                            hanyadikSS = [0],
                            teamSS = ["ROB"],
                            timeSS = ["now"],
                            rekordDarabSzamSS = 1,
                        }
                    ),
                world => world.Data.Read<PlayerRecords>(PlayerRecords.FileName)
            ),
            ["intel"] = (
                IntelInfoSave.FileName,
                world => world.Data.Write(IntelInfoSave.FileName, new IntelInfoSave()),
                world => world.Data.Read<IntelInfoSave>(IntelInfoSave.FileName)
            ),
            ["commanders"] = (
                SaveXpData.FileName,
                world => world.Data.Write(SaveXpData.FileName, new SaveXpData { earnedXPs = 90, speed1 = 1 }),
                world => world.Data.Read<SaveXpData>(SaveXpData.FileName)
            ),
            ["tuning"] = (
                SpecFiles.PathOf(Side.Machine, "SavedTankMK222222"),
                world =>
                    world.Data.Write(
                        SpecFiles.PathOf(Side.Machine, "SavedTankMK222222"),
                        new SaveTankSpecData { kirspeed = 6, maxHP = 30 }
                    ),
                world =>
                    new SpecFiles(world, Side.Machine).Read(
                        VehicleSpecs.Of(Side.Machine).First(spec => spec.File == "SavedTankMK222222")
                    )
            ),
            ["battle save"] = (
                SaveMAPData.FileOf(1),
                world => world.Data.WriteChecked(SaveMAPData.FileOf(1), BattleRecord.Sized(3)),
                world => world.Data.ReadChecked<SaveMAPData>(SaveMAPData.FileOf(1))
            ),
            ["settings"] = (
                Settings.FileName,
                world =>
                {
                    world.Settings.SetString(OnlineSettings.ServerKey, "http://127.0.0.1:1");
                    // Saving puts the value in the file; the read below goes through a new
                    // Settings over the same data, not the one that already holds the value.
                    world.Settings.Save();
                },
                world => new Settings(world.Data).GetString(OnlineSettings.ServerKey)
            ),
            ["pack catalog"] = (
                "/packs/" + PackCatalog.FileName,
                world => world.Data.WriteBytes("/packs/" + PackCatalog.FileName, world.Packs.Catalog.Encode()),
                world => world.Data.Read("/packs/" + PackCatalog.FileName, PackCatalog.Decode)
            ),
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Damaged_copies_of_each_kind_of_file_are_read_or_kept_aside_and_never_lost(string kind)
    {
        var (name, write, read) = StoredKinds[kind];
        using var sandbox = new Sandbox(new() { Catalog = new() });
        var data = sandbox.World.Data;
        write(sandbox.World);
        var whole = data.ReadBytes(name)!;
        // The seed hangs on the kind's length alone, so a failure comes again on the next run:
        // "intel" gives 5 * 7919 = 39595. Kinds of equal length, such as "campaign" and
        // "settings", share a seed.
        var random = new Random(kind.Length * 7919);

        for (var copy = 0; copy < CopiesOfEach; copy++)
        {
            var damaged = Damage(whole, random);
            data.WriteBytes(name, damaged);
            read(sandbox.World);
            // A file still under its own name was read or left alone; one that is gone from there
            // must have been set aside. Either way the damaged bytes must be found unaltered.
            var kept = data.Exists(name) ? name : name + DataFolder.SetAsideSuffix;
            Assert.Equal(damaged, data.ReadBytes(kept));
            // Clears the way for the next round, where a copy set aside earlier could otherwise be
            // taken for the new one.
            data.Delete(name + DataFolder.SetAsideSuffix);
        }

        sandbox.ThrowIfFailed();
    }

    [Fact]
    public void A_write_killed_at_any_moment_leaves_the_old_record_or_the_new()
    {
        // All the kills share this folder, so from the second round on each writer starts over the
        // record that the one before it left.
        var folder = Directory.CreateTempSubdirectory("veltmark-killed-").FullName;
        var random = new Random(37);
        var versions = new[] { ScribbleVerb.Version(1), ScribbleVerb.Version(2) }.Select(list => list.rob).ToList();
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                using var writer = Process.Start(
                    new ProcessStartInfo(
                        "dotnet",
                        [typeof(ScribbleVerb).Assembly.Location, "scribble", folder, "--seconds", "10"]
                    )
                    {
                        RedirectStandardOutput = true,
                    }
                )!;
                var data = new DataFolder(folder, new Log());
                var clock = Stopwatch.StartNew();
                // Only the first round has to wait for a file; later ones find the earlier record
                // at once, so their kill may fall while the writer is still starting.
                while (!data.Exists(WholeMAPlist.FileName) && clock.Elapsed.TotalSeconds < 10)
                    Thread.Sleep(5);
                // A pause of 0 to 119 ms moves the kill to a different point of the writing each
                // time.
                Thread.Sleep(random.Next(0, 120));
                writer.Kill(entireProcessTree: true);
                // The record is read only once the writer is gone, so that nothing changes it
                // meanwhile.
                writer.WaitForExit();

                var stored = data.Read<WholeMAPlist>(WholeMAPlist.FileName);
                Assert.NotNull(stored);
                // Anything but the whole list of one version, such as a mixture of both, fails
                // here.
                Assert.Contains(versions, version => version.SequenceEqual(stored.rob));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each case spoils the served files or the server's behaviour. The byte added for the hash
    /// case leaves the catalog entry as it was, whereas Replace makes size and hash fit, so that
    /// only the content or the unpacked size is at fault: 8 &lt;&lt; 20 is 8,388,608 bytes against
    /// the 64 announced.
    /// </summary>
    public static TheoryData<string, Action<ContentRig>> HostileServers =>
        new()
        {
            { "a pack that is not there", rig => File.Delete(Served(rig, ChangedPack)) },
            { "a transfer cut short", rig => rig.Server!.Faults = new() { Cut = [ChangedPack] } },
            { "a pack that never ends", rig => rig.Server!.Faults = new() { Floods = [ChangedPack] } },
            {
                "a pack sent to another server",
                rig =>
                    rig.Server!.Faults = new()
                    {
                        Redirects = new Dictionary<string, (int, string)>
                        {
                            [ChangedPack] = (307, "http://localhost:1" + ChangedPack),
                        },
                    }
            },
            { "a pack that does not match its hash", rig => File.AppendAllText(Served(rig, ChangedPack), "x") },
            { "a pack that holds code", rig => Replace(rig, [("pack.txt", [1]), ("maps/run.dll", [2])], unpacked: 2) },
            {
                "a pack that unpacks to far more than its catalog says",
                rig => Replace(rig, [("pack.txt", [1]), ("maps/big.yaml", new byte[8 << 20])], unpacked: 64)
            },
            {
                "a version file that never ends",
                rig => rig.Server!.Faults = new() { Floods = ["/addr/Android/addrver.rvx"], AnnounceFlood = true }
            },
        };

    [Theory]
    [MemberData(nameof(HostileServers))]
    public void A_hostile_content_server_never_costs_an_installed_pack(string fault, Action<ContentRig> spoil)
    {
        using var rig = ContentRig.Online(version: 2, rig =>
        {
            // The changed maps must be served first, as the faults delete, extend or replace files
            // that this puts there.
            rig.ServeChangedMaps(version: 2);
            spoil(rig);
        });
        var before = rig.Packs.Catalog.Encode();
        // The offer need not appear, as when the version file itself never ends; the checks below
        // hold with or without a download.
        if (rig.Sandbox.RunUntil(() => rig.Manager.updtDelWarningPanel!.IsActive, seconds: 20))
        {
            rig.Click("Update now");
            rig.RunUntil(() => rig.Manager.isDownloadingPacks, "the download began");
            rig.Settle();
        }

        Assert.Equal(1, rig.InstalledVersion);
        Assert.Equal(before, rig.Packs.Catalog.Encode());
        Assert.All(Labels, label => Assert.True(rig.Packs.IsInstalled(label), $"{fault}: {label}"));
    }

    /// <summary>
    /// Maps a request path to the file behind it: "/packs/RobThird1.pack" becomes
    /// packs/RobThird1.pack in the served folder.
    /// </summary>
    private static string Served(ContentRig rig, string path) => Path.Join(rig.ServedFolder, path.TrimStart('/'));

    /// <summary>Serves another pack in place of the changed one, with a catalog entry that its size and hash fit.</summary>
    private static void Replace(ContentRig rig, (string, byte[])[] files, long unpacked)
    {
        var bytes = PackFile.Make(files);
        File.WriteAllBytes(Served(rig, ChangedPack), bytes);
        var path = Served(rig, "/packs/" + PackCatalog.FileName);
        var catalog = JsonNode.Parse(File.ReadAllText(path))!;
        var entry = catalog["packs"]!.AsArray().First(pack => (string?)pack!["label"] == Changed)!;
        (entry["size"], entry["sha256"], entry["unpacked"]) = (bytes.LongLength, PackCatalog.HashOf(bytes), unpacked);
        File.WriteAllText(path, catalog.ToJsonString());
    }

    /// <summary>Cut short, a few bytes flipped, or a run overwritten.</summary>
    private static byte[] Damage(byte[] whole, Random random)
    {
        // Works on a copy, since the caller damages the same whole bytes again in every round. The
        // file must not be empty, or there would be no byte to flip.
        var copy = whole.ToArray();
        switch (random.Next(3))
        {
            case 0:
                // Keeps from none to all but one of the bytes, so an empty file is among the
                // cases.
                return copy[..random.Next(copy.Length)];
            case 1:
                // Flips one to three single bits; two may hit the same bit and undo each other,
                // which the caller allows for by comparing with the copy it wrote.
                for (var flips = random.Next(1, 4); flips > 0; flips--)
                    copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
                return copy;
            default:
                var at = random.Next(copy.Length);
                // Overwrites up to 15 bytes, clipped at the end: in 100 bytes, a run of 12 from 95
                // covers only 5.
                random.NextBytes(copy.AsSpan(at, Math.Min(copy.Length - at, random.Next(1, 16))));
                return copy;
        }
    }
}

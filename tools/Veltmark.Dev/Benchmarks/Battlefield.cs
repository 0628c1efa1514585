using System.Diagnostics;
using Veltmark.Game;
using Veltmark.Game.Content;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using Veltmark.Scenes;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Dev.Benchmarks;

/// <summary>
/// A wide, bare battle map on which two armies face each other in blocks, the same number a side and always at the
/// same density, so that a larger battle is only a wider one.
/// </summary>
public sealed class Battlefield : IDisposable
{
    public const string Address = "bench/battlefield";

    /// <summary>The same ground, wide enough for the largest armies: a side of 1,600 stands 200 m deep.</summary>
    public const string WideAddress = "bench/battlefield-wide";

    /// <summary>More units than this a side take the wide ground.</summary>
    private const int MostOnNarrow = 400;

    /// <summary>Metres between neighbours in a block, and between the two front lines: within reach of most guns.</summary>
    public const float Spacing = 5;
    public const float Gap = 16;

    private const string Map = """
        side: machine
        kind: proving-ground
        ground:
          area: [[-HALF, -HALF], [HALF, HALF]]
          layers: steppe
          light: afternoon
        player:
          commanders: [[-190, -190], [-186, -190]]
        """;

    /// <summary>What each side fields, in turn.</summary>
    private static readonly string[] Own = [UnitKinds.MK2, UnitKinds.MK1, UnitKinds.MK5, UnitKinds.MK3, UnitKinds.MK7];

    private static readonly string[] Enemy =
    [
        EnemyKinds.MK2,
        EnemyKinds.MK1,
        EnemyKinds.MK5,
        EnemyKinds.MK3,
        EnemyKinds.MK7,
    ];

    private static readonly Lazy<Catalog> WithField = new(() =>
    {
        var catalog = GameCatalog.Create();
        catalog.AddScene(Address, scene => MapBuilder.Build(scene, MapNode.Parse(Map.Replace("HALF", "200"), Address)));
        catalog.AddScene(WideAddress, scene =>
            MapBuilder.Build(scene, MapNode.Parse(Map.Replace("HALF", "400"), WideAddress))
        );
        return catalog;
    });

    /// <summary>
    /// The content packs as a player's game finds them: made beforehand by the game's own program in a process of
    /// its own, as the build makes them, so that the fight's process holds nothing of the making.
    /// </summary>
    private static readonly Lazy<string> ShippedPacks = new(MakeShippedPacks);

    public Battlefield(int units, float spacing = Spacing, float gap = Gap)
    {
        Game = new Sandbox(new() { Catalog = WithField.Value, ShippedPacks = ShippedPacks.Value });
        var perSide = units / 2;
        Game.World.Enter(perSide > MostOnNarrow ? WideAddress : Address);
        Game.Step();
        var spawning = Stopwatch.StartNew();
        var files = (int)MathF.Ceiling(MathF.Sqrt(perSide));
        for (var i = 0; i < perSide; i++)
        {
            var (file, rank) = (i % files - (files - 1) / 2f, i / files);
            var across = file * spacing;
            Players.Add(Spawn(Own[i % Own.Length], new(across, 0, -gap / 2 - rank * spacing), heading: 0));
            Enemies.Add(Spawn(Enemy[i % Enemy.Length], new(across, 0, gap / 2 + rank * spacing), heading: 180));
        }

        Game.Step();
        SpawnSeconds = spawning.Elapsed.TotalSeconds;
        foreach (var enemy in Enemies)
            enemy.Get<EnemyAlert>()?.Enabled = true;
    }

    public Sandbox Game { get; }

    /// <summary>How long the armies took to spawn, up to the end of the step in which they started.</summary>
    public double SpawnSeconds { get; }

    public List<Root3> Players { get; } = [];
    public List<Root3> Enemies { get; } = [];

    public static int Standing(List<Root3> army) => army.Count(unit => unit.Exists() && unit.HP > 0);

    public void Dispose() => Game.Dispose();

    private static string MakeShippedPacks()
    {
        var folder = Directory.CreateTempSubdirectory("veltmark-bench-shipped-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var game = Path.Combine(AppContext.BaseDirectory, "Veltmark.Desktop.dll");
        using var making = Process.Start("dotnet", [game, "--make-packs", Repository.PathOf("content"), folder]);
        making.WaitForExit();
        if (making.ExitCode != 0)
            throw new DevFailure($"The game's program could not make the content packs (exit code {making.ExitCode}).");

        return Path.Join(folder, ContentPacker.PacksFolder);
    }

    private Root3 Spawn(string template, Vector3 at, float heading) =>
        Game.Scene.Spawn(template, at, heading).GetInChildren<Root3>()!;
}

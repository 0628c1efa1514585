using Veltmark.Game;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Maps.Dressing;
using Veltmark.Scenes.Maps.Landscape;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Scenes.Maps;

/// <summary>Builds a battle scene from a map file. content/maps/README.md describes the format.</summary>
public sealed class MapBuilder
{
    private const float DefaultFinishRadius = 9;

    private readonly Dictionary<string, SceneObject> names = [];
    private readonly List<Action> lastSteps = [];

    private MapBuilder(Scene scene, MapNode file)
    {
        Scene = scene;
        Seed = file.Optional("seed")?.Whole ?? 0;
        Terrain = new(scene, file["ground"], Seed);
        Rig = BattleScene.AddRig(scene, ReadSetup(file));
    }

    public Scene Scene { get; }
    public int Seed { get; }
    public Terrain Terrain { get; }
    public BattleRig Rig { get; }

    /// <summary>The units and objects that the file has placed so far.</summary>
    public IEnumerable<SceneObject> Placed => names.Values;

    public static void Build(Scene scene, MapNode file)
    {
        var map = new MapBuilder(scene, file);
        new Placements(map).Add(file);
        new Dresser(map).Add(file);
        scene.Wire(() =>
        {
            map.lastSteps.ForEach(step => step());
            file.RejectUnread();
        });
    }

    /// <summary>Runs after the rig and the templates have been wired.</summary>
    public void Finally(Action step) => lastSteps.Add(step);

    /// <summary>Lets the rest of the file refer to an object.</summary>
    public void Remember(string name, SceneObject target) => names.TryAdd(name, target);

    /// <summary>The object that the file has given a name, or the one at a path.</summary>
    public SceneObject Named(MapNode name) =>
        names.GetValueOrDefault(name.Text)
        ?? Scene.Locate(name.Text)
        ?? throw name.Error($"unknown name \"{name.Text}\"");

    public string CheckedTemplate(MapNode where, string name) =>
        Scene.World.Catalog.HasTemplate(name) ? name : throw where.Error($"unknown template \"{name}\"");

    private BattleSetup ReadSetup(MapNode file)
    {
        var player = file["player"];
        var facing = player.Optional("facing")?.Number ?? 0;
        if (player["commanders"].Line is not [var first, var second])
            throw player["commanders"].Error("expected two places");

        return new()
        {
            Side = file["side"].Choice<Side>(),
            Kind = file.Optional("kind")?.Choice<BattleKind>() ?? BattleKind.Mission,
            FirstCommander = new(first.AtHeight(), facing),
            SecondCommander = new(second.AtHeight(), facing),
            Area = Terrain.Area,
            Money = player.Optional("money")?.Whole ?? 0,
            Finish = file.Optional("finish") is { } finish
                ? (finish["at"].Point, finish.Optional("radius")?.Number ?? DefaultFinishRadius)
                : null,
            Objectives = [.. file.List("objectives").Select(goal => (goal["caption"].Text, goal["at"].Point))],
        };
    }
}

using Veltmark.Game;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>What a battle is for. It decides which of the rig's optional shares are built.</summary>
public enum BattleKind
{
    /// <summary>No enemy, no win rule, and nothing that pauses the game.</summary>
    ProvingGround,
    Mission,
    Skirmish,
    Tutorial,

    /// <summary>The guided first battle: the measurement, the intro and the lessons, which pause the game.</summary>
    FirstLaunch,
}

/// <summary>Where something stands on the map, and which way it faces.</summary>
public readonly record struct Post(Vector3 Position, float Heading);

/// <summary>What a map tells the rig.</summary>
public sealed record BattleSetup
{
    public required Side Side { get; init; }
    public required BattleKind Kind { get; init; }
    public required Post FirstCommander { get; init; }
    public required Post SecondCommander { get; init; }

    /// <summary>The part of the map that is played on: cameras stay inside it.</summary>
    public required Bounds Area { get; init; }

    public int Money { get; init; }

    /// <summary>The kinds that the map demands of its two commanders; an empty one leaves the player's choice.</summary>
    public (string First, string Second)? DemandedVehicles { get; init; }

    /// <summary>The finish zone: reaching it wins the mission.</summary>
    public (Vector3 At, float Radius)? Finish { get; init; }

    /// <summary>What the fly-over at the start visits, with its captions.</summary>
    public IReadOnlyList<(string Caption, Vector3 Position)> Objectives { get; init; } = [];
}

/// <summary>
/// A battle under construction. Each topic adds its share to the fixed objects, and reaches the others' shares
/// inside <see cref="Scene.Wire"/>, so their order does not matter.
/// </summary>
public sealed class BattleRig(Scene scene, BattleSetup setup)
{
    public Scene Scene => scene;
    public BattleSetup Setup => setup;
    public Side Side => setup.Side;

    /// <summary>The canvas of the HUD.</summary>
    public Canvas Hud { get; } = scene.Canvas(ScenePaths.Hud[1..], setup.Side);

    /// <summary>The fixed object at a path such as "/UnitsManager", made by whoever asks for it first.</summary>
    public SceneObject Fixed(string path)
    {
        if (scene.Locate(path) is { } existing)
            return existing;

        var slash = path.LastIndexOf('/');
        return slash <= 0 ? scene.Add(path[(slash + 1)..]) : Fixed(path[..slash]).AddChild(path[(slash + 1)..]);
    }
}

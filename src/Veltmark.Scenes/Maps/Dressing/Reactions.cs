using Veltmark.Game.Environment.Scenery;

namespace Veltmark.Scenes.Maps.Dressing;

/// <summary>How scenery answers the fighting: ruins smoke and burn when shot, and vehicles knock trees over.</summary>
internal static class Reactions
{
    private static readonly HashSet<string> Trees =
    [
        "tree",
        "tree-autumn",
        "dead-tree",
        "dead-tree-2",
        "pine",
        "pine-snow",
    ];
    private static readonly Dictionary<string, string> Ruins = new()
    {
        ["ruin"] = "plaster",
        ["ruin-brick"] = "brick",
        ["ruin-block"] = "stone",
    };

    /// <summary>A scorched ruin is darker.</summary>
    private static readonly Color Scorched = Color.Hex(0x8A8078);

    /// <summary>Whether vehicles pass into the piece, so that it must not keep them out.</summary>
    public static bool Falls(string piece) => Trees.Contains(piece);

    public static void Add(SceneObject placed, string piece, BoxCollider? collider)
    {
        if (Trees.Contains(piece))
            placed.Add(new TreeFall { myCollider = collider });
        else if (Ruins.TryGetValue(piece, out var kind))
        {
            placed.Add(
                new RuinDamage
                {
                    ruinType = kind,
                    damagedTexture = Scorched,
                    smokeTemplate = placed.Scene.Template(Environment.SceneryTemplates.RuinSmoke),
                    fireTemplate = placed.Scene.Template(Environment.SceneryTemplates.RuinFire),
                }
            );
        }
    }
}

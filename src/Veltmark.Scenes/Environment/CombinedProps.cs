/*
 * Turns each row of a table into a catalogue template. When a template is placed, Add makes a
 * fresh combiner, creates a child prop for every slot in its body array and finally attaches the
 * combiner to the group.
 */
using Veltmark.Game;
using Veltmark.Game.Graphics.Optimizers;

namespace Veltmark.Scenes.Environment;

/// <summary>Groups of props that are merged into one mesh a second after the map starts: one row each.</summary>
internal static class CombinedProps
{
    public const string EnergyBox = "EnergyBox";
    public const string Barricade = "Barricade";
    public const string RelayTower = "RelayTower";
    public const string TankTraps = "TankTraps";

    /// <summary>
    /// Combiner is a factory, as every placed group needs an instance of its own. Place maps a slot
    /// to an offset by whole-number division: energy box 14 gets column 2, layer 1, row 1, hence
    /// (1.3, 1.2, 0).
    /// </summary>
    private static readonly (
        string Name,
        Func<SlottedMeshCombiner> Combiner,
        string Piece,
        Func<int, Vector3> Place
    )[] Rows =
    [
        (
            EnergyBox,
            () => new MeshOptimEnergyBox(),
            "crate",
            i => new(i % 3 * 1.3f - 1.3f, i / 9 * 1.2f, i / 3 % 3 * 1.3f - 1.3f)
        ),
        (Barricade, () => new MeshOptimizerGLOBAL(), "barrier", i => new(i * 3 - 3, 0, 0)),
        (RelayTower, () => new MeshOptimizerGlobalTower(), "barrels", i => new(0, i * 1.1f, 0)),
        (TankTraps, () => new MeshOptimizerTuske(), "tank-trap", i => new(i % 5 * 2.2f - 4.4f, 0, i / 5 * 2.2f - 2.2f)),
    ];

    public static void Register(Catalog catalog)
    {
        foreach (var row in Rows)
            catalog.AddTemplate(row.Name, group => Add(group, row.Combiner(), row.Piece, row.Place));
    }

    private static void Add(SceneObject group, SlottedMeshCombiner combiner, string piece, Func<int, Vector3> place)
    {
        group.Tag = Tags.Obstacle;
        group.Add<MeshView>().Shadow = ShadowMode.Full;
        combiner.meshCollider = group.Add<BoxCollider>();
        // The combiner's own array sets the number of props, so Place must suit that length.
        for (var i = 0; i < combiner.body.Length; i++)
        {
            var prop = group.AddChild($"{piece}{i + 1}", place(i));
            prop.Add(new MeshView { Mesh = $"scenery/{piece}", Shadow = ShadowMode.Full });
            combiner.body[i] = prop;
        }

        // Attached last, so that its collider and all its slots are filled before it joins the
        // group.
        group.Add(combiner);
    }
}

/*
 * Turns short lists of piece names into the sets that scenery clusters draw from, looked up by key
 * in one shared table. The table fills when the type is first used, each line passing through a
 * helper that sets the wild flag and resolves the names in the scenery catalogue.
 * GeneratedDressing takes its crest and field mixes from here by key, so a key renamed here must
 * change there too.
 */
using Veltmark.Art.Models.Scenery;

namespace Veltmark.Scenes.Maps.Dressing;

/// <summary>The pieces that a cluster is drawn from. One that is listed twice comes twice as often.</summary>
/// <param name="Wild">Each piece has any heading and its own size, and grows on slopes too.</param>
internal sealed record Mix(SceneryPiece[] Pieces, bool Wild)
{
    /// <summary>
    /// Repeats are the weights: "scrub" holds five entries, three of them tufts, so a tuft comes
    /// three times as often as a bush.
    /// </summary>
    public static IReadOnlyDictionary<string, Mix> All { get; } =
        new Dictionary<string, Mix>
        {
            ["wood"] = Grown("tree tree tree tree-autumn pine bush bush"),
            ["pines"] = Grown("pine pine pine pine rock bush"),
            ["snowy-pines"] = Grown("pine-snow pine-snow pine-snow dead-tree rock-dark"),
            ["dead-wood"] = Grown("dead-tree dead-tree dead-tree-2 dead-tree-2 pebbles tuft"),
            ["rocks"] = Grown("rock rock crag pebbles pebbles"),
            ["sand-rocks"] = Grown("rock-sand rock-sand crag-sand tuft"),
            ["dark-rocks"] = Grown("rock-dark rock-dark crag-dark pebbles"),
            ["scrub"] = Grown("tuft tuft tuft bush pebbles"),
            ["stones"] = Grown("pebbles pebbles tuft"),
            ["wrecks"] = Built("wreck-car wreck-car-2 wreck-tank wreck-bus tank-trap barrels"),
            ["ruins"] = Built("ruin ruin ruin-brick ruin-brick rubble dead-tree wreck-car"),
            ["city"] = Built("ruin-block ruin-block ruin-brick ruin-brick ruin rubble wreck-car"),
            ["village"] = Built("house house house-brick ruin tree fence wreck-car-2"),
            ["depot"] = Built("container container-blue container-stack crates barrels"),
            ["industry"] = Built("shed storage-tank storage-tank chimney container barrels"),
        };

    private static Mix Grown(string names) => new(Named(names), Wild: true);

    private static Mix Built(string names) => new(Named(names), Wild: false);

    /// <summary>
    /// Splits on single spaces and keeps repeats; a doubled space would look up an empty name.
    /// </summary>
    private static SceneryPiece[] Named(string names) =>
        [.. names.Split(' ').Select(name => SceneryCatalog.Pieces[name])];
}

/*
 * Lists the scenery as a table that ties a name to a function building the model and to the box
 * that is solid in play. The boxes can be read without building a model, and they are written by
 * hand, so a change to a model's size in Houses, Nature, Works or Litter has to be repeated here.
 * Register walks the same table and adds each piece under its address.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Scenery.Houses;
using static Veltmark.Art.Models.Scenery.Nature;

namespace Veltmark.Art.Models.Scenery;

/// <summary>Every piece of scenery, by name.</summary>
public static class SceneryCatalog
{
    /// <summary>
    /// Covers the trunk only; the crown, far wider, stops nothing.
    /// </summary>
    private static readonly Vector3 Trunk = new(0.8f, 4, 0.8f);
    private static readonly Vector3 RockBox = new(2.6f, 1.8f, 2.6f);
    /// <summary>
    /// Slightly lower than the 5.5 of the tallest boulder and wider along x, where the smaller
    /// boulders lean out.
    /// </summary>
    private static readonly Vector3 CragBox = new(4.8f, 5, 4.2f);
    /// <summary>
    /// Has the ground plan of the house's concrete base and ends just below the ridge at 4.7.
    /// </summary>
    private static readonly Vector3 HouseBox = new(5.3f, 4.5f, 7.3f);
    private static readonly Vector3 ContainerBox = new(2.4f, 2.4f, 6);
    /// <summary>
    /// Fits the body alone; the loose wheel beside it is centred outside the box.
    /// </summary>
    private static readonly Vector3 CarBox = new(1.8f, 1.3f, 3.8f);

    /// <summary>
    /// Has to stay below the box fields: static initialisers run in the order of the text, and a
    /// box read too early would be zero, which means not solid. Two pieces with one name make
    /// ToDictionary throw. A ruin's box is two per bay plus the wall thickness of 0.4, so three and
    /// four bays give 6.4 by 8.4. A passage leaves two side boxes that must match the model: the
    /// gate, 11 wide with 7 open, gets sides 2 wide at 4.5 to each side, just where its posts
    /// stand.
    /// </summary>
    public static IReadOnlyDictionary<string, SceneryPiece> Pieces { get; } =
        new SceneryPiece[]
        {
            new("tree", () => Tree(Leaves, 1), Trunk),
            new("tree-autumn", () => Tree(AutumnLeaves, 5), Trunk),
            new("dead-tree", () => DeadTree(1), Trunk),
            new("dead-tree-2", () => DeadTree(8).Scaled(1.3f, 0.8f, 1.3f).Turned(roll: 10), Trunk),
            new("pine", () => Pine(snowy: false), Trunk),
            new("pine-snow", () => Pine(snowy: true), Trunk),
            new("bush", Bush),
            new("tuft", Tuft),
            new("pebbles", Pebbles),
            new("rock", () => Rock(Stone, 1), RockBox),
            new("rock-sand", () => Rock(Sandstone, 4), RockBox),
            new("rock-dark", () => Rock(Basalt, 7), RockBox),
            new("crag", () => Crag(Stone, 2), CragBox),
            new("crag-sand", () => Crag(Sandstone, 5), CragBox),
            new("crag-dark", () => Crag(Basalt, 8), CragBox),
            new("house", () => House(Plaster, Tiles), HouseBox),
            new("house-brick", () => House(Brick, Slate), HouseBox),
            new("shed", Shed, new(7.8f, 4, 10.2f)),
            new(
                "ruin",
                () => Ruin(Plaster, 1, [0.5f, 1.2f, 1.7f], [1.6f, 1, 0.5f], [0.3f, 0, 0.4f], [0.6f, 1, 0.4f]),
                new(6.4f, 3, 6.4f)
            ),
            new(
                "ruin-brick",
                () => Ruin(Brick, 5, [1.3f, 2, 2.5f], [2.4f, 2, 1.4f, 1], [0.7f, 0.3f, 0.2f], [0.3f, 0.1f, 0.6f, 1.2f]),
                new(6.4f, 5, 8.4f)
            ),
            new(
                "ruin-block",
                () =>
                    Ruin(
                        Palette.Concrete * 1.15f,
                        9,
                        [2.3f, 3.2f, 4, 4.4f],
                        [4.3f, 4, 3.3f, 2.5f],
                        [2.2f, 1.4f, 0.5f, 1],
                        [1.2f, 0.6f, 1.5f, 2]
                    ),
                new(8.4f, 9, 8.4f)
            ),
            new("rubble", () => Rubble(Brick, 2), new(3, 1, 3)),
            new("pylon", Works.Pylon, new(3.2f, 12, 3.2f), IsOpen: true),
            new("water-tower", Works.WaterTower, new(3.6f, 8, 3.6f), IsOpen: true),
            new("storage-tank", Works.StorageTank, new(5.6f, 4, 5.6f)),
            new("chimney", Works.Chimney, new(3, 13, 3)),
            new("street-lamp", Works.StreetLamp),
            new("wall", Works.Wall, new(1, 2.3f, 4)),
            new("barrier", Works.Barrier, new(0.9f, 0.9f, 2.8f)),
            new("fence", Works.Fence, new(0.3f, 1.2f, 4)),
            new("gate", Works.Gate, new(11, 4.6f, 2), Passage: 7),
            new("gate-leaf", Works.GateLeaf, new(7, 2.7f, 0.35f)),
            new("bridge", Works.Bridge, new(10.7f, 0.5f, 24), Passage: 8.9f),
            new("dam", Works.Dam, new(10.6f, 1, 40), Passage: 9),
            new("container", () => Litter.Container(Palette.Rust), ContainerBox),
            new("container-blue", () => Litter.Container(Litter.FadedBlue), ContainerBox),
            new("container-stack", Litter.ContainerStack, new(5, 4.8f, 6.4f)),
            new("crate", Litter.Crate, new(1.2f)),
            new("crates", Litter.Crates, new(2.4f, 2, 2.3f)),
            new("barrel", () => Litter.Barrel(Palette.Rust), new(0.8f, 1.1f, 0.8f)),
            new("barrels", Litter.Barrels, new(1.8f, 1.1f, 1.8f)),
            new("sandbags", Litter.Sandbags, new(0.7f, 0.85f, 3.8f)),
            new("tank-trap", Litter.TankTrap, new(1.3f)),
            new("wreck-car", () => Litter.Car(Litter.FadedBlue), CarBox),
            new("wreck-car-2", () => Litter.Car(Litter.FadedGreen), CarBox),
            new("wreck-bus", Litter.Bus, new(2.4f, 2.4f, 7.4f)),
            new("wreck-tank", Litter.Tank, new(2.8f, 1.6f, 4)),
        }.ToDictionary(piece => piece.Name);

    public static void Register(Catalog catalog)
    {
        // Only the build function is handed on. The solid box stays in Pieces and has to be read
        // from there.
        foreach (var piece in Pieces.Values)
            catalog.AddModel(piece.Address, piece.Build);
    }
}

/*
 * Adds scenes to the catalog that lay out meshes, pictures and terrain materials for viewing.
 * Register sorts the addresses of each folder, and AddPages cuts them into pages and adds one
 * scene a page, with MeshSheet or PictureSheet as the callback that fills it. TerrainMaterialSheet
 * is a single scene without pages. MeshSheet and PictureSheet read bounds and texture sizes
 * through Sandbox.Game, while Register needs only the addresses.
 */
using Veltmark.Art.Ground;
using Veltmark.Art.Models;
using Veltmark.Art.Models.Kit;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Dev.Verbs;

/// <summary>
/// The sheets that only the gallery draws: the meshes that stand still, the ground layers and the pictures, each under
/// its address. A sheet with too much for one picture goes on over several, numbered from 1.
/// </summary>
internal static class GallerySheets
{
    public const string Prefix = "gallery/";

    /// <summary>A sheet as in play, and one close by, with fewer pieces to a page.</summary>
    private static readonly (string Suffix, int Columns, int PerSheet)[] MeshLayouts = [("", 6, 30), ("-close", 4, 12)];

    /// <summary>A cell is a little larger than most of what stands in it, and the rest is made smaller.</summary>
    private const float SmallestCell = 3.5f;
    private const float LargestCell = 11;
    private const float Margin = 1.4f;
    private const float CameraPitch = 50;
    private const float CameraDistancePerWidth = 1.3f;
    private const float FieldOfView = 30;
    private const float FloorSize = 600;

    private const int PictureColumns = 10;
    private const int PicturesPerSheet = 50;
    private const float PictureCell = 112;
    private const float Swatch = 72;

    private static readonly (string Name, string Folder)[] MeshSheets =
    [
        ("scenery", "scenery/"),
        ("buildings", "buildings/"),
        ("wrecks", "wrecks/"),
        ("props", "props/"),
    ];

    private static readonly (string Name, string Folder)[] PictureSheets =
    [
        ("icons", "icons/"),
        ("pictures", "pictures/"),
        ("ground", "ground/"),
    ];

    public static void Register(Catalog catalog)
    {
        foreach (
            var ((name, folder), (suffix, columns, perSheet)) in MeshSheets.SelectMany(
                _ => MeshLayouts,
                (sheet, layout) => (sheet, layout)
            )
        )
            AddPages(catalog, name + suffix, Sorted(catalog.Addresses<Mesh>(), folder), perSheet, (scene, page) =>
                MeshSheet(scene, page, columns)
            );
        foreach (var (name, folder) in PictureSheets)
            AddPages(catalog, name, Sorted(catalog.Addresses<Texture>(), folder), PicturesPerSheet, PictureSheet);
        catalog.AddScene($"{Prefix}terrain-materials", TerrainMaterialSheet);
    }

    /// <summary>
    /// Ordinal order doesn't depend on the machine's language, so the same addresses land on the
    /// same pages everywhere.
    /// </summary>
    private static List<string> Sorted(IEnumerable<string> addresses, string folder) =>
        [
            .. addresses
                .Where(address => address.StartsWith(folder, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];

    private static void AddPages(
        Catalog catalog,
        string name,
        List<string> addresses,
        int perPage,
        Action<Scene, string[]> build
    )
    {
        // With 30 a page, 65 addresses make pages of 30, 30 and 5, named -1 to -3. A single page
        // has no number, and an empty folder adds no scene.
        var pages = addresses.Chunk(perPage).ToList();
        foreach (var (i, page) in pages.Index())
            catalog.AddScene(pages.Count == 1 ? $"{Prefix}{name}" : $"{Prefix}{name}-{i + 1}", scene =>
                build(scene, page)
            );
    }

    /// <summary>Each mesh in a cell of its own, made smaller only if it would not fit, which its caption says.</summary>
    private static void MeshSheet(Scene scene, string[] addresses, int columns)
    {
        var rows = (addresses.Length + columns - 1) / columns;
        var footprints = addresses.Select(FootprintOf).Order().ToList();
        // Sized by the footprint three quarters up the sorted list, so a few huge meshes don't
        // spread the rest apart. A footprint of 5 gives a cell of 7; 2 would give 2.8 and is
        // raised to 3.5, and 10 would give 14 and is cut to 11.
        var cell = Math.Clamp(Margin * footprints[footprints.Count * 3 / 4], SmallestCell, LargestCell);
        foreach (var (i, address) in addresses.Index())
        {
            // Counts cells from the middle of the sheet: 6 columns run from -2.5 to 2.5, and 5
            // rows from 2 down to -2.
            var place = new Vector3(i % columns - (columns - 1) / 2f, 0, (rows - 1) / 2f - i / columns);
            var stand = scene.Add(address, place * cell);
            stand.Heading = 145;
            // In a cell of 7 a mesh may be 5 wide, so one of 10 is halved and its caption says
            // (1:2); smaller ones are never enlarged.
            var shrink = MathF.Min(1, cell / Margin / FootprintOf(address));
            stand.LocalScale = new(shrink);
            stand.Add(
                new MeshView
                {
                    Mesh = address,
                    Material = LiveryOf(address),
                    SeenRadius = cell,
                }
            );
            var caption = scene.Add("Caption", stand.Position + Vector3.Back * cell * 0.42f);
            var name = address[(address.IndexOf('/') + 1)..];
            caption
                .Overhead("Canvas", 0, 220, 24)
                .Label(shrink < 1 ? $"{name} (1:{1 / shrink:0.#})" : name, Theme.SmallText, Align.Centre)
                .Shadowed();
        }

        var floor = Solids.Box(Coat.Hex(0x857D6B), FloorSize, 1, FloorSize).At(Vector3.Down);
        scene.Add("Floor").Add(new MeshView { Mesh = floor.ToMesh(), Shadow = ShadowMode.None });
        var camera = scene.Add("Camera");
        camera.Angles = new(CameraPitch, 0, 0);
        // Set after Angles, since Forward follows from them. Stepping back along the view keeps
        // the sheet's middle in the centre of the picture; 6 columns of cells 7 wide put the
        // camera 1.3 * 7 * 7 = 63.7 away.
        camera.Position = -CameraDistancePerWidth * (columns + 1) * cell * camera.Forward;
        camera.Add(new Camera { FieldOfView = FieldOfView, Background = Color.Black });
        scene.Atmosphere.FogEnd = FloorSize;
    }

    /// <summary>
    /// The wider of the two ground sides; height is left out, as the cells divide only the ground.
    /// </summary>
    private static float FootprintOf(string address)
    {
        var size = Sandbox.Game.Get<Mesh>(address).Bounds.Size;
        return MathF.Max(size.X, size.Z);
    }

    /// <summary>
    /// The order matters: a building with /machine- or /bio- in its address gets that livery, and
    /// Neutral is left for the other buildings.
    /// </summary>
    private static Asset<Material> LiveryOf(string address) =>
        address.Contains("/machine-", StringComparison.Ordinal) ? Liveries.Machine
        : address.Contains("/bio-", StringComparison.Ordinal) ? Liveries.Bio
        : address.StartsWith("buildings/", StringComparison.Ordinal) ? Liveries.Neutral
        : default;

    /// <summary>Icons are white for a widget to tint, so they stand on the dark of a panel.</summary>
    private static void PictureSheet(Scene scene, string[] addresses)
    {
        scene.Add("Camera").Add(new Camera { Background = Color.Hex(0x2B333C) });
        var grid = scene.Canvas().Group("Grid").Stretched(16).AsGrid(PictureColumns, 124, PictureCell, gap: 0);
        foreach (var address in addresses)
        {
            var cell = grid.Column(address, gap: 4, align: Align.Centre);
            var picture = Sandbox.Game.Get<Texture>(address);
            // The width is held to twice the swatch and the height follows it, so the shape is
            // kept: 256 x 128 shows as 144 x 72, and 512 x 128 as 144 x 36.
            var width = Swatch * MathF.Min(2, (float)picture.Width / picture.Height);
            cell.Picture("Picture", address).Sized(width, width * picture.Height / picture.Width);
            cell.Note(address[(address.IndexOf('/') + 1)..], Align.Centre).Sized(124, 20);
        }
    }

    /// <summary>Each of the ten terrain materials as the row of layers it paints with, under its name.</summary>
    private static void TerrainMaterialSheet(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Color.Hex(0x2B333C) });
        var column = scene.Canvas().Column("Materials", gap: 6).Stretched(24);
        foreach (var material in TerrainMaterials.All)
        {
            var row = column.Row(material.Name, gap: 8, align: Align.Left);
            // The fixed width makes the first layer pictures of all rows line up.
            row.Label(material.Name, Theme.BodyText).Sized(140, 56);
            foreach (var layer in material.Layers)
                row.Picture(layer, Soils.Named(layer).Picture).Sized(56, 56);
            row.Note(string.Join(", ", material.Layers)).Sized(640, 56);
        }
    }
}

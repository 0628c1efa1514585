using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Units.Health;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The production toggle and panel at the top right: a button for each product with its picture and price, the build
/// in progress, and the repeat, cancel and return buttons. Every button acts on the primary factory. The panel ends
/// above the gun's panel: a build in progress takes the place of the products, and the return button stands under them.
/// The product under the pointer is named in a caption beside the panel.
/// </summary>
public static partial class ProductionHud
{
    public const string MenuButtonName = "GyartGombGlob";
    public const string PanelName = "ProductionPanel";
    private const int Columns = 4;
    private const float Cell = 54;
    private const float ReturnHeight = 40;
    public const float PanelWidth = Columns * Cell + (Columns + 1) * Theme.Gap;
    private const float ProgressHeight = 48;
    private const int PictureSize = 128;

    public static void AddTo(BattleRig rig)
    {
        var side = rig.Side;
        AddPowerPanel(rig);
        WireGhosts(rig);
        var registry = rig.Fixed(ScenePaths.MapObjects).Add<GyartasScriptManager>();
        var pictures = Products
            .All.Where(product => product.Side == side)
            .ToDictionary(product => product.Name, product => (Asset<Texture>)ProductPictures.Of(product));

        var panel = rig.Hud.Panel(PanelName).At(Align.TopRight, Theme.Gap, PanelTop).Tinted(Theme.Drawer).Hidden();
        var selection = rig.Hud.Object.GetInChildren<SelectionReadout>(includeInactive: true);
        selection?.coveredBy = panel;
        var toggle = rig
            .Hud.IconButton("factory", "Production", () => Toggle(panel, selection))
            .Named(MenuButtonName)
            .At(Align.TopRight, Theme.Gap, Theme.Gap)
            .Sized(PanelWidth, 56);
        toggle.Object.Active = false;
        (registry.gyartoGombGlob, registry.gyartoPanel) = (toggle.Object, panel.Object);

        var offered = Products.OfferedBy(side).ToList();
        var rows = (offered.Count + Columns - 1) / Columns;
        // A column that fits what it shows: the products, or the build in progress in their place.
        panel.Sized(PanelWidth, 0).AsColumn(Theme.Gap, Theme.Gap);
        var grid = panel.Group("Products").Tall(rows * Cell + (rows - 1) * Theme.Gap).AsGrid(Columns, Cell, Cell);
        var kinds = Enum.GetValues<BuildingKind>().Length;
        (registry.gyartGombok, registry.readyGombok, registry.takaroIMGk) = (
            new SceneObject?[kinds],
            new SceneObject?[kinds],
            new SceneObject?[kinds]
        );
        var heavies = new List<SceneObject>();
        var caption = new Lazy<Panel>(() => AddCaption(rig));
        foreach (var (product, index) in offered.Select((product, index) => (product, index)))
        {
            var cell = grid.Group(product.Name);
            var button = ProductButton(cell, product, pictures[product.Name], () => Make(registry, product, caption));
            if (IsHeavy(product))
                heavies.Add(cell.Object);
            cell.Object.Add(new ProductCaption(caption, product, index));
            if (product.Building is not { } kind)
                continue;

            registry.gyartGombok[(int)kind] = button.Object;
            registry.readyGombok[(int)kind] = ReadyButton(cell, pictures[product.Name], ReadyHandler(rig, kind)).Object;
            registry.takaroIMGk[(int)kind] = cell.Child("Cover", new Image { Color = Theme.Shade })
                .Stretched()
                .Hidden()
                .Object;
            cell.Object.Child("Cover").Add(new Image { Texture = Theme.Icon("timer"), Color = Theme.Quiet });
        }

        var progress = AddProgress(panel, registry);
        rig.Scene.Wire(() =>
        {
            foreach (
                var slot in rig.Scene.Roots.SelectMany(root =>
                    root.GetAllInChildren<GyartasScript>(includeInactive: true)
                )
            )
            {
                slot.kepek = pictures;
                (slot.gyartIdoCsuszka, slot.gyartIdoCsuszkaGO) = (progress.Slider, progress.Row.Object);
                slot.eppGyartvaIMGobject = progress.Picture.Object;
                slot.gyartGombSorPanel = grid.Object;
                slot.machineHeavyButtons = slot.bioHeavyButtons = [.. heavies];
            }
        });
    }

    /// <summary>Starts the product, or says beside the panel why the factory will not.</summary>
    private static void Make(GyartasScriptManager registry, Product product, Lazy<Panel> caption)
    {
        if (Refusal(registry, product) is { } reason)
            Refuse(caption.Value, product, reason);
        else
            registry.Gyartas(product.Name);
    }

    private static string? Refusal(GyartasScriptManager registry, Product product) =>
        registry.gyartasSCR switch
        {
            null => "Take a factory first",
            { IsBusy: true } => "The factory is still building",
            var slot when slot.FundsFor(product) is not { } money || money < product.Price =>
                $"Not enough money: ${product.Price} needed",
            _ => null,
        };

    private static void Toggle(Panel panel, SelectionReadout? selection)
    {
        panel.Visible = !panel.Visible;
        if (!panel.Visible)
            selection?.Uncover();
    }

    private static Button ProductButton(Widget cell, Product product, Asset<Texture> picture, Action start)
    {
        var button = cell.BareButton("Make", start).Stretched();
        button.Picture("Picture", picture).Stretched(4, 4, 4, 20);
        button.Label($"${product.Price}", Theme.SmallText, Align.Centre).Strong().OneLine().Along(Align.Bottom, 18, 2);
        return button;
    }

    /// <summary>It stands over the production button of a finished building until the building is placed or returned.</summary>
    private static Button ReadyButton(Widget cell, Asset<Texture> picture, Action place)
    {
        var button = cell.BareButton("Ready", place).Stretched().Confirm().Hidden();
        button.Picture("Picture", picture).Stretched(4, 4, 4, 20);
        button.Label("Place", Theme.SmallText, Align.Centre).Strong().OneLine().Along(Align.Bottom, 18, 2);
        return button;
    }

    private static (Widget Row, Slider Slider, Image Picture) AddProgress(Panel panel, GyartasScriptManager registry)
    {
        var row = panel.Row("Progress", gap: Theme.Gap, align: Align.Centre).Tall(ProgressHeight).Hidden();
        var picture = row.Picture("Building", Theme.Icon("factory")).Sized(ProgressHeight - 8, ProgressHeight - 8);
        var slider = row.Child("Time", new Gauge { Accent = Theme.AccentOf(panel) }).Tall(12).Growing();
        registry.mennyiKellText = row.Label(" ×1 ", Theme.BodyText).Strong().OneLine().Named("Count");
        registry.mennyiKellText.Object.Active = false;
        registry.moreTimeBtnGO = row.IconButton("build", onClick: registry.BuildMoreTimes).Named("Repeat").Object;
        registry.moreTimeBtnGO.Active = false;
        row.IconButton("discard", onClick: registry.CancelProducting).Named("Cancel").Discard();
        registry.stornoGombGO = panel
            .Button("Return", registry.StornoProducting, "discard")
            .Discard()
            .Tall(ReturnHeight)
            .Hidden()
            .Object;
        return (row, slider, picture);
    }

    private static bool IsHeavy(Product product) =>
        product.Name is "MK3" or "MK4" or "MK5" or "MK6" or "MK7" or "Car" or "Pickup";
}

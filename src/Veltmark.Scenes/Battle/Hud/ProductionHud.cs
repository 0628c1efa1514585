using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Looking;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Units.Health;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The production toggle and panel at the top right: a button for each product with its picture, name and price, the
/// build in progress with its name and time left, and the repeat, cancel and return buttons. Every button acts on the
/// primary factory. The panel ends above the gun's panel: a build in progress takes the place of the products, and the
/// return button stands under them. The product under the pointer is named in a caption beside the panel.
/// </summary>
public static partial class ProductionHud
{
    public const string MenuButtonName = "GyartGombGlob";
    public const string PanelName = "ProductionPanel";

    /// <summary>The open panel's path in the scene, for what keeps clear of it.</summary>
    public const string OpenPanelPath = ScenePaths.Hud + "/" + PanelName;

    /// <summary>On a canvas this wide the open panel names its products, and still clears the top centre.</summary>
    private const float NamingWidth = 1240;
    private const int Columns = 3;
    private const float CellWidth = 128;

    /// <summary>Seven rows of these, and a waiting building's return button under them, end above the gun's panel.</summary>
    private const float Cell = 46;
    private const float PictureSide = Cell - 8;
    private const float NameFrom = PictureSide + 4;
    private const int CompactColumns = 4;
    private const float CompactCell = 54;
    private const float ReturnHeight = 40;

    /// <summary>The width of the toggle, and of the column at the top right that the HUD keeps clear for it.</summary>
    public const float PanelWidth = 256;

    private const float ToggleHeight = 56;

    /// <summary>The open panel, wider than the toggle so that every product is named.</summary>
    public const float OpenWidth = Columns * CellWidth + (Columns + 1) * Theme.Gap;
    private const float ProgressHeight = 48;
    private const int PictureSize = 128;

    public static void AddTo(BattleRig rig)
    {
        var side = rig.Side;
        AddPowerPanel(rig);
        WireGhosts(rig);
        var registry = rig.Fixed(ScenePaths.MapObjects).Add<GyartasScriptManager>();
        MarkSkirmishFactories(rig);
        var buttons = rig.Hud.Object.Add<ProductionButtons>();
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
            .Sized(PanelWidth, ToggleHeight);
        toggle.Object.Active = false;
        (buttons.gyartoGombGlob, buttons.gyartoPanel) = (toggle.Object, panel.Object);

        var offered = Products.OfferedBy(side).ToList();
        var rows = (offered.Count + Columns - 1) / Columns;
        // A column that fits what it shows: the products, or the build in progress in their place.
        panel.Sized(OpenWidth, 0).AsColumn(Theme.Gap, Theme.Gap);
        var grid = panel.Group("Products").AsGrid(Columns, CellWidth, Cell);
        var layout = panel.Object.Add(new ProductLayout(panel, grid));
        var kinds = Enum.GetValues<BuildingKind>().Length;
        (buttons.gyartGombok, buttons.readyGombok, buttons.takaroIMGk) = (
            new SceneObject?[kinds],
            new SceneObject?[kinds],
            new SceneObject?[kinds]
        );
        var heavies = new List<SceneObject>();
        var caption = new Lazy<Panel>(() => AddCaption(rig));
        foreach (var product in offered)
        {
            var cell = grid.Group(product.Name);
            var button = ProductButton(cell, product, pictures[product.Name], () => Make(registry, product, caption));
            if (IsHeavy(product))
                heavies.Add(cell.Object);
            cell.Object.Add(new ProductCaption(caption, product, layout, registry));
            if (product.Building is not { } kind)
                continue;

            buttons.gyartGombok[(int)kind] = button.Object;
            buttons.readyGombok[(int)kind] = ReadyButton(cell, pictures[product.Name], ReadyHandler(rig, kind)).Object;
            buttons.takaroIMGk[(int)kind] = cell.Child("Cover", new Image { Color = Theme.Shade })
                .Stretched()
                .Hidden()
                .Object;
            cell.Object.Child("Cover").Add(new Image { Texture = Theme.Icon("timer"), Color = Theme.Quiet });
        }

        // The readouts listen on the HUD itself, which is never switched off, unlike the panel.
        var readouts = rig.Hud.Object.Add<ProductionReadouts>();
        var progress = AddProgress(panel, registry, readouts, buttons, layout);
        (readouts.kepek, readouts.eppGyartvaIMGobject) = (pictures, progress.Picture.Object);
        (buttons.progressRow, buttons.productsGrid, buttons.heavyButtons) = (
            progress.Row.Object,
            grid.Object,
            [.. heavies]
        );

        // On the HUD too, so that it gives the controls back once the panel has closed.
        var covered = rig.Hud.Object.Add(new CoveredControls(panel));
        rig.Scene.Wire(() =>
            covered.controls = [
                .. covered.controls,
                .. from name in (string[])["Zoom", LookView.Aim.ButtonName, LookView.Drone.ButtonName]
                let control = rig.Scene.Locate(ScenePaths.Hud + "/" + name)?.Get<Widget>()
                where control is not null
                select control,
            ]
        );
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
        Named(button, picture, product.Title, $"${product.Price}");
        return button;
    }

    /// <summary>It stands over the production button of a finished building until the building is placed or returned.</summary>
    private static Button ReadyButton(Widget cell, Asset<Texture> picture, Action place)
    {
        var button = cell.BareButton("Ready", place).Stretched().Confirm().Hidden();
        Named(button, picture, "Place", "");
        return button;
    }

    /// <summary>The picture with the price along its foot, and the name beside it in two lines at most.</summary>
    private static void Named(Button button, Asset<Texture> picture, string name, string price)
    {
        var frame = button.Picture("Picture", picture);
        if (price.Length > 0)
            frame.Label(price, Theme.SmallText, Align.Centre).Strong().Shadowed().OneLine().Along(Align.Bottom, 18, 0);
        button.Label(name, Theme.SmallText, Align.Left).Strong().Named("Name").Stretched(NameFrom, 4, 4, 4);
    }

    /// <summary>
    /// Lays the products out for the window: in three named columns where the canvas is wide enough for the panel to
    /// clear the top centre, else in four columns of pictures and prices alone, named by the caption beside the panel.
    /// </summary>
    private sealed class ProductLayout(Panel panel, Widget grid) : Component
    {
        private bool? naming;

        public bool Naming => naming ?? true;
        public int ColumnCount => Naming ? Columns : CompactColumns;
        public float CellHeight => Naming ? Cell : CompactCell;
        public float Width => Naming ? OpenWidth : PanelWidth;

        protected override void OnLateFrame()
        {
            var wide = World.Interface.CanvasSize.X >= NamingWidth;
            if (wide == naming)
                return;

            naming = wide;
            var cell = new Vector2(wide ? CellWidth : CompactCell, CellHeight);
            // The grid is as tall as the cells it shows: a lesson that offers a few of them keeps off the gun's panel.
            grid.Layout = new GridLayout(ColumnCount, cell) { Gap = Theme.Gap };
            panel.Size = panel.Size with { X = Width };
            foreach (var button in grid.Object.GetAllInChildren<Button>(includeInactive: true))
            {
                if (button.Object.Child("Picture")?.Get<Image>() is not { } picture)
                    continue;

                if (wide)
                    picture.At(Align.Left, 2, 0).Sized(PictureSide, PictureSide);
                else
                    picture.Stretched(4);
                button.Object.Child("Name")?.Active = wide;
            }
        }
    }

    /// <summary>
    /// Hides the controls that the open panel lies over, the zoom slider and the look buttons beside the named grid,
    /// so that none stands half seen through it, and gives each back as the panel closes or clears it. It fades them
    /// out of sight and out of the pointer's way rather than switching them off: the views that show and hide them (the
    /// command view, the map, a held look) go on doing so meanwhile, and the wheel still zooms.
    /// </summary>
    private sealed class CoveredControls(Widget panel) : Component
    {
        public Widget[] controls = [];

        /// <summary>What each hidden control looked like before, to be given back as it was.</summary>
        private readonly Dictionary<Widget, (float Alpha, bool IgnoresPointer)> hidden = [];

        protected override void OnLateFrame()
        {
            var open = panel.Object.IsActive;
            var area = open ? panel.Rect : default;
            foreach (var control in controls)
            {
                if (open && control.Rect.Overlaps(area))
                    Hide(control);
                else if (hidden.Remove(control, out var before))
                    (control.Alpha, control.IgnoresPointer) = before;
            }
        }

        private void Hide(Widget control)
        {
            if (!hidden.TryGetValue(control, out var before))
                hidden[control] = (control.Alpha, control.IgnoresPointer);
            // A lesson that dims the control meanwhile has its way once the panel is gone.
            else if (control.Alpha != 0)
                hidden[control] = before with { Alpha = control.Alpha };
            (control.Alpha, control.IgnoresPointer) = (0, true);
        }
    }

    private static (Widget Row, Slider Slider, Image Picture) AddProgress(
        Panel panel,
        GyartasScriptManager registry,
        ProductionReadouts readouts,
        ProductionButtons buttons,
        ProductLayout layout
    )
    {
        var row = panel.Row("Progress", gap: Theme.Gap, align: Align.Centre).Tall(ProgressHeight).Hidden();
        var picture = row.Picture("Building", Theme.Icon("factory")).Sized(ProgressHeight - 8, ProgressHeight - 8);
        var building = row.Column("Building", gap: 4, align: Align.Left).Growing();
        var name = building.Label("", Theme.SmallText).Strong().OneLine().Named("Name");
        var slider = building.Child("Time", new Gauge { Accent = Theme.AccentOf(panel) }).Tall(12);
        name.Object.Add(new BuildReadout { registry = registry, layout = layout });
        readouts.gyartIdoCsuszka = slider;
        readouts.mennyiKellText = row.Label(" ×1 ", Theme.BodyText).Strong().OneLine().Named("Count");
        readouts.mennyiKellText.Object.Active = false;
        buttons.moreTimeBtnGO = row.IconButton("build", onClick: registry.BuildMoreTimes).Named("Repeat").Object;
        buttons.moreTimeBtnGO.Active = false;
        row.IconButton("discard", onClick: registry.CancelProducting).Named("Cancel").Discard();
        buttons.stornoGombGO = panel
            .Button("Return", registry.StornoProducting, "discard")
            .Discard()
            .Tall(ReturnHeight)
            .Hidden()
            .Object;
        return (row, slider, picture);
    }

    /// <summary>
    /// Names the product being built and the time it has left. The compact panel's row has room for the time alone,
    /// beside the product's picture, as its grid shows pictures without names.
    /// </summary>
    private sealed class BuildReadout : Component
    {
        public GyartasScriptManager registry = null!;
        public ProductLayout layout = null!;

        protected override void OnFrame()
        {
            if (
                registry.gyartasSCR is not { gyartasMegy: true } slot
                || Products.Find(slot.mitGyartunk) is not { } product
            )
                return;

            var left = Veltmark.Game.Weapons.CallIn.Countdown(slot.gyartIdoGlob - slot.timeRemaining);
            Object.Require<Label>().Text = layout.Naming ? $"{product.Title}   {left}" : left;
        }
    }

    private static bool IsHeavy(Product product) =>
        product.Name is "MK3" or "MK4" or "MK5" or "MK6" or "MK7" or "Car" or "Pickup";

    /// <summary>
    /// Keeps a panel of the top row, such as a mission's timer, clear of the toggle: where a narrow window leaves it
    /// no room beside the toggle, it steps down under it while the toggle shows, and out of sight while the open panel
    /// lies over it there, as the zoom slider does. While the open panel shows only the build under way, which it does
    /// for the whole of each build, the panel steps down under that row instead, so that it stays in sight.
    /// </summary>
    public static void KeepClearOfTheToggle(Widget panel)
    {
        panel.Object.Add(new ClearOfTheToggle { panel = panel, top = -panel.Offset.Y });
        if (panel.Object.Parent?.Get<CoveredControls>() is { } covered)
            covered.controls = [.. covered.controls, panel];
    }

    private sealed class ClearOfTheToggle : Component
    {
        public Widget? panel;
        public float top;
        private Widget? toggle;
        private Widget? open;
        private SceneObject? products;

        /// <summary>
        /// The window's size, whether the toggle showed and the height of the open panel's build row, if that alone
        /// showed, when the panel last took its place.
        /// </summary>
        private (Vector2, bool, float?)? placedFor;

        protected override void OnLateFrame()
        {
            if (panel is null)
                return;

            toggle ??= Scene.Locate($"{ScenePaths.Hud}/{MenuButtonName}")?.Get<Widget>();
            open ??= Scene.Locate(OpenPanelPath)?.Get<Widget>();
            products ??= Scene.Locate($"{OpenPanelPath}/Products");
            var shows = toggle is { Object.IsActive: true };
            float? building =
                open is { Object.IsActive: true } && products is { IsActive: false } ? open.Rect.Height : null;
            // Laying the canvas out to compare the two is work, so it is done again only when either could have moved.
            if (placedFor == (World.Interface.CanvasSize, shows, building))
                return;

            placedFor = (World.Interface.CanvasSize, shows, building);
            var wanted =
                !shows || panel.Rect.Right <= toggle!.Rect.X
                    ? top
                    : top + ToggleHeight + Theme.Gap + (building is { } row ? row + Theme.Gap : 0);
            if (panel.Offset.Y != -wanted)
                panel.Offset = panel.Offset with { Y = -wanted };
        }
    }
}

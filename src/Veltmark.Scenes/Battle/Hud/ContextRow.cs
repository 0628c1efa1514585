using Veltmark.Engine.Interface.Layouts;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The bottom row: the buttons that some selected kinds have, each shown only while such a unit is selected, the
/// carrier's passengers above it, and the buttons of finished buildings.
/// </summary>
internal static class ContextRow
{
    private const float RowHeight = 64;

    /// <summary>
    /// On a narrow window the row keeps clear of the joystick and the commander's buttons, and, while the driving view
    /// shows them, of the turn buttons beside the joystick and the gun panel above the commander's buttons, which a
    /// second line would reach.
    /// </summary>
    private const float LeftClearance = 176;
    private const float RightClearance = 264;

    /// <summary>What stands above the row along the bottom of the HUD, from the lowest up.</summary>
    private static readonly string[] Above =
    [
        "CallIns",
        "Formations",
        "Make Team",
        "SupplySelector",
        "Passengers",
        "ReadyBuildings",
    ];

    private static readonly (string Caption, string Icon)[] ReadyBuildings =
    [
        ("Smelter", "money"),
        ("Deployer", "factory"),
        ("Builder", "build"),
        ("Gun tower", "tower"),
        ("Sniper tower", "tower"),
        ("Power", "power"),
        ("Booster", "speed"),
        ("Wall", "place"),
    ];

    public static void AddTo(Canvas hud, MoveManager command)
    {
        // Where the buttons are more than the window has room for, they take a second line rather than narrowing.
        var row = hud.Group("KindButtons")
            .With(it =>
                it.Layout = new RowLayout
                {
                    Gap = Theme.Gap,
                    Align = Align.Centre,
                    Wraps = true,
                }
            )
            .At(Align.Bottom, 0, 24)
            .Clearing(LeftClearance, RightClearance)
            .ClearingWhileShown(
                ("turn-right", PresentationHud.BeyondTurnButtons, 0),
                ("GunPanel", 0, CallInHud.BarRightClearance)
            );
        row.Object.Add(new LiftsWhatStandsAbove { row = row });
        command.demolishSCR = Kind(row, "Demolish", "demolish")
            .Danger()
            .Object.Add(new BuildingDemolishSCR { movMan = command });
        var captions = hud.Object.Add<JobCaptions>();
        var buttons = Buttons(hud, command);
        (buttons.truckButton, buttons.selectedTruckBTN, buttons.dropTruckBTN, captions.truckBtnText) = Tool(
            row,
            "Truck",
            "truck"
        );
        (buttons.craneButton, buttons.selectedCraneBTN, buttons.dropCraneBTN, captions.craneBtnText) = Tool(
            row,
            "Crane",
            "crane"
        );
        hud.Object.Add(
            new DropButtons { dropTruckBTN = buttons.dropTruckBTN?.Object, dropCraneBTN = buttons.dropCraneBTN?.Object }
        );
        var lessons = hud.Object.Add<LessonButtons>();
        (lessons.truckCollBTN, lessons.craneCollBTN) = (
            buttons.selectedTruckBTN?.Object,
            buttons.selectedCraneBTN?.Object
        );
        AddRecycle(buttons, command);
        (buttons.busButton, buttons.selectedBusBTN, buttons.dropBusBTN, buttons.busBtnText) = Tool(row, "Bus", "bus");
        buttons.eredetiDropBusBTN = buttons.dropBusBTN;
        var medic = Kind(row, "Medic", "medic");
        (buttons.medicButton, captions.medicBtnText) = (medic.Object, medic.Caption);
        var hacker = Kind(row, "Hack", "hack");
        (buttons.hackerButton, captions.hackBtnText) = (hacker.Object, hacker.Caption);
        var build = Kind(row, "Build", "build");
        (buttons.buildButton, captions.buildBtnText) = (build.Object, build.Caption);
        foreach (var button in row.Object.Children)
            button.Active = false;

        AddPassengers(hud, buttons);
        AddReadyBuildings(hud, command);
    }

    /// <summary>The HUD's one companion of the selection's buttons, which the selection panel and the formations share.</summary>
    public static ContextButtons Buttons(Canvas hud, MoveManager command)
    {
        if (hud.Object.Get<ContextButtons>() is { } made)
            return made;

        var buttons = hud.Object.Add<ContextButtons>();
        buttons.command = command;
        return buttons;
    }

    private static Button Kind(Widget row, string caption, string icon) =>
        row.IconButton(icon, caption).Named(caption).With(button => button.Caption.Sprites = Theme.Sprites);

    /// <summary>A tool's button and, beside it, its drop button, which shows only while something is carried.</summary>
    private static (SceneObject, Button, Button, Label) Tool(Widget row, string caption, string icon)
    {
        var pair = row.Row(caption + "Row", gap: 4).Sized(0, RowHeight);
        var main = Kind(pair, caption, icon);
        var drop = pair.IconButton("drop", "Drop").Named(caption + "Drop");
        drop.Object.Active = false;
        return (pair.Object, main, drop, main.Caption);
    }

    /// <summary>Beside the crane's buttons: the nearest free crane fetches the nearest wreck to the factory's yard.</summary>
    private static void AddRecycle(ContextButtons buttons, MoveManager command)
    {
        if (buttons.craneButton is not { } pair)
            return;

        var order = pair.Add(new GetMoneySCR { movMan = command });
        pair.Require<Widget>().IconButton("recycle", "Recycle", order.HozzalPenzt).Named("Recycle");
    }

    private static void AddPassengers(Canvas hud, ContextButtons buttons)
    {
        var panel = hud.Panel("Passengers").At(Align.Bottom, 0, 224).Sized(0, 56).AsRow(4, 4, Align.Centre);
        var template = panel.BareButton(PassengerButtons.EvacButtonName).Sized(96, 48).AsRow(4, 4, Align.Centre);
        template.Icon("passenger-soldier", 28);
        template.Label("100%", Theme.SmallText).OneLine().Strong();
        template.Object.Active = false;
        buttons.evacBusBTNpanel = panel.Object;
        panel.Object.Active = false;
        buttons.bulletSprite = Theme.Icon("passenger-soldier");
        buttons.sniperSprite = Theme.Icon("passenger-sniper");
        buttons.laserSprite = Theme.Icon("passenger-hacker");
        buttons.medicSprite = Theme.Icon("passenger-medic");
        buttons.rocketSprite = Theme.Icon("passenger-rocket");
    }

    /// <summary>While the row takes a second line, what stands above it moves up by as much.</summary>
    private sealed class LiftsWhatStandsAbove : Component
    {
        public Widget row = null!;
        private (Widget Widget, float AtRest)[]? lifted;

        protected override void OnLateFrame()
        {
            lifted ??=
            [
                .. Above
                    .Select(name => row.Object.Parent?.Find(name)?.Get<Widget>())
                    .OfType<Widget>()
                    .Select(widget => (widget, widget.Offset.Y)),
            ];
            var lift = MathF.Max(0, row.Rect.Height - RowHeight);
            foreach (var (widget, rest) in lifted)
            {
                if (widget.Offset.Y != rest + lift)
                    widget.Offset = widget.Offset with { Y = rest + lift };
            }
        }
    }

    /// <summary>Hidden until a factory has finished a building: each puts its building on the map for placing.</summary>
    private static void AddReadyBuildings(Canvas hud, MoveManager command)
    {
        var row = hud.Row("ReadyBuildings", align: Align.Centre).At(Align.Bottom, 0, 288).Sized(0, RowHeight);
        Action[] actions =
        [
            command.MoneyMakerBuildingGyartas,
            command.DeployerBuildingGyartas,
            command.ConstructionBuildingGyartas,
            command.BuTowerGyartas,
            command.PiTowerGyartas,
            command.EromuGyartas,
            command.BoosterGyartas,
            command.FalGyartas,
        ];
        for (var index = 0; index < actions.Length; index++)
            row.IconButton(ReadyBuildings[index].Icon, ReadyBuildings[index].Caption, actions[index])
                .Named(ReadyBuildings[index].Caption);
        row.Object.Active = false;
    }
}

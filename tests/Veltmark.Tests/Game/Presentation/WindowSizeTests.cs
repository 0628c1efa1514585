using System.Numerics;
using Veltmark.Dev;
using Veltmark.Dev.Scripts;
using Veltmark.Engine.Interface.Controls;
using Veltmark.Engine.Interface.Layouts;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Looking;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;
using Production = Veltmark.Game.Economy;

namespace Veltmark.Tests.Game.Presentation;

/// <summary>The battle's HUD and the start menu laid out for the windows that players have, without a window.</summary>
public sealed class WindowSizeTests
{
    private const float SmallestText = 14;

    public static readonly TheoryData<string, int, int> Battles = new()
    {
        { "v4", 1024, 768 },
        { "v4", 1280, 720 },
        { "v4", 1366, 768 },
        { "v4", 1280, 1024 },
        { "v4", 1920, 1080 },
        { "v4", 2560, 1080 },
        { "v5", 1024, 768 },
        { "v5", 1280, 1024 },
        { "v5", 2560, 1080 },
    };

    /// <summary>From the first mission's briefing to its battle, once the drone's flight over it is done.</summary>
    private const string PastTheBriefing = """
        click "To battle"
        expect text "Next" within 3
        click "Next"
        click "Next"
        click "Next"
        expect /DroneFlyOver exists == false within 3

        """;

    public static readonly TheoryData<int, int> Sizes = new()
    {
        { 1024, 768 },
        { 1280, 720 },
        { 1366, 768 },
        { 1280, 1024 },
        { 1920, 1080 },
        { 2560, 1080 },
    };

    /// <summary>The screens outside a battle, at the narrowest canvas and at a wide one.</summary>
    public static readonly TheoryData<string, int, int> Screens = ToTheoryData(
        from address in new[]
        {
            "SkirmishNew",
            "ModSkirmishScene",
            "Records",
            "AchievementsScene",
            "MemoScene",
            "PalyaGyujtoScene",
            "tankValasztoScene",
            "tankValasztoMUTScene",
            "TankTuningScene",
            "TankTuningMUTScene",
            "SwUpgraderScene",
            "kiteroScene",
            "missionCompletedScene",
            "atvezetoScene",
            "TerkepScene",
            "R22TutorialUj",
        }
        from size in new[] { (1024, 768), (2560, 1080) }
        select (address, size.Item1, size.Item2)
    );

    /// <summary>The HUD's fixed places, all shown at once.</summary>
    private static readonly string[] Places =
    [
        "/Canvas/Account",
        "/MenuCanvas/MenuGomb",
        "/Canvas/PowerPanel",
        "/Canvas/MapButton",
        "/Canvas/Teams",
        "/Canvas/Joystick",
        "/Canvas/turn-left",
        "/Canvas/turn-right",
        $"/Canvas/{PresentationHud.FeedName}",
        $"/Canvas/{PresentationHud.BookmarksName}",
        "/Canvas/CallIns",
        "/Canvas/KindButtons",
        $"/Canvas/{ProductionHud.MenuButtonName}",
        $"/Canvas/{ProductionHud.PanelName}",
        "/Canvas/Zoom",
        "/Canvas/Gun",
        "/Canvas/GunPanel",
        "/Canvas/Selection",
        "/Canvas/CommanderButtons",
        "/Canvas/CommanderSwitch",
        "/Canvas/TargetGomb",
        "/Canvas/DroneGomb",
    ];

    private static readonly (string, Side, float)[] LongNames =
    [
        (UnitKinds.MX6Solar, Side.Machine, -16),
        (UnitKinds.Harvester, Side.Machine, -8),
        (UnitKinds.BuggyPistol, Side.Bio, 0),
        (UnitKinds.Bus, Side.Bio, 8),
        (UnitKinds.MX6Rocket, Side.Machine, 16),
    ];

    /// <summary>Every kind button with its drop buttons: more than one line holds on a 4:3 window.</summary>
    private static readonly string[] KindButtons =
    [
        "Demolish",
        "TruckRow",
        "TruckRow/TruckDrop",
        "CraneRow",
        "CraneRow/CraneDrop",
        "BusRow",
        "BusRow/BusDrop",
        "Medic",
        "Hack",
        "Build",
    ];

    /// <summary>
    /// Places that may share ground: the production panel opens as a drawer over the selection, and on a wide window,
    /// where it names its products, over the look buttons and the zoom slider beside it, which hide until it closes.
    /// </summary>
    private static readonly (string, string)[] Sharing =
    [
        ($"/Canvas/{ProductionHud.PanelName}", "/Canvas/Selection"),
        ($"/Canvas/{ProductionHud.PanelName}", "/Canvas/Zoom"),
        ($"/Canvas/{ProductionHud.PanelName}", "/Canvas/TargetGomb"),
        ($"/Canvas/{ProductionHud.PanelName}", "/Canvas/DroneGomb"),
    ];

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 960, 720)]
    [InlineData(1366, 768, 1280.6f, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1080, 1706.7f, 720)]
    [InlineData(1280, 1024, 960, 768)]
    [InlineData(800, 600, 960, 720)]
    public void The_canvas_is_720_units_high_unless_the_window_is_narrower_than_4_to_3(
        int width,
        int height,
        float canvasWidth,
        float canvasHeight
    )
    {
        using var game = new Sandbox();

        game.World.Screen.Resize(width, height);

        Assert.Equal(canvasWidth, game.World.Interface.CanvasSize.X, 0.1f);
        Assert.Equal(canvasHeight, game.World.Interface.CanvasSize.Y, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void The_hud_keeps_its_places_apart_inside_the_window_and_its_text_readable(
        string address,
        int width,
        int height
    )
    {
        using var game = Sandbox.Open(address);
        var command = game.Scene.Require<MoveManager>();
        CommandCameras.Of(command)!.rtsCamMover!.TurnOnRTSmode();
        // The kinds with the longest names fill the selection's tiles.
        foreach (var (kind, side, x) in LongNames)
            command.SelectX(game.Scene.Spawn(TemplateNames.Player(kind, side), new(x, 0, 30)).Children[0]);
        game.Run(1);
        game.World.Screen.Resize(width, height);
        foreach (var path in Places)
            game.Scene.At(path).Active = true;
        foreach (var line in new[] { "Bonus Objective #2 completed", "Secret Objective #1 completed", "Low power" })
            game.Scene.Require<EventFeedbackSCR>().EsemenyTortent(line, Vector3.Zero, "");
        // A selection with a unit of each kind that has a button, each with its load.
        foreach (var button in KindButtons)
            game.Scene.At($"/Canvas/KindButtons/{button}").Active = true;
        game.Step();

        var places = Places.Select(path => (path, game.Scene.At(path).Require<Widget>().Rect)).ToList();

        var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
        Assert.All(places, place => Assert.True(IsWithin(place.Rect, canvas), $"{place.path} is cut off"));
        var overlapping =
            from a in places
            from b in places
            where string.CompareOrdinal(a.path, b.path) < 0 && a.Rect.Overlaps(b.Rect) && !MayShare(a.path, b.path)
            select $"{a.path} and {b.path}";
        Assert.Empty(overlapping);
        Assert.Empty(SmallText(game));
        Assert.All(KindButtons, button =>
            Assert.True(IsWithin(RectAt(game, $"/Canvas/KindButtons/{button}"), canvas), $"{button} is cut off")
        );
        // A name on two lines still leaves its tile's health bar in sight, under it.
        foreach (var slot in Enumerable.Range(1, LongNames.Length))
        {
            var tile = $"/Canvas/Selection/Slots/Slot{slot}";
            var (caption, health) = (RectAt(game, tile + "/Text"), RectAt(game, tile + "/Health"));
            Assert.True(IsWithin(health, RectAt(game, tile)) && !health.Overlaps(caption), $"{tile} hides its health");
        }
    }

    /// <summary>
    /// The battle map takes orders for the selection, so what leads it stays on the map: the map's own bar with its
    /// Back button stands clear of the kind buttons, the selection, the teams, Make Team and the formations.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_battle_maps_bar_stands_clear_of_what_leads_the_selection(int width, int height)
    {
        using var game = OpenAt("v4", width, height);
        var command = game.Scene.Require<MoveManager>();
        foreach (var (kind, side, x) in LongNames)
            command.SelectX(game.Scene.Spawn(TemplateNames.Player(kind, side), new(x, 0, 30)).Children[0]);
        game.Scene.At("/Canvas/MapButton").Require<Button>().Click();
        foreach (var button in KindButtons)
            game.Scene.At($"/Canvas/KindButtons/{button}").Active = true;

        ShowsWholeAndApart(
            game,
            [
                "/Canvas/MapLegend",
                "/Canvas/KindButtons",
                "/Canvas/Selection",
                "/Canvas/Teams",
                "/Canvas/Make Team",
                "/Canvas/Formations",
                $"/Canvas/{PresentationHud.FeedName}",
            ]
        );
    }

    /// <summary>
    /// A radar's map, opened for its moment over a selection of nine, stands clear of the selection's tiles and of the
    /// feed and the account at the top.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_radars_map_stands_clear_of_a_full_selection(int width, int height)
    {
        using var game = OpenAt("v4", width, height);
        var command = game.Scene.Require<MoveManager>();
        var kinds = new[] { UnitKinds.MX6Radar, UnitKinds.MK4, UnitKinds.MK6, UnitKinds.MX6Solar, UnitKinds.MK1 };
        for (var slot = 0; slot < MoveManager.SlotCount; slot++)
        {
            var kind = kinds[slot % kinds.Length];
            command.SelectX(
                game.Scene.Spawn(TemplateNames.Player(kind, Side.Machine), new(8 * slot - 32, 0, 30)).Children[0]
            );
        }
        game.Step();
        game.Scene.At("/Canvas/MiniMapButton").Require<Button>().Click();
        game.Step();

        Assert.True(game.Scene.At("/Canvas/MiniMap").IsActive, "the radar's map does not open");
        ShowsWholeAndApart(
            game,
            ["/Canvas/MiniMap", "/Canvas/Selection", $"/Canvas/{PresentationHud.FeedName}", "/Canvas/Account"]
        );
    }

    [Theory]
    [InlineData("v4", 1024, 768)]
    [InlineData("v5", 1024, 768)]
    [InlineData("v4", 1920, 1080)]
    public void The_production_panel_takes_the_place_of_a_selection_that_it_would_half_cover(
        string address,
        int width,
        int height
    )
    {
        using var game = Sandbox.Open(address);
        game.World.Screen.Resize(width, height);
        var command = game.Scene.Require<MoveManager>();
        CommandCameras.Of(command)!.rtsCamMover!.TurnOnRTSmode();
        foreach (var (kind, side, x) in LongNames)
            command.SelectX(game.Scene.Spawn(TemplateNames.Player(kind, side), new(x, 0, 30)).Children[0]);
        var toggle = game.Scene.At($"/Canvas/{ProductionHud.MenuButtonName}");
        toggle.Active = true;
        game.Step();

        toggle.Require<Button>().Click();
        game.Step();
        var shownWhileOpen = game.Scene.At("/Canvas/Selection").Active;
        toggle.Require<Button>().Click();
        game.Step();

        Assert.False(shownWhileOpen, "the selection peeps out under the production panel");
        Assert.True(game.Scene.At("/Canvas/Selection").Active, "the selection is not back once production closes");
    }

    /// <summary>
    /// The open production panel either clears the zoom slider and the look buttons, as the compact grid does, or hides
    /// those it lies over, so that none shows half seen through it, and gives them back as it closes: the look buttons
    /// in the driving view, the slider in the command view. Each product can be pressed where it is drawn, and the
    /// gun's panel stays clear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Battles))]
    public void The_open_production_panel_clears_the_zoom_slider_and_the_look_buttons_or_hides_them_until_it_closes(
        string address,
        int width,
        int height
    )
    {
        using var game = Sandbox.Open(address);
        game.World.Screen.Resize(width, height);
        foreach (var commanding in new[] { false, true })
        {
            string[] beside = commanding ? ["/Canvas/Zoom"] : ["/Canvas/TargetGomb", "/Canvas/DroneGomb"];
            if (commanding)
                CommandCameras.Of(game.Scene.Require<MoveManager>())!.rtsCamMover!.TurnOnRTSmode();
            else
                game.Scene.At("/Canvas/GunPanel").Active = true;
            OpenProduction(game);
            game.Step();

            Assert.All(beside, path => Assert.True(game.Scene.At(path).IsActive, $"the view does not show {path}"));
            var panel = RectAt(game, ProductionPanel);
            Assert.Empty(
                from path in beside
                where RectAt(game, path).Overlaps(panel) && (IsSeen(game, path) || IsHit(game, path))
                select $"{path} {RectAt(game, path)} stands half seen under the panel {panel}"
            );
            if (game.World.Interface.CanvasSize.X < ProductionHud.OpenWidth * 3)
                Assert.DoesNotContain(beside, path => RectAt(game, path).Overlaps(panel));
            if (!commanding)
                Assert.False(
                    panel.Overlaps(RectAt(game, "/Canvas/GunPanel")),
                    $"the panel {panel} lies over the gun's panel"
                );
            var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
            var products = game.Scene.At(Products).Children;
            Assert.NotEmpty(products);
            Assert.Empty(
                from product in products
                let button = product.Child("Make")!.Require<Button>()
                let hit = game.World.Interface.WidgetAt(button.ScreenRect.Centre)
                where !IsWithin(button.Rect, canvas) || hit is null || !hit.Object.IsWithin(button.Object)
                select $"{product.Name} at {button.Rect} is out of reach under {hit?.Object.Path}"
            );

            game.Scene.At($"/Canvas/{ProductionHud.MenuButtonName}").Require<Button>().Click();
            game.Step();

            Assert.False(game.Scene.At(ProductionPanel).Active);
            Assert.Empty(
                from path in beside
                where !IsSeen(game, path) || !IsHit(game, path)
                select $"{path} is not back once production closes"
            );
        }
    }

    /// <summary>
    /// Tutorial map 3 shows its products a section at a time: the open panel is as tall as the cells it shows, and ends
    /// above the gun's panel.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_production_panel_is_as_tall_as_the_products_it_shows(int width, int height)
    {
        using var game = OpenAt("TutorialMAP3", width, height);
        OpenProduction(game);
        game.Scene.At($"{ProductionPanel}/Sections/Upper/Buildings").Require<Button>().Click();
        game.Scene.At("/Canvas/GunPanel").Active = true;
        game.Step();

        var (panel, grid) = (RectAt(game, ProductionPanel), RectAt(game, Products));
        var shown = game.Scene.At(Products).Children.Where(cell => cell.Active).Select(cell => cell.Require<Widget>());
        Assert.Equal(grid.Y, shown.Min(cell => cell.Rect.Y), 0.01f);
        Assert.False(panel.Overlaps(RectAt(game, "/Canvas/GunPanel")), $"the panel {panel} lies over the gun's panel");
    }

    /// <summary>
    /// The caption that names the product under the pointer, and that says why a click was refused, stands beside the
    /// open panel inside the window, over none of its products, on whichever row the pointer is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_products_caption_stands_clear_of_the_open_panel_on_every_row(int width, int height)
    {
        using var game = OpenAt("v4", width, height);
        OpenProduction(game);
        game.Step();

        var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
        var misplaced = new List<string>();
        foreach (var product in game.Scene.At(Products).Children)
        {
            game.World.Input.FeedPointer(product.Child("Make")!.Require<Button>().ScreenRect.Centre);
            game.Run(0.1f);
            var caption = RectAt(game, $"/Canvas/{ProductionHud.CaptionName}");
            var title = game.Scene.At($"/Canvas/{ProductionHud.CaptionName}/Title").Require<Label>().Text;
            if (title != Production.Products.Find(product.Name)!.Title)
                misplaced.Add($"{product.Name} is named \"{title}\"");
            else if (caption.Overlaps(RectAt(game, ProductionPanel)) || !IsWithin(caption, canvas))
                misplaced.Add($"{product.Name}'s caption {caption}");
        }
        Assert.Empty(misplaced);
    }

    /// <summary>A finished building's return button, under the products, keeps the open panel off the gun's panel.</summary>
    [Theory]
    [MemberData(nameof(Battles))]
    public void The_return_button_of_a_waiting_building_keeps_the_panel_off_the_guns_panel(
        string address,
        int width,
        int height
    )
    {
        using var game = Sandbox.Open(address);
        game.World.Screen.Resize(width, height);
        game.Scene.Require<Production.ZaszloGyar>().SetCounter(Production.CapturePoint.PlayerEnd);
        game.Scene.Require<Production.BattleAccount>().SetMoney(100);
        game.Run(1.5f);
        game.Scene.At("/Canvas/GunPanel").Active = true;
        OpenProduction(game);
        var wall = Production
            .Products.OfferedBy(game.Scene.Require<MoveManager>().mutantPalya ? Side.Bio : Side.Machine)
            .First(product => product.Building == Production.BuildingKind.Wall);
        game.Scene.At($"{Products}/{wall.Name}/Make").Require<Button>().Click();
        game.Run(wall.BuildTime + 0.5f);

        Assert.True(game.Scene.At($"{ProductionPanel}/Return").IsActive);
        var panel = RectAt(game, ProductionPanel);
        Assert.False(panel.Overlaps(RectAt(game, "/Canvas/GunPanel")), $"the panel {panel} lies over the gun's panel");
    }

    /// <summary>
    /// While a build runs, the panel names what is being built, or shows its picture where the compact panel has no
    /// room for the name, and the time it has left, in readable text; the longest title and a long run included.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_build_in_progress_shows_its_time_left_in_readable_text(int width, int height)
    {
        using var game = OpenAt("v4", width, height);
        game.Scene.Require<Production.ZaszloGyar>().SetCounter(Production.CapturePoint.PlayerEnd);
        game.Scene.Require<Production.GamificationManager>().SetMoney(1000);
        game.Run(1.5f);
        OpenProduction(game);
        var longest = Production
            .Products.OfferedBy(Side.Machine)
            .Where(product => !product.IsBuilding)
            .MaxBy(product => product.Title.Length)!;
        game.Scene.At($"{Products}/{longest.Name}/Make").Require<Button>().Click();
        for (var more = 0; more < 9; more++)
            game.Scene.At($"{ProductionPanel}/Progress/Repeat").Require<Button>().Click();
        game.Run(0.5f);

        var readout = game.Scene.At($"{ProductionPanel}/Progress/Building/Name").Require<Label>();
        Assert.Contains(":", readout.Text);
        Assert.True(
            readout.FittedFontSize >= SmallestText - 0.01f,
            $"\"{readout.Text}\" shrinks to {readout.FittedFontSize:0.0}"
        );
        Assert.Equal(" ×10 ", game.Scene.At($"{ProductionPanel}/Progress/Count").Require<Label>().Text);
    }

    public static readonly TheoryData<string, int, int> LessonsAndSizes = ToTheoryData(
        from canvas in new[] { "TutorialCanvas", "LessonCanvas" }
        from size in new[] { (1024, 768), (1280, 720), (1366, 768), (1280, 1024), (1920, 1080), (2560, 1080) }
        select (canvas, size.Item1, size.Item2)
    );

    /// <summary>
    /// The hint line and the task panel of tutorial map 3 and of the first launch move aside for the open production
    /// panel, whose products and sections the lessons frame, and come back once it closes.
    /// </summary>
    [Theory]
    [MemberData(nameof(LessonsAndSizes))]
    public void A_lessons_hint_and_task_stand_clear_of_the_open_production_panel(string canvas, int width, int height)
    {
        using var game = OpenAt(canvas == "TutorialCanvas" ? "TutorialMAP3" : "R22TutorialUj", width, height);
        var (hint, task) = ($"/{canvas}/HintLine", $"/{canvas}/TaskPanel");
        // The first launch shows its battle screen once the intro is over.
        game.Scene.At(ScenePaths.Hud).Active = true;
        game.Scene.At(hint).Active = true;
        game.Step();
        var before = RectAt(game, hint);
        OpenProduction(game);
        if (canvas == "TutorialCanvas")
            game.Scene.At($"{ProductionPanel}/Sections/Upper/Buildings").Require<Button>().Click();
        ShowsWholeAndApart(game, [hint, task, ProductionPanel, "/Canvas/Teams"]);

        game.Scene.At($"/Canvas/{ProductionHud.MenuButtonName}").Require<Button>().Click();
        game.Step();
        game.Step();
        Assert.Equal(before, RectAt(game, hint));
    }

    /// <summary>The picture tuning's progress, in a battle's first seconds, stands clear of the zoom slider.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_picture_tunings_progress_stands_clear_of_the_zoom_slider(int width, int height)
    {
        using var game = OpenAt("Robot03", width, height);
        var counter = game.Scene.At("/MenuCanvas/FpsCounter");
        counter.Active = true;
        counter.Child("Progress")!.Require<Label>().Text =
            "<br>Please wait...<br> <size=50%>Average FPS59<br> Last modification: Changed to 'Preset00'<br>"
            + " Modification number: 1</size>";
        game.Scene.At("/Canvas/Zoom").Active = true;
        game.Step();

        var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
        var progress = counter.Require<Widget>().Rect;
        Assert.True(IsWithin(progress, canvas), $"the progress is cut off at {progress}");
        Assert.False(
            progress.Overlaps(RectAt(game, "/Canvas/Zoom")),
            $"the progress {progress} covers the zoom slider"
        );
    }

    [Fact]
    public void Every_kind_of_unit_is_named_whole_in_its_selection_tile_in_readable_text()
    {
        using var game = Sandbox.Open("v5");
        var command = game.Scene.Require<MoveManager>();
        command.SelectX(game.Scene.Spawn(TemplateNames.Player(UnitKinds.Bus, Side.Bio), new(0, 0, 30)).Children[0]);
        game.Run(1);
        game.World.Screen.Resize(1024, 768);
        var caption = game.Scene.At("/Canvas/Selection/Slots/Slot1/Text").Require<Label>();

        var shrunk = new List<string>();
        foreach (var field in typeof(UnitKinds).GetFields().Where(field => field.IsLiteral))
        {
            caption.Text = SelectionReadout.KindCaption($"{field.GetValue(null)}");
            if (caption.FittedFontSize < SmallestText - 0.01f)
                shrunk.Add($"{field.Name} as \"{caption.Text}\" at {caption.FittedFontSize:0.0}");
        }

        Assert.Empty(shrunk);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_lessons_stand_clear_of_a_transmission_and_the_look_buttons(int width, int height)
    {
        using var game = OpenAt("R22TutorialUj", width, height);
        string[] parts =
        [
            "/LessonCanvas/HintLine",
            "/LessonCanvas/TaskPanel",
            "/LessonCanvas/VideoVDM1",
            "/Canvas/TargetGomb",
            "/Canvas/DroneGomb",
            "/Canvas/Joystick",
        ];
        ShowsWholeAndApart(game, parts);
        Assert.Empty(SmallText(game));
    }

    /// <summary>
    /// A map's hints at the bottom show while a unit is selected, so they stand above the Make Team button and the
    /// formations that come with the selection, and above the call-ins; those at the top stay under the event feed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_maps_hints_stand_clear_of_the_selections_buttons_and_the_call_ins(int width, int height)
    {
        using var game = OpenAt("Mutant000001", width, height);
        string[] parts =
        [
            "/Canvas/drive-note",
            "/Canvas/order-note",
            "/Canvas/Make Team",
            "/Canvas/Formations",
            "/Canvas/CallIns",
            "/Canvas/Selection",
            "/Canvas/GunPanel",
            $"/Canvas/{LookView.Aim.ButtonName}",
            $"/Canvas/{PresentationHud.FeedName}",
        ];
        ShowsWholeAndApart(game, parts);
    }

    /// <summary>
    /// The six formations open above their button, where a map's hints at the bottom stand: the village's "Press the
    /// Crane button." rises over them while they are open, and comes back down once they close.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_maps_hint_at_the_bottom_rises_over_the_open_formations(int width, int height)
    {
        using var game = new Sandbox();
        game.World.Screen.Resize(width, height);
        new Script(game, TextWriter.Null).Play(TopHints["map note"].Opening);
        var command = game.Scene.Require<MoveManager>();
        command.SelectX(
            game.Scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.Crane)
        );
        command.SelectX(game.Scene.FindAllTagged(Tags.Unit).First(unit => unit.Get<Root3>()?.emberE == true));
        const string Hint = "/Canvas/press-crane";
        const string Choices = "/Canvas/Formations/FormationChoices";
        // As the lesson shows it once the crane is selected.
        game.Scene.At(Hint).Active = true;
        game.Run(0.1f);
        var atRest = RectAt(game, Hint);

        Assert.True(game.Scene.At("/Canvas/Formations").IsActive, "two selected units show no formations");
        game.Scene.At(Choices).Active = true;
        game.Run(0.1f);
        Assert.False(RectAt(game, Hint).Overlaps(RectAt(game, Choices)), "the hint lies over the open formations");
        Assert.True(IsWithin(RectAt(game, Hint), Rect.Between(default, game.World.Interface.CanvasSize)));

        game.Scene.At(Choices).Active = false;
        game.Run(0.1f);
        Assert.Equal(atRest, RectAt(game, Hint));
    }

    /// <summary>
    /// A mission's countdown stands right of the feed in the top row, and where a narrow window leaves it no room
    /// there beside the production toggle, under the toggle: neither covers the other, the toggle takes its clicks, and
    /// the open panel has the place to itself until it closes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_missions_countdown_stands_clear_of_the_production_toggle(int width, int height)
    {
        using var game = new Sandbox();
        game.World.Screen.Resize(width, height);
        new Script(game, TextWriter.Null).Play(
            """
            scene Robot14
            wait 1
            click "To battle"
            expect text "Next" within 10
            click "Next"
            click "Next"
            click "Next"
            click "Next"
            expect /DroneFlyOver exists == false within 10
            expect /Canvas/MissionTimer isActive == true within 2
            """
        );
        string[] parts =
        [
            "/Canvas/MissionTimer",
            $"/Canvas/{ProductionHud.MenuButtonName}",
            $"/Canvas/{PresentationHud.FeedName}",
            "/Canvas/Account",
            "/MenuCanvas/MenuGomb",
        ];
        foreach (var path in parts)
            game.Scene.At(path).Active = true;
        game.Step();
        ShowsWholeAndApart(game, parts);

        // The open panel, where it reaches over the countdown, puts it out of sight and out of the pointer's way.
        game.Scene.At(ProductionPanel).Active = true;
        game.Run(0.1f);
        var timer = game.Scene.At("/Canvas/MissionTimer").Require<Widget>();
        Assert.True(
            !timer.Rect.Overlaps(RectAt(game, ProductionPanel)) || timer is { Alpha: 0, IgnoresPointer: true },
            $"the countdown {timer.Rect} lies over the open panel"
        );
        game.Scene.At(ProductionPanel).Active = false;
        game.Run(0.1f);
        Assert.Equal(1, timer.Alpha);
    }

    /// <summary>
    /// The feed's box, however long its lines, stays inside the feed's place between the pause button and the
    /// production toggle, and no line in it shrinks past reading: on a narrow window a long line breaks onto a second
    /// row, and the newest is always there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_feeds_longest_lines_stay_between_the_pause_button_and_the_production_toggle(int width, int height)
    {
        using var game = OpenAt("v4", width, height);
        game.Scene.At($"/Canvas/{ProductionHud.MenuButtonName}").Active = true;
        var feed = game.Scene.Require<EventFeedbackSCR>();
        foreach (var line in new[] { "Enemy reinforcements has arrived", "The enemies are attacking in the East" })
            feed.EsemenyTortent(line, Vector3.Zero, "");
        feed.EsemenyTortent("The enemies are attacking in the West", Vector3.One, "");
        game.Step();

        const string Feed = $"/Canvas/{PresentationHud.FeedName}";
        var place = RectAt(game, Feed);
        string[] parts = [Feed + "/Box", Feed + "/Lines/Line1", Feed + "/Lines/Line2", Feed + "/Lines/Line3"];
        var shown = parts.Where(part => game.Scene.At(part).Require<Widget>().Visible);
        Assert.All(shown, part => Assert.True(IsWithin(RectAt(game, part), place), $"{part} runs out of {place}"));
        Assert.False(place.Overlaps(RectAt(game, "/MenuCanvas/MenuGomb")), "the feed lies over the pause button");
        Assert.False(
            place.Overlaps(RectAt(game, $"/Canvas/{ProductionHud.MenuButtonName}")),
            "the feed lies over the production toggle"
        );
        Assert.Equal("The enemies are attacking in the West", feed.feedbackText1.Text);
        Label[] lines = [feed.feedbackText1, feed.feedbackText2, feed.feedbackText3];
        var shrunk = lines
            .Where(line => line.Object.Parent!.Require<Button>().Visible)
            .Where(line => line.FittedFontSize < SmallestText - 0.01f)
            .Select(line => $"\"{line.Text}\" at {line.FittedFontSize:0.0}");
        Assert.Empty(shrunk);
        Assert.True(feed.feedbackText1.Object.Parent!.Require<Button>().Visible, "the newest line is not shown");
    }

    /// <summary>A lesson's hint at the top, and how to reach the battle that shows it.</summary>
    private static readonly Dictionary<string, (string Hint, string Opening)> TopHints = new()
    {
        ["map note"] = (
            "/Canvas/select-crane",
            """
            scene Mutant07
            wait 1
            click "To battle"
            expect text "Next" within 10
            click "Next"
            click "Next"
            expect /DroneFlyOver exists == false within 10
            """
        ),
        ["tutorial hint"] = (
            "/TutorialCanvas/HintLine",
            """
            scene TutorialMAP3
            wait 3
            click "Got it"
            expect /TutorialCanvas/HintLine isActive == true within 2
            """
        ),
    };

    public static readonly TheoryData<string, int, int> TopHintsAndSizes = ToTheoryData(
        from hint in TopHints.Keys
        from size in new[] { (1024, 768), (1280, 720), (1366, 768), (1280, 1024), (1920, 1080), (2560, 1080) }
        select (hint, size.Item1, size.Item2)
    );

    /// <summary>
    /// The commander's alert, which flashes in the command view under the bookmarks, comes down under a lesson's hint
    /// at the top rather than behind it, with its locate button in reach, and keeps clear of the zoom slider beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(TopHintsAndSizes))]
    public void The_commanders_alert_stands_clear_of_a_lessons_hint_at_the_top(string hint, int width, int height)
    {
        using var game = new Sandbox();
        game.World.Screen.Resize(width, height);
        var (path, opening) = TopHints[hint];
        new Script(game, TextWriter.Null).Play(opening);
        CommandCameras.Of(game.Scene.Require<MoveManager>())!.rtsCamMover!.TurnOnRTSmode();
        game.Run(0.5f);
        game.Scene.At($"/Canvas/{PresentationHud.AlertName}").Active = true;
        game.Run(0.1f);
        ShowsWholeAndApart(
            game,
            [
                path,
                $"/Canvas/{PresentationHud.AlertName}",
                $"/Canvas/{PresentationHud.BookmarksName}",
                $"/Canvas/{PresentationHud.FeedName}",
                "/Canvas/Zoom",
                "/Canvas/Teams",
            ]
        );
    }

    /// <summary>
    /// The Verdantis training ground's hint about the car at the range stays up until the car is selected: the arena's
    /// lesson hints at the bottom stand clear of it, the first where a lone hint stands, and go back there once alone.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Hints_shown_at_once_at_the_bottom_stand_apart(int width, int height)
    {
        using var game = OpenAt("TutorialMutant01", width, height);
        const string Lesson = "/Canvas/select-note";
        const string Car = "/Canvas/ally-note";
        game.Scene.At(Car).Active = false;
        ShowsWholeAndApart(game, [Lesson]);
        var alone = RectAt(game, Lesson);

        ShowsWholeAndApart(game, [Lesson, Car, "/Canvas/Joystick"]);
        Assert.Equal(alone, RectAt(game, Lesson));

        game.Scene.At(Lesson).Active = false;
        game.Step();
        Assert.Equal(alone, RectAt(game, Car));
    }

    /// <summary>A map's hint at the top stays beside the open production panel, and clear of the teams at the left.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_maps_hint_at_the_top_stands_clear_of_the_open_production_panel(int width, int height)
    {
        using var game = OpenAt("Mutant000001", width, height);
        ShowsWholeAndApart(game, ["/Canvas/drive-note", $"/Canvas/{ProductionHud.PanelName}", "/Canvas/Teams"]);
    }

    /// <summary>
    /// The arrow that points out the commander's attacker from the edge of the screen keeps out from under the HUD's
    /// buttons and panels, whichever way round the commander the attacker stands.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_attackers_arrow_at_the_edge_stands_clear_of_the_buttons_and_panels(int width, int height)
    {
        var atEdge = 0;
        foreach (var (bearing, mark, game) in ArrowsRoundTheCommander(width, height))
        {
            atEdge++;
            var room = mark.Require<Widget>().Rect;
            Assert.Empty(
                from plate in game.Scene.At("/Canvas").GetAllInChildren<Panel>()
                where !plate.Object.IsWithin(game.Scene.At("/Canvas/MapMarks"))
                where plate is Control || plate.Color.A > 0
                where plate.Rect.Overlaps(room)
                select $"{plate.Object.Name} at {bearing} degrees"
            );
        }

        Assert.True(atEdge >= 4, $"the attacker was pointed at from the edge {atEdge} times");
    }

    /// <summary>
    /// The arrow at the edge of the screen points out of it, towards the attacker, whichever way round the commander
    /// the attacker stands: one at the left edge points left, not back into the middle.
    /// </summary>
    [Fact]
    public void The_attackers_arrow_at_the_edge_points_towards_the_attacker()
    {
        var wrong = new List<string>();
        var atSide = 0;
        foreach (var (bearing, mark, game) in ArrowsRoundTheCommander(1280, 720))
        {
            // The angle turns the arrow clockwise from up, and the canvas counts upwards from its bottom.
            var turn = mark.Child("Arrow")!.Require<Image>().Angle * MathF.PI / 180;
            var points = new Vector2(MathF.Sin(turn), MathF.Cos(turn));
            var outward = mark.Require<Widget>().Rect.Centre - game.World.Interface.CanvasSize / 2;
            if (MathF.Abs(outward.X) > 200)
                atSide++;
            if (Vector2.Dot(Vector2.Normalize(points), Vector2.Normalize(outward)) < 0.5f)
                wrong.Add($"{bearing} degrees: at {outward}, pointing {points}");
        }

        Assert.Empty(wrong);
        Assert.True(atSide >= 2, $"the attacker was pointed at from a side {atSide} times");
    }

    /// <summary>
    /// The attacker's mark each time an enemy 60 m off hits the commander, from one bearing after another round it,
    /// where the mark stands at the edge of the screen as an arrow.
    /// </summary>
    private static IEnumerable<(int Bearing, SceneObject Mark, Sandbox Game)> ArrowsRoundTheCommander(
        int width,
        int height
    )
    {
        using var game = new Sandbox();
        game.World.Screen.Resize(width, height);
        var script = new Script(game, TextWriter.Null);
        script.Play(
            "scene Mutant000001\nwait 1\n"
                + PastTheBriefing
                + """
                move tag:Kir1 30 20
                wait 0.5
                name tag:Ellenseg nearest 30 20 as enemy
                """
        );

        for (var bearing = 0; bearing < 360; bearing += 30)
        {
            var way = bearing * MathF.PI / 180;
            script.Play(
                $"""
                move enemy {30 + 60 * MathF.Sin(way):0.#} {20 + 60 * MathF.Cos(way):0.#}
                call tag:Kir1 Root3.TakeDamage 1 Bullet enemy
                wait 0.2
                """
            );
            var mark = game.Scene.At("/Canvas/MapMarks/AttackMark");
            if (mark.Active && mark.Child("Arrow")!.Require<Image>().Texture.Address == Theme.Icon("up"))
                yield return (bearing, mark, game);
        }
    }

    /// <summary>A map a second into its battle, in a window of this size.</summary>
    private static Sandbox OpenAt(string map, int width, int height)
    {
        var game = Sandbox.Open(map);
        game.Run(1);
        game.World.Screen.Resize(width, height);
        return game;
    }

    /// <summary>Shows these parts together, and finds each inside the window and none over another.</summary>
    private static void ShowsWholeAndApart(Sandbox game, string[] parts)
    {
        foreach (var path in parts)
            game.Scene.At(path).Active = true;
        game.Step();

        var rects = parts.Select(path => (path, Rect: RectAt(game, path))).ToList();
        var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
        Assert.All(rects, part => Assert.True(IsWithin(part.Rect, canvas), $"{part.path} is cut off"));
        Assert.Empty(
            from a in rects
            from b in rects
            where string.CompareOrdinal(a.path, b.path) < 0 && a.Rect.Overlaps(b.Rect)
            select $"{a.path} and {b.path}"
        );
    }

    private const string ProductionPanel = $"/Canvas/{ProductionHud.PanelName}";
    private const string Products = ProductionPanel + "/Products";

    /// <summary>What stands beside the production toggle, left of its column, where the named panel reaches over.</summary>
    private static readonly string[] UnderTheNamedPanel = ["/Canvas/Zoom", "/Canvas/TargetGomb", "/Canvas/DroneGomb"];

    /// <summary>Switched on and drawn: neither it nor a widget that holds it is faded out.</summary>
    private static bool IsSeen(Sandbox game, string path) =>
        game.Scene.At(path) is { IsActive: true } target
        && target.GetInParents<Widget>() is not null
        && Enumerable.All(Lineage(target), part => part.Get<Widget>() is not { Alpha: <= 0 });

    /// <summary>The pointer at its middle finds it.</summary>
    private static bool IsHit(Sandbox game, string path)
    {
        var widget = game.Scene.At(path).Require<Widget>();
        return game.World.Interface.WidgetAt(widget.ScreenRect.Centre)?.Object.IsWithin(widget.Object) == true;
    }

    private static IEnumerable<SceneObject> Lineage(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
            yield return target;
    }

    /// <summary>Shows the production toggle and opens the panel by it.</summary>
    private static void OpenProduction(Sandbox game)
    {
        var toggle = game.Scene.At($"/Canvas/{ProductionHud.MenuButtonName}");
        toggle.Active = true;
        game.Step();
        toggle.Require<Button>().Click();
    }

    private static Rect RectAt(Sandbox game, string path) => game.Scene.At(path).Require<Widget>().Rect;

    /// <summary>The start menu of a returning player with a campaign under way, once its greeting is written.</summary>
    private static Sandbox StartMenuWithContinueCard()
    {
        var game = new Sandbox();
        try
        {
            new Script(game, TextWriter.Null).Play(
                """
                record /saves/FirstOpen.rvj FirstOpen firstOpenMegvolt true
                record /saves/BetweenScenes.scn BetweenScenes hanyasPalyaEE 0 melyikCsapatEE MUT
                boot
                expect scene startScene within 4
                expect /Canvas/ContinueCard isActive == true within 2
                wait 4
                """
            );
        }
        catch
        {
            game.Dispose();
            throw;
        }

        return game;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_start_menu_keeps_its_columns_and_cards_apart_and_its_text_readable(int width, int height)
    {
        using var game = StartMenuWithContinueCard();
        game.World.Screen.Resize(width, height);

        var parts = new[] { "/Canvas/Main", "/Canvas/Right", "/Canvas/ContinueCard" }
            .Select(path => game.Scene.At(path).Require<Widget>().Rect)
            .ToList();

        var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
        Assert.All(parts, part => Assert.True(IsWithin(part, canvas), $"{part} is cut off"));
        Assert.False(parts[0].Overlaps(parts[1]) || parts[0].Overlaps(parts[2]) || parts[1].Overlaps(parts[2]));
        Assert.Empty(SmallText(game));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_downloads_pictures_stand_beside_its_sheet_not_behind_it(int width, int height)
    {
        using var game = new Sandbox();
        game.World.Enter(Veltmark.Scenes.Screens.Content.ContentShowcase.Address);
        game.Step();
        game.World.Screen.Resize(width, height);
        const string Overlay = "/ContentCanvas/DownloadOverlay";
        game.Scene.At(Overlay).Active = true;

        ShowsWholeAndApart(game, [$"{Overlay}/PicturesLeft", $"{Overlay}/Sheet", $"{Overlay}/PicturesRight"]);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_drone_transmission_keeps_its_caption_clear_of_its_buttons(int width, int height)
    {
        using var game = new Sandbox();
        game.World.Enter("Robot000001");
        game.Step();
        game.Scene.Require<HintCanvasSCR>().Destroythis();
        Assert.True(game.RunUntil(() => game.Scene.Find("/DroneFlyOver/Controls")?.IsActive == true, 10));
        game.World.Screen.Resize(width, height);

        var (caption, buttons) = (
            RectAt(game, "/DroneFlyOver/Caption/Objective"),
            RectAt(game, "/DroneFlyOver/Controls/Buttons")
        );
        Assert.False(caption.Overlaps(buttons), $"the caption {caption} runs under the buttons {buttons}");
        Assert.Empty(SmallText(game));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_continue_card_keeps_its_title_clear_of_the_download_question_and_the_daily_crate(
        int width,
        int height
    )
    {
        using var game = StartMenuWithContinueCard();
        // What the top right shows while a pack is missing on the day of a crate: the greeting's question and both
        // of its choices, over the crate.
        var welcome = game.Scene.At("/Canvas/Right/Welcome");
        foreach (var choice in welcome.Children)
            choice.Active = true;
        welcome.Find("Greeting")!.Require<Label>().Text = FooldaliUdvozloUuzenetVezerloSCR.Prompt;
        game.Scene.At("/Canvas/Right/DailyGift").Active = true;
        game.World.Screen.Resize(width, height);
        game.Step();
        game.Step();

        var (right, card) = (RectAt(game, "/Canvas/Right"), RectAt(game, "/Canvas/ContinueCard"));
        Assert.False(right.Overlaps(card), $"the top right {right} reaches into the card {card}");
        Assert.True(IsWithin(card, Rect.Between(default, game.World.Interface.CanvasSize)), $"{card} is cut off");
        Assert.True(RectAt(game, "/Canvas/ContinueCard/Briefing").Height >= 48);

        // Once the question is answered, the briefing has its whole height again.
        welcome.Active = false;
        game.Step();
        game.Step();
        Assert.Equal(150, RectAt(game, "/Canvas/ContinueCard/Briefing").Height);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_shows_its_panels_whole_and_apart_and_its_text_readable(
        string address,
        int width,
        int height
    )
    {
        using var game = Sandbox.Open(address);
        game.Run(2);
        game.World.Screen.Resize(width, height);

        var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
        Assert.Empty(
            from widget in Shown(game)
            let rect = widget.Rect
            where rect.Overlaps(canvas) && !IsWithin(rect, canvas) && !IsWithin(canvas, rect)
            select $"{widget.Object.Path} is cut off at {rect}"
        );
        Assert.Empty(SmallText(game));
        var panels = (
            from layer in game.World.Interface.Canvases
            from child in layer.Object.Children
            where child.Active && child.Get<Widget>() is not null
            let rect = child.Get<Widget>()!.Rect
            where rect.Overlaps(canvas) && !IsWithin(canvas, rect)
            select (child.Path, rect)
        ).ToList();
        Assert.Empty(
            from a in panels
            from b in panels
            where string.CompareOrdinal(a.Path, b.Path) < 0 && a.rect.Overlaps(b.rect)
            select $"{a.Path} and {b.Path}"
        );
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_bio_tuning_screen_shows_its_vehicle_clear_of_the_type_buttons(int width, int height)
    {
        using var game = Sandbox.Open("TankTuningMUTScene");
        game.World.Screen.Resize(width, height);
        game.Run(1);

        var shown = Shown(game).ToList();
        var hangar = shown.Single(widget => widget.Object.Name == "Hangar").Rect;
        var types = shown.Single(widget => widget.Object.Name == "Types").Rect;
        Assert.False(hangar.Overlaps(types), $"the turntable's picture {hangar} lies under the type buttons {types}");
        Assert.True(hangar.Width >= 200, $"the turntable's picture {hangar} is too narrow to show a vehicle");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_longest_hi_score_message_leaves_the_result_tubes_whole_and_stays_readable(int width, int height)
    {
        using var game = Sandbox.Open("missionCompletedScene");
        game.World.Screen.Resize(width, height);
        game.Run(1);
        game.Scene.Require<Veltmark.Game.Progression.Records.RecordSCR>().rekordText!.Text =
            "The hi-score could not be saved";
        game.Step();

        var results = game.Scene.Require<Veltmark.Game.Flow.MissionCompletedSceneSCR>();
        Assert.All(results.kemcsoBTN, skip =>
            Assert.True(
                IsWithin(skip.Rect, skip.Object.Parent!.Get<Widget>()!.Rect),
                $"{skip.Object.Path} {skip.Rect} {skip.Object.Parent!.Get<Widget>()!.Rect}"
            )
        );
        Assert.Empty(SmallText(game));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_skirmish_options_keep_every_campaign_maps_number_readable(int width, int height)
    {
        using var game = new Sandbox();
        new Script(game, TextWriter.Null).Play(
            """
            scene SkirmishNew
            wait 0.5
            click /Canvas/Skirmish/TeamSelect/Teams/MUTCard/MutTeam
            click "Generate"
            expect /Canvas/Skirmish/MapPanel/Choices/Roads/Next Button.Interactable == true within 2
            click "Next"
            expect text "17"
            """
        );
        game.World.Screen.Resize(width, height);
        game.Step();

        Assert.Empty(SmallText(game));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_after_action_report_waits_out_of_sight_and_comes_out_over_the_results_as_at_1280_by_720(
        int width,
        int height
    )
    {
        // At 1280 x 720 the report comes out 290 units into the results and reaches 150 beyond their right side; a
        // narrower window leaves it less room.
        const float IntoResults = 290;
        using var game = new Sandbox();
        new Script(game, TextWriter.Null).Play(
            """
            record /saves/BetweenScenes.scn BetweenScenes melyikCsapatEE ROB hanyasPalyaEE 3 missionTimeEE 300
            scene missionCompletedScene
            wait 1
            """
        );
        game.World.Screen.Resize(width, height);
        game.Step();
        var canvas = Rect.Between(default, game.World.Interface.CanvasSize);
        Assert.True(RectAt(game, "/Canvas/SzovegBox").X >= canvas.Right, "the report shows before it is asked for");

        var show = game.Scene.Require<Veltmark.Game.Flow.MissionCompletedSceneSCR>();
        show.SzovegBoxKiBe();
        game.Run(2);

        var (report, results) = (RectAt(game, "/Canvas/SzovegBox"), RectAt(game, "/Canvas/Panel"));
        Assert.True(IsWithin(report, canvas), $"the report {report} is cut off");
        Assert.InRange(report.X - results.X, 0, IntoResults + 0.01f);

        show.SzovegBoxKiBe();
        game.Run(2);
        Assert.True(RectAt(game, "/Canvas/SzovegBox").X >= canvas.Right, "the report stays in sight once sent back");
    }

    /// <summary>The fields that take a name: each one's path, after the lines that bring it on screen.</summary>
    private static readonly Dictionary<string, (string Path, string Opening)> NameFieldsAt = new()
    {
        ["save"] = (
            "/MenuCanvas/SavePanel/Sheet/Body/New/Name",
            "record /saves/FirstOpen.rvj FirstOpen firstOpenMegvolt true\nscene Mutant000001\n"
                + PastTheBriefing
                + """
                click "Pause"
                click "Saves"
                """
        ),
        ["hi-score"] = (
            "/Canvas/Panel/HiScore/SavingName",
            """
            record /saves/BetweenScenes.scn BetweenScenes melyikCsapatEE MUT hanyasPalyaEE 1 collectedXPEE 40
            scene missionCompletedScene
            wait 8
            """
        ),
    };

    public static readonly TheoryData<string, int, int> NameFields = ToTheoryData(
        from field in NameFieldsAt.Keys
        from size in new[] { (1024, 768), (1280, 720) }
        select (field, size.Item1, size.Item2)
    );

    [Theory]
    [MemberData(nameof(NameFields))]
    public void The_longest_name_a_field_takes_stays_inside_it_in_readable_text(string field, int width, int height)
    {
        using var game = new Sandbox();
        var script = new Script(game, TextWriter.Null);
        var (path, opening) = NameFieldsAt[field];
        script.Play(opening);
        game.World.Screen.Resize(width, height);
        script.Play($"click {path}");

        // The widest letter, typed far past any name a player means.
        game.World.Input.FeedText(new string('W', 200));
        game.Run(0.5f);

        var display = game.Scene.At(path).Require<InputField>().Display!;
        Assert.True(
            display.FittedFontSize >= SmallestText - 0.01f,
            $"{display.Text.Length} letters shrink to {display.FittedFontSize:0.0}"
        );
        Assert.Empty(SmallText(game));
    }

    /// <summary>
    /// A save of the longest name, of the widest letter, is listed and detailed in readable text: its one long word
    /// shrank the whole of the details to 11 pixels and its row to 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_save_of_the_longest_name_is_listed_and_detailed_in_readable_text(int width, int height)
    {
        using var game = new Sandbox();
        var script = new Script(game, TextWriter.Null);
        var (path, opening) = NameFieldsAt["save"];
        script.Play(opening);
        game.World.Screen.Resize(width, height);
        script.Play(
            $"""
            click {path}
            type "{new string('W', 22)}"
            click "Save"
            click "/MenuCanvas/SavePanel/Sheet/Body/List/Files/Content/SaveRow(Clone)"
            """
        );

        var details = game.Scene.At("/MenuCanvas/SavePanel/Sheet/Body/Details/Details").Require<Label>();
        Assert.Contains(new string('W', 22), details.PlainText);
        Assert.Empty(SmallText(game));
    }

    /// <summary>
    /// Each word of the save panel on a save or a delete reads whole inside its plate: a message of two lines ran out
    /// of the plate's foot.
    /// </summary>
    [Theory]
    [InlineData(Veltmark.Game.Save.SaveGameScript.SuccessText)]
    [InlineData(Veltmark.Game.Save.SaveGameScript.FailureText)]
    [InlineData(Veltmark.Game.Save.SVloadFileNameTranslSCR.DeletedText)]
    [InlineData(Veltmark.Game.Save.SVloadFileNameTranslSCR.DeleteFailedText)]
    public void The_save_panels_message_stands_inside_its_plate_in_readable_text(string message)
    {
        using var game = new Sandbox();
        var script = new Script(game, TextWriter.Null);
        var (path, opening) = NameFieldsAt["save"];
        script.Play(opening);
        script.Play($"click {path}\ntype \"Bridge\"\nclick \"Save\"");
        const string Plate = "/MenuCanvas/SavePanel/Sheet/Body/New/Feedback";
        game.Scene.At($"{Plate}/Message").Require<Label>().Text = message;
        game.Step();

        var (text, plate) = (RectAt(game, $"{Plate}/Message"), RectAt(game, Plate));
        Assert.True(IsWithin(text, plate), $"the message {text} runs out of its plate {plate}");
        Assert.Empty(SmallText(game));
    }

    /// <summary>The records list the longest name that the results' field takes in readable text: it shrank to 11 pixels.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_records_list_a_commander_of_the_longest_name_in_readable_text(int width, int height)
    {
        var name = new string('W', 22);
        using var game = new Sandbox();
        new Script(game, TextWriter.Null).Play(
            $"""
            record /saves/Records.rvj PlayerRecords nameeSS "{name}|Third" pointsSS "14,9" hanyadikSS "0,1" teamSS "MUT|ROB" timeSS "06/15/2030 12:00:00|06/15/2030 12:10:00" rekordDarabSzamSS 2
            scene Records
            expect text "Third" within 8
            """
        );
        game.World.Screen.Resize(width, height);
        game.Step();

        Assert.Contains(
            name,
            from canvas in game.World.Interface.Canvases
            from label in canvas.Object.GetAllInChildren<Label>()
            where label.Object.IsActive
            select label.PlainText
        );
        Assert.Empty(SmallText(game));
    }

    /// <summary>The widgets drawn now, but for those inside one that clips, such as a scrolling list.</summary>
    private static IEnumerable<Widget> Shown(Sandbox game)
    {
        var open = new Stack<SceneObject>(game.World.Interface.Canvases.Select(canvas => canvas.Object));
        while (open.TryPop(out var next))
        {
            var widget = next.Get<Widget>();
            if (widget is not null and not Canvas)
                yield return widget;
            if (widget is { Clips: true })
                continue;
            foreach (var child in next.Children.Where(child => child.Active))
                open.Push(child);
        }
    }

    private static TheoryData<string, int, int> ToTheoryData(IEnumerable<(string, int, int)> rows)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var (address, width, height) in rows)
            data.Add(address, width, height);
        return data;
    }

    private static bool MayShare(string a, string b) => Sharing.Contains((a, b)) || Sharing.Contains((b, a));

    private static bool IsWithin(Rect part, Rect whole) =>
        part.X >= whole.X - 0.01f
        && part.Y >= whole.Y - 0.01f
        && part.Right <= whole.Right + 0.01f
        && part.Top <= whole.Top + 0.01f;

    /// <summary>Every shown text whose letters have shrunk under the smallest readable size, with that size.</summary>
    private static IEnumerable<string> SmallText(Sandbox game) =>
        from canvas in game.World.Interface.Canvases
        from label in canvas.Object.GetAllInChildren<Label>()
        where label.Object.IsActive && label.Text.Length > 0 && label.FittedFontSize < SmallestText - 0.01f
        select $"{label.Object.Path} \"{label.Text}\" at {label.FittedFontSize:0.0}";
}

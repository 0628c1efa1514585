/*
 * Registers what is needed to place a building: a dust effect, a ghost for each main building
 * product, and the finished piece for walls. A ghost joins a body with a footprint probe to a
 * panel whose buttons call its PlaceTowerScript, which holds the template that the ghost turns
 * into. Other placed buildings are player unit templates, named through BuildingOf, and Add gives
 * those their power and work components. The names from GhostOf and BuildingOf tie these templates
 * together, so both ends of a name must change at once.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Scenes.Templates.Bodies;
using Veltmark.Scenes.Templates.Units;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates.Economy;

/// <summary>What the player places: the walls, the ghosts that are moved into place, and the buildings' own parts.</summary>
public static class BuildingTemplates
{
    public const string PlacementDust = "PlacementDust";

    /// <summary>Where a building being placed docks its panel, with the button that places it.</summary>
    public const string PlacePanelPath = ScenePaths.Hud + "/" + PlacePanelName;

    private const string PlacePanelName = "PlacePanel";
    private const float WallHitPoints = 150;
    private const float LightHeight = 6.5f;
    private const float ProbeLift = 0.35f;
    private const float ProbeHeight = 2.5f;

    public static string GhostOf(Product product) => "Ghost-" + product.Name;

    /// <summary>The template that a placed product becomes.</summary>
    public static string BuildingOf(Product product) =>
        product.Building switch
        {
            BuildingKind.Wall => product.Name,
            BuildingKind.BulletTower => Own(product, UnitKinds.BulletTower, UnitKinds.BioBulletTower),
            BuildingKind.PistolTower => Own(product, UnitKinds.PistolTower, UnitKinds.BioPistolTower),
            BuildingKind.PowerPlant => Own(product, UnitKinds.PowerPlant, UnitKinds.BioPowerPlant),
            BuildingKind.Booster => Own(product, UnitKinds.Booster, UnitKinds.BioBooster),
            _ => Own(product, UnitKinds.MoneyMaker, UnitKinds.BioMoneyMaker),
        };

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(PlacementDust, dust => dust.Add(new Particles { Effect = "effects/dust-landing" }));
        foreach (var product in Products.All.Where(product => product.IsMainBuilding))
        {
            // Registered under the bare product name because that is what BuildingOf returns for a
            // wall; the ghost finds it by that name.
            if (product.Building == BuildingKind.Wall)
                catalog.AddTemplate(product.Name, wall => Wall(wall, product));
            catalog.AddTemplate(GhostOf(product), ghost => Ghost(ghost, product));
        }
    }

    /// <summary>A placed tower or building's share of the grid and its work; one line of the unit template.</summary>
    public static void Add(UnitTemplate unit)
    {
        // Lets the unit template call this for any unit: enemies, and forms other than towers and
        // buildings, pass through unchanged.
        if (!unit.Type.IsPlayers || unit.Type.Form is not (UnitForm.Tower or UnitForm.Building))
            return;

        var building = unit.Object;
        building.Add<BuildingPlaceCleanerSCR>();
        // A power plant gets PowerPlusSCR and leaves early, so it has neither a warning light nor
        // the PowerMinusSCR that the others receive.
        if (unit.Type.Kind is UnitKinds.PowerPlant or UnitKinds.BioPowerPlant)
        {
            building.Add<PowerPlusSCR>();
            return;
        }

        // Starts hidden. The work component chosen below receives it as thisLight.
        var light = building.AddChild("WarningLight", Vector3.Up * LightHeight, active: false);
        light.Add(
            new Billboard
            {
                Texture = Theme.Icon("power"),
                Size = new(1.6f),
                Color = Theme.Danger,
            }
        );
        // Adds the work component and picks the matching power category in one step. The last arm
        // takes every kind not named above, so a new kind of building counts as a tower unless it
        // gets its own arm. The cast to Component gives the arms a common tuple type.
        var (kind, work) = unit.Type.Kind switch
        {
            UnitKinds.Booster or UnitKinds.BioBooster => (
                PowerMinusSCR.Booster,
                building.Add<BoosterBuildingSCR>() as Component
            ),
            UnitKinds.MoneyMaker or UnitKinds.BioMoneyMaker => (PowerMinusSCR.MoneyMaker, MoneyMaker(unit)),
            _ => (PowerMinusSCR.Tower, building.Add<OrtoronySCR>()),
        };
        building.Add(new PowerMinusSCR { milyenEpulet = kind });
        // The light is assigned by component type. The MoneyMakerBuilding case covers both sides'
        // money makers, since MoneyMaker creates either one as that type.
        switch (work)
        {
            case OrtoronySCR tower:
                tower.thisLight = light;
                break;
            case BoosterBuildingSCR booster:
                booster.thisLight = light;
                break;
            case MoneyMakerBuilding maker:
                maker.thisLight = light;
                break;
        }
    }

    private static Component MoneyMaker(UnitTemplate unit)
    {
        MoneyMakerBuilding maker =
            unit.Type.Side == Side.Machine ? new MoneyMakerBuildingSCR() : new MoneyMakerMutBuildingSCR();
        return unit.Object.Add(maker);
    }

    private static string Own(Product product, string machine, string bio) =>
        TemplateNames.Player(product.Side == Side.Machine ? machine : bio, product.Side);

    /// <summary>A wall piece is a unit of its kind, so that a saved battle brings it back.</summary>
    private static void Wall(SceneObject wall, Product product)
    {
        var side = product.Side;
        wall.Tag = Tags.Unit;
        var root = new Root3();
        // The root is filled in before it joins the wall, with hit points and maximum both at 150,
        // so a new wall is undamaged. The product's name doubles as the kind and as the key of the
        // definition below, so a wall product needs a row under the same name.
        root.SetKind(product.Name);
        root.SetHitPoints(WallHitPoints);
        root.SetMaxHitPoints(WallHitPoints);
        wall.Add(root).Define(UnitDefinitions.Own(side, product.Name), enemys: false);
        // A centre at half the height, 1.2 of 2.4, puts the bottom of the box at y = 0.
        wall.Add(new BoxCollider { Size = new(2, 2.4f, 2), Centre = new(0, 1.2f, 0) });
        wall.Add(new Obstacle { Size = new(2, 2, 2) });
        wall.Add(
            new MeshView
            {
                Mesh = $"buildings/{Prefix(side)}-wall",
                Material = UnitBodies.OwnLivery(side),
                Shadow = ShadowMode.Full,
            }
        );
    }

    /// <summary>The building's outline on a footprint that snaps to the grid, and a panel to place, cancel or turn it.</summary>
    private static void Ghost(SceneObject ghost, Product product)
    {
        // The side of the square footprint, from which the ring, trigger and corner points are all
        // derived. The 2 for a wall equals the width of the wall's own collider.
        var width = product.Building switch
        {
            BuildingKind.Wall => 2f,
            BuildingKind.BulletTower or BuildingKind.PistolTower => 3f,
            _ => 5f,
        };
        var distance = ghost.Add<PlaceBuildingKozelsegChkSCR>();
        var body = ghost.AddChild("Body");
        var look = body.Add(
            new MeshView
            {
                Mesh = MeshOf(product),
                Material = UnitBodies.OwnLivery(product.Side),
                Tint = Theme.Confirm.WithAlpha(0.7f),
            }
        );
        // At 0.75 of the width the ring encloses the square's corners: for width 5 the radius is
        // 3.75, and a corner is about 3.54 from the centre.
        var ring = body.Add(
            new GroundMark
            {
                Shape = MarkShape.Ring,
                Radius = width * 0.75f,
                Color = Theme.Confirm,
                Spin = 30,
            }
        );
        body.Layer = Layer.IgnoreRaycast;
        // The trigger is 0.1 narrower on each side, so a neighbour standing edge to edge does not
        // overlap it. It is also lifted: its centre is at 0.35 + 1.25 = 1.6, so it spans 0.35 to
        // 2.85 and stays clear of the ground at y = 0.
        var footprint = body.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(width - 0.2f, ProbeHeight, width - 0.2f),
                Centre = new(0, ProbeLift + ProbeHeight / 2, 0),
            }
        );
        var probe = body.Add(new CheckFreeSpaceForBuildingSCR { thisCollider = footprint, kozelsegChecker = distance });
        // The corner points use the full width, not the trimmed one: for width 3 they lie at 1.5
        // either way on x and z. They are children of the body, so they move and turn with it.
        var half = width / 2;
        (probe.jobbAlsoChker, probe.balAlsoChker) = (
            body.AddChild("RightLower", new(half, 0, -half)),
            body.AddChild("LeftLower", new(-half, 0, -half))
        );
        (probe.jobbFelsoChker, probe.balFelsoChker) = (
            body.AddChild("RightUpper", new(half, 0, half)),
            body.AddChild("LeftUpper", new(-half, 0, half))
        );

        var panel = ghost.AddChild(PlacePanelName).Add(new Panel { Color = Theme.Panel, Edge = Theme.Edge });
        var handler = panel.Object.Add(
            new PlaceTowerScript
            {
                thisIsThisGO = body,
                ghost = ghost,
                freePlaceChecker = probe,
                thisIsTheBuildableTower = ghost.Scene.Template(BuildingOf(product)),
                porolasEffekt = ghost.Scene.Template(PlacementDust),
            }
        );
        // Probe and handler refer to each other. The handler needs the probe when it is made, so
        // the link back can only be set now.
        probe.placeTowerSCR = handler;
        // Beside the production panel, whose return button stays in reach, and below the camera bookmarks.
        panel.Object.Add(
            new PlaceBldFieldKamerabaSCR
            {
                rectTransformMain = panel,
                corner = new(-(Battle.ProductionHud.OpenWidth + 2 * Theme.Gap), -Battle.PresentationHud.BelowBookmarks),
            }
        );
        panel.Label(product.Title, Theme.BodyText, Align.Centre).Strong().OneLine().Along(Align.Top, 32, Theme.Gap);
        var place = panel
            .Button("Place", handler.PlaceBuilding, "build")
            .Confirm()
            .Named("PlaceBTN")
            .At(Align.Centre, 0, -12)
            .Sized(226, 48);
        // Starts empty and is handed to PlaceButtonLooks as whyText.
        var why = panel
            .Label("", Theme.SmallText, Align.Centre)
            .Tinted(Theme.Discard)
            .OneLine()
            .Named("Why")
            .Along(Align.Top, 20, Theme.Gap + 36);
        // Comes after the button and label because it takes both, along with the ghost's mesh view
        // and ring and the two colours for allowed and refused places.
        panel.Object.Add(
            new PlaceButtonLooks
            {
                placeTowerSCR = handler,
                placeBTN = place,
                whyText = why,
                ghostBody = look,
                ghostRing = ring,
                placeableColor = Theme.Confirm,
                refusedColor = Theme.Danger,
            }
        );
        panel.IconButton("turn-left", onClick: handler.ForgasdBalra).Named("TurnLeft").At(Align.BottomLeft, 12, 12);
        panel.IconButton("turn-right", onClick: handler.ForgasdJobbra).Named("TurnRight").At(Align.Bottom, 0, 12);
        panel
            .IconButton("discard", onClick: handler.CancelBuilding)
            .Named("Cancel")
            .Discard()
            .At(Align.BottomRight, -12, 12);
    }

    /// <summary>
    /// A machine bullet tower gives "buildings/machine-heavy-tower". For a wall the result must
    /// equal the address that Wall writes out itself, or the ghost and the placed piece would show
    /// different meshes.
    /// </summary>
    public static string MeshOf(Product product)
    {
        var model = product.Building switch
        {
            BuildingKind.BulletTower => "heavy-tower",
            BuildingKind.PistolTower => "light-tower",
            BuildingKind.PowerPlant => "power-plant",
            BuildingKind.Wall => "wall",
            BuildingKind.Booster => "booster",
            _ => "money-maker",
        };
        return $"buildings/{Prefix(product.Side)}-{model}";
    }

    /// <summary>
    /// These words are part of mesh addresses, so changing one breaks the lookup of that side's
    /// building meshes.
    /// </summary>
    private static string Prefix(Side side) => side == Side.Machine ? "machine" : "bio";
}

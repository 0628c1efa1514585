/*
 * Lays out the briefing and wires it to the scripts that run it. Build makes one PalyaAtvezetoSCR
 * early, because the buttons take its methods as callbacks, and fills its fields as the widgets
 * appear. Pictures gives it the stills of the maps for both sides. AddClip puts the reconnaissance
 * flight on a second canvas above the first. A disabled PalyaAtvezMethodHelper links the two
 * halves: it holds the briefing, and both of the clip's scripts hold it.
 */
using Veltmark.Art.Ground;
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Save;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Modified;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The briefing: a reconnaissance clip, then the map's title and orders while the map loads behind them.</summary>
public static class BriefingScene
{
    /// <summary>
    /// MapViews.Flight divides the time by this, so the eye is halfway along its path after 6
    /// seconds.
    /// </summary>
    private const float ClipSeconds = 12;

    /// <summary>A character a picture: the orders are read in a few seconds.</summary>
    private const float TextPace = 0.01f;
    /// <summary>
    /// Used both to place Quit and to narrow the bottom row, so that the two stay apart when either
    /// number changes.
    /// </summary>
    private const float QuitMargin = 48;
    private const float QuitWidth = 120;

    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add(new Camera { Background = Theme.Ink });
        var loader = LoadingScreen.AddTo(scene);
        var sound = scene.AddSound<SoundManagerSCR_atvezeto>();
        // Without a usable stored choice the briefing is shown as the Machine side's.
        var side = ChosenSide(scene) ?? Side.Machine;
        var canvas = scene.Canvas("Canvas", side);
        // The flight covers it, and the clicks that skip the flight must not press Load the map in its place.
        canvas.Object.Add<PressHoldOff>();
        var noise = canvas
            .Child(
                "Noise",
                new Image
                {
                    Texture = Static.Snow(7),
                    Alpha = 0.08f,
                    KeepsAspect = false,
                    Aspect = 1,
                }
            )
            // A square as wide as the screen, which covers it however it is turned.
            .With(it => (it.AnchorMin, it.AnchorMax, it.Size) = (new(0, 0.5f), new(1, 0.5f), default));
        // The missing-file handler is the one that LoadingScreen made for the loader, so both
        // scripts share a single instance.
        var briefing = scene
            .Add("Atvezeto")
            .Add(
                new PalyaAtvezetoSCR
                {
                    atvezSceneLoader = loader,
                    soundManagerSCR = sound,
                    missingFileHandlerSCR = loader.missingFileHandlerSCR,
                }
            );
        briefing.zajHatterEffectSCR = noise.Object.Add(new ZajHatterForgatas { zajHatterGO = noise });
        // Keyed by the soil's layer, so each soil needs a layer of its own: ToDictionary throws on
        // a duplicate key.
        briefing.terrLayerTextureLoaderSCR = scene
            .Add("TerrainTextures")
            .Add(
                new TerrLayerTextureLoaderSCR
                {
                    textures = Soils.All.ToDictionary(soil => soil.Layer, soil => (soil.Picture, soil.NormalMap)),
                }
            );
        Pictures(scene, briefing);

        // The last margin, 120, leaves room for the bottom row, which is 56 high and stands 32
        // above the edge.
        var body = canvas.Row("Body", gap: 4 * Theme.Gap).Stretched(48, 48, 48, 120);
        // The map takes five ninths of the width, as wide as the screen allows, and keeps its shape.
        var left = body.Column("Left").Growing(5);
        // The same shape as the stills, which MapViews renders at 640 by 360.
        var frame = left.Panel("MapFrame").With(it => it.Aspect = 16 / 9f);
        briefing.MAPimg = frame.Child("MapPicture", new Image()).Stretched(6);
        // Fills the same space as the map picture, so it starts hidden; the Map plan button calls
        // HelpKepInsert on the briefing.
        briefing.MAPhelpIMG = frame.Child("HelpPicture", new Image { KeepsAspect = true }).Stretched(6).Hidden();
        briefing.egTajak = frame.Icon("compass", 40).At(Align.TopRight, 16, 16).Object;
        briefing.mapPlanGomb = left.Row("MapButtons").Button("Map plan", briefing.HelpKepInsert, "map").Object;

        var right = body.Panel("Right").AsColumn(Theme.Gap, 3 * Theme.Gap).Growing(4);
        briefing.briefingNote = right.Note("Mission briefing").OneLine().Object;
        var title = right.Label("", Theme.TitleText).Strong().Named("MapTitle");
        briefing.titleWriter = scene.Add("TitleWriter").Add(new TypeWriterEffect { ideIrjaKi = title });
        var scroll = right.ScrollList("Briefing").Growing();
        briefing.palyaSzoveg = scroll.Content.Label("", Theme.BodyText, Align.TopLeft).Named("BriefingText");
        var skip = right.Row("Skip", align: Align.Right).Button("Skip", briefing.SzovegAtugrasHang, "skip").Wide(120);
        briefing.stopWritingBTN = skip;
        briefing.textWriter = briefing.palyaSzoveg.Object.Add(
            new TypeWriterEffect
            {
                ideIrjaKi = briefing.palyaSzoveg,
                irasSebesseg = TextPace,
                StopWritingButton = skip.Object,
            }
        );
        // Skip already calls SzovegAtugrasHang from its creation. These two bindings add both
        // writers, so one press reaches the title and the orders together.
        skip.Clicked.Bind(briefing.titleWriter.AzonnalIrjaKi);
        skip.Clicked.Bind(briefing.textWriter.AzonnalIrjaKi);
        // Starts inactive. Of the two writers only the text writer is given this button, as its
        // StopWritingButton.
        skip.Object.Active = false;
        // Has to follow the creation of both writers, as the array takes the references they have
        // at this moment.
        sound.typeWriterSCR = [briefing.titleWriter, briefing.textWriter];

        // Stretches along the bottom, then loses QuitMargin + QuitWidth and two gaps on each side:
        // 168 plus the gaps.
        var bottom = canvas.Row("Bottom", gap: 2 * Theme.Gap, align: Align.Centre).Along(Align.Bottom, 56, 32);
        // The row keeps clear of the corners, where Quit stands on its own.
        bottom.Size = bottom.Size with { X = -2 * (QuitMargin + QuitWidth + 2 * Theme.Gap) };
        // Quit keeps to the corner, away from where Load the map gives way to Deploy.
        briefing.quitGameGomb = canvas
            .Quit(briefing.QuitGame)
            .At(Align.BottomLeft, QuitMargin, 40)
            .Wide(QuitWidth)
            .Object;
        briefing.backToMainGomb = bottom.Button("Main menu", briefing.BackToMain, "home").Escapes().Wide(160).Object;
        briefing.slider = bottom.Bar("Progress", 0).Sized(420, 12);
        briefing.toltesJelzoSpinner = briefing.slider.Icon("spinner", 32).At(Align.Left, -48, 0);
        // The spinner is a child of the bar, so this hides both.
        briefing.slider.Object.Active = false;
        briefing.loadStartGomb = bottom
            .Button("Load the map", briefing.LoadStarter, "download")
            .Primary()
            .Wide(220)
            .Object;
        briefing.kovPalyaMehetGomb = bottom.Button("Deploy", briefing.MehetAKoviPalyara, "play").Confirm().Wide(200);
        // Deploy starts inactive while Load the map is shown, so the player can't go on before the
        // map has been asked for.
        briefing.kovPalyaMehetGomb.Object.Active = false;

        // Made before AddClip, which hands it to the clip's controller and to its chooser. It
        // starts disabled, and nothing in this class enables it.
        var starter = scene.Add("Starter").Add(new PalyaAtvezMethodHelper { palyaAtvezSCR = briefing });
        starter.Enabled = false;
        AddClip(scene, side, starter);
    }

    /// <summary>The reconnaissance flight of the chosen mission, over a screen of its own.</summary>
    private static void AddClip(Scene scene, Side side, PalyaAtvezMethodHelper starter)
    {
        // Order 20 lies above the briefing's canvas and below the loading screen's 90.
        var canvas = scene.Canvas("VideoCanvas", side, order: 20);
        var panel = canvas.Child("Video", new Panel { Color = Theme.Ink }).Stretched();
        // The bottom 72 stays free for the buttons, which are 48 high and stand 16 above the edge,
        // 64 in all.
        var space = panel.Group("Space").Stretched(0, 0, 0, 72);
        // As wide as the window, up to the clip's own width, and of the clip's shape.
        var picture = space
            .Child("RawImage", new Image { Aspect = 16 / 9f })
            .At(Align.Centre)
            .Sized(1280, 0)
            .Clearing(0, 0)
            .Hidden();
        // Laid over the space and not over the whole panel, so that it ends above the buttons.
        var noise = Static.AddOverlay(space);
        // The target has the picture's full width and its 16 to 9 shape, so at full size a pixel
        // of the clip is a unit of the canvas.
        var player = panel.Object.Add(new VideoPlayer { Target = new(1280, 720) });
        ClipCallouts.AddTo(picture, player);
        var buttons = panel.Row("Buttons", align: Align.Centre).Along(Align.Bottom, 48, 16);
        var video = panel.Object.Add(
            new VideoController
            {
                videoPlayer = player,
                rawImage = picture,
                wholeCanvas = canvas.Object,
                defaultTvNoiseSCR = noise,
                palyaAtvezStarterSCR = starter,
                btnsPanel = buttons.Object,
            }
        );
        buttons.Button("Watch again", video.Play, "restart").Wide(180);
        buttons.Button("Skip the flight", video.Close, "skip").Escapes().Primary().Wide(200);
        buttons.Object.Active = false;
        // Switched off once everything on it is wired. The chooser holds the panel as vidContGO.
        panel.Object.Active = false;

        // On an object outside the panel, so that it is active while the panel is not.
        var chooser = scene
            .Add("VideoChooser")
            .Add(
                new VideoControllerAtvez
                {
                    vidContGO = panel.Object,
                    tvNoiseGO = noise.Object,
                    videoPlayer = player,
                    palyaAtvezStarterSCR = starter,
                }
            );
        var catalog = scene.World.Catalog;
        // Stops before LastMission, so that index gets no flight; Pictures uses it for the
        // previewed skirmish ground.
        for (var index = 0; index < MapNumber.LastMission; index++)
        {
            chooser.vRob[index] = Clip(catalog, Side.Machine, index);
            chooser.vMut[index] = Clip(catalog, Side.Bio, index);
        }
    }

    /// <summary>
    /// Gives default, which is no clip, for a map that the catalog doesn't have. With a height of
    /// 60 the flight starts at 60 and sinks to 48, as MapViews.Flight ends at 0.8 of the height.
    /// </summary>
    private static Asset<VideoClip> Clip(Catalog catalog, Side side, int index) =>
        MapViews.AddressOf(catalog, side, new(index)) is { } address
            ? MapViews.Flight(address, ClipSeconds, 60)
            : default;

    /// <summary>
    /// Fills the briefing's picture arrays by map index, for both sides, whichever was chosen. A
    /// map in the catalog gets an oblique picture and a plan, each with a video player under the
    /// one host; a map that isn't there gets its side's emblem and no plan.
    /// </summary>
    private static void Pictures(Scene scene, PalyaAtvezetoSCR briefing)
    {
        var catalog = scene.World.Catalog;
        var host = scene.Add("MapStills");
        for (var index = 0; index < 22; index++)
        {
            (briefing.robPalyaKepe[index], briefing.robPalyaKepeHelp[index]) = Views(Side.Machine, index);
            (briefing.mutPalyaKepe[index], briefing.mutPalyaKepeHelp[index]) = Views(Side.Bio, index);
        }

        var designed = host.Add(new PalyaAtvezSkirmishMAPimgContainerSCR());
        // The length of mut sets the number of rounds, so ModSkirmishScene.Maps and places must be
        // at least as long. Round 2 looks up the Bio map at FirstMapIndex + 2.
        for (var at = 0; at < designed.mut.Length; at++)
        {
            var (name, note) = ModSkirmishScene.Maps[at];
            // Set whether or not the map exists, so a map without a scene keeps its text and only
            // lacks a picture.
            designed.places[at] = $"<b>{name}</b>: {note}";
            designed.mut[at] = MapViews.AddressOf(catalog, Side.Bio, new(ModSkirmishSettingSCR.FirstMapIndex + at))
                is { } address
                ? MapViews.Picture(host, address)
                : default;
        }

        briefing.skirmishMAPScontainerSCR = designed;
        // Runs after the loop, so that the preview wins if the loop has filled this slot too.
        // PreviewedGround gives heights only when a side's skirmish file exists and the stored
        // terrain has automatic generation off; otherwise the slot is left as it was. Both sides
        // get the same picture.
        if (PreviewedGround(scene.World) is { } previewed)
            briefing.robPalyaKepe[MapNumber.LastMission] = briefing.mutPalyaKepe[MapNumber.LastMission] =
                PreviewPicture.Of(previewed);

        (Asset<Texture>, Asset<Texture>) Views(Side side, int index) =>
            MapViews.AddressOf(catalog, side, new(index)) is { } address
                ? (MapViews.Picture(host, address), MapViews.Plan(host, address))
                : (side == Side.Machine ? "pictures/emblem-machine" : "pictures/emblem-bio", default);
    }

    /// <summary>The ground that the skirmish set-up previewed and that the coming battle keeps, if it keeps one.</summary>
    private static float[,]? PreviewedGround(World world) =>
        (world.Data.Exists(SkirmishRobDatas.FileName) || world.Data.Exists(SkirmishMutDatas.FileName))
        && world.Data.Read<SkirmishTerrain>(SkirmishTerrain.FileName) is { isAutomaticGeneratingON: false }
            ? world.Shared<GeneratedGround>().Heights
            : null;

    /// <summary>
    /// A pending choice in the saved data goes before the side stored between scenes, which is read
    /// only when the first gives no code. Build replaces a null result with Machine.
    /// </summary>
    private static Side? ChosenSide(Scene scene) =>
        Sides.FromCode(
            SaveMAPData.PendingChoice(scene.World.Data)?.Side
                ?? scene.World.Data.Read<BetweenScenes>(BetweenScenes.FileName)?.melyikCsapatEE
        );
}

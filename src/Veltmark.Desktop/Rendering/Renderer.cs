using Veltmark.Desktop.Gpu;

namespace Veltmark.Desktop.Rendering;

/// <summary>Draws a world's 3D pictures: the screen's, those of cameras with a target, videos and stills.</summary>
public sealed class Renderer
{
    /// <summary>A camera with a target, or a flight after its first picture, is drawn anew in every so many pictures.</summary>
    private const int TargetInterval = 3;

    /// <summary>Stills are drawn this many times too large, for smooth edges.</summary>
    private const int StillOversize = 2;

    private static readonly QualityLevel StillQuality = new GraphicsSettings().Levels.Single(level =>
        level.Name == "Very High"
    );
    private static readonly QualityLevel InsetQuality = new("Inset") { TextureLimit = 1 };

    private readonly ShaderLibrary shaders = new();
    private readonly ScenePainter painter;
    private readonly GpuCache<RenderTexture, PostPass> targetPasses;
    private readonly PostPass screenPass;
    private readonly Dictionary<VideoClip, SceneContents> videoSets = [];

    /// <summary>The sets being built beside the game, and those built whose art is still being made.</summary>
    private readonly Dictionary<VideoClip, Task<(SceneContents Set, List<LogEntry> Log)>> staging = [];

    /// <summary>Where each flight was last drawn from: a flight that stands still keeps its picture.</summary>
    private readonly Dictionary<VideoClip, Viewpoint> videoEyes = [];
    private SceneContents? running;

    /// <summary>The main camera's picture that has been sent and is still to be finished into the window.</summary>
    private Unfinished? unfinished;

    /// <summary>The main camera's next picture, begun while the one before it was still being filled.</summary>
    private Ahead? ahead;
    private QualityLevel? level;
    private int pictures;

    public Renderer(Catalog catalog, Log log)
    {
        Art = new(catalog, log);
        Textures = new(Art);
        painter = new(shaders, Art, Textures);
        screenPass = new(shaders);
        targetPasses = new(_ => new(shaders));
    }

    public ArtSupply Art { get; }
    public TextureCache Textures { get; }

    /// <summary>Whether the last picture showed a still that is yet to be taken.</summary>
    public bool OwesStills => Textures.Wanted.Count > 0;

    /// <summary>Whether the main camera's picture has been sent and waits for <see cref="FinishPicture"/>.</summary>
    public bool IsUnfinished => unfinished is not null;

    /// <summary>Moves particles and trails on. Call it after every step, whether or not a picture follows.</summary>
    public void Follow(World world)
    {
        var contents = ContentsOf(world);
        contents.Particles.Advance(contents, world);
        contents.Trails.Advance(contents, world.Time.Now);
    }

    /// <summary>Fills the window with the main camera's picture, and leaves it ready for the interface.</summary>
    public void Draw(World world)
    {
        Send(world);
        FinishPicture(world.Screen);
    }

    /// <summary>
    /// Sends all of the main camera's picture but its finish into the window, and leaves the driver's threads filling
    /// it. Nothing that is sent reads the world after this: the world may step on before <see cref="FinishPicture"/>.
    /// </summary>
    public void Send(World world)
    {
        var contents = ContentsOf(world);
        if (level != world.Graphics.Quality)
        {
            if (level is not null)
                shaders.Leave();
            level = world.Graphics.Quality;
        }

        var screen =
            ahead is { } made && made.Stamp == Stamp(world) && !Art.Waits ? made.Screen : Ready(contents, world);
        DrawScreen(screen, world);
        ahead = null;
        painter.Age();
        screenPass.Age();
        targetPasses.Age(patience: 2 * TargetInterval);
        Textures.Age(world.Graphics.Quality.TextureStreaming);
        shaders.Age();
        pictures++;
        HandOverRest();
    }

    /// <summary>
    /// Hands over what is left of the picture just sent. One drawn straight into the window goes with the interface
    /// that follows while the drawing threads are still at the parts before it. One that is finished later can go with
    /// nothing, since the interface is drawn into the window; left to the finish's first draw, it waited while the
    /// interface was gathered.
    /// </summary>
    private void HandOverRest()
    {
        if (unfinished is null)
            Handover.UnlessFilling();
        else
            Handover.Now();
    }

    /// <summary>
    /// Begins the picture after the one still unfinished, once the world has stepped on to it: the stills, the cameras
    /// with a target, the main camera's gathering and its sun's map. Called before the unfinished picture's finish, it
    /// fills the time that the finish would wait for the driver's threads to fill what it reads; the driver draws the
    /// map after that picture, which reads the map as it was. The next <see cref="Send"/> takes what was begun only if
    /// the world, its scene, its quality and the window are as they were; otherwise it does it all again.
    /// </summary>
    public void SendAhead(World world)
    {
        if (running?.Scene != world.Scene || level != world.Graphics.Quality || Art.Waits)
            return;

        ahead = new(Stamp(world), Ready(running, world, isDrawnAtOnce: false));
        Handover.Now();
    }

    /// <summary>
    /// Finishes the picture that <see cref="Send"/> left, where it is drawn apart from the window: the finish reads all
    /// of it, so the call waits until the driver's threads have filled it. Then the window is ready for the interface.
    /// </summary>
    public void FinishPicture(Screen screen)
    {
        if (unfinished is { } left)
        {
            screenPass.End(left.View, left.Finish, null, screen);
            // The finish fills the window while the interface is sent; left for the swap, it waited with the
            // interface, and the drawing threads stood idle while that was sent.
            Handover.Now();
            unfinished = null;
        }

        GpuState.Flat(screen);
    }

    /// <summary>Builds a scene in a world of its own, so that looking at it changes nothing in the game.</summary>
    private SceneContents Stage(World world, Action<Scene> build) =>
        new(Scene.Build(new World(world.Options), "stage", build), Art);

    /// <summary>
    /// Builds a scene as <see cref="Stage"/> does, on another thread. What it logs is kept, since those who listen to
    /// the game's log expect the game's thread, and <see cref="Staged"/> passes it on.
    /// </summary>
    private Task<(SceneContents Set, List<LogEntry> Log)> StageBeside(World world, Action<Scene> build)
    {
        var log = new Log();
        var entries = new List<LogEntry>();
        log.Written += entries.Add;
        var options = world.Options with { Log = log };
        return Task.Run(() => (new SceneContents(Scene.Build(new World(options), "stage", build), Art), entries));
    }

    private SceneContents ContentsOf(World world)
    {
        if (running?.Scene == world.Scene)
            return running;

        Art.Forget();
        videoSets.Clear();
        videoEyes.Clear();
        staging.Clear();
        return running = new(world.Scene, Art);
    }

    /// <summary>The stills, the cameras with a target, and the main camera's view, gathered with its sun's map sent.</summary>
    private Screenful? Ready(SceneContents contents, World world, bool isDrawnAtOnce = true)
    {
        while (Textures.Wanted.TryDequeue(out var still))
        {
            // One still a picture keeps a shop full of portraits from stalling the game.
            TakeStill(still, world);
            if (!Art.Waits)
                break;
        }

        DrawTargets(contents, world);
        if (world.Scene.MainCamera is not { } camera)
            return null;

        var quality = world.Graphics.Quality;
        var size = PictureSize(world);
        var view = View.Through(camera, contents, quality) with { Lines = size.Y };
        var finish = Finish.Of(camera, contents) with { SmoothEdges = quality.AntiAliasing >= 2 };
        painter.Prepare(view, isDrawnAtOnce);
        return new(view, finish, size);
    }

    private void DrawScreen(Screenful? ready, World world)
    {
        if (ready is not var (view, finish, size))
        {
            Surface.UseWindow(world.Screen);
            GpuState.Clear(Color.Black);
            return;
        }

        if (size == world.Screen.Size && finish == default)
        {
            Surface.UseWindow(world.Screen);
            painter.Draw(view);
            return;
        }

        screenPass.Begin(size);
        painter.Draw(view);
        if (finish.SmoothEdges)
            screenPass.SmoothOnly(painter.Edges);
        unfinished = new(view, finish);
    }

    /// <summary>What must be as it was for a picture begun ahead to be the one that would be made now.</summary>
    private static (Scene, int, QualityLevel, Vector2, int?) Stamp(World world) =>
        (world.Scene, world.Time.Frame, world.Graphics.Quality, world.Screen.Size, world.Graphics.PictureLines);

    /// <summary>Beyond smoothing the edges, more anti-aliasing samples draw a larger picture.</summary>
    private static Vector2 PictureSize(World world)
    {
        const int MostLines = 2880;
        var quality = world.Graphics.Quality;
        var oversize = quality.AntiAliasing switch
        {
            >= 8 => 1.5f,
            >= 4 => 1.25f,
            _ => 1,
        };
        var lines = (world.Graphics.PictureLines ?? world.Screen.Height) * quality.ResolutionScaling * oversize;
        return Vector2.Round(world.Screen.Size * Math.Clamp(lines, 1, MostLines) / world.Screen.Height);
    }

    private void DrawTargets(SceneContents contents, World world)
    {
        foreach (var camera in contents.All<Camera>())
        {
            if (camera.Target is { } target && (Art.Waits || pictures % TargetInterval == 0))
                DrawTo(target, View.Through(camera, contents, InsetQuality), Finish.Of(camera, contents), world);
        }

        foreach (var player in contents.All<VideoPlayer>())
        {
            if (player is not { Loaded: { } clip, Target: { } target, Viewpoint: { } eye })
                continue;

            // A picture that nothing shows is not drawn: a menu holds stills of every map in its closed panels.
            if (!Art.Waits && !Textures.WasShown(target, TargetInterval))
                continue;

            var isNew = !videoSets.TryGetValue(clip, out var set);
            if (isNew)
            {
                if (Staged(world, clip, eye, target) is not { } staged)
                    continue;
                videoSets[clip] = set = staged;
            }
            else if (!Art.Waits && (pictures % TargetInterval != 0 || videoEyes.GetValueOrDefault(clip) == eye))
                continue;
            videoEyes[clip] = eye;

            // A flight's first picture waits for all of its art, so that it never begins over an empty map.
            var waited = Art.Waits;
            Art.Waits |= isNew;
            DrawTo(target, new(set!, eye, world.Graphics.Quality), new() { ScanLines = true }, world);
            Art.Waits = waited;
        }
    }

    /// <summary>
    /// A flight's set once it has been built and its first picture's art made, both beside the game, or at once for a
    /// picture that must miss nothing.
    /// </summary>
    private SceneContents? Staged(World world, VideoClip clip, Viewpoint eye, RenderTexture target)
    {
        if (!staging.TryGetValue(clip, out var building))
        {
            if (Art.Waits)
                return Stage(world, clip.Build);
            staging[clip] = building = StageBeside(world, clip.Build);
        }

        if (!Art.Waits && (!building.IsCompleted || pictures % TargetInterval != 0))
            return null;

        var (set, log) = building.GetAwaiter().GetResult();
        foreach (var entry in log)
            world.Log.Pass(entry);
        log.Clear();
        var lacked = Art.Lacked;
        if (!Art.Waits)
            painter.Survey(
                new View(set, eye, world.Graphics.Quality) with
                {
                    Lines = Textures.SurfaceOf(target).Size.Y,
                }
            );
        if (Art.Lacked != lacked)
            return null;
        staging.Remove(clip);
        return set;
    }

    private void TakeStill(ScenePicture still, World world)
    {
        var waited = Art.Waits;
        Art.Waits = true;
        var set = Stage(world, still.Build);
        var camera = set.First<Camera>() ?? throw new InvalidOperationException("A scene picture needs a camera.");
        camera.Target = still;
        DrawTo(still, View.Through(camera, set, StillQuality), Finish.Of(camera, set), world, StillOversize);
        Art.Waits = waited;
    }

    private void DrawTo(RenderTexture target, in View given, Finish finish, World world, int oversize = 1)
    {
        var (surface, pass) = (Textures.SurfaceOf(target), targetPasses[target]);
        var view = given with { Lines = surface.Size.Y * oversize };
        painter.Prepare(view);
        pass.Begin(surface.Size * oversize);
        painter.Draw(view);
        pass.End(view, finish, surface, world.Screen);
    }

    private readonly record struct Unfinished(View View, Finish Finish);

    private readonly record struct Screenful(View View, Finish Finish, Vector2 Size);

    private readonly record struct Ahead((Scene, int, QualityLevel, Vector2, int?) Stamp, Screenful? Screen);
}

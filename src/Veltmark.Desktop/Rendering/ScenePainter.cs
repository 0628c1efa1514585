using System.Runtime.ExceptionServices;
using Veltmark.Desktop.Gpu;
using Veltmark.Desktop.Rendering.Sprites;
using Veltmark.Desktop.Rendering.Terrain;

namespace Veltmark.Desktop.Rendering;

/// <summary>Draws one view of a scene: the passes, in their order.</summary>
internal sealed class ScenePainter
{
    private readonly ShaderLibrary shaders;
    private readonly Lighting lighting;
    private readonly TerrainPass terrain;
    private readonly MeshPass meshes;
    private readonly SpriteBatch sprites = new();
    private readonly GroundMarks marks;
    private readonly AirSprites air;
    private readonly Geometry wholePicture = new();
    private readonly ArtSupply art;
    private readonly BesideThread beside = new();
    private readonly Action gatherUnlit;

    /// <summary>Whether the view being drawn still has its marks, meshes and sprites to gather once its ground is sent.</summary>
    private bool isGatheredLate;

    /// <summary>The view whose marks and sprites are being gathered beside the game's thread.</summary>
    private View lateView;

    public ScenePainter(ShaderLibrary shaders, ArtSupply art, TextureCache textures)
    {
        this.shaders = shaders;
        this.art = art;
        gatherUnlit = () => GatherUnlit(lateView);
        lighting = new(shaders);
        terrain = new(art);
        marks = new(sprites, textures);
        meshes = new(art, marks);
        air = new(sprites, textures, art, meshes);
    }

    /// <summary>
    /// Does all that must come before the picture's own surface is chosen. The sun's map is sent as soon as its casters
    /// are known: the picture's first lit draw waits until the driver's threads have filled it, so what the picture
    /// gathers that casts nothing is gathered while they do, and some of it beside the map's sending. A view without a
    /// sun's map that is drawn at once gathers only its ground here, and the rest while the driver's threads fill the
    /// ground (see <see cref="Draw"/>); one begun ahead of its picture gathers all of it now, in the time it was begun
    /// to fill.
    /// </summary>
    public void Prepare(in View view, bool isDrawnAtOnce = true)
    {
        // What a view gathered and did not draw, such as a picture begun ahead that the world stepped on from, or a
        // survey, would show beside this one's own.
        sprites.Clear();
        isGatheredLate = isDrawnAtOnce && !view.HasShadowMap;
        if (isGatheredLate)
        {
            lighting.Prepare(view);
            terrain.Gather(view);
            return;
        }

        if (view.HasShadowMap)
        {
            PrepareWithShadows(view);
            return;
        }

        GatherSolids(view);
        air.Gather(view);
    }

    /// <summary>
    /// Gathers the meshes, the casters among them, and sends the sun's map, while the ground's marks and the sprites in
    /// the air, which neither cast nor are cast on in it, are gathered beside the game's thread. The meshes' stand-in
    /// shadows wait for the marks, so that they lie over them in the order they always did, and the pieces of debris
    /// that the air hands to the meshes wait until the map's casters are sent.
    /// </summary>
    private void PrepareWithShadows(in View view)
    {
        lighting.Prepare(view);
        var sun = lighting.Shadows.Eye;
        terrain.Gather(view);
        marks.KeepBlobs();
        meshes.KeepAdded();
        bool isWhole;
        try
        {
            meshes.Gather(view, lighting, sun, lighting.Shadows.Texel);
            StartBeside(view, gatherUnlit);
            try
            {
                DrawShadows(sun);
            }
            catch
            {
                StopBeside();
                throw;
            }

            isWhole = JoinBeside();
        }
        catch
        {
            marks.AddKeptBlobs(isWanted: false);
            meshes.AddKept(isWanted: false);
            throw;
        }

        meshes.AddKept(isWanted: isWhole);
        if (!isWhole)
            GatherUnlit(view);
    }

    /// <summary>What a view with a sun's map gathers that casts nothing in it.</summary>
    private void GatherUnlit(in View view)
    {
        marks.Gather(view);
        marks.AddKeptBlobs();
        air.Gather(view);
    }

    /// <summary>Fetches what a view shows, and asks for the art that is not ready yet, without drawing anything.</summary>
    public void Survey(in View view)
    {
        GatherSolids(view);
        air.Gather(view);
    }

    /// <summary>Gathers the ground, its marks and the meshes, and the casters among them where the view has a shadow map.</summary>
    private void GatherSolids(in View view)
    {
        lighting.Prepare(view);
        terrain.Gather(view);
        GatherStanding(view, view.HasShadowMap ? lighting.Shadows.Eye : null);
    }

    private void GatherStanding(in View view, Viewpoint? sun)
    {
        marks.Gather(view);
        meshes.Gather(view, lighting, sun, lighting.Shadows.Texel);
    }

    /// <summary>Where the meshes and their shadows lie in the picture last gathered.</summary>
    public EdgeTiles Edges => meshes.Edges;

    /// <summary>
    /// Draws the gathered view. Without a sun's map the ground goes first and is handed over at once: it covers most of
    /// the picture, spread evenly over all of it, so every one of the driver's threads has a part of it to fill while
    /// the game's thread gathers and sends the rest. Drawn after the meshes it came late, and the threads stood idle
    /// until then; the depth test keeps what stands on the ground in front of it either way. With a sun's map the
    /// ground's pixels are dear enough that shading it under the units costs the threads more than the earlier start
    /// gives them, so only its squares that lie wholly outside the meshes' blocks go first and are handed over at once,
    /// and those that the meshes may cover keep their place after them, handed over as soon as they are sent.
    /// </summary>
    public void Draw(in View view)
    {
        var isGroundFirst = !view.HasShadowMap;
        GpuState.Clear(view.Background ?? lighting.Horizon);
        GpuState.Solid();
        if (isGroundFirst)
            DrawGroundFirst(view);
        else
        {
            terrain.DrawBare(lighting, meshes.Edges);
            Handover.Now();
        }

        lighting.Use("mesh", Features.NoLampReaches);
        meshes.Draw(MeshQueue.Solid);
        lighting.Use("mesh");
        meshes.Draw(MeshQueue.Lamplit);
        if (!isGroundFirst)
        {
            terrain.DrawRest(lighting);
            // The ground under the units, their lamps' light on it above all, is the dearest part of the picture
            // for the driver's threads, and spread over most of its middle: handed over here, they fill it while
            // the marks and the sprites in the air are sent, rather than only once the picture is finished.
            Handover.UnlessFilling();
        }

        DrawSky(view);

        GpuState.Translucent(bothSides: true);
        sprites.Draw(name => lighting.Use(name), SpriteLayer.Ground);
        terrain.DrawWater(lighting);
        GpuState.Translucent(bothSides: false);
        lighting.Use("mesh");
        meshes.Draw(MeshQueue.Translucent);
        GpuState.Translucent(bothSides: true);
        sprites.Draw(name => lighting.Use(name), SpriteLayer.Air);
    }

    public void Age()
    {
        lighting.Age();
        terrain.Age();
        meshes.Age();
    }

    private void DrawGroundFirst(in View view)
    {
        terrain.Draw(lighting);
        Handover.Now();
        if (!isGatheredLate)
            return;

        GatherStanding(view, sun: null);
        air.Gather(view);
        isGatheredLate = false;
    }

    /// <summary>
    /// Begins gathering beside the game's thread. The gathering only reads the world and what the renderer holds;
    /// whatever it would have to fetch for the first time, or make on the graphics card, makes it give up. Until it is
    /// joined the game's thread only sends what was gathered before, and touches nothing that the gathering reads.
    /// </summary>
    private void StartBeside(in View view, Action gather)
    {
        sprites.Keep();
        (lateView, art.IsOnHandOnly) = (view, true);
        beside.Start(gather);
    }

    /// <summary>
    /// Joins the gathering beside, and tells whether it gathered all it was to; if it gave up, the sprites it added are
    /// taken out again, to be gathered on the game's thread. What it threw is thrown here.
    /// </summary>
    private bool JoinBeside()
    {
        var failure = StopBeside();
        if (failure?.SourceException is NotOnHandException)
        {
            sprites.GoBack();
            return false;
        }

        failure?.Throw();
        return true;
    }

    private ExceptionDispatchInfo? StopBeside()
    {
        var failure = beside.Join();
        (lateView, art.IsOnHandOnly) = (default, false);
        return failure;
    }

    private void DrawShadows(in Viewpoint sun)
    {
        lighting.Shadows.Begin();
        shaders.Use("mesh-shadow").Set("worldToClip", sun.WorldToClip());
        meshes.Draw(MeshQueue.Casters);
        shaders.Use("terrain-shadow").Set("worldToClip", sun.WorldToClip());
        terrain.DrawHills(lighting.Shadows);
    }

    private void DrawSky(in View view)
    {
        var eye = view.Eye;
        if (
            !view.HasHaze
            || MathF.Max(eye.ViewportRay(new(0, 1)).Direction.Y, eye.ViewportRay(new(1, 1)).Direction.Y) < 0
        )
            return;

        Matrix4x4.Invert((eye with { Position = default }).WorldToClip(), out var clipToDirection);
        lighting.Use("sky").Set("clipToDirection", clipToDirection);
        wholePicture.Draw(3);
    }
}

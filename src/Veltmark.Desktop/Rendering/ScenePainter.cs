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

    public ScenePainter(ShaderLibrary shaders, ArtSupply art, TextureCache textures)
    {
        this.shaders = shaders;
        lighting = new(shaders);
        terrain = new(art);
        marks = new(sprites, textures);
        meshes = new(art, marks);
        air = new(sprites, textures, art, meshes);
    }

    /// <summary>
    /// Does all that must come before the picture's own surface is chosen. The sun's map is sent as soon as its casters
    /// are known: the picture's first lit draw waits until the driver's threads have filled it, so what the picture
    /// gathers that casts nothing is gathered while they do.
    /// </summary>
    public void Prepare(in View view)
    {
        if (GatherSolids(view) is { } eye)
            DrawShadows(eye);
        air.Gather(view);
    }

    /// <summary>Fetches what a view shows, and asks for the art that is not ready yet, without drawing anything.</summary>
    public void Survey(in View view)
    {
        GatherSolids(view);
        air.Gather(view);
    }

    /// <summary>Gathers the ground, its marks and the meshes, and gives the sun's eye where the view has a shadow map.</summary>
    private Viewpoint? GatherSolids(in View view)
    {
        lighting.Prepare(view);
        Viewpoint? sun = view.HasShadowMap ? lighting.Shadows.Eye : null;
        terrain.Gather(view);
        marks.Gather(view);
        meshes.Gather(view, lighting, sun, lighting.Shadows.Texel);
        return sun;
    }

    /// <summary>Where the meshes and their shadows lie in the picture last prepared.</summary>
    public EdgeTiles Edges => meshes.Edges;

    public void Draw(in View view)
    {
        GpuState.Clear(view.Background ?? lighting.Horizon);
        GpuState.Solid();
        lighting.Use("mesh", Features.NoLampReaches);
        meshes.Draw(MeshQueue.Solid);
        lighting.Use("mesh");
        meshes.Draw(MeshQueue.Lamplit);
        terrain.Draw(lighting);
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

    private void DrawShadows(in Viewpoint sun)
    {
        lighting.Shadows.Begin();
        shaders.Use("mesh-shadow").Set("worldToClip", sun.WorldToClip());
        meshes.Draw(MeshQueue.Casters);
        shaders.Use("terrain-shadow").Set("worldToClip", sun.WorldToClip());
        terrain.DrawHills(sun);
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

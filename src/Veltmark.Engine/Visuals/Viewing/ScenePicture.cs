namespace Veltmark.Engine.Visuals;

/// <summary>
/// A still of a scene that is built for it alone and never runs, such as a product's portrait. Use it as any texture:
/// it is taken through the scene's <see cref="Camera"/> when it is first shown.
/// </summary>
public sealed class ScenePicture(int width, int height, Action<Scene> build) : RenderTexture(width, height)
{
    public Action<Scene> Build => build;
}

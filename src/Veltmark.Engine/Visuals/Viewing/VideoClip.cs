namespace Veltmark.Engine.Visuals;

/// <summary>A camera flight over a scene that is built for it alone and never runs.</summary>
/// <param name="Length">In seconds.</param>
/// <param name="Build">Builds the scenery. It is not called where nothing is drawn.</param>
/// <param name="Flight">Where the camera is, so many seconds in.</param>
public sealed record VideoClip(float Length, Action<Scene> Build, Func<float, Viewpoint> Flight)
{
    /// <summary>Places to point out over the picture.</summary>
    public IReadOnlyList<(string Caption, Vector3 Position)> Callouts { get; init; } = [];
}

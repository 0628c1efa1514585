namespace Veltmark.Desktop.Rendering;

/// <summary>What is done to a picture after it has been drawn. A strength of 0 leaves an effect out.</summary>
internal readonly record struct Finish(float Occlusion, float Bloom, float Blur, float Grading)
{
    public bool SmoothEdges { get; init; }
    public bool ScanLines { get; init; }

    /// <summary>The sum of the scene's volumes, if the camera shows them.</summary>
    public static Finish Of(Camera camera, SceneContents contents)
    {
        var strengths = Vector4.Zero;
        if (camera.Get<PostLayer>() is { Enabled: true })
        {
            foreach (var volume in contents.All<PostVolume>())
                strengths[(int)volume.Effect] += volume.Strength;
        }

        return new(strengths.X, strengths.Y, strengths.Z, strengths.W);
    }
}

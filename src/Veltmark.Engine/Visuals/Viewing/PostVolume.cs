namespace Veltmark.Engine.Visuals;

public enum PostEffect
{
    AmbientOcclusion,
    Bloom,
    Blur,
    ColourGrading,
}

/// <summary>Adds an effect to the picture of a camera with a <see cref="PostLayer"/>. Volumes of one effect add up.</summary>
public sealed class PostVolume : Component
{
    public PostEffect Effect { get; set; }

    /// <summary>1 is a gentle dose, 2 a strong one.</summary>
    public float Strength { get; set; } = 1;
}

/// <summary>While it runs on a camera's object, that camera shows the scene's <see cref="PostVolume"/>s.</summary>
public sealed class PostLayer : Component;

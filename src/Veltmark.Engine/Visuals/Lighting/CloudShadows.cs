namespace Veltmark.Engine.Visuals;

/// <summary>The shadows of clouds, without end in every direction. They drift and turn with their object.</summary>
public sealed class CloudShadows : Drawable
{
    /// <summary>Half the length, in metres, after which the pattern repeats.</summary>
    public float Size { get; set; } = 350;

    /// <summary>The pattern's width over its length.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>The share of the sunlight that a cloud holds back.</summary>
    public float Strength { get; set; } = 0.5f;
}

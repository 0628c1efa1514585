namespace Veltmark.Game.Graphics;

/// <summary>The four screen effects of the settings, in the order of their volumes.</summary>
public enum ScreenEffect
{
    /// <summary>Ambient occlusion.</summary>
    Darking,

    /// <summary>Bloom.</summary>
    Brighting,
    Blur,

    /// <summary>Colour grading.</summary>
    Colorize,
}

namespace Veltmark.Game.Graphics;

/// <summary>The heights that the 3D picture can be drawn at, and what the settings call them.</summary>
public static class ResolutionPresets
{
    public const int Default = 1080;
    public const string ButtonTag = "GraphResBTN";

    public static readonly IReadOnlyList<int> Heights = [144, 240, 360, 480, 720, 1080, 1440];

    /// <summary>How a prompt and a confirmation name a preset.</summary>
    public static (string Prompt, string Done) NamesOf(int height) =>
        height switch
        {
            144 => ("144p", "144"),
            480 => ("Normal", "Normal"),
            720 => ("High", "High"),
            1080 => ("Ultra", "Ultra"),
            _ => ($"{height}p", $"{height}p"),
        };

    /// <summary>The caption of the button that stands for a height, if one does.</summary>
    public static string? CaptionOf(int height) => height is 480 or 720 or 1080 ? NamesOf(height).Done : null;
}

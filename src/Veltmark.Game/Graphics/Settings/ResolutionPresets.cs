namespace Veltmark.Game.Graphics;

/// <summary>The heights that the 3D picture can be drawn at, and what the settings call them.</summary>
public static class ResolutionPresets
{
    public const int Default = 1080;
    public const string ButtonTag = "GraphResBTN";

    public static readonly IReadOnlyList<int> Heights = [144, 240, 360, 480, 720, 1080, 1440];

    /// <summary>What a preset says at its first choice and at its second, by height.</summary>
    public static (string Prompt, string Done) TextsOf(int height) =>
        height switch
        {
            144 => ("Click again to set the resolution to 144p", "Resolution changed to 144"),
            240 => ("Click again to set the resolution to 240p", "Resolution changed to 240p"),
            360 => ("Click again to set the resolution to 360p", "Resolution changed to 360p"),
            480 => ("Click again to set the resolution to Normal", "Resolution changed to Normal"),
            720 => ("Click again to set the resolution to High", "Resolution changed to High"),
            1080 => ("Click again to set the resolution to Ultra", "Resolution changed to Ultra"),
            _ => ("Click again to set the resolution to 1440p", "Resolution changed to 1440p"),
        };

    /// <summary>The caption of the button that stands for a height, if one does.</summary>
    public static string? CaptionOf(int height) =>
        height switch
        {
            480 => "Normal",
            720 => "High",
            1080 => "Ultra",
            _ => null,
        };
}

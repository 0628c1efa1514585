namespace Veltmark.Game.Graphics;

/// <summary>How the menus name the seven quality levels, by index.</summary>
public static class QualityNames
{
    /// <summary>The buttons' captions.</summary>
    public static readonly IReadOnlyList<string> Captions =
    [
        "Very Low",
        "Low",
        "Medium",
        "High",
        "Very High",
        "Ultra",
        "Balanced",
    ];

    /// <summary>The battle menu's status line: "Quality level changed to " and this.</summary>
    public static readonly IReadOnlyList<string> Status =
    [
        "VeryLow",
        "Low",
        "Medium",
        "High",
        "VeryHigh",
        "Ultra",
        "Fast",
    ];

    /// <summary>What the battle menu asks the highlighter to find; "Gyors" is matched to "Balanced".</summary>
    public static readonly IReadOnlyList<string> Highlight =
    [
        "Very Low",
        "Low",
        "Medium",
        "High",
        "Very High",
        "Ultra",
        GraphicsSettingsHelperSCR.Fast,
    ];

    /// <summary>The start menu's: "Quality set to " and this.</summary>
    public static readonly IReadOnlyList<string> Start =
    [
        "Very Low",
        "Low",
        "Medium",
        "High",
        "Very High",
        "Ultra",
        "Fast",
    ];
}

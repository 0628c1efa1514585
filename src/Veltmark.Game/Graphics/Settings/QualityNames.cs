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

    /// <summary>The battle menu's status line.</summary>
    public static readonly IReadOnlyList<string> Status =
    [
        "Quality level changed to VeryLow",
        "Quality level changed to Low",
        "Quality level changed to Medium",
        "Quality level changed to High",
        "Quality level changed to VeryHigh",
        "Quality level changed to Ultra",
        "Quality level changed to Fast",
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

    /// <summary>The start menu's.</summary>
    public static readonly IReadOnlyList<string> Start =
    [
        "Quality set to Very Low",
        "Quality set to Low",
        "Quality set to Medium",
        "Quality set to High",
        "Quality set to Very High",
        "Quality set to Ultra",
        "Quality set to Fast",
    ];
}

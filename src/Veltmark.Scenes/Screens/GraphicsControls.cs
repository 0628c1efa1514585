using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens;

/// <summary>The controls that the start menu's settings and the battle's pause menu share.</summary>
public static class GraphicsControls
{
    private static readonly string[] PresetCaptions = ["144p", "240p", "360p", "Normal", "High", "Ultra", "1440p"];

    /// <summary>The seven quality levels, in their order: Very Low to Balanced.</summary>
    public static void QualityButtons(Widget column, IReadOnlyList<Action> levels)
    {
        column.Heading("Quality");
        var grid = Grid(column, "QualityLevels", 4);
        for (var level = 0; level < levels.Count; level++)
            grid.Button(QualityNames.Captions[level], levels[level]).Object.Tag = InGameMenu.QualityButtonTag;
    }

    /// <summary>The seven resolutions of the 3D picture.</summary>
    public static void ResolutionButtons(Widget column, SetResolutionOnCam resolution)
    {
        column.Heading("Resolution of the battlefield");
        var grid = Grid(column, "Presets", 4);
        for (var preset = 0; preset < PresetCaptions.Length; preset++)
            grid.Button(PresetCaptions[preset], resolution.PresetOf(ResolutionPresets.Heights[preset])).Object.Tag =
                ResolutionPresets.ButtonTag;
    }

    public static Slider Volume(Widget column, string caption, Action<float> onChange, float min = 0, float max = 1)
    {
        column.Note(caption);
        return column.Slider(caption, min, max, max, onChange).With(slider => slider.WheelStep = (max - min) / 20);
    }

    /// <summary>Two rows of buttons.</summary>
    public static Widget Grid(Widget column, string name, int columns) =>
        column.Group(name).AsGrid(columns, 0, Theme.ControlHeight).Tall(2 * Theme.ControlHeight + Theme.Gap);
}

/*
 * Builds the custom quality editor once, as an inactive template on a canvas of its own. An
 * ASPhandlerSCR on the template supplies the callbacks of the sliders, toggles and buttons, and
 * its fields are filled with the widgets that come back. Setting and Choice lay out the two kinds
 * of row that return more than a plain toggle. AddTo returns the ASPbuilderSCR, which holds the
 * template and the canvas to put its copies under.
 */
using Veltmark.Game.Graphics;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>The editor of the custom quality level, made afresh from its template each time it opens.</summary>
public static class AdvancedGraphicsPanel
{
    private const int Order = 60;

    public static ASPbuilderSCR AddTo(Canvas owner)
    {
        var canvas = owner.Scene.Canvas("AdvancedCanvas", order: Order);
        var template = canvas.Child("AdvancedGraphics", new Panel { Color = Theme.Shade }).Stretched();
        var sheet = template.Sheet("Sheet", "Advanced graphics").At(Align.Centre).Wide(560).Tinted(Theme.Ink);
        // Must exist before the rows below, because each of them is given one of its methods as a
        // callback.
        var panel = template.Object.Add(new ASPhandlerSCR());
        // Whole steps only. The readout turns a value below 1 into "Off", and 4 into "4x".
        panel.antiAliasingSlider = Setting(
            sheet,
            "Anti-aliasing",
            0,
            CustomLevel.MostSamples,
            panel.OnAntiAliasingChanged,
            value => value < 1 ? "Off" : $"{value:0}x",
            whole: true
        );
        // The slider holds a fraction and only the readout is a percentage: 0.75 shows as "75 %".
        panel.resolutionScalingSlider = Setting(
            sheet,
            "Resolution scale",
            CustomLevel.LeastScaling,
            CustomLevel.MostScaling,
            panel.OnResolutionScalingChanged,
            value => $"{value * 100:0} %"
        );
        panel.pixelLightCountSlider = Setting(
            sheet,
            "Lights",
            0,
            CustomLevel.MostLights,
            panel.OnPixelLightCountChanged,
            value => $"{value:0}",
            whole: true
        );
        panel.shadowQualityToggle = sheet.Toggle("Shadows", onChange: panel.OnShadowQualityChanged);
        (panel.shadowResolutionText, panel.shadowButtons) = Choice(
            sheet,
            "Shadow detail",
            ("Low", panel.OnShadowLow),
            ("Medium", panel.OnShadowMedium),
            ("High", panel.OnShadowHigh)
        );
        (panel.vSyncText, panel.vsyncButtons) = Choice(
            sheet,
            "Vertical sync",
            ("Off", panel.OnVSyncOff),
            ("On", panel.OnVSyncOn),
            ("Half", panel.OnVSyncHalf)
        );
        (panel.textureText, panel.textureButtons) = Choice(
            sheet,
            "Ground textures",
            ("Low ", panel.OnTextureLow),
            ("Medium ", panel.OnTextureMedium),
            ("High ", panel.OnTextureHigh)
        );
        panel.anisotropicTexturesToggle = sheet.Toggle(
            "Sharp textures at a slant",
            onChange: panel.OnAnisotropicTexturesChanged
        );
        panel.textureStreamingToggle = sheet.Toggle(
            "Let go of unused textures",
            onChange: panel.OnTextureStreamingChanged
        );
        var buttons = sheet.Row(align: Align.Right);
        buttons.Button("Cancel", panel.CancelSettings).Escapes().Discard();
        buttons.Button("Save", panel.SaveSettings);
        buttons.Button("Save and apply", panel.SaveAndApplySettings).Primary();
        // Only the template is switched off. The canvas stays active, since it carries the builder
        // and is the parent that the builder is given.
        template.Object.Active = false;
        return canvas.Object.Add(new ASPbuilderSCR { aspTemplate = template.Object, parentTransform = canvas.Object });
    }

    /// <summary>
    /// Makes a captioned slider with its value beside it. The slider starts at min, as no stored
    /// value is read here, and the label starts empty because SliderReadout fills it from the
    /// slider through format.
    /// </summary>
    private static Slider Setting(
        Panel sheet,
        string caption,
        float min,
        float max,
        Action<float> onChange,
        Func<float, string> format,
        bool whole = false
    )
    {
        var row = sheet.Setting(caption);
        var slider = row.Slider(caption, min, max, min, onChange).With(slider => slider.WholeNumbers = whole);
        var shown = row.Label("", Theme.ControlText, Align.Right).Named("Value").Wide(64);
        shown.Object.Add(new SliderReadout { Slider = slider, Format = format });
        return slider;
    }

    /// <summary>
    /// Makes a row with a label for the current choice and a button for each option. The buttons
    /// come back in the order of the options, so for vertical sync index 0 is Off, 1 is On and 2 is
    /// Half; reordering the options changes what an index means to the handler.
    /// </summary>
    private static (Label, Button[]) Choice(
        Panel sheet,
        string caption,
        params (string Caption, Action Choose)[] options
    )
    {
        var row = sheet.Setting(caption);
        var shown = row.Label("", Theme.ControlText).Tinted(Theme.Quiet).Wide(80);
        return (shown, [.. options.Select(option => row.Button(option.Caption, option.Choose).Wide(88))]);
    }
}

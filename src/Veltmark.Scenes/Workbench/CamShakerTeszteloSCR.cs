/*
 * A click reads both fields as numbers and runs the camera's shake as a routine on this component;
 * if either does not parse, an error is logged and nothing shakes.
 */
using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;

namespace Veltmark.Scenes.Workbench;

/// <summary>A panel for trying out shakes: a strength, a duration and a button.</summary>
public sealed class CamShakerTeszteloSCR : Component
{
    public ShakeCamScript? shakeCamScript;
    public InputField magnitudeInputField = null!;
    public InputField durationInputField = null!;
    public Button? shakeButton;

    public void OnShakeButtonClicked()
    {
        if (shakeCamScript is null)
            return;

        // The shake takes the duration first, the reverse of the reading order here.
        if (Read(magnitudeInputField) is { } magnitude && Read(durationInputField) is { } duration)
            Run(shakeCamScript.Shake(duration, magnitude));
        else
            World.Log.Error("Invalid input for magnitude or duration");
    }

    protected override void OnStart() => shakeButton?.Clicked.Add(OnShakeButtonClicked);

    /// <summary>
    /// Parsing ignores the player's locale: "0.5" is read, while "0,5" gives null.
    /// </summary>
    private static float? Read(InputField field) =>
        float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
}

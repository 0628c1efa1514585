/*
 * Writes the label once, at creation, so a later change of choice is not followed here.
 */
using Veltmark.Game.Progression.Specs;

namespace Veltmark.Game.Units.Stats;

/// <summary>Shows the two chosen commander vehicles as text.</summary>
public sealed class LoadChoosedModels : Component
{
    public ChosenVehicles tankMentesScript = null!;
    public Label choosedDisplay = null!;

    protected override void OnCreate()
    {
        // Comes before the text, which copies tank1 and tank2 as they then stand.
        tankMentesScript.LoadModels();
        choosedDisplay.Text = $"{tankMentesScript.tank1} {tankMentesScript.tank2}";
    }
}

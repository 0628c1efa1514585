/*
 * Calls LoadModels as the component is created, and only then reads tank1 and tank2 to write them
 * to a label, with a space between them.
 */
using Veltmark.Game;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Scenes.Workbench;

/// <summary>Shows the two chosen commander vehicles as text.</summary>
public sealed class LoadChoosedModels : Component
{
    public ChosenVehicles tankMentesScript = null!;
    public Label choosedDisplay = null!;

    protected override void OnCreate()
    {
        tankMentesScript.LoadModels();
        choosedDisplay.Text = $"{tankMentesScript.tank1} {tankMentesScript.tank2}";
    }
}

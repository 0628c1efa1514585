using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The drop buttons of the selection's row, one for the trucks and one for the cranes, which show while a vehicle of
/// their job tows. An enemy crane has no button of the player's.
/// </summary>
public sealed class DropButtons : Component
{
    /// <summary>Uncouples the selected truck's trailer.</summary>
    [Setting]
    public SceneObject? dropTruckBTN;

    /// <summary>Lets the selected crane's load go.</summary>
    [Setting]
    public SceneObject? dropCraneBTN;

    protected override void OnCreate() => Scene.Events.On<DropShown>(this, Show);

    private void Show(DropShown dropped)
    {
        var button = dropped.Vehicle switch
        {
            TruckScript => dropTruckBTN,
            CraneScript crane when crane.Object.Tag != Tags.Enemy => dropCraneBTN,
            _ => null,
        };
        button?.Active = dropped.Shown;
    }
}

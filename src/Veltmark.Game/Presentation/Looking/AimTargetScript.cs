using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Presentation.Looking;

/// <summary>The aim view: lower, closer and narrower while held. Dust is shown while the commander stands.</summary>
public sealed class AimTargetScript() : HoldToLook(LookView.Aim)
{
    [Setting]
    public SceneObject? droneGomb;

    [Setting]
    public SceneObject? porSzemcsek;

    [Setting]
    public MoveManager? moveManager;

    protected override SceneObject? OtherButton => droneGomb;

    protected override void Held()
    {
        var driven = moveManager?.selectedKir == MoveManager.SELECTED.kir2 ? moveManager.kir2GO : moveManager?.kir1GO;
        porSzemcsek?.Active = driven?.Get<Root3>() is { currentState: Root3.STATE.Idle };
    }

    protected override void Released() => porSzemcsek?.Active = false;
}

/// <summary>The drone view: high and wide while held.</summary>
public sealed class DroneScript() : HoldToLook(LookView.Drone)
{
    [Setting]
    public SceneObject? aimGomb;

    protected override SceneObject? OtherButton => aimGomb;
}

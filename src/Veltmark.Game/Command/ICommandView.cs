namespace Veltmark.Game.Command;

/// <summary>
/// The command view, the camera that looks down on the battlefield, as the rules ask it: whether it is open, where its
/// rig stands, and to open it or take it to a place. The front end's camera mover gives it.
/// </summary>
public interface ICommandView
{
    bool IsOpen { get; }

    /// <summary>Where the view's rig stands, if it has one.</summary>
    Vector3? Aim { get; }

    void Open();

    /// <summary>Takes the view to a place, by the event feed's glide where there is one.</summary>
    void CentreOn(Vector3 place);
}

namespace Veltmark.Game.Command;

/// <summary>
/// The click that an armed order waits for: a fresh press on the map, not on the interface, seen through the active
/// camera. The press that armed the order is let go first, so that it is not taken for the pick.
/// </summary>
public struct MapPick
{
    private const float Reach = 300;

    private bool isReady;

    /// <summary>The order has just been armed: wait for the arming press to end.</summary>
    public void Rearm() => isReady = false;

    /// <summary>What a new press hit, if there is one this step.</summary>
    public Hit? Next(World world, MoveManager? command)
    {
        var input = world.Input;
        if (!isReady)
        {
            isReady = !input.ButtonHeld;
            return null;
        }

        if (!input.ButtonDown || world.Interface.IsPointerOver || command?.actCam is not { } camera)
            return null;

        return world.Physics.Pick(camera.ScreenPointToRay(input.Pointer), Reach);
    }
}

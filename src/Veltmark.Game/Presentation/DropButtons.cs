using Veltmark.Game.Command;

namespace Veltmark.Game.Presentation;

public sealed class TruckDropButton : DropButton
{
    /// <summary>The command's button that uncouples the selected truck's trailer.</summary>
    public SceneObject? dropTruckBTN;

    protected override SceneObject? Button => dropTruckBTN;

    protected override void Take(MoveManager command) => dropTruckBTN = command.dropTruckBTN?.Object;
}

public sealed class CraneDropButton : DropButton
{
    /// <summary>The command's button that lets the selected crane's load go.</summary>
    public SceneObject? dropCraneBTN;

    protected override SceneObject? Button => dropCraneBTN;

    /// <summary>An enemy crane has no button of the player's.</summary>
    protected override void Take(MoveManager command)
    {
        if (Object.Tag != Tags.Enemy)
            dropCraneBTN = command.dropCraneBTN?.Object;
    }
}

/// <summary>
/// A towing vehicle's drop button, which shows while it tows: the command's one button of its job, which every
/// vehicle of that job shares. It stands on the vehicle and shows what the vehicle raises about itself.
/// </summary>
public abstract class DropButton : Component
{
    protected abstract SceneObject? Button { get; }

    protected abstract void Take(MoveManager command);

    protected override void OnCreate() => Scene.Events.On<DropShown>(this, Object, dropped => Button?.Active = dropped.Shown);

    protected override void OnStart()
    {
        if (Scene.Find<MoveManager>() is { } command)
            Take(command);
    }
}

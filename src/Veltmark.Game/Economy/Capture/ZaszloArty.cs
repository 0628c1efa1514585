using Veltmark.Game.Command;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Economy;

/// <summary>An artillery silo to capture: while the player holds it, the artillery strike can be called in.</summary>
public sealed class ZaszloArty() : CallInPoint("We got the nuclear missile")
{
    /// <summary>The artillery call-in's button.</summary>
    [Copied]
    private SceneObject? artyGomb;

    protected override CallIn? Register(MoveManager command)
    {
        command.TakeArtillery(Object);
        artyGomb = command.artySCR?.Object;
        return command.artySCR;
    }
}

/// <summary>A supply station to capture: while the player holds it, supply drops can be called in.</summary>
public sealed class ZaszloSupply() : CallInPoint("We got the supply station")
{
    /// <summary>The supply call-in's button.</summary>
    [Copied]
    private SceneObject? supplyGomb;

    protected override CallIn? Register(MoveManager command)
    {
        command.TakeSupply(Object);
        supplyGomb = command.supplySCR?.Object;
        return command.supplySCR;
    }
}

/// <summary>A point that gives a call-in while it is held, and hides its button while it is not.</summary>
public abstract class CallInPoint(string gained) : CapturePoint
{
    /// <summary>The countdown its call-in had left in a saved battle, or none for a save that did not keep it.</summary>
    [field: Copied]
    public float? loadbolCountdown { get; private set; }

    /// <summary>Takes the countdown its call-in had left in a saved battle.</summary>
    public void ResumeCountdown(float? left) => loadbolCountdown = left;

    private CallIn? callIn;

    /// <summary>Seconds left of its call-in's countdown while the player holds it; none while not held.</summary>
    public float? CountdownLeft => IsHeld ? callIn?.cooldownLeft ?? 0 : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Scene.Find<MoveManager>() is not { } command)
            return;

        callIn = Register(command);
        if (!IsHeld)
            callIn?.Object.Active = false;
    }

    protected override void Restored()
    {
        if (loadbolCountdown is { } left)
            callIn?.Resume(left);
        else
            callIn?.Unlock();
    }

    /// <summary>Makes the point known to the battle command, and gives its call-in.</summary>
    protected abstract CallIn? Register(MoveManager command);

    protected override void Grant()
    {
        var seeing = gyarLatotavGO?.Active ?? false;
        if (IsHeld && !seeing)
        {
            callIn?.Unlock();
            Celebrate();
            Announce(gained);
        }
        else if (!IsHeld && seeing)
        {
            callIn?.PointLost();
            gyarLatotavGO!.Active = false;
        }
    }
}

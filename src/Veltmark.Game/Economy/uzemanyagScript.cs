using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>A fuel area: vehicles inside drive at full speed, and slow down on leaving unless other fuel is near.</summary>
public sealed class uzemanyagScript : Component
{
    protected override void OnEnter(Collider other)
    {
        if (!IsVehicle(other))
            return;

        if (other.Get<kirMovement2>() is { } commander && other.Tag is Tags.FirstCommander or Tags.SecondCommander)
            commander.SetSpeed(commander.kirSpeedAlap);
        else if (other.Tag == Tags.Unit && other.Get<KirMovement>() is { } unit)
            unit.SetSpeed(unit.kirSpeedAlap);
    }

    protected override void OnExit(Collider other)
    {
        if (!IsVehicle(other))
            return;

        if (other.Get<kirMovement2>() is { } commander && other.Tag is Tags.FirstCommander or Tags.SecondCommander)
        {
            commander.SetSpeed(commander.kirSpeedCsokk);
            commander.GetClosestFuel();
        }
        else if (other.Tag == Tags.Unit && other.Get<KirMovement>() is { } unit)
        {
            unit.SetSpeed(unit.kirSpeedCsokk);
            unit.GetClosestFuel();
        }
    }

    private static bool IsVehicle(Collider other) => other.Get<Root3>() is { shieldE: false, emberE: false };
}

/// <summary>Switches its fuel area on a second after it is made.</summary>
public sealed class UzemanyagSTARTERscript : Component
{
    private const float Delay = 1;

    [Copied]
    private uzemanyagScript? foSCR;

    protected override void OnCreate() => foSCR = Get<uzemanyagScript>();

    protected override void OnStart() => After(Delay, UzemanyagScriptSTARTolhat);

    public void UzemanyagScriptSTARTolhat() => foSCR?.Enabled = true;
}

/// <summary>It marks nothing and does nothing.</summary>
public sealed class UtanfutoScript : Component;

namespace Veltmark.Game.Economy;

/// <summary>A radar to capture: while the player holds it, its surroundings are in sight.</summary>
public sealed class ZaszloRadar : CapturePoint
{
    protected override void Grant()
    {
        var seeing = gyarLatotavGO?.Active ?? false;
        if (IsHeld && tolthetReady && !seeing)
        {
            Celebrate();
            Announce("We got the radar");
        }
        else if (!IsHeld && seeing)
            gyarLatotavGO!.Active = false;
    }
}

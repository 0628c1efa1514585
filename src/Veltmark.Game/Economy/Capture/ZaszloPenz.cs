namespace Veltmark.Game.Economy;

/// <summary>A money centre to capture: while the player holds it, its deposit pays out.</summary>
public sealed class ZaszloPenz : CapturePoint
{
    [Setting]
    public penzTermelScript? penzTermelSrcipt;

    protected override void OnCreate()
    {
        base.OnCreate();
        penzTermelSrcipt?.PayBio(gamiManMUT is not null);
    }

    /// <summary>The income stops only once the enemy pushes the counter past the middle.</summary>
    protected override void BeforeStep(bool towardPlayer)
    {
        if (!towardPlayer && elfoglalva >= 0)
            penzTermelSrcipt?.Enabled = false;
    }

    protected override void Restored() => penzTermelSrcipt?.Enabled = true;

    protected override void Grant()
    {
        var seeing = gyarLatotavGO?.Active ?? false;
        if (IsHeld && tolthetReady)
        {
            penzTermelSrcipt?.Enabled = true;
            if (!seeing)
                Celebrate();
        }
        else if (!IsHeld && seeing)
            gyarLatotavGO!.Active = false;
    }
}

/// <summary>These mark nothing and do nothing.</summary>
public sealed class ZaszloAmmo : Component;

public sealed class ZaszloAmmoH : Component;

public sealed class ZaszloAmmoR : Component;

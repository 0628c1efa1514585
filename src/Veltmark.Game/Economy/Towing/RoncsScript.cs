namespace Veltmark.Game.Economy;

/// <summary>A wreck or box that a crane can tow, and that the refinery pays for.</summary>
public sealed class RoncsScript : Component
{
    public const int Payment = 15;
    private const float RemovalDelay = 1;

    /// <summary>It is towed.</summary>
    public bool csatlakoztatvaVanE;

    /// <summary>A crane's recycling job has reserved it.</summary>
    public bool foglalvaVanE;

    /// <summary>The crane that towed it last.</summary>
    public SceneObject? oAvontato;

    [field: Copied]
    public GamificationManagerMUT? gamiManMUT { get; private set; }

    /// <summary>It has been paid for.</summary>
    [Copied]
    private bool moneyJovaIrva;

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.Refinery || !csatlakoztatvaVanE || IsPending(OnDestroyy))
            return;

        oAvontato.IfAlive()?.Get<CraneScript>()?.DropTrail();
        (csatlakoztatvaVanE, foglalvaVanE) = (false, false);
        After(RemovalDelay, OnDestroyy);
        if (Scene.Find(ScenePaths.Account) is { } account)
            gamiManMUT = account.Get<GamificationManagerMUT>();
    }

    /// <summary>Pays once, on the bio side only, and removes the load.</summary>
    public void OnDestroyy()
    {
        if (!moneyJovaIrva && gamiManMUT is { } account)
        {
            moneyJovaIrva = true;
            Scene.Events.Raise(new MoneyEarned(this));
            account.MoneyCH(Payment);
        }

        Object.Destroy();
    }
}

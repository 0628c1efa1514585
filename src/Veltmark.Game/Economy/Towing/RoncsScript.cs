namespace Veltmark.Game.Economy;

/// <summary>A wreck or box that a crane can tow, and that the refinery pays for.</summary>
public sealed class RoncsScript : Component
{
    public const int Payment = 15;
    private const float RemovalDelay = 1;

    /// <summary>It is towed.</summary>
    [field: Copied]
    public bool csatlakoztatvaVanE { get; private set; }

    /// <summary>A crane's recycling job has reserved it.</summary>
    [field: Copied]
    public bool foglalvaVanE { get; private set; }

    /// <summary>The crane that towed it last.</summary>
    [field: Copied]
    public SceneObject? oAvontato { get; private set; }

    [field: Copied]
    public GamificationManagerMUT? gamiManMUT { get; private set; }

    /// <summary>It has been paid for.</summary>
    [Copied]
    private bool moneyJovaIrva;

    /// <summary>A load that its mission waits for: no recycling job takes it, and the refinery lets it pass.</summary>
    [field: Copied]
    public bool Kept { get; private set; }

    public void Keep() => Kept = true;

    /// <summary>A crane's recycling job reserves it, or gives it up.</summary>
    public void Reserve(bool reserved) => foglalvaVanE = reserved;

    /// <summary>A crane hooks it.</summary>
    public void HookTo(SceneObject crane) => (csatlakoztatvaVanE, oAvontato) = (true, crane);

    /// <summary>Its crane lets it go: neither towed nor reserved.</summary>
    public void Release() => (csatlakoztatvaVanE, foglalvaVanE) = (false, false);

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.Refinery || !csatlakoztatvaVanE || Kept || IsPending(OnDestroyy))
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

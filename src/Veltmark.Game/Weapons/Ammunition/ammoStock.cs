namespace Veltmark.Game.Weapons;

/// <summary>The ammunition of a unit's main gun: what is left, the capacity, and whether it has said it is out.</summary>
[Priority(Start = StartOrder.AmmoStock)]
public sealed class ammoStock : Component
{
    private const string PlusIcons = "AmmoPlusIcon";

    /// <summary>Restored from a save: it does not start full.</summary>
    [Copied]
    private bool loadbolMegy;

    /// <summary>Keeps what a save restored.</summary>
    public void KeepSavedState() => loadbolMegy = true;

    [field: Copied]
    public string mainGunName { get; private set; } = Guns.None;

    [field: Copied]
    public int mainGunAmmo { get; private set; }

    [field: Copied]
    public int mainGunMaxAmmo { get; private set; }

    /// <summary>It has reported itself out of ammunition and not been refilled since.</summary>
    [field: Copied]
    public bool outOfAmmo { get; private set; }

    [Setting]
    public RangedAttack? rngAttack;

    /// <summary>The burst of plus signs when ammunition is added.</summary>
    [Copied]
    private Particles? ammoParticle;

    /// <summary>Its gun, whose rounds it keeps.</summary>
    public void SetGun(string gun) => mainGunName = gun;

    /// <summary>How many rounds it holds at most.</summary>
    public void SetCapacity(int rounds) => mainGunMaxAmmo = rounds;

    /// <summary>One round fired.</summary>
    public void SpendRound() => mainGunAmmo--;

    /// <summary>Puts the rounds left at this, without showing them: a restore, a set-up or the stats.</summary>
    public void SetRounds(int rounds) => mainGunAmmo = rounds;

    /// <summary>It has said it is out of ammunition, or that it is no longer.</summary>
    public void SetOutOfAmmo(bool empty) => outOfAmmo = empty;

    /// <summary>Adds rounds, up to the capacity, and shows them.</summary>
    public void addGunMunition(int ennyit)
    {
        if (mainGunAmmo < mainGunMaxAmmo)
            ammoParticle?.Play();
        mainGunAmmo = Math.Min(mainGunMaxAmmo, mainGunAmmo + ennyit);
        if (rngAttack is not null)
            Scene.Events.Raise(rngAttack.Object, new AmmoShown(rngAttack.Object, Value: mainGunAmmo));
        if (ennyit != 0)
            outOfAmmo = false;
    }

    // The stat components write the capacity at the creation step, so the stock fills at its start.
    protected override void OnStart()
    {
        if (ammoParticle is null && rngAttack is not null)
            ammoParticle = Object.Find(PlusIcons)?.Get<Particles>();
        if (!loadbolMegy)
            mainGunAmmo = mainGunMaxAmmo;
    }
}

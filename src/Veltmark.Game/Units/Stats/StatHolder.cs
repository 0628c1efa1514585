namespace Veltmark.Game.Units.Stats;

/// <summary>A component that holds one set of <see cref="UnitValues"/> field by field.</summary>
public abstract class StatHolder : Component
{
    public float visualRange;
    public float kirspeed;
    public float armor;

    [field: Copied]
    public float maxHP { get; private set; }

    [field: Copied]
    public string mainGunName { get; private set; } = Guns.None;
    public int mainGunMAXAMMO;
    public float mainGunDMG;
    public float mainGunDIST;
    public float mainGunRLD;

    [field: Copied]
    public float mainGunACCU { get; private set; }

    /// <summary>A tuning step's more hit points.</summary>
    public void AddMaxHP(float more) => maxHP += more;

    /// <summary>Every field but the visual range.</summary>
    public UnitValues Values
    {
        get =>
            new(kirspeed, armor, maxHP, mainGunName, mainGunMAXAMMO, mainGunDMG, mainGunDIST, mainGunRLD, mainGunACCU);
        set =>
            (kirspeed, armor, maxHP, mainGunName, mainGunMAXAMMO, mainGunDMG, mainGunDIST, mainGunRLD, mainGunACCU) =
                value;
    }
}

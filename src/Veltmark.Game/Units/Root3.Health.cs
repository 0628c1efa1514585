using Veltmark.Game.Units.Health;

namespace Veltmark.Game.Units;

// Hit points and healing, and what the bar that shows them is told.
public sealed partial class Root3
{
    private const float CriticalShare = 3;
    private const float EmergencyHealInterval = 3;
    private const float RestoreDelay = 0.5f;

    [field: Copied]
    public float maxHP { get; private set; }

    [field: Copied]
    public float HP
    {
        get;
        private set
        {
            field = value;
            TellSight();
        }
    }

    /// <summary>Armour: every hit loses a random amount of up to this.</summary>
    [field: Copied]
    public float def { get; private set; } = 5;

    /// <summary>The emergency heal is running.</summary>
    [field: Copied]
    public bool isHealing { get; private set; }

    /// <summary>Hit points read from a saved battle.</summary>
    [field: Copied]
    public float HPloadbol { get; private set; }

    /// <summary>Armour read from a saved battle.</summary>
    [field: Copied]
    public float defLoadbol { get; private set; }

    /// <summary>
    /// The hit points that its bar counts as full, which a fallen commander gets back; none for a unit without a bar
    /// (shields and aim markers). The bar itself belongs to the unit's looks, which hear what it raises.
    /// </summary>
    [Setting]
    public float? fullHP;

    [Setting]
    public HPBarPosition? hpBarPosManager;

    [Setting]
    public Particles? myHealParticle;

    /// <summary>The smoke of a badly damaged vehicle.</summary>
    [Setting]
    public SceneObject? fustolesEffekt;

    private bool isRestored;

    /// <summary>At or below this a vehicle smokes, and a commander repairs itself up to it.</summary>
    public float CriticalHP => maxHP / CriticalShare;

    public void GetHeals(float heal)
    {
        if (shieldE)
            return;

        myHealParticle?.Play();
        HP = MathF.Min(maxHP, HP + heal);
        ShowLifeBar();
        if (HP > CriticalHP)
            fustolesEffekt.IfAlive()?.Active = false;
    }

    /// <summary>The hit points and armour read from a saved battle, which a restored commander takes once its stats are in.</summary>
    public void SetRestoredHealth(float hitPoints, float armour) => (HPloadbol, defLoadbol) = (hitPoints, armour);

    /// <summary>Puts its hit points at this, without telling its bar: a template, a restore or a mission's set-up.</summary>
    public void SetHitPoints(float hitPoints) => HP = hitPoints;

    /// <summary>Puts its most hit points at this, without touching those it has left.</summary>
    public void SetMaxHitPoints(float most) => maxHP = most;

    /// <summary>Gives it new armour.</summary>
    public void SetArmour(float armour) => def = armour;

    /// <summary>Starts the emergency heal, unless it is running.</summary>
    public void HealingStarter()
    {
        if (!isHealing)
            Run(HealOverTime());
    }

    /// <summary>Gives it new hit points, all of them left, and scales the bar to them.</summary>
    public void ResetHitPoints(float hitPoints)
    {
        maxHP = HP = hitPoints;
        ScaleLifeBar(hitPoints);
    }

    /// <summary>
    /// The restore calls this on every unit and shield whose hit points it has written, so that starting keeps them
    /// and the bar shows them out of <see cref="maxHP"/>.
    /// </summary>
    public void MarkRestored()
    {
        isRestored = true;
        ScaleLifeBar(maxHP);
    }

    /// <summary>Puts a restored commander's saved hit points and armour back once its stats have been merged.</summary>
    public void DelayHPaddForKir12()
    {
        MarkRestored();
        After(RestoreDelay, CHGHP);
    }

    /// <summary>Tells its bar a new full length, new hit points or both; the full length counts only where it has a bar.</summary>
    public void ShowBar(float? full = null, float? value = null)
    {
        if (full is { } most && fullHP is not null)
            fullHP = most;
        Scene.Events.Raise(this, new HitPointsShown(this, full, value));
    }

    private void StartHealth()
    {
        var keepsHitPoints = isRestored || loadbolMegy;
        if (!keepsHitPoints && !shieldE && this.Is(TagSet.Commanders))
            HP = maxHP;
        if (fullHP is null)
            return;

        ScaleLifeBar(keepsHitPoints ? maxHP : HP);
        Scene.Events.Raise(this, new HitPointsShown(this, Fades: true));
    }

    private void ScaleLifeBar(float most) => ShowBar(most, HP);

    private void ShowLifeBar()
    {
        if (fullHP is not null)
            Scene.Events.Raise(this, new HitPointsShown(this, Value: HP, Shown: true, Fades: true));
    }

    private void ShowAmmoBar(bool shown)
    {
        if (kirXmovement?.rngAttackScr is { } brain)
            Scene.Events.Raise(brain.Object, new AmmoShown(brain.Object, Shown: shown));
    }

    private void CHGHP()
    {
        (HP, def) = (HPloadbol, defLoadbol);
        ScaleLifeBar(maxHP);
    }

    /// <summary>One hit point at a time up to the critical level. It never takes back a repair from elsewhere.</summary>
    private IEnumerable<Wait> HealOverTime()
    {
        isHealing = true;
        try
        {
            while (HP < CriticalHP)
            {
                yield return Wait.Seconds(EmergencyHealInterval);
                if (HP < CriticalHP)
                    GetHeals(MathF.Min(1, CriticalHP - HP));
            }
        }
        finally
        {
            isHealing = false;
        }
    }
}

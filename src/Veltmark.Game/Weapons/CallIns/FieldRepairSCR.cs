using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>The field repair: two seconds after the tap, every unit within 15 m of the point gets 5 hit points.</summary>
public sealed class FieldRepairSCR : CallIn
{
    private const float FirstCountdown = 3.5f;
    private const float HealDelay = 2;
    private const float Radius = 15;
    private const float Heal = 5;
    private const TagSet Healed = TagSet.Player | TagSet.Civilian | TagSet.Enemy;

    /// <summary>The reload time, in seconds, which the difficulty sets.</summary>
    [field: Copied]
    public int rldTimeSpWp { get; private set; } = 90;

    /// <summary>Sets the reload time, as the difficulty chosen gives it.</summary>
    public void SetReload(int seconds) => rldTimeSpWp = seconds;

    protected override float Cooldown => rldTimeSpWp;
    protected override bool ClearsFlagAtOnce => false;

    protected override bool CommandFlag
    {
        get => movMan?.fieldRepElesitve ?? false;
        set => movMan?.ArmFieldRepair(value);
    }

    public void AfterStart()
    {
        if (ResumeRestored())
            return;
        After(rldTimeSpWp, ArtyUjraElesitheto);
        StartCooldown();
    }

    /// <summary>The heal step.</summary>
    public void TurnOffHealIndicators()
    {
        using (var found = World.Physics.OverlapSphere(artyTamCoord, Radius, ~Layer.Detector))
        {
            foreach (var collider in found)
            {
                if (Healed.Contains(collider.Tag))
                    collider.Object.Get<Root3>()?.GetHeals(Heal);
            }
        }

        RocketBecsapodottKB();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        After(FirstCountdown, AfterStart);
    }

    protected override void Strike() { }

    protected override void PlaceMarker()
    {
        base.PlaceMarker();
        After(HealDelay, TurnOffHealIndicators);
    }
}

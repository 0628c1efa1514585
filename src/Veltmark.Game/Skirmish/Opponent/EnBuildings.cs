using Veltmark.Game.Units;

namespace Veltmark.Game.Skirmish;

/// <summary>The opponent's power plant: 3 power while it stands.</summary>
public sealed class EnPowerPlantSCR : Component
{
    private const int Power = 3;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    protected override void OnStart() => skirmishVezerloSCR?.ChangePower(Power);

    protected override void OnRemoved(Cause cause) => EnBuildingSCR.Leave(skirmishVezerloSCR, Object, -Power, cause);
}

/// <summary>A building of the opponent's that uses 1 power.</summary>
public sealed class EnPowerMinusSCR : Component
{
    [Copied]
    private RealSkirmishVezerloSCR? skirmishVezerloSCR;

    protected override void OnStart()
    {
        skirmishVezerloSCR ??= Scene.Find<RealSkirmishVezerloSCR>();
        skirmishVezerloSCR?.ChangePower(-1);
    }

    protected override void OnRemoved(Cause cause) => EnBuildingSCR.Leave(skirmishVezerloSCR, Object, 1, cause);
}

/// <summary>The opponent's smelter: 20 money every 45 s, the first 25 s after it stands.</summary>
public sealed class EnSmelterBuildingSCR : Component
{
    private const int Income = 20;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    protected override void OnStart() => Restart();

    public void MakeMoney() => skirmishVezerloSCR?.aiMoney += Income;

    /// <summary>One repetition only: a running one is cancelled first.</summary>
    public void Restart()
    {
        Cancel(MakeMoney);
        Every(45, MakeMoney, first: 25);
    }
}

/// <summary>The opponent's booster: 3 hit points every 10 s for each of its own within 20 m.</summary>
public sealed class EnBoosterBuildingSCR : Component
{
    private const float Reach = 20;
    private const float Heal = 3;

    protected override void OnStart() => Restart();

    public void BoostNearestBuildings()
    {
        using var near = World.Physics.OverlapSphere(Position, Reach);
        foreach (var collider in near)
        {
            if (collider.Object.Tag == Tags.Enemy)
                collider.Object.Get<Root3>()?.GetHeals(Heal);
        }
    }

    public void Restart()
    {
        Cancel(BoostNearestBuildings);
        Every(10, BoostNearestBuildings, first: 5);
    }
}

/// <summary>Switches a building's work off under low power and on again after it: income, repair or sight.</summary>
public sealed class EnBuildingSCR : Component
{
    public const int Smelter = 2;
    public const int Booster = 3;
    public const int BulletTower = 4;
    public const int PistolTower = 5;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    [Copied]
    private EnBoosterBuildingSCR? boosterScript;

    [Copied]
    private Detector3? detectorSCR;

    [Copied]
    private EnSmelterBuildingSCR? smelterSCR;

    /// <summary>What the building is: 2 smelter, 3 booster, 4 and 5 towers; any other has no low-power reaction.</summary>
    [Setting]
    public int buildingTypeNum;

    public static int TypeOf(string buildingName) =>
        buildingName switch
        {
            Intentions.Smelter => Smelter,
            Intentions.Booster => Booster,
            Intentions.BuTower => BulletTower,
            Intentions.PiTower => PistolTower,
            _ => 0,
        };

    protected override void OnStart() => FindParts();

    public void LowPowerOn()
    {
        FindParts();
        switch (buildingTypeNum)
        {
            case Smelter:
                smelterSCR?.Cancel(smelterSCR.MakeMoney);
                break;
            case Booster:
                boosterScript?.Cancel(boosterScript.BoostNearestBuildings);
                break;
            case BulletTower or PistolTower:
                detectorSCR?.ChangeDetectionDistance(0);
                break;
        }
    }

    public void LowPowerOff()
    {
        FindParts();
        switch (buildingTypeNum)
        {
            case Smelter:
                smelterSCR?.Restart();
                break;
            case Booster:
                boosterScript?.Restart();
                break;
            case BulletTower or PistolTower:
                detectorSCR?.ChangeDetectionDistance(detectorSCR.detectingDistance);
                break;
        }
    }

    /// <summary>A building that leaves the list gives its power back, and the opponent checks its balance.</summary>
    public static void Leave(RealSkirmishVezerloSCR? director, SceneObject building, int power, Cause cause)
    {
        if (cause == Cause.SceneLeft || director is null || !director.placedBuildings.Remove(building))
            return;

        director.ChangePower(power);
        director.CheckPowerValue();
    }

    /// <summary>Found on demand, so a low-power call before the start step still reaches them.</summary>
    private void FindParts()
    {
        smelterSCR ??= buildingTypeNum == Smelter ? Get<EnSmelterBuildingSCR>() : null;
        boosterScript ??= buildingTypeNum == Booster ? Get<EnBoosterBuildingSCR>() : null;
        detectorSCR ??= buildingTypeNum is BulletTower or PistolTower ? Object.GetInChildren<Detector3>(true) : null;
    }
}

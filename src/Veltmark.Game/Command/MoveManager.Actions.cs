using Veltmark.Game.Economy;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>The call-ins that one tap aims, and the buttons that put a finished building on the map.</summary>
public sealed partial class MoveManager
{
    /// <summary>Armed: the next battlefield tap goes to that call-in.</summary>
    [field: Copied]
    public bool artyElesitve { get; private set; }

    [field: Copied]
    public bool supplyElesitve { get; private set; }

    [field: Copied]
    public bool smokeElesitve { get; private set; }

    [field: Copied]
    public bool spwp1Elesitve { get; private set; }

    [field: Copied]
    public bool spwp2Elesitve { get; private set; }

    [field: Copied]
    public bool fieldRepElesitve { get; private set; }

    [Setting]
    public ArtyScript? artySCR;

    [Setting]
    public SupplyScript? supplySCR;

    [Setting]
    public SmokeScript? smokeSCR;

    [Setting]
    public SpecWeapBmbSCR? spWp1SCR;

    [Setting]
    public SpecWeapBmbSCR? spWp2SCR;

    [Setting]
    public FieldRepairSCR? fieldRepSCR;

    /// <summary>The map's artillery and supply objects, which the capture points hand in.</summary>
    [field: Copied]
    public SceneObject? artyObj { get; private set; }

    [field: Copied]
    public SceneObject? supplyObj { get; private set; }

    /// <summary>The building templates of the shortcuts.</summary>
    [Setting]
    public SceneObject? ortoronyBulletMinta;

    [Setting]
    public SceneObject? ortoronySniperMinta;

    [Setting]
    public SceneObject? powerPlantMinta;

    [Setting]
    public SceneObject? wallMinta;

    [Setting]
    public SceneObject? BoosterMinta;

    [Setting]
    public SceneObject? ConstructerMinta;

    [Setting]
    public SceneObject? deployerMinta;

    [Setting]
    public SceneObject? moneyMakerBuildingMinta;

    /// <summary>The producer whose finished building waits to be placed.</summary>
    [field: Copied]
    public GyartasScript? ezAscriptGyartja { get; private set; }

    public void ArtyElesitesFalse() => artyElesitve = false;

    public void SupplyElesitesFalse() => supplyElesitve = false;

    public void SmokeElesitesFalse() => smokeElesitve = false;

    public void SpecWpnElesitesFalse() => spwp1Elesitve = false;

    public void SpecWpn2ElesitesFalse() => spwp2Elesitve = false;

    public void FieldRepElesitesFalse() => fieldRepElesitve = false;

    /// <summary>Arms or disarms a call-in: the next battlefield tap goes to it.</summary>
    public void ArmArty(bool armed) => artyElesitve = armed;

    public void ArmSupply(bool armed) => supplyElesitve = armed;

    public void ArmSmoke(bool armed) => smokeElesitve = armed;

    public void ArmSpecialWeapon(bool armed) => spwp1Elesitve = armed;

    public void ArmSpecialWeapon2(bool armed) => spwp2Elesitve = armed;

    public void ArmFieldRepair(bool armed) => fieldRepElesitve = armed;

    /// <summary>Takes the map's artillery object, which a capture point or the artillery itself hands in.</summary>
    public void TakeArtillery(SceneObject artillery) => artyObj = artillery;

    /// <summary>Takes the map's supply object, which its capture point hands in.</summary>
    public void TakeSupply(SceneObject supply) => supplyObj = supply;

    /// <summary>A producer's finished building waits to be placed.</summary>
    public void AwaitPlacing(GyartasScript producer) => ezAscriptGyartja = producer;

    public void MoneyMakerBuildingGyartas() => actions.PlaceBuilding(moneyMakerBuildingMinta);

    public void DeployerBuildingGyartas() => actions.PlaceBuilding(deployerMinta);

    public void ConstructionBuildingGyartas() => actions.PlaceBuilding(ConstructerMinta);

    public void BuTowerGyartas() => actions.PlaceBuilding(ortoronyBulletMinta);

    public void PiTowerGyartas() => actions.PlaceBuilding(ortoronySniperMinta);

    public void EromuGyartas() => actions.PlaceBuilding(powerPlantMinta);

    public void BoosterGyartas() => actions.PlaceBuilding(BoosterMinta);

    public void FalGyartas() => actions.PlaceBuilding(wallMinta, ArmedActions.WallHeight);
}

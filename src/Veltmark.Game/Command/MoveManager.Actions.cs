using Veltmark.Game.Economy;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>The call-ins that one tap aims, and the buttons that put a finished building on the map.</summary>
public sealed partial class MoveManager
{
    /// <summary>Armed: the next battlefield tap goes to that call-in.</summary>
    public bool artyElesitve;
    public bool supplyElesitve;
    public bool smokeElesitve;
    public bool spwp1Elesitve;
    public bool spwp2Elesitve;
    public bool fieldRepElesitve;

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
    public SceneObject? artyObj;
    public SceneObject? supplyObj;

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
    public SceneObject? ConstructerMinta;
    public SceneObject? deployerMinta;

    [Setting]
    public SceneObject? moneyMakerBuildingMinta;

    /// <summary>The producer whose finished building waits to be placed.</summary>
    public GyartasScript? ezAscriptGyartja;

    public void ArtyElesitesFalse() => artyElesitve = false;

    public void SupplyElesitesFalse() => supplyElesitve = false;

    public void SmokeElesitesFalse() => smokeElesitve = false;

    public void SpecWpnElesitesFalse() => spwp1Elesitve = false;

    public void SpecWpn2ElesitesFalse() => spwp2Elesitve = false;

    public void FieldRepElesitesFalse() => fieldRepElesitve = false;

    public void MoneyMakerBuildingGyartas() => actions.PlaceBuilding(moneyMakerBuildingMinta);

    public void DeployerBuildingGyartas() => actions.PlaceBuilding(deployerMinta);

    public void ConstructionBuildingGyartas() => actions.PlaceBuilding(ConstructerMinta);

    public void BuTowerGyartas() => actions.PlaceBuilding(ortoronyBulletMinta);

    public void PiTowerGyartas() => actions.PlaceBuilding(ortoronySniperMinta);

    public void EromuGyartas() => actions.PlaceBuilding(powerPlantMinta);

    public void BoosterGyartas() => actions.PlaceBuilding(BoosterMinta);

    public void FalGyartas() => actions.PlaceBuilding(wallMinta, ArmedActions.WallHeight);
}

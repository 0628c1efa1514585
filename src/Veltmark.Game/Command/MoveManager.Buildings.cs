using Veltmark.Game.Economy;

namespace Veltmark.Game.Command;

/// <summary>The ready buttons of finished buildings: each puts out its building's ghost to be placed.</summary>
public sealed partial class MoveManager
{
    public const float WallGhostHeight = 1;

    /// <summary>The ghosts of the building kinds.</summary>
    public SceneObject? ortoronyBulletMinta;
    public SceneObject? ortoronySniperMinta;
    public SceneObject? powerPlantMinta;
    public SceneObject? wallMinta;
    public SceneObject? BoosterMinta;
    public SceneObject? moneyMakerBuildingMinta;
    public SceneObject? ConstructerMinta;
    public SceneObject? deployerMinta;

    /// <summary>Where a ghost appears; it hangs under this marker's parent and moves with the view.</summary>
    public SceneObject? rtsCamPosJeloloGO;

    public void BuTowerGyartas() => PutOutGhost(ortoronyBulletMinta);

    public void PiTowerGyartas() => PutOutGhost(ortoronySniperMinta);

    public void EromuGyartas() => PutOutGhost(powerPlantMinta);

    public void FalGyartas() => PutOutGhost(wallMinta, WallGhostHeight);

    public void BoosterGyartas() => PutOutGhost(BoosterMinta);

    public void MoneyMakerBuildingGyartas() => PutOutGhost(moneyMakerBuildingMinta);

    public void ConstructionBuildingGyartas() => PutOutGhost(ConstructerMinta);

    public void DeployerBuildingGyartas() => PutOutGhost(deployerMinta);

    private void PutOutGhost(SceneObject? template, float? height = null)
    {
        rtsCamMover?.TurnOnRTSmode();
        ezAscriptGyartja?.gyartGombSorPanel?.Active = false;
        if (template is null || rtsCamPosJeloloGO is not { } marker)
            return;

        var ghost = template.Copy(marker.Position with { Y = height ?? template.Position.Y }, Quaternion.Identity);
        ghost.SetParent(marker.Parent);
        ghost.Active = true;
    }
}

using Veltmark.Game;
using Veltmark.Game.Economy;

namespace Veltmark.Scenes.Workbench;

/// <summary>The construction centre's menu: while the centre stands, its building buttons replace its own.</summary>
public sealed class ConstructionSCR : Component
{
    public SceneObject? towerPiBtnGO;
    public SceneObject? towerBuBtnGO;
    public SceneObject? buildingBoosterBtnGO;
    public SceneObject? buildingPowerPlantBtnGO;
    public SceneObject? buildingConstructionCenterBtnGO;

    /// <summary>Not touched by the centre.</summary>
    public SceneObject? buildingMoneyMakerBtnGO;
    public SceneObject? buildingFarDeployBtnGO;

    public void ConstructionBuildingDeployed() => Show(deployed: true);

    public void ConstructionBuildingDestroyed() => Show(deployed: false);

    private void Show(bool deployed)
    {
        buildingConstructionCenterBtnGO?.Active = !deployed;
        foreach (var button in new[] { towerPiBtnGO, towerBuBtnGO, buildingBoosterBtnGO, buildingPowerPlantBtnGO })
            button?.Active = deployed;
    }
}

using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The flooded valley: the patrols walk their rounds, and the truck's button waits for the lesson.</summary>
public sealed class EnemyCommanderVezM04 : MissionCommander
{
    /// <summary>The truck's order button, hidden until a truck is selected.</summary>
    public SceneObject? truckCollBTN;

    protected override void SetObjectives(BattleAccount account) =>
        (account.osszBonusObjNumPalyan, account.osszSecretObjNumPalyan) = (0, 0);

    protected override void Begin()
    {
        truckCollBTN ??= Scene.Find<Presentation.ContextButtons>()?.selectedTruckBTN?.Object;
        truckCollBTN?.Active = false;
    }
}

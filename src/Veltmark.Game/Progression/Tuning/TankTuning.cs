using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Save;

namespace Veltmark.Game.Progression.Tuning;

/// <summary>The machine side's vehicle tuning: every step costs 1 XP from the shared pool and raises one value.</summary>
public sealed class TankTuning : TuningStand
{
    private const float Cost = 1;
    private const float ShortestReload = 0.5f;

    [Copied]
    private float kolthetoXP;

    [Setting]
    public TankSpecOnly tankSpec = null!;

    [Setting]
    public LevelLoader? atvezSceneLoader;

    /// <summary>The hovering MX5 turns above the table.</summary>
    private const float HoverHeight = 0.73f;

    protected override SpecLoader Spec => tankSpec;

    protected override float TurnHeight => selectedModel?.Name == UnitKinds.MX5 ? HoverHeight : 0;

    /// <summary>
    /// Loads the chosen vehicles, this stand's specification and the XP, which a missing file makes 0. Before any
    /// choice the stands show the kind that the commanders roll out in, as the battles do.
    /// </summary>
    public void LoadModels()
    {
        var chosen = World.Data.Read<SaveTankData>(TankMentesScript.FileName);
        (tank1, tank2) = (chosen?.tank1 ?? TankMentesScript.DefaultKind, chosen?.tank2 ?? TankMentesScript.DefaultKind);
        ShowNames();
        tankSpec.tankTuning = this;
        tankSpec.LoadTuning(IsFirst ? tank1 : tank2);
        kolthetoXP = World.Data.Read<SaveXpData>(SaveXpData.FileName)?.earnedXPs ?? 0;
        dataHelpScript.HoldXp(kolthetoXP);
        AdatTablaReload();
    }

    public void HPincrement() => Step(true, () => tankSpec.AddMaxHP(5));

    public void ArmorIncrement() => Step(true, () => tankSpec.armor += 1);

    /// <summary>Fuel has no value in a specification: the step takes its XP and changes nothing.</summary>
    public void fuelMaxInc() => Step(true, () => { });

    public void fuelConsumptionInc() => Step(true, () => { });

    public void SpeedInc() => Step(true, () => tankSpec.kirspeed += 0.2f);

    public void BulletAmmoPlus() => Step(HasGun, () => tankSpec.mainGunMAXAMMO += 10);

    public void BulletDMGPlus() => Step(HasGun, () => tankSpec.mainGunDMG += 1);

    public void BulletRLDPlus() =>
        Step(HasGun && tankSpec.mainGunRLD > ShortestReload, () => tankSpec.mainGunRLD -= 0.1f);

    public void BulletDistPlus() => Step(HasGun, () => tankSpec.mainGunDIST += 2);

    public void AdatTablaReload() => ShowStats();

    public void BackButton() => atvezSceneLoader?.LoadLevel(SceneAddresses.MachineVehicles);

    public void SkipButton() => atvezSceneLoader?.LoadLevel(SceneAddresses.Transition);

    /// <summary>The screen's save is the shared pool's, which writes both vehicles.</summary>
    public void SaveChanges() { }

    protected override void OnStart()
    {
        (tank1pos, tank2pos) = (FirstSpot, SecondSpot);
        LoadModels();
    }

    private bool HasGun => tankSpec.mainGunMAXAMMO != 0;

    private void Step(bool allowed, Action change)
    {
        if (!allowed || dataHelpScript.ennyiAzXP < Cost)
            return;

        change();
        dataHelpScript.SpendXp(Cost);
        AdatTablaReload();
        ShareWithTwin();
    }

    /// <summary>
    /// Two vehicles of one type share its file: the other stand takes each step too, so that the save of both writes
    /// the tuned values twice rather than the untuned copy over them.
    /// </summary>
    private void ShareWithTwin()
    {
        var file = tankSpec.eztAnevetToltsdBe;
        foreach (var twin in dataHelpScript.stands)
            if (twin != this && file != "" && twin.tankSpec.eztAnevetToltsdBe == file)
            {
                twin.tankSpec.Values = tankSpec.Values;
                twin.AdatTablaReload();
            }
    }
}

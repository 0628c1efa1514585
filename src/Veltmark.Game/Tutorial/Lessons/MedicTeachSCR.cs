using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Save;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The medic lesson of the first bio mission. At the start a friendly wagon beside the field hospital is left with a
/// few hit points, so that the medic has someone to heal; the closing message stands over it.
/// </summary>
public sealed class MedicTeachSCR : ContextButtonLesson
{
    private const float DamageDelay = 1.2f;
    private const float SearchRadius = 4;
    private const int MostFound = 2;
    private const float WoundedHitPoints = 5;

    /// <summary>Where the wounded wagon stands.</summary>
    public static readonly Vector3 WagonPlace = new(-22.46f, 0, -33.53f);

    [Copied]
    private MoveManager? movman;

    [Copied]
    private MedicBTNscript? egysegMedicScriptje;

    [Setting]
    public SceneObject? elsoCanvas;

    [Setting]
    public SceneObject? masodikCanvas;

    [Setting]
    public SceneObject? gombVillogo;

    [Setting]
    public SceneObject? textVillogo;

    [Copied]
    private SceneObject? medicVillGO;

    [Copied]
    private SceneObject? textVillGO;

    [Copied]
    private SceneObject? medicBTN;

    [Copied]
    private EnemyCounterAreaSCR? enemyCounterAreaSCR;

    [Copied]
    private SceneObject? wagonCsokkHPval;

    protected override (Vector2 HintSize, float HintScale, float FrameScale) Layout =>
        (new(305.9297f, 98.83774f), 2 / 3f, 1);

    protected override SceneObject? SelectedUnit => movman?.selectedMedicGO;

    protected override SceneObject? Button
    {
        get => medicBTN;
        set => medicBTN = value;
    }

    protected override SceneObject? OpeningMessage => elsoCanvas;

    protected override SceneObject? ClosingMessage => masodikCanvas;

    protected override SceneObject? FrameTemplate => gombVillogo;

    protected override SceneObject? HintTemplate => textVillogo;

    protected override (SceneObject? Frame, SceneObject? Hint) Marks
    {
        get => (medicVillGO, textVillGO);
        set => (medicVillGO, textVillGO) = value;
    }

    protected override bool IsArmed => egysegMedicScriptje is { medicStart: true };

    protected override bool IsOrdered => egysegMedicScriptje is { oHozzaKellMenni: not null };

    protected override void OnCreate()
    {
        movman = Scene.Find<MoveManager>();
        HideButton(Scene.Find<ContextButtons>()?.medicButton);
        After(DamageDelay, SajatWagonPalyaElejeiHPcsokk);
    }

    protected override void TakeUnit(SceneObject unit) => egysegMedicScriptje = unit.Get<MedicBTNscript>();

    /// <summary>
    /// "Own wagon's hit points down at the map's start": the first own unit in the circle keeps 5 hit points. A battle
    /// brought back from a save keeps the wagon as it was saved.
    /// </summary>
    public void SajatWagonPalyaElejeiHPcsokk()
    {
        if (Scene.Find<SaveGameScript>() is { loadbolMegy: true })
            return;

        enemyCounterAreaSCR = Scene.Find(ScenePaths.MapControllers)?.Get<EnemyCounterAreaSCR>();
        if (enemyCounterAreaSCR is not { } area)
            return;

        area.ForgetFirst();
        area.KeressKoronBelul(WagonPlace, SearchRadius, 0, MostFound, ellensegetE: false);
        if (area.nyersTalSzam < 1 || area.talaltEgys1.IfAlive()?.Get<Root3>() is not { } wagon)
            return;

        wagonCsokkHPval = wagon.Object;
        wagon.SetHitPoints(WoundedHitPoints);
    }

    /// <summary>A closing message in the world stands over the wounded wagon, wherever it has driven.</summary>
    protected override void BeforeClosing()
    {
        if (
            wagonCsokkHPval.IfAlive() is { } wagon
            && masodikCanvas.IfAlive() is { } message
            && message.Get<Widget>() is null
        )
            message.Position = wagon.Position;
    }
}

using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Map 3's watch over the captures, the factory, the selection, the two buggies and the rocket: one check at a time,
/// tested repeatedly, that tells the handler when its condition holds and stops.
/// </summary>
public sealed class Ttrl3FactoryCapCheckerSCR : Component
{
    private const float Interval = 0.5f;

    [Setting]
    public TutorialMAP3HandlerSCR? ttrlMapHandlerSCR;

    [Setting]
    public ZaszloPenz? penzGyarSCR;

    [Setting]
    public ZaszloGyar? tankGyarSCR;

    [Setting]
    public ZaszloArty? rocketSiloSCR;

    /// <summary>The captured factory's production; the factory's own when the map names none.</summary>
    [field: Copied]
    public GyartasScript? gyartasSCR { get; private set; }

    [Setting]
    public MoveManager? movMan;

    [Setting]
    public SceneObject? enBuggy;

    [Setting]
    public SceneObject? enBuggy2;

    private Func<bool> condition = () => false;
    private Action report = () => { };

    public void StartCheckingPenzGyarCap() => Start(0, CheckPenzGyarCap, Handler.Task2Completed);

    public void StartCheckingFactoryCap() => Start(0, CheckFactoryCap, Handler.Task5Completed);

    public void StartCheckingAtryCap() => Start(0, CheckArtyCap, Handler.Task28Completed);

    public void StartCheckingPwrPlantBuilded() => Start(Interval, CheckPwrPlantBuilded, Handler.Task8CompletedB);

    public void StartCheckingMoneyBuiBuilded() => Start(Interval, CheckMoneyBuiBuilded, Handler.Task12CompletedB);

    public void StartCheckingMX6SolBuilded() => Start(Interval, CheckMX6SolBuilded, Handler.Task19Completed);

    public void StartCheckingMK2Builded() => Start(Interval, CheckMK2Builded, Handler.Task23Completed);

    public void StartCheckingMX6Selected() => Start(0, CheckMX6Selected, Handler.Task20Completed);

    public void StartCheckingMK2Selected() => Start(0, CheckMK2Selected, Handler.Task25Completed);

    public void StartCheckingEnemy() => Start(0, CheckEnemy, Handler.Task26Completed);

    public void StartCheckingArtyReady() => Start(Interval, CheckArtyReady, Handler.Task29Completed);

    /// <summary>The rocket's target is weakened to a third once, so that one hit destroys it.</summary>
    public void StartCheckingEnemy2()
    {
        if (enBuggy2.IfAlive()?.Get<Root3>() is { } target)
            target.SetHitPoints(target.HP / 3);
        Start(0, CheckEnemy2, Handler.Task31Completed);
    }

    // What each check waits for. A capture point that the map lacks counts as held, so that the lesson goes on.
    private bool CheckPenzGyarCap() => penzGyarSCR?.IsHeld ?? true;

    private bool CheckFactoryCap() => tankGyarSCR?.IsHeld ?? true;

    private bool CheckArtyCap() => rocketSiloSCR?.IsHeld ?? true;

    private bool CheckPwrPlantBuilded() => Idle();

    private bool CheckMoneyBuiBuilded() => Idle();

    private bool CheckMX6SolBuilded() => Idle();

    private bool CheckMK2Builded() => Idle();

    private bool CheckMX6Selected() => KindOf(SelectedFirst()) == UnitKinds.MX6Solar;

    private bool CheckMK2Selected() => KindOf(SelectedFirst()) == UnitKinds.MK2;

    private bool CheckEnemy() => !enBuggy.Exists();

    private bool CheckEnemy2() => !enBuggy2.Exists();

    private bool CheckArtyReady() =>
        Handler.artyBTN is { Interactable: true } button
        && button.Object.IsActive
        && (button.Object.Get<CallIn>()?.artyElesitheto ?? true);

    /// <summary>The unit in the first selection slot, if it still exists.</summary>
    public SceneObject? SelectedFirst() => movMan?.selectedFriends[0].IfAlive();

    protected override void OnStart() =>
        gyartasSCR ??= tankGyarSCR?.Object.GetInChildren<GyartasScript>(includeInactive: true);

    private TutorialMAP3HandlerSCR Handler => ttrlMapHandlerSCR!;

    private bool Idle() => !(gyartasSCR?.gyartasMegy ?? false);

    private static string? KindOf(SceneObject? unit) =>
        (unit?.Get<Root3>() ?? unit?.GetInChildren<Root3>())?.milyenJarmu;

    private void Start(float first, Func<bool> holds, Action then)
    {
        Cancel(Check);
        (condition, report) = (holds, then);
        Every(Interval, Check, first: first);
    }

    private void Check()
    {
        if (!condition())
            return;

        Cancel(Check);
        report();
    }
}

/// <summary>A zone of map 3 that tells the handler once when the unit it waits for arrives.</summary>
public abstract class TutorialMapThreeZone : Component
{
    [Setting]
    public TutorialMAP3HandlerSCR? ttrlMapHandlerSCR;

    protected abstract bool Arrives(Collider other);

    protected abstract void Report(TutorialMAP3HandlerSCR handler);

    protected override void OnEnter(Collider other)
    {
        if (Arrives(other) && ttrlMapHandlerSCR is { } handler)
            Report(handler);
    }
}

/// <summary>A commander reaches the money centre's circle.</summary>
public sealed class Ttrl3PenzGyarSCR : TutorialMapThreeZone
{
    protected override bool Arrives(Collider other) => TagSet.Commanders.Contains(other.Tag);

    protected override void Report(TutorialMAP3HandlerSCR handler) => handler.Task1Completed();
}

/// <summary>A commander reaches the tank factory's circle.</summary>
public sealed class Ttrl3TankGyarSCR : TutorialMapThreeZone
{
    protected override bool Arrives(Collider other) => TagSet.Commanders.Contains(other.Tag);

    protected override void Report(TutorialMAP3HandlerSCR handler) => handler.Task4Completed();
}

/// <summary>Any unit of the player reaches the rocket silo's circle.</summary>
public sealed class Ttrl3RocketSiloSCR : TutorialMapThreeZone
{
    protected override bool Arrives(Collider other) => TagSet.Player.Contains(other.Tag);

    protected override void Report(TutorialMAP3HandlerSCR handler) => handler.Task27Completed();
}

/// <summary>An MX6 Solar reaches the place it was sent to; the zone then goes.</summary>
public sealed class Ttrl3SolArriveChkSCR : TutorialMapThreeZone
{
    protected override bool Arrives(Collider other) =>
        TagSet.Player.Contains(other.Tag) && other.Object.Get<Root3>()?.milyenJarmu == UnitKinds.MX6Solar;

    protected override void Report(TutorialMAP3HandlerSCR handler)
    {
        handler.Task21Completed();
        Object.Destroy();
    }
}

using Veltmark.Game.Command;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Map 2's watch over the selection and the two enemies: one check at a time, tested at once and then repeatedly,
/// that tells the handler when its condition holds and stops.
/// </summary>
public sealed class Ttrl2SelectOneCheckerSCR : Component
{
    public MoveManager? movMan;
    public TutorialMAP2HandlerSCR? ttrlMapHandlerSCR;

    private Func<bool> condition = () => false;
    private Action report = () => { };

    public void StartCheckingNonSelected() => Start(0.2f, Nothing, Handler.NegyedikTaskCompleted);

    public void StartChecking3Selected() => Start(0.5f, Three, Handler.OtodikTaskCompleted);

    public void StartCheckingNonSelectedRE() => Start(0.5f, Nothing, Handler.NyolcadikTaskCompleted);

    public void StartCheckingNonSelectedRE2() => Start(0.5f, Nothing, Handler.Task11Completed);

    public void StartChecking3Selected2() => Start(0.2f, Three, Handler.Task14Completed);

    public void StartCheckingEnemyBus() => Start(0.5f, () => !Handler.enemy1GObus.Exists(), Handler.Task17Completed);

    public void StartCheckingEnemyBuggy() =>
        Start(0.5f, () => !Handler.enemy2GObuggy.Exists(), Handler.Task18Completed);

    /// <summary>Step 2's check, which begins when the step switches the component on.</summary>
    protected override void OnStart() => Start(0.5f, () => Slot(0), Handler.SecondTaskCompleted);

    private TutorialMAP2HandlerSCR Handler => ttrlMapHandlerSCR!;

    private bool Slot(int slot) => movMan?.selectedFriends[slot].Exists() ?? false;

    private bool Nothing() => !Slot(0);

    private bool Three() => Slot(0) && Slot(1) && Slot(2);

    private void Start(float every, Func<bool> holds, Action then)
    {
        Cancel(Check);
        (condition, report) = (holds, then);
        Every(every, Check, first: 0);
    }

    private void Check()
    {
        if (!condition())
            return;

        Cancel(Check);
        report();
    }
}

/// <summary>Map 2's barrels: once both are gone, step 12 is done and the checker goes.</summary>
public sealed class Ttrl2BarrelCheckerSCR : Component
{
    [Setting]
    public SceneObject? barrel1;

    [Setting]
    public SceneObject? barrel2;
    public TutorialMAP2HandlerSCR? ttrlMapHandlerSCR;

    public void CheckTheBarrels()
    {
        if (barrel1.Exists() || barrel2.Exists())
            return;

        Cancel(CheckTheBarrels);
        ttrlMapHandlerSCR?.Task12Completed();
        Destroy();
    }

    protected override void OnStart() => Every(0.5f, CheckTheBarrels, first: 0);
}

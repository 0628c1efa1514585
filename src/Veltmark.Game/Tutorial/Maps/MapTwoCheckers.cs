using Veltmark.Game.Command;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Map 2's watch over the selection and the two enemies: one check at a time, tested at once and then repeatedly,
/// that tells the handler when its condition holds and stops.
/// </summary>
public sealed class Ttrl2SelectOneCheckerSCR : Component
{
    [Setting]
    public MoveManager? movMan;

    [Setting]
    public TutorialMAP2HandlerSCR? ttrlMapHandlerSCR;

    private Func<bool> condition = () => false;
    private Action report = () => { };

    public void StartCheckingNonSelected() => Start(0.2f, CheckNonSelected, Handler.NegyedikTaskCompleted);

    public void StartChecking3Selected() => Start(0.5f, Check3Selected, Handler.OtodikTaskCompleted);

    public void StartCheckingNonSelectedRE() => Start(0.5f, CheckNonSelectedRE, Handler.NyolcadikTaskCompleted);

    public void StartCheckingNonSelectedRE2() => Start(0.5f, CheckNonSelectedRE2, Handler.Task11Completed);

    public void StartChecking3Selected2() => Start(0.2f, Check3Selected2, Handler.Task14Completed);

    public void StartCheckingEnemyBus() => Start(0.5f, CheckEnemyBus, Handler.Task17Completed);

    public void StartCheckingEnemyBuggy() => Start(0.5f, CheckEnemyBuggy, Handler.Task18Completed);

    /// <summary>Step 2's check, which begins when the step switches the component on.</summary>
    protected override void OnStart() => Start(0.5f, CheckSelectedFriends, Handler.SecondTaskCompleted);

    // What each check waits for: the first selection slot filled or empty, three slots filled, an enemy gone.
    private bool CheckSelectedFriends() => Slot(0);

    private bool CheckNonSelected() => !Slot(0);

    private bool CheckNonSelectedRE() => CheckNonSelected();

    private bool CheckNonSelectedRE2() => CheckNonSelected();

    private bool Check3Selected() => Slot(0) && Slot(1) && Slot(2);

    private bool Check3Selected2() => Check3Selected();

    private bool CheckEnemyBus() => !Handler.enemy1GObus.Exists();

    private bool CheckEnemyBuggy() => !Handler.enemy2GObuggy.Exists();

    private TutorialMAP2HandlerSCR Handler => ttrlMapHandlerSCR!;

    private bool Slot(int slot) => movMan?.selectedFriends[slot].Exists() ?? false;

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

    [Setting]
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

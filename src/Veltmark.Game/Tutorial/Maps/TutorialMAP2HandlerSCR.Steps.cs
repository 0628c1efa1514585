/*
 * Runs map 2 as a chain of steps: a step shows its task text, arms a button, a checker or a scene
 * object, and the chain then rests until that step's completion method runs. The completion tidies
 * up and schedules the following step 0.3 seconds later. Button steps hook their completion to the
 * press and unhook it when it runs; the remaining completions are public and are called from
 * outside this class, apart from steps 17 and 18, which can pass themselves over. No record of
 * finished steps is kept, so a completion relies on being called once.
 */
namespace Veltmark.Game.Tutorial.Maps;

// The steps of map 2, in the order the player meets them.
public sealed partial class TutorialMAP2HandlerSCR
{
    public void FirstTask() => Say(1);

    public void FirstTaskCompleted()
    {
        // This only notes the heading; OnFrame does the turning at 90 degrees a second. A half
        // turn takes two seconds, so it is still under way when step 2 appears.
        ResetCameraYaw();
        After(Next, SecondTask);
    }

    public void SecondTask()
    {
        Say(2);
        selectOneCheckerSCR?.Enabled = true;
    }

    public void SecondTaskCompleted() => After(Next, ThirdTask);

    public void ThirdTask()
    {
        Say(3);
        // Nothing is asked of the player here: the text stands for 0.7 seconds and step 4 replaces
        // it.
        After(0.7f, NegyedikTask);
    }

    public void NegyedikTask()
    {
        Say(4);
        deselectBTN?.Interactable = true;
        ttrlHelperSCR.KeretezdBe2D(deselectBTN?.Object, 1.6f, 0.6f, 0, 0);
        selectOneCheckerSCR?.StartCheckingNonSelected();
        // The press only clears the frame. The step ends when NegyedikTaskCompleted is called.
        deselectBTN?.Clicked.Add(ttrlHelperSCR.SzuntesdMegAkarikat);
    }

    public void NegyedikTaskCompleted()
    {
        // Left in place, this listener would let a later press of the same button wipe another
        // step's marker, such as the ring of step 6.
        deselectBTN?.Clicked.Remove(ttrlHelperSCR.SzuntesdMegAkarikat);
        After(Next, OtodikTask);
    }

    public void OtodikTask()
    {
        Say(5);
        selectOneCheckerSCR?.StartChecking3Selected();
    }

    public void OtodikTaskCompleted() => After(Next, HatodikTask);

    public void HatodikTask()
    {
        Say(6);
        ttrlHelperSCR.KarikazdBe2D(makeTeamBtnGO, 0.9f, 0, 4);
        Listen(makeTeamBtnGO, HatodikTaskCompleted);
    }

    public void HatodikTaskCompleted()
    {
        // Unhooked first, so that a second press cannot schedule step 7 again.
        Unlisten(makeTeamBtnGO, HatodikTaskCompleted);
        ttrlHelperSCR.SzuntesdMegAkarikat();
        After(Next, HetedikTask);
    }

    public void HetedikTask()
    {
        Say(7);
        ttrlHelperSCR.KeretezdBe2D(save1TeamBtnGO, 0.77f, 0.77f, 0, 0);
        Listen(save1TeamBtnGO, HetedikTaskCompleted);
    }

    public void HetedikTaskCompleted()
    {
        Unlisten(save1TeamBtnGO, HetedikTaskCompleted);
        ttrlHelperSCR.SzuntesdMegAkarikat();
        After(Next, NyolcadikTask);
    }

    public void NyolcadikTask()
    {
        Say(8);
        selectOneCheckerSCR?.StartCheckingNonSelectedRE();
    }

    public void NyolcadikTaskCompleted() => After(Next, KilencedikTask);

    public void KilencedikTask()
    {
        Say(9);
        ttrlHelperSCR.KeretezdBe2D(load1TeamBtnGO, 0.77f, 0.77f, 0, 0);
        Listen(load1TeamBtnGO, KilencedikTaskCompleted);
    }

    public void KilencedikTaskCompleted()
    {
        Unlisten(load1TeamBtnGO, KilencedikTaskCompleted);
        ttrlHelperSCR.SzuntesdMegAkarikat();
        After(Next, TizedikTask);
    }

    public void TizedikTask()
    {
        Say(10);
        alliedFirstDestinationSCR?.Object.Active = true;
    }

    public void TizedikTaskCompleted() => After(Next, Task11);

    public void Task11()
    {
        // Text 99 is shown for 0.3 seconds before text 11; the checker starts only with the
        // latter.
        Say(99);
        After(Next, Task11B);
    }

    public void Task11B()
    {
        Say(11);
        selectOneCheckerSCR?.StartCheckingNonSelectedRE2();
    }

    public void Task11Completed() => After(Next, Task12);

    public void Task12()
    {
        Say(12);
        barrelCheckerSCR?.Enabled = true;
        shootBarrelsCanvasGO?.Active = true;
    }

    public void Task12Completed()
    {
        shootBarrelsCanvasGO.IfAlive()?.Destroy();
        After(Next, Task13);
    }

    public void Task13()
    {
        Say(13);
        rtsModeBTN?.Interactable = true;
        ttrlHelperSCR.KeretezdBe2D(rtsModeBTN?.Object, 1, 0.6f, 0, 0);
        rtsModeBTN?.Clicked.Add(Task13Completed);
    }

    public void Task13Completed()
    {
        rtsModeBTN?.Clicked.Remove(Task13Completed);
        ttrlHelperSCR.SzuntesdMegAkarikat();
        After(Next, Task14);
    }

    public void Task14()
    {
        Say(14);
        selectOneCheckerSCR?.StartChecking3Selected2();
    }

    public void Task14Completed() => After(Next, Task15);

    public void Task15()
    {
        Say(15);
        rtsCamDetectorGO?.Active = true;
        moveRTScamCanvasGO?.Active = true;
        if (rtsCamSignalGO is { } signal && rtsCamTartoGO is { } holder)
        {
            // Without its world pose and with a zero local position, the signal sits exactly at
            // the holder and moves with it. It is switched on only once it is there.
            signal.SetParent(holder, keepWorldPose: false);
            signal.LocalPosition = Vector3.Zero;
            signal.Active = true;
        }
    }

    public void Task15Completed()
    {
        rtsCamSignalGO.IfAlive()?.Destroy();
        rtsCamDetectorGO.IfAlive()?.Destroy();
        moveRTScamCanvasGO.IfAlive()?.Destroy();
        After(Next, Task16);
    }

    public void Task16()
    {
        Say(16);
        alliedDestination2GO?.Active = true;
    }

    public void Task16Completed()
    {
        alliedDestination2GO.IfAlive()?.Destroy();
        After(Next, Task17);
    }

    public void Task17()
    {
        // The bus may be gone before its step comes. The step then completes unseen, and step 18
        // follows after 0.3 seconds.
        if (!enemy1GObus.Exists())
        {
            Task17Completed();
            return;
        }

        Say(17);
        kill1stEnemyCanvasGO?.Active = true;
        selectOneCheckerSCR?.StartCheckingEnemyBus();
    }

    public void Task17Completed()
    {
        kill1stEnemyCanvasGO.IfAlive()?.Destroy();
        After(Next, Task18);
    }

    public void Task18()
    {
        if (!enemy2GObuggy.Exists())
        {
            Task18Completed();
            return;
        }

        Say(18);
        // busPos was taken in OnStart, so it still holds now that the bus may have been destroyed.
        enCommVezSCR?.MoveEnemyPosition(enemy2GObuggy, busPos);
        selectOneCheckerSCR?.StartCheckingEnemyBuggy();
    }

    public void Task18Completed() => After(Next, Task19);

    public void Task19()
    {
        // The chain ends here: nothing further is scheduled.
        Say(19);
        endTablaGyujtoGO?.Active = true;
    }
}

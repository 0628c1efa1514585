/*
 * Runs map 3 as a chain of steps in which a step shows its text, arms a button, a checker or a
 * scene object, and waits for its completion to schedule the next one, usually 0.5 seconds later.
 * Completions that may be reached more than once pass through Done, which lets the first call
 * through. Section and product buttons respond only while their step needs them, and one shared
 * marker shows where to press. Placing a building is the delicate part: the player can run ahead
 * of the texts, so steps 9 to 15 check what has already happened. The last completion closes the
 * map through NextLevel.
 */
namespace Veltmark.Game.Tutorial.Maps;

// The steps of map 3, in the order the player meets them.
public sealed partial class TutorialMAP3HandlerSCR
{
    public void Task1()
    {
        Say(1);
        moneyCenterCheckerGO?.Active = true;
    }

    public void Task1Completed()
    {
        // Done adds 1 to the completed set and is true only for the first report. A second report
        // stops here, so step 2 is not scheduled twice.
        if (!Done(1))
            return;

        moneyCenterCheckerGO.IfAlive()?.Destroy();
        After(Next, Task2);
    }

    public void Task2()
    {
        Say(2);
        capCheckerSCR?.StartCheckingPenzGyarCap();
    }

    public void Task2Completed() => After(Next, Task3);

    public void Task3()
    {
        Say(3);
        After(Next, Task4);
    }

    public void Task4()
    {
        Say(4);
        tankFactoryCheckerGO?.Active = true;
    }

    public void Task4Completed()
    {
        if (!Done(4))
            return;

        tankFactoryCheckerGO.IfAlive()?.Destroy();
        After(Next, Task5);
    }

    public void Task5()
    {
        Say(5);
        capCheckerSCR?.StartCheckingFactoryCap();
    }

    public void Task5Completed() => After(Next, Task6);

    public void Task6()
    {
        Say(6);
        gyartGombBTN?.Clicked.Add(Task6Completed);
        Frame(gyartGombBTN, 1.1f, 0.7f, 2.5f);
    }

    public void Task6Completed()
    {
        gyartGombBTN?.Clicked.Remove(Task6Completed);
        Unmark();
        // The close button stays off until step 19, so it cannot shut the panel while steps 7 to
        // 18 are working in it.
        gyartPanelCloseBTN?.Interactable = false;
        After(Next, Task7);
    }

    public void Task7()
    {
        Say(7);
        OnlySection(buildingSectionGombBTN);
        buildingSectionGombBTN?.Clicked.Add(Task7Completed);
        Frame(buildingSectionGombBTN, 1.4f, 0.7f);
    }

    public void Task7Completed()
    {
        buildingSectionGombBTN?.Clicked.Remove(Task7Completed);
        Unmark();
        // Null equals no section that is set, so all four stop responding.
        OnlySection(null);
        After(Next, Task8);
    }

    public void Task8()
    {
        Say(8);
        pwrPlantGombBTN?.Interactable = true;
        pwrPlantGombBTN?.Clicked.Add(Task8Completed);
        Frame(pwrPlantGombBTN, 2.7f, 0.65f);
    }

    public void Task8Completed()
    {
        pwrPlantGombBTN?.Clicked.Remove(Task8Completed);
        Unmark();
        pwrPlantGombBTN?.Interactable = false;
        // The press only starts this check. Step 9 waits for Task8CompletedB, so the step has two
        // completions in a row.
        capCheckerSCR?.StartCheckingPwrPlantBuilded();
    }

    public void Task8CompletedB() => After(Next, Task9);

    public void Task9()
    {
        Say(9);
        // A player who started the placement before this step is past it already.
        if (pwrPlantReadyGombBTN?.Object.IsActive != true)
        {
            Task9Completed();
            return;
        }

        // An unset button also fails the test above, since null is not true, so it cannot be null
        // here.
        pwrPlantReadyGombBTN.Clicked.Add(Task9Completed);
        Frame(pwrPlantReadyGombBTN, 2.7f, 0.65f);
    }

    public void Task9Completed()
    {
        pwrPlantReadyGombBTN?.Clicked.Remove(Task9Completed);
        // If the OK press has already been counted, step 12 is scheduled or showing. Going on
        // would bring back steps 10 and 11 over it, and Unmark could remove its frame.
        if (completed.Contains(11))
            return;

        Unmark();
        After(0.7f, Task10);
    }

    public void Task10()
    {
        Say(10);
        // Steps 10 and 11 change only the text and leave alone the frame that HookPlaceButton puts
        // on the OK button. Step 11 comes 0.7 + 2.7 = 3.4 seconds after step 9 completes.
        After(2.7f, Task11);
    }

    public void Task11() => Say(11);

    /// <summary>The OK press may come before steps 10 and 11 have been shown; they are then skipped.</summary>
    public void Task11Completed()
    {
        if (!Done(11))
            return;

        // Either step may still be waiting. With an OK press 2 seconds after step 9 completes,
        // step 10 has been shown but step 11 is due at 3.4 seconds and would overwrite the text of
        // step 12.
        Cancel(Task10);
        Cancel(Task11);
        Unmark();
        UnhookPlaceButton(Task11Completed);
        After(Next, Task12);
    }

    public void Task12()
    {
        Say(12);
        pwrPlantGombBTN?.Interactable = false;
        moneyBuildingGombBTN?.Interactable = true;
        moneyBuildingGombBTN?.Clicked.Add(Task12Completed);
        Frame(moneyBuildingGombBTN, 2.7f, 0.65f);
    }

    public void Task12Completed()
    {
        moneyBuildingGombBTN?.Clicked.Remove(Task12Completed);
        Unmark();
        moneyBuildingGombBTN?.Interactable = false;
        // As in step 8, the press starts the check and Task12CompletedB moves the lesson on.
        capCheckerSCR?.StartCheckingMoneyBuiBuilded();
    }

    public void Task12CompletedB() => After(Next, Task13);

    public void Task13()
    {
        Say(13);
        // An inactive or unset button means there is nothing left to press, so the step completes
        // without showing its frame.
        if (moneyBuildingReadyGombBTN?.Object.IsActive != true)
        {
            Task13Completed();
            return;
        }

        moneyBuildingReadyGombBTN.Clicked.Add(Task13Completed);
        Frame(moneyBuildingReadyGombBTN, 2.7f, 0.65f);
    }

    public void Task13Completed()
    {
        moneyBuildingReadyGombBTN?.Clicked.Remove(Task13Completed);
        Unmark();
        After(0.7f, Task14);
    }

    public void Task14()
    {
        Say(14);
        After(0.7f, Task15);
    }

    public void Task15()
    {
        Say(15);
        // The OK button is looked up 1.4 seconds after step 13 completes. If no placement is under
        // way by then, HookPlaceButton calls Task15Completed at once and step 16 follows without a
        // press.
        AddListenerToSmelterBuildingProdPanel2();
    }

    public void Task15Completed()
    {
        // Both the OK press and HookPlaceButton's direct call can lead here; only the first
        // counts.
        if (!Done(15))
            return;

        Unmark();
        UnhookPlaceButton(Task15Completed);
        After(Next, Task16);
    }

    public void Task16()
    {
        Say(16);
        After(Next, Task17);
    }

    public void Task17()
    {
        Say(17);
        OnlySection(supportSectionGombBTN);
        pwrPlantGombBTN?.Interactable = false;
        moneyBuildingGombBTN?.Interactable = false;
        supportSectionGombBTN?.Clicked.Add(Task17Completed);
        Frame(supportSectionGombBTN, 1.4f, 0.7f);
    }

    public void Task17Completed()
    {
        supportSectionGombBTN?.Clicked.Remove(Task17Completed);
        Unmark();
        OnlySection(null);
        After(Next, Task18);
    }

    public void Task18()
    {
        Say(18);
        mx6solarGombBTN?.Interactable = true;
        mx6solarGombBTN?.Clicked.Add(Task18Completed);
        Frame(mx6solarGombBTN, 2.7f, 0.65f);
    }

    public void Task18Completed()
    {
        mx6solarGombBTN?.Clicked.Remove(Task18Completed);
        Unmark();
        mx6solarGombBTN?.Interactable = false;
        After(Next, Task19);
    }

    public void Task19()
    {
        Say(19);
        capCheckerSCR?.StartCheckingMX6SolBuilded();
        // The panel may be closed again from here, which leaves the player free to pick out the
        // vehicle in step 20.
        gyartPanelCloseBTN?.Interactable = true;
    }

    public void Task19Completed()
    {
        GlideToProduction();
        // The glide gets one second, whether or not it has arrived; Task20 then stops it before
        // asking for a selection.
        After(GlideOff, Task20);
    }

    public void Task20()
    {
        StopGlide();
        Say(20);
        capCheckerSCR?.StartCheckingMX6Selected();
    }

    public void Task20Completed() => After(Next, Task21);

    public void Task21()
    {
        Say(21);
        sendHereTheMX6CheckerGO?.Active = true;
    }

    public void Task21Completed()
    {
        if (Done(21))
            After(Next, Task22);
    }

    public void Task22()
    {
        Say(22);
        OnlySection(antiTankSectionGombBTN);
        // Hooked before the panel's state is looked at, so the section's press completes the step
        // on either path below.
        antiTankSectionGombBTN?.Clicked.Add(Task22Completed);
        // The panel may have been closed to pick out the MX6: then its button is framed until the panel opens.
        if (antiTankSectionGombBTN?.Object.IsActive == false && gyartGombBTN is { } toggle)
        {
            toggle.Clicked.Add(Task22Opened);
            Frame(toggle, 1.1f, 0.7f, 2.5f);
        }
        else
            Frame(antiTankSectionGombBTN, 1.4f, 0.7f);
    }

    public void Task22Opened()
    {
        gyartGombBTN?.Clicked.Remove(Task22Opened);
        Frame(antiTankSectionGombBTN, 1.4f, 0.7f);
    }

    public void Task22Completed()
    {
        // Needed when the section is pressed without the toggle having been used: a later toggle
        // press would otherwise draw this step's frame over another step.
        gyartGombBTN?.Clicked.Remove(Task22Opened);
        antiTankSectionGombBTN?.Clicked.Remove(Task22Completed);
        Unmark();
        OnlySection(null);
        gyartPanelCloseBTN?.Interactable = false;
        After(Next, Task23);
    }

    public void Task23()
    {
        Say(23);
        mk2GombBTN?.Interactable = true;
        mk2GombBTN?.Clicked.Add(Task23A);
        Frame(mk2GombBTN, 2.7f, 0.65f);
    }

    public void Task23A()
    {
        mk2GombBTN?.Clicked.Remove(Task23A);
        Unmark();
        mk2GombBTN?.Interactable = false;
        // The close button was off only while the MK2 was being ordered.
        gyartPanelCloseBTN?.Interactable = true;
        After(Next, Task23B);
    }

    public void Task23B() => capCheckerSCR?.StartCheckingMK2Builded();

    public void Task23Completed()
    {
        GlideToProduction();
        After(GlideOff, Task24);
    }

    public void Task24()
    {
        StopGlide();
        if (capCheckerSCR?.SelectedFirst() is null)
        {
            // With nothing selected there is nothing to discard, so text 24 is skipped. Step 25
            // comes after two waits, one second in all.
            After(Next, Task24Completed);
            return;
        }

        Say(24);
        discardBTN?.Clicked.Add(Task24Completed);
    }

    public void Task24Completed()
    {
        discardBTN?.Clicked.Remove(Task24Completed);
        if (Done(24))
            After(Next, Task25);
    }

    public void Task25()
    {
        Say(25);
        capCheckerSCR?.StartCheckingMK2Selected();
    }

    public void Task25Completed() => After(Next, Task26);

    public void Task26()
    {
        Say(26);
        destroyTheEnemyBuggyCanvasGO?.Active = true;
        capCheckerSCR?.StartCheckingEnemy();
        // The canvas goes on its own clock, 14.5 seconds after the step starts, and does not wait
        // for Task26Completed.
        After(14.5f, Task26B);
    }

    public void Task26B() => destroyTheEnemyBuggyCanvasGO.IfAlive()?.Destroy();

    public void Task26Completed() => After(Next, Task27);

    public void Task27()
    {
        Say(27);
        rocketSiloCheckerGO?.Active = true;
    }

    public void Task27Completed()
    {
        if (!Done(27))
            return;

        rocketSiloCheckerGO.IfAlive()?.Destroy();
        After(Next, Task28);
    }

    public void Task28()
    {
        Say(28);
        capCheckerSCR?.StartCheckingAtryCap();
    }

    public void Task28Completed() => After(Next, Task29);

    public void Task29()
    {
        Say(29);
        ttrlHelperSCR.KarikazdBe2D(artyBTN?.Object, 1, 0, 0);
        capCheckerSCR?.StartCheckingArtyReady();
    }

    public void Task29Completed()
    {
        Unmark();
        After(Next, Task30);
    }

    public void Task30()
    {
        Say(30);
        ttrlHelperSCR.KarikazdBe2D(artyBTN?.Object, 1, 0, 0);
        // The press counts only from this step: step 29 rings the same button but merely waits for
        // it to be ready.
        artyBTN?.Clicked.Add(Task30Completed);
    }

    public void Task30Completed()
    {
        artyBTN?.Clicked.Remove(Task30Completed);
        Unmark();
        After(Next, Task31);
    }

    public void Task31()
    {
        Say(31);
        rocketTargetCanvasGO?.Active = true;
        capCheckerSCR?.StartCheckingEnemy2();
    }

    public void Task31Completed()
    {
        rocketTargetCanvasGO.IfAlive()?.Destroy();
        // The hit stays in view for 2.5 seconds; NextLevel then records the map as finished and
        // loads the next level.
        After(ClosingAfter, NextLevel);
    }
}

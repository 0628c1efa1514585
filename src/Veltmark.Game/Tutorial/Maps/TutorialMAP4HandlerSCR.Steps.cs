using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Maps;

// The steps of map 4, in the order the player meets them.
public sealed partial class TutorialMAP4HandlerSCR
{
    public void Task1()
    {
        Say(1);
        ttrl4StarterSCR?.Enabled = true;
        After(3, Task2);
    }

    public void Task2()
    {
        Say(2);
        // A tank that reached the box before it was asked to has no box left to be shown.
        Show(ammoBox1canvas, !completed.Contains(2));
    }

    public void Task2Completed()
    {
        if (!Done(2))
            return;

        Show(ammoBox1canvas, false);
        ttrl4CheckerSCR?.StartCheckingMK2Ammo();
    }

    /// <summary>The stage 1 buggy is gone.</summary>
    public void Task2BCompleted()
    {
        if (Done(-2))
            After(Next, Task3);
    }

    public void Task3()
    {
        Say(3);
        Show(menjTovabbCanvas, true);
        stage1_2falCOL?.IsTrigger = true;
    }

    public void Task3Completed()
    {
        if (!Done(3))
            return;

        Show(menjTovabbCanvas, false);
        After(Next, Task4);
    }

    public void Task4()
    {
        Say(4);
        ttrl4CheckerSCR?.StartCheckingMK2Ammo2();
        ttrl4CheckerSCR?.StartCheckingEnemies();
        Show(ittA3EnemyCanvas, true);
    }

    public void Task4Completed()
    {
        if (Done(4))
            After(Next, Task5);
    }

    /// <summary>The MK2 has run dry: the second way of refilling, from a box that it is sent to.</summary>
    public void Task4B()
    {
        Say(99);
        Show(ittA3EnemyCanvas, false);
        Show(ammoBox2canvas, true);
        ttrl4CheckerSCR?.StartCheckingAmmoBox2();
    }

    public void Task4BCompleted()
    {
        SetRounds(friendMK2GO, 59);
        Say(98);
        Show(ammoBox2canvas, false);
    }

    public void Task5()
    {
        Say(5);
        ttrl4CheckerSCR?.StartCheckingSupplyCap();
        Show(ittASupplyCanvas, true);
    }

    public void Task5Completed()
    {
        if (!Done(5))
            return;

        Show(ittASupplyCanvas, false);
        After(Next, Task6);
    }

    public void Task6()
    {
        Say(6);
        ttrl4CheckerSCR?.StartCheckingSupplyLoad();
    }

    public void Task6Completed()
    {
        if (Done(6))
            After(Next, Task7);
    }

    public void Task7()
    {
        Say(7);
        var supply = ttrl4CheckerSCR?.SupplyButton;
        ttrlHelperSCR.KarikazdBe2D(supply?.Object, 0.9f, 0, 4.4f);
        supply?.Clicked.Add(Task7Completed);
    }

    public void Task7Completed()
    {
        ttrl4CheckerSCR?.SupplyButton?.Clicked.Remove(Task7Completed);
        if (!Done(7))
            return;

        ttrlHelperSCR.SzuntesdMegAkarikat();
        After(Next, Task8);
    }

    public void Task8()
    {
        Say(8);
        ttrl4CheckerSCR?.StartCheckingSupplyUnLoad();
    }

    public void Task8Completed()
    {
        if (Done(8))
            After(5.5f, Task9);
    }

    /// <summary>The MK1 arrives; a player with nothing selected has nothing to deselect, and skips step 10.</summary>
    public void Task9()
    {
        Say(9);
        friendMK1GO?.Parent?.Active = true;
        mk1Body = BodyOf(friendMK1GO);
        if (mk1Body is { } mk1)
            mk1Arrival = (mk1.Position, mk1.Heading);
        Show(ittAzMK1Canvas, true);
        if (movMan?.selectedFriends[0].Exists() ?? false)
            After(5, Task10);
        else
            After(1, Task10Completed);
    }

    public void Task10()
    {
        Say(10);
        ttrl4CheckerSCR?.StartCheckUnSelected();
    }

    public void Task10Completed()
    {
        if (Done(10))
            After(Next, Task11);
    }

    public void Task11()
    {
        Say(11);
        ttrl4CheckerSCR?.StartCheckSelectedMK1();
    }

    /// <summary>
    /// The MK1 that lesson 11 asks for is lost before it is selected, as when a newcomer sends it up the valley at
    /// the raiders: another arrives where the first did, or on open ground beside it where a wreck or a unit lies or
    /// stands there, the command view glides to it, and the lesson asks for it again.
    /// </summary>
    public void MK1Lost()
    {
        if (mk1Arrival is not { } arrival)
            return;

        var place = OpenGround.Near(Scene, arrival.Position, movMan, mk1Body?.Position);
        friendMK1GO = Scene.Spawn(TemplateNames.Player(UnitKinds.MK1, Side.Machine), place, arrival.Heading);
        mk1Body = BodyOf(friendMK1GO);
        ttrl4StarterSCR?.MoveCamToPos(place);
        After(GlideToMK1, OtherMK1Arrived);
    }

    /// <summary>Once the view is over the new MK1, it is introduced and asked for, unless it has been selected already.</summary>
    public void OtherMK1Arrived()
    {
        if (completed.Contains(11))
            return;

        Say(9);
        After(Next, Task11Again);
    }

    public void Task11Again()
    {
        if (!completed.Contains(11))
            Say(11);
    }

    public void Task11Completed()
    {
        if (!Done(11))
            return;

        Show(ittAzMK1Canvas, false);
        After(Next, Task12);
    }

    public void Task12()
    {
        Say(12);
        Show(ittAzEnInfantryCanvas, true);
        ttrl4CheckerSCR?.StartCheckEnInfantry();
    }

    public void Task12Completed()
    {
        if (!Done(12))
            return;

        Show(ittAzEnInfantryCanvas, false);
        ttrl4CheckerSCR?.SendEnTankToDestMK1();
        After(1.5f, Task13);
    }

    public void Task13()
    {
        Say(13);
        if (BodyOf(ttrl4CheckerSCR?.enTank1GO) is { } tank)
            ttrl4StarterSCR?.MoveCamToPos(tank.Position);
        After(1.8f, Task14);
    }

    public void Task14()
    {
        Say(14);
        if (BodyOf(friendMK2GO) is { } mk2)
            ttrl4StarterSCR?.MoveCamToPos(mk2.Position);
        ttrl4CheckerSCR?.StartCheckTankBattle();
    }

    public void Task14Completed()
    {
        if (Done(14))
            After(2, NextLevel);
    }
}

/*
 * Sets up the tutorial's lessons from a numbered switch: entering a step puts up its message and
 * hint, reveals or unlocks the controls and map objects it needs, and frames what the player has
 * to touch. The step is then ended from elsewhere, for instance by a TtrlPollerSCR or TtrlZoneSCR
 * calling TaskCompleted, or it books its own advance through After. Steps hand state on through
 * fields such as buildedMK1, hanyasGombotNyomtaLe and the checkers that one step enables and
 * another destroys, so they rely on being entered in ascending order. Messages that pause set game
 * time to 0, which also holds back delays counted in it.
 */
using Veltmark.Game.Presentation.Utilities;

namespace Veltmark.Game.Tutorial;

// The lessons, one case a step: what it reveals, its task and hint, its highlight and the checker it arms.
public sealed partial class TutorialFoVezerloSCR
{
    /// <summary>
    /// Sets up one step and returns at once; nothing in it waits for the player. A number without a
    /// case changes nothing. The step numbers recur in the text keys, in the WithSlot calls and in
    /// ConvoyStep, which TtrlZoneSCR compares with actTaskNUM, so inserting a step means changing
    /// all of these together.
    /// </summary>
    private void RunStep(int step)
    {
        switch (step)
        {
            case 1:
                // This message leaves the battle running, and step 2 replaces only the hint, so
                // neither of the camera lessons stops game time.
                Task("text1", "Turn the camera left<br>(Find the white circle)", pause: false);
                Show(camForgBGO);
                KeretezdBe2D(camForgBGO, 1.4f, 0.7f, 0, 0);
                break;
            case 2:
                Hint("Turn the camera right<br>(Find the white circle)");
                Show(camForgJGO);
                KeretezdBe2D(camForgJGO, 1.4f, 0.7f, 0, 0);
                break;
            case 3:
                // Sets no message, hint or pause itself: the hint of step 2 stays up while
                // StepThreeAfter runs, and JoyStickBemutatasa takes over from there.
                After(StepThreeAfter, JoyStickBemutatasa);
                break;
            case 4:
                Task("text4", "Follow the convoy<br>Use the joystick to move your vehicle");
                Show(followCanvas1);
                // Booked while the message holds game time at 0, so ConvoyAfter counts from the
                // closing of the panel and the time spent reading is not part of it.
                After(ConvoyAfter, KovetesIgazitasaStartnal);
                break;
            case 5:
                Task("text5", "Escape!!<br>Use the joystick to move your vehicle", reklamTablaKep, osvenyKep);
                Show(tablaContainer);
                Show(kir1menekulesVegeGO);
                break;
            case 6:
                Task("text6", "Pick up the HPBox<br>Use the joystick to move your vehicle", ShieldBoxKep, HPboxKep);
                break;
            case 7:
                Task("text7", "Change the Commander vehicle<br>(Find the white circle)");
                Show(kirValtoGO);
                KarikazdBe2D(kirValtoGO, 1.5f, 0, 0);
                break;
            case 8:
                Show(videoVDM1);
                Task("text8", OnTheRoute);
                break;
            case 9:
                Task("text9", "Kill the enemy infantry<br>(Touch where you want to shoot)", nullSprite, lotavKep);
                break;
            case 10:
                Task("text10", "Kill the rest of the infantry!");
                Show(kir2tovabbiGyalogsagGO);
                break;
            case 11:
                Task("text11", "");
                // The blocks go one by one as the lessons reach them, and not in the order of
                // their names: bigBlock1b here, bigBlock3 at step 16, bigBlock2 at step 22.
                bigBlock1b?.Active = false;
                // Nothing is asked of the player here, so the step completes itself. Steps 35 and
                // 46 do the same, and so does step 48 when the selection is already empty.
                After(OwnAdvance, TaskCompletedEsSzamoljaIS);
                break;
            case 12:
                Task("text12", OnTheRoute);
                break;
            case 13:
                Task("text13", "Shoot the barrels", nullSprite, hordoKep);
                break;
            case 14:
                Task("text14", OnTheRoute);
                break;
            case 15:
                Task("text15", "Capture the MoneyCenter<br>(Go as close as you can to the building)");
                break;
            case 16:
                Pause();
                bigBlock3?.Active = false;
                Task("text16", "Capture the TankFactory<br>(Go as close as you can to the building)");
                break;
            case 17:
                Show(videoFKX1);
                Task("text17", "Open the Production-panel<br>(Find the white circle)");
                KeretezdBe2D(gyartGombGO, 1.1f, 0.63f, 0, 0);
                break;
            case 18:
                Task("text18", "Build an MX6-Sol<br>(Find the white circle)", nullSprite, mx6solKep);
                // The build buttons open one kind at a time: this one until step 19, mk1BuildBTN
                // from step 24 to step 25, and mk2BuildBTN from step 29 on, with no later case
                // closing it.
                mx6SolBuildBTN?.Interactable = true;
                KeretezdBe2D(mx6SolBuildBTN?.Object, 1.3f, 0.63f, 0, 0);
                break;
            case 19:
                Show(videoVDM2);
                Task("text19", "Switch to RTS mode<br>(Find the white circle)");
                mx6SolBuildBTN?.Interactable = false;
                Show(rtsValtoGO);
                // The row of saved places stays hidden until step 40 teaches it.
                savedPlacesBTNgyujtoGO?.Active = false;
                KeretezdBe2D(rtsValtoGO, 1.1f, 0.63f, 0, 0);
                break;
            case 20:
                Task("text20", "Use the joystick to move the RTS-camera<br>(Find the white circle)");
                joyEllenorSCR2?.Enabled = true;
                savedPlacesBTNgyujtoGO?.Active = false;
                KarikazdBe2D(ShownJoystick(), 3, 0, 0);
                break;
            case 21:
                Show(videoFKX2);
                Task(
                    "text21",
                    "Select the produced MX6-sol.<br>(Find the white signs on the map, near the tank factory)"
                );
                MarkProducedUnit();
                selectingCHKscr?.Enabled = true;
                break;
            case 22:
                selectThisTankCanvas1GO?.Destroy();
                Task(
                    "text22",
                    "Send the selected unit to the marked location.<br>(Find the white signs on the map, and touch the desired position)"
                );
                bigBlock2?.Active = false;
                Show(sendThisTankCanvas1GO);
                Show(producedMx6DestinationPoint);
                break;
            case 23:
                sendThisTankCanvas1GO?.Destroy();
                Task("text23", "Deselect the MX6.<br>(Find the white circle)");
                Interactable(deselectBtnGO, true);
                KeretezdBe2D(deselectBtnGO, 1.5f, 0.55f, 0, 0);
                break;
            case 24:
                Show(videoFKX3);
                Task(
                    "text24",
                    "Build an MK1 tank.<br>(Open the Production-panel and find the white circle)",
                    nullSprite,
                    mk1Kep
                );
                mk1BuildBTN?.Interactable = true;
                KeretezdBe2D(mk1BuildBTN?.Object, 1.3f, 0.63f, 0, 0);
                break;
            case 25:
                Task("text25", "Select the MK1 tank just produced<br>(Touch on that tank)");
                mk1BuildBTN?.Interactable = false;
                selectingCHKscr2?.Enabled = true;
                // Has to come before the fights of steps 27 to 29: their pollers read buildedMK1
                // when they start. Without an MK1, one that watches MK1Attacked sends its tanks to
                // fixed places and finds its condition met at once.
                FindBuiltMK1();
                break;
            case 26:
                Task("text26", "Send the MK1 to the given location<br>(Touch the desired position)");
                Show(sendThisTankCanvas2GO);
                Show(producedMK1DestinationPoint);
                break;
            case 27:
                sendThisTankCanvas2GO?.Destroy();
                Task("text27", "Defeat the attacking infantry <br>(Touch on the targeted enemy)");
                Show(enemiesAttackTheMk1GO);
                break;
            case 28:
                // Below, the doubling of step 25 is taken back before the second attackers are
                // shown: armour of 30 became 60 for the first fight and is 30 again for this one.
                // If the MK1 is already lost there is no Root3 to change, and the step goes on.
                Task("text28", "Wait for the outcome of the 2nd battle");
                if (UnitOf(buildedMK1)?.Get<Units.Root3>() is { } halved)
                    halved.SetArmour(halved.def / 2);
                Show(enemiesAttackTheMk1GO2);
                break;
            case 29:
                // Step 28 shows the same object. A poller on MK1Defended completes two steps in a
                // row, so step 28 may be over as soon as it begins; showing the object here as
                // well brings the attackers out either way.
                Show(enemiesAttackTheMk1GO2);
                Show(videoVDM3);
                Task("text29", "Build as many MK2s as you can", nullSprite, mk2Kep);
                mk2BuildBTN?.Interactable = true;
                mk2GyartasKeszFigyeloSCR?.Enabled = true;
                KeretezdBe2D(mk2BuildBTN?.Object, 1.3f, 0.63f, 0, 0);
                break;
            case 30:
                Task(
                    "text30",
                    "Touch the Spec.-Buttons-Panel at the middle-bottom of the screen.<br>(Find the white circle)"
                );
                Show(specBTNpanelGO);
                Show(specBTNpanelBTNGO);
                KeretezdBe2D(specBTNpanelBTNGO, 6.1f, 1.18f, 0, 0);
                break;
            case 31:
                Task(
                    "text31",
                    "Touch the Team-Buttons-Panel at the middle-left of the screen.<br>(Find the white circle)"
                );
                Show(gyorsKijelolesGO);
                Show(gyorsKijelolesBTNGO);
                KeretezdBe2D(gyorsKijelolesBTNGO, 0.71f, 3.02f, 0, 0);
                break;
            case 32:
                Task("text32", "Select all MK2s that have just been produced by touching on each one.");
                selectAllMK2SCR?.Enabled = true;
                break;
            case 33:
                // Discard stays usable while the MK2 are picked, so that a wrong pick can be dropped; from here to
                // the team's making it would drop the team before it is made.
                Interactable(deselectBtnGO, false);
                // Runs through the making of the team and the choice of its number; step 35
                // destroys it once the team has one.
                teamKeeperSCR?.Enabled = true;
                Task("text33", "Touch on the 'MakeTeam' button at the Special Buttons Panel");
                KarikazdBe2D(makeTeamBtnGO, 0.7f, 0, 0);
                break;
            case 34:
                Task("text34", "Choose one of the 3 red numbers<br>(Middle-left on the screen)");
                break;
            case 35:
                teamKeeperSCR?.Destroy();
                Pause();
                UjUzenetErkezettCsakText(languageSCR.WithSlot(35, hanyasGombotNyomtaLe));
                Hint("");
                After(OwnAdvance, TaskCompletedEsSzamoljaIS);
                break;
            case 36:
                Pause();
                // While the selection has to be emptied, a recall button could fill it again, so
                // all three are off until step 37, which asks for a touch on one of them.
                foreach (var recall in (Button?[])[loadTeam1BTN, loadTeam2BTN, loadTeam3BTN])
                    recall?.Interactable = false;
                // Step 33 switched this off to protect the team; the drop asked for here cannot be
                // done without it.
                Interactable(deselectBtnGO, true);
                drop4MK2selectionSCR?.Enabled = true;
                UjUzenetErkezettCsakText(languageSCR["text36"]);
                Hint(DropHint);
                break;
            case 37:
                Pause();
                foreach (var recall in (Button?[])[loadTeam1BTN, loadTeam2BTN, loadTeam3BTN])
                    recall?.Interactable = true;
                UjUzenetErkezettCsakText(languageSCR.WithSlot(37, hanyasGombotNyomtaLe));
                Hint($"Touch the green number {hanyasGombotNyomtaLe} button on the left side of the screen. ");
                break;
            case 38:
                Task("text38", "Destroy the enemy tanks whos killed your MK1 a few minutes ago");
                enemyMK2checkerSCR?.Enabled = true;
                break;
            case 39:
                Task("text39", "Move the RTS camera near the tank-factory");
                Show(nearFactoryCheckerGO);
                Show(rtsCamCheckerGO);
                break;
            case 40:
                Pause();
                // Hidden and not destroyed, because step 43 shows the same checker again for the
                // move away from the factory. Step 44 is the one that destroys it.
                rtsCamCheckerGO?.Active = false;
                // The field serves two lessons: the team's number in steps 35 and 37, then the
                // camera place's number in steps 43 and 44. Without the reset, a team saved as 2
                // would still stand as the chosen number when the camera lesson begins.
                hanyasGombotNyomtaLe = 0;
                Show(savedPlacesBTNgyujtoGO);
                Show(savedPlacesBTNgyujtoGO?.Find(LessonTouch));
                UjUzenetErkezettCsakText(languageSCR["text40"]);
                Hint("Touch the Cam-Buttons-Panel at the middle-top of the screen.<br>(Find the white circle)");
                // Laid over the row's own rectangle, the frame needs no shift to sit on it.
                KeretezdBe2D(savedPlacesBTNgyujtoGO, 3.33f, 0.7f, 0, 0);
                break;
            case 41:
                Task(
                    "text41",
                    "Touch the 'Save Place' at the left side of the Cam-Buttons-Panel.<br>(Find the white circle)"
                );
                KarikazdBe2D(savedPlaceBtnGO, 0.7f, 0, 0);
                break;
            case 42:
                Task("text42", "Choose one of the 3 red numbers<br>(Middle-top on the screen)");
                break;
            case 43:
                Pause();
                // As with the teams in step 36, the recalls are off while the camera has to be
                // moved away, and step 44 turns them on again for the touch it asks for.
                foreach (var recall in (Button?[])[loadPlace1BTN, loadPlace2BTN, loadPlace3BTN])
                    recall?.Interactable = false;
                Show(rtsCamOutOfHereGO);
                Show(rtsCamCheckerGO);
                UjUzenetErkezettCsakText(languageSCR.WithSlot(43, hanyasGombotNyomtaLe));
                Hint("Navigate the camera far away from the current location");
                break;
            case 44:
                Pause();
                foreach (var recall in (Button?[])[loadPlace1BTN, loadPlace2BTN, loadPlace3BTN])
                    recall?.Interactable = true;
                // The row is still saving since the choice of a number: the green numbers to touch show only out of it.
                if (savedPlacesBTNgyujtoGO?.Get<SavePlacesToggleSCR>() is { IsSaving: true } places)
                    places.ToggleLSfunct();
                rtsCamCheckerGO?.Destroy();
                UjUzenetErkezettCsakText(languageSCR["text44"]);
                Hint($"Touch the green number {hanyasGombotNyomtaLe} button on the top-middle of the screen. ");
                break;
            case 45:
                Task("text45", "Touch the EventFeedbackPanel at the top of the screen.<br>(Find the white circle)");
                Show(eventFeedbackPanelGO);
                Show(eventFeedbackPanelGO?.Find(LessonTouch));
                KeretezdBe2D(eventFeedbackPanelGO, 3.33f, 0.9f, 0, 0);
                break;
            case 46:
                Task("text46", "");
                After(OwnAdvance, TaskCompletedEsSzamoljaIS);
                break;
            case 47:
                Task(
                    "text47",
                    "Click on the camera icon in the lower right corner of the screen.<br>(Find the white circle)"
                );
                Interactable(tpsValtoGO, true);
                Show(tpsValtoGO);
                KeretezdBe2D(tpsValtoGO, 1.1f, 0.63f, 0, 0);
                break;
            case 48:
                DropSelectionAtTheEnd();
                break;
            case LastStep:
                // Called before the last question appears, so it does not depend on the player's
                // answer. LastStep has to be a constant outside 1 to 48, since a repeated case
                // label does not compile.
                SaveTtrCompl();
                Show(lastQuestionCanvas);
                lastQuTvNoiseSCR?.StartFadeIn();
                break;
        }
    }

    /// <summary>A lesson that teaches pauses the battle; the player resumes it by closing the panel.</summary>
    private void Pause() => Time.Scale = 0;

    /// <summary>
    /// Message without pictures. Unless pause is false, game time stops before the message is put
    /// up, and whatever the step books with After waits for the player to close the panel.
    /// </summary>
    private void Task(string text, string hint, bool pause = true)
    {
        if (pause)
            Pause();
        UjUzenetErkezettCsakText(languageSCR[text]);
        Hint(hint);
    }

    /// <summary>
    /// Message with two pictures; this form has no way to leave the battle running. Steps with a
    /// single picture pass nullSprite as the first and their picture as the second.
    /// </summary>
    private void Task(string text, string hint, Asset<Texture> first, Asset<Texture> second)
    {
        Pause();
        UjUzenetErkezettKepIs(languageSCR[text], first, second);
        Hint(hint);
    }

    /// <summary>
    /// An empty hint hides the hint's parent object, not just the text, so no empty box is left on
    /// the screen; the next non-empty hint brings it back. A step that sets no hint keeps the one
    /// before.
    /// </summary>
    private void Hint(string hint)
    {
        taskTextRov?.Text = hint;
        taskTextRov?.Object.Parent?.Active = hint != "";
    }

    /// <summary>
    /// A null object is passed over, so a scene that lacks one of the optional objects still gets
    /// the rest of the step.
    /// </summary>
    private static void Show(SceneObject? shown) => shown?.Active = true;

    /// <summary>
    /// Looks for the Button on the object itself; if the object is null or carries none, nothing
    /// changes.
    /// </summary>
    private static void Interactable(SceneObject? control, bool interactable) =>
        control?.Get<Button>()?.Interactable = interactable;

    /// <summary>
    /// Hangs the selection sign on the produced unit, so that it moves along with it. If there is
    /// no unit, or the sign is already gone, the step goes on with its message and checker but
    /// without the sign.
    /// </summary>
    private void MarkProducedUnit()
    {
        if (ProducedUnit() is not { } unit || !selectThisTankCanvas1GO.Exists())
            return;

        selectThisTankCanvas1GO.SetParent(unit);
        // Measured from the new parent, so it has to be set after SetParent.
        selectThisTankCanvas1GO.LocalPosition = new(0, 0.161582f, 0);
        selectThisTankCanvas1GO.Active = true;
    }

    /// <summary>
    /// Remembers the MK1 for the later fights and doubles its armour. It must run once per unit,
    /// because the doubling builds on the current value: a second call would turn 30 into 120, and
    /// step 28 would halve that only to 60.
    /// </summary>
    private void FindBuiltMK1()
    {
        // When no produced unit is found, buildedMK1 keeps the value it had, and the doubling
        // below applies to that unit, if it still has a Root3.
        if (ProducedUnit() is { } unit)
            buildedMK1 = unit;
        if (UnitOf(buildedMK1)?.Get<Units.Root3>() is { } doubled)
            doubled.SetArmour(doubled.def * 2);
    }

    /// <summary>
    /// Step 48 has two ways on: with a unit still selected it asks for a drop and leaves the ending
    /// to dropSelAt48SCR; with none it advances by itself.
    /// </summary>
    private void DropSelectionAtTheEnd()
    {
        Pause();
        // Looks at the first four slots only, as the SelectionDropped watch does. A unit in slot 2
        // alone is enough to ask for the drop; one in a slot past the fourth is not.
        if (movMan.selectedFriends.Take(4).Any(slot => slot.Exists()))
        {
            UjUzenetErkezettCsakText(languageSCR["text48a"]);
            Hint(DropHint);
            dropSelAt48SCR?.Enabled = true;
            return;
        }

        UjUzenetErkezettCsakText(languageSCR["text48b"]);
        Hint("");
        // Nothing is left to drop, so the checker is removed and the advance booked below remains
        // the one ending of the step.
        dropSelAt48SCR?.Destroy();
        After(OwnAdvance, TaskCompletedEsSzamoljaIS);
    }
}
